using Shitu.Content;

namespace Shitu.Rules;

/// <summary>
/// Told of each step of a choice or a draw at the moment the rules take it, so whatever shows the run
/// (badges, gauges, panels) can follow in the same order. The rules run the same without one.
/// </summary>
public interface IRunListener
{
    /// <summary>A buff was granted, or granted again while active; the rules already count it.</summary>
    void BuffGranted(Buff buff);

    /// <summary>Every active buff has been counted down by <paramref name="time"/>; those that ran out are still listed, marked as ending.</summary>
    void BuffsCounted(int time);

    /// <summary>An active buff locks this stat for the choice being applied.</summary>
    void StatLocked(TypeModel stat);

    /// <summary>A lock buff ended that nothing else took away, or every buff was removed: this stat is free again.</summary>
    void StatUnlocked(TypeModel stat);

    /// <summary>A buff is about to end (its card came up, or every buff is being removed); it is still listed, marked as ending.</summary>
    void BuffEnding(Buff buff);

    /// <summary>The rank rose: from the ponds (<paramref name="normol"/> true) or by a buff.</summary>
    void Promoted(bool normol);

    /// <summary>The ponds of the playthrough's last rank are used up.</summary>
    void ChapterEnded();
}
