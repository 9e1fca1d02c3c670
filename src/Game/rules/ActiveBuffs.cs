using Shitu.Content;
using Shitu.Engine;

namespace Shitu.Rules;

/// <summary>
/// The buffs active on the character, in the order granted, each with the choices it has left. The ids
/// are the buff table's list of active buffs; the counts live here. A buff that runs out, or whose card
/// comes up, is first marked as ending, so whatever shows it can take it away while it is still listed;
/// the rules end it themselves when nothing else did.
/// </summary>
public sealed class ActiveBuffs
{
    private readonly BuffData table;
    private readonly Dictionary<int, int> remaining = [];
    private readonly List<int> ending = [];
    private readonly List<int> walk = [];

    internal ActiveBuffs(BuffData table) => this.table = table;

    public int Count => table.curPlayerBuffList.Count;

    /// <summary>The active buff ids in the order granted.</summary>
    public IReadOnlyList<int> Ids => table.curPlayerBuffList;

    public bool Contains(int id) => table.curPlayerBuffList.Contains(id);

    /// <summary>Choices left for an active buff; an id listed without a count has its table length.</summary>
    public int Remaining(int id) =>
        remaining.TryGetValue(id, out var left) ? left : table.buffDic.TryGetValue(id, out var buff) ? buff.ContinueTime : 0;

    /// <summary>Ran out or reached its card in the step being taken, and not yet taken off the list.</summary>
    public bool IsEnding(int id) => ending.Contains(id);

    /// <summary>The stats the listed lock buffs hold, as their badges show them.</summary>
    public StatSet Locked() => BuffLocks.Held(table);

    /// <summary>Every active buff with its choices left, in the order granted.</summary>
    public IEnumerable<ActiveBuff> All() => table.curPlayerBuffList.Select(id => new ActiveBuff(id, Remaining(id)));

    /// <summary>Starts a buff's count at its length; one already active starts again and keeps its place.</summary>
    internal void Grant(Buff buff)
    {
        remaining[buff.ID] = buff.ContinueTime;
        if (!table.curPlayerBuffList.Contains(buff.ID))
            table.curPlayerBuffList.Add(buff.ID);
    }

    /// <summary>Puts back a buff of a saved run with the choices it had left.</summary>
    internal void Restore(int id, int left)
    {
        remaining[id] = left;
        if (!table.curPlayerBuffList.Contains(id))
            table.curPlayerBuffList.Add(id);
    }

    /// <summary>One choice more for every active buff: one at 0 ends, the others with a count lose <paramref name="time"/>.</summary>
    internal void CountDown(int time)
    {
        walk.Clear();
        walk.AddRange(table.curPlayerBuffList);
        foreach (var id in walk)
        {
            var left = Remaining(id);
            if (Log.Enabled)
                Log.Info("buffID: " + id + " 剩余时间： " + left);
            if (left == 0)
                ending.Add(id);
            else if (left > 0)
                remaining[id] = left - time;
        }
    }

    internal void MarkEnding(int id)
    {
        if (Contains(id) && !ending.Contains(id))
            ending.Add(id);
    }

    /// <summary>Takes a buff off the list; false when it was not active.</summary>
    internal bool End(int id)
    {
        ending.Remove(id);
        remaining.Remove(id);
        return table.curPlayerBuffList.Remove(id);
    }

    /// <summary>The buffs marked as ending that are still listed, in the order marked.</summary>
    internal List<int> Ending => ending;

    /// <summary>Forgets every buff at once.</summary>
    internal void Clear()
    {
        ending.Clear();
        remaining.Clear();
        table.curPlayerBuffList.Clear();
    }
}
