using Shitu.Content;

namespace Shitu.Play;

/// <summary>The animator state a gauge plays for its stat: lively near the top, worried near the bottom.</summary>
public static class GaugeMood
{
    public const string More = "more";
    public const string Less = "less";
    public const string Normol = "normol";

    /// <summary>The state for a fill of <paramref name="endValue"/> (the stat divided by its maximum).</summary>
    public static string For(float endValue)
    {
        var end = EndData.GetInstance();
        var s = endValue * 10;
        if (s > 7 && s < end.MaxToleratedAchievementValue) return More;
        if (s < 3 && s > end.MinToleratedAchievementValue) return Less;
        return Normol;
    }
}
