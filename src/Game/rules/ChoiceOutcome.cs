using Shitu.Content;

namespace Shitu.Rules;

/// <summary>
/// What one committed choice did to the run, for whatever shows it. The rules fill the same object at
/// every choice, so it holds until the next one.
/// </summary>
public sealed class ChoiceOutcome
{
    private readonly int[] changes = new int[4];
    private readonly List<ActiveBuff> begun = [];
    private readonly List<int> ended = [];

    internal ChoiceOutcome()
    {
    }

    /// <summary>The answer applied.</summary>
    public Effect Effect { get; private set; } = new();

    /// <summary>The card the answer was given on.</summary>
    public int CardID { get; private set; }

    /// <summary>The stats the active buffs locked for this choice.</summary>
    public StatSet LocksOn { get; private set; }

    /// <summary>The stats whose lock ended with a buff at this choice.</summary>
    public StatSet LocksOff { get; private set; }

    /// <summary>Buffs granted at this choice, again or anew, with the choices they have left after it.</summary>
    public IReadOnlyList<ActiveBuff> Begun => begun;

    /// <summary>Buffs that ended at this choice, in the order they ended.</summary>
    public IReadOnlyList<int> Ended => ended;

    /// <summary>Years added to the age.</summary>
    public int Years { get; private set; }

    /// <summary>Ranks a buff promotion added (0 for none).</summary>
    public int PromotedBy { get; private set; }

    /// <summary>The judgement after the choice.</summary>
    public RunEnding Ending { get; internal set; }

    /// <summary>The follow-up card the answer names (0 for none).</summary>
    public int FollowUp => Effect.card;

    /// <summary>How much a stat moved: the answer's change, or 0 when the stat was locked.</summary>
    public int Change(TypeModel stat) => changes[(int)stat];

    internal void Begin(Effect effect, int cardID)
    {
        Effect = effect;
        CardID = cardID;
        Array.Clear(changes);
        begun.Clear();
        ended.Clear();
        LocksOn = default;
        LocksOff = default;
        Years = 0;
        PromotedBy = 0;
        Ending = default;
    }

    internal void Granted(int id) => begun.Add(new ActiveBuff(id, 0));

    internal void BuffEnded(int id, TypeModel? unlocked)
    {
        ended.Add(id);
        if (unlocked is { } stat)
            LocksOff = LocksOff.With(stat);
    }

    internal void Locked(TypeModel stat) => LocksOn = LocksOn.With(stat);

    internal void Promoted(int by) => PromotedBy += by;

    internal void Changed(TypeModel stat, int by) => changes[(int)stat] = by;

    internal void AddedYears(int years) => Years = years;

    /// <summary>The counts of the granted buffs as they stand once the choice is done.</summary>
    internal void Settle(ActiveBuffs buffs)
    {
        for (var i = 0; i < begun.Count; i++)
            begun[i] = begun[i] with { Remaining = buffs.Contains(begun[i].ID) ? buffs.Remaining(begun[i].ID) : 0 };
    }
}
