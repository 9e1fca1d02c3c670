/*
 * Holds the parsed cards by ID; CardsData fills it.
 */
namespace Shitu.Content;

public sealed class CardData
{
    public Dictionary<int, CardContent> cardContentDic = [];
}
