/*
 * Ties each ending card's name to the animation it plays and the sound that goes with it, in one
 * fixed table read through TryGet. The skeleton is not in the table: callers compare the card with
 * the two named constants to choose among three views.
 */
namespace Shitu.Screens;

/// <summary>Which skeleton, animation and sound an ending card plays on the summary.</summary>
public static class EndingAnimation
{
    public const string Cleared = "Cleared";
    public const string Retire = "RetireEndCard";

    /// <summary>
    /// A null sound means the scene plays without a clip of its own. Keys match by exact case.
    /// </summary>
    private static readonly Dictionary<string, (string animation, string? sound)> ByCard = new(StringComparer.Ordinal)
    {
        [Cleared] = ("animation", null),
        [Retire] = ("animation", null),
        ["MoneyMaxEndingCard"] = ("Ani_qianduobeichaban", "MoneyMaxEnding"),
        ["MoneyMinEndingCard"] = ("Ani_pocan", "MoneyMinEnding"),
        ["RelationsMaxEndingCard"] = ("Ani_beichaban", "RelationsMaxEnding"),
        ["RelationsMinEndingCard"] = ("Ani_beigulipaiji", "RelationsMinEnding"),
        ["AchievementMaxEndingCard"] = ("Ani_gonggaozhengzhu", "AchievementMaxEnding"),
        ["AchievementMinEndingCard"] = ("Ani_zhenjixiao", "AchievementMinEnding"),
        ["PollMaxEndingCard"] = ("Ani_zaofan", "PollMaxEnding"),
        ["PollMinEndingCard"] = ("Ani_mingxinxiao", "PollMinEnding"),
    };

    /// <summary>False for a card the summary has no animation for.</summary>
    public static bool TryGet(string? card, out string animation, out string? sound)
    {
        // The null test comes first because a dictionary lookup throws on a null key.
        if (card is not null && ByCard.TryGetValue(card, out var entry))
        {
            (animation, sound) = entry;
            return true;
        }
        (animation, sound) = ("", null);
        return false;
    }
}
