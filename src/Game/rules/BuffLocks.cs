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

    /// <summary>The stats the active lock buffs of the table hold.</summary>
    public static StatSet Held(BuffData table)
    {
        var locked = new StatSet();
        foreach (var id in table.curPlayerBuffList)
        {
            if (table.buffDic.TryGetValue(id, out var buff) && LockedStat(buff.buffType) is { } stat)
                locked = locked.With(stat);
        }
        return locked;
    }
}
