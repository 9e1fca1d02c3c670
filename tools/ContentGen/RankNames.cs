/*
 * Names the ranks by index, rank 0 first, so order matters.
 */
namespace Shitu.ContentGen;

internal static class RankNames
{
    public static readonly string[] All =
        ["村民", "村长", "副镇长", "镇长", "副县长", "县长", "副市长", "市长", "副省长", "省长", "总理", "总统"];
}
