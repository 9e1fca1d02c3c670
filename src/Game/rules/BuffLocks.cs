using Shitu.Content;

namespace Shitu.Rules;

/// <summary>Which stat a kind of buff locks while it is active.</summary>
public static class BuffLocks
{
    /// <summary>The locked stat, or null for a kind that locks nothing.</summary>
    public static TypeModel? LockedStat(BuffType type) => type switch
    {
        BuffType.Type1 => TypeModel.Achievement,
        BuffType.Type2 => TypeModel.Money,
        BuffType.Type3 => TypeModel.Relations,
        BuffType.Type4 => TypeModel.Poll,
        _ => null,
    };
}
