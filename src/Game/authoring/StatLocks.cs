/*
 * Records which of the four stats are locked by the active buffs: Active asks BuffLocks about
 * BuffData and stores the four answers, and the indexer returns one of them by stat, or false for
 * any other value.
 */
using Shitu.Content;
using Shitu.Rules;

namespace Shitu.Authoring;

/// <summary>Which stats the active buffs lock, as the lock badges show them.</summary>
internal readonly record struct StatLocks(bool Money, bool Relations, bool Achievement, bool Poll)
{
    public bool this[TypeModel stat] => stat switch
    {
        TypeModel.Money => Money,
        TypeModel.Relations => Relations,
        TypeModel.Achievement => Achievement,
        TypeModel.Poll => Poll,
        _ => false,
    };

    /// <summary>
    /// The flags are a snapshot and do not follow later buff changes, so call this again whenever
    /// the buffs may have changed.
    /// </summary>
    public static StatLocks Active()
    {
        var locked = BuffLocks.Held(BuffData.GetInstance());
        return new StatLocks(locked[TypeModel.Money], locked[TypeModel.Relations], locked[TypeModel.Achievement], locked[TypeModel.Poll]);
    }
}
