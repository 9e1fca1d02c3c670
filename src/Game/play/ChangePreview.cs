using Shitu.Content;
using Shitu.Rules;

namespace Shitu.Play;

/// <summary>
/// What an answer would really move, for the gauges' change markers: a stat a buff keeps locked through that
/// choice does not move, whatever the answer says. A lock buff with no choice left ends as the choice is made,
/// so it no longer holds the stat; one the answer grants holds it from that choice on.
/// </summary>
public static class ChangePreview
{
    public static int Change(Effect effect, TypeModel stat, RunRules rules, BuffData table)
    {
        var change = effect[stat];
        return change != 0 && Locked(effect, stat, rules, table) ? 0 : change;
    }

    private static bool Locked(Effect effect, TypeModel stat, RunRules rules, BuffData table)
    {
        foreach (var id in effect.buffList)
        {
            if (table.buffDic.TryGetValue(id, out var granted) && granted.ContinueTime != 0 && BuffLocks.LockedStat(granted.buffType) == stat)
                return true;
        }
        foreach (var id in rules.Buffs.Ids)
        {
            if (table.buffDic.TryGetValue(id, out var buff) && BuffLocks.LockedStat(buff.buffType) == stat && rules.Buffs.Remaining(id) != 0)
                return true;
        }
        return false;
    }
}
