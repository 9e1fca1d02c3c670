/*
 * Holds one rank's ending row as plain fields, which EndingWays.Of pairs into the text and card of
 * each way. EndingWays.Find goes the other way, from a text and card to the way.
 */
namespace Shitu.Content;

/// <summary>One rank's ways out: ending text and ending card of each, and the retirement age.</summary>
public sealed class EndingDataInfo
{
    public int level;
    /// <summary>
    /// EndingWays cuts an ending text at ";": "A;B" gives headline A and description B, while a
    /// text without one is all headline.
    /// </summary>
    public string moneyMinEnding = "";
    public string moneyMinEndingCard = "";
    public string moneyMaxEnding = "";
    public string moneyMaxEndingCard = "";
    public string relationsMinEnding = "";
    public string relationsMinEndingCard = "";
    public string relationsMaxEnding = "";
    public string relationsMaxEndingCard = "";
    public string achievementMinEnding = "";
    public string achievementMinEndingCard = "";
    public string achievementMaxEnding = "";
    public string achievementMaxEndingCard = "";
    public string pollMinEnding = "";
    public string pollMinEndingCard = "";
    public string pollMaxEnding = "";
    public string pollMaxEndingCard = "";
    public string retireEnding = "";
    public string retireEndingCard = "";
    public int retireEndingYear;
    public string clearedCard = "";
    public string clearedEnding = "";
}
