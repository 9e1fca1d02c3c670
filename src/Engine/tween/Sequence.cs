namespace Shitu.Engine;

/// <summary>
/// Tweens and callbacks placed on one timeline. Steps fire in order of their start time (insertion order
/// for equal times). When the target of any step is destroyed the whole sequence stops silently, so the
/// callbacks of a panel that is gone never run. Loops always restart (no yoyo).
/// </summary>
public sealed class Sequence : Tween
{
    // Same tolerance as a tween's end: frame sums that land a hair before a step still reach it.
    private const float StepTolerance = 1e-6f;

    private readonly List<SequenceEntry> _entries = [];
    private float _duration;
    private float _lastStart;

    public override float Duration => _duration;

    /// <summary>Adds a tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(_duration, tween);

    /// <summary>Adds a tween that starts together with the step added last (tween, interval or callback).</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence Insert(float atPosition, Tween tween)
    {
        if (tween == this || tween.Parent is not null) throw new InvalidOperationException("tween already belongs to a sequence");
        tween.Parent = this;
        tween.Pause();
        // An endless step would never let the steps after it start.
        if (tween.Loops < 0) tween.Loops = 1;
        Add(new SequenceEntry(Math.Max(0, atPosition), tween, null));
        _lastStart = Math.Max(0, atPosition);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastStart = _duration;
        _duration += Math.Max(0, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(_duration, callback);

    public Sequence InsertCallback(float atPosition, Action callback)
    {
        Add(new SequenceEntry(Math.Max(0, atPosition), null, callback));
        _lastStart = Math.Max(0, atPosition);
        return this;
    }

    protected override void Render(float time)
    {
        // Index loop on purpose: callbacks may append to this sequence while it plays.
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.Done || time < entry.Start - StepTolerance) continue;
            if (entry.Tween is { } tween)
            {
                if (tween.IsAlive)
                    tween.GoTo((double)Math.Min(time, entry.End) - entry.Start);
                entry.Done = time >= entry.End - StepTolerance;
            }
            else
            {
                entry.Done = true;
                entry.Callback!();
            }
            if (!IsAlive) return;
        }
    }

    // Latest steps first, so that where two steps share a property the earliest start value stays.
    protected override void RenderStart()
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            _entries[i].Done = false;
            _entries[i].Tween?.ResetToStart();
        }
    }

    protected override void OnLoopStart() => RenderStart();

    internal override bool TargetAlive()
    {
        if (!base.TargetAlive()) return false;
        foreach (var entry in _entries)
            if (entry.Tween is { } tween && !tween.TargetAlive()) return false;
        return true;
    }

    internal override void MarkKilled()
    {
        base.MarkKilled();
        foreach (var entry in _entries)
            entry.Tween?.MarkKilled();
    }

    private void Add(SequenceEntry entry)
    {
        var index = _entries.Count;
        while (index > 0 && _entries[index - 1].Start > entry.Start) index--;
        _entries.Insert(index, entry);
        _duration = Math.Max(_duration, entry.End);
    }
}
