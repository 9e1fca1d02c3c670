using Shitu.Play;

namespace Shitu.Screens;

/// <summary>
/// What the promotion banner says: the post reached and the place it governs, as the cards name them
/// ("升任 芦花镇副镇长"); the top rank has words of its own.
/// </summary>
public static class PromotionTitle
{
    public const int TopRank = 11;
    public const string Subline = "新的官职，新的考验";
    public const string TopHeadline = "登临 总统";
    public const string TopSubline = "从杏花村一路走来，终登仕途之巅";

    // The place each rank governs, rank 0 (the villager) first; the two highest posts govern the whole land.
    private static readonly string[] Places =
        ["杏花村", "杏花村", "芦花镇", "芦花镇", "卧牛县", "卧牛县", "望川市", "望川市", "云泽省", "云泽省", "", ""];

    public static (string Headline, string Subline) For(int level)
    {
        if (level >= TopRank) return (TopHeadline, TopSubline);
        if (!RankBar.TryNames(level, out var post, out _)) return ("官升一级", Subline);
        return ("升任 " + Places[Math.Clamp(level, 0, Places.Length - 1)] + post, Subline);
    }
}
