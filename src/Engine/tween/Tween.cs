namespace Shitu.Engine;

/// <summary>
/// Something that plays over time on the frame loop: a value tween or a sequence. Position runs from 0
/// through the delay and then through every loop; rendering at a position is stateless, so Complete,
/// Rewind and sequences can jump anywhere.
/// </summary>
public abstract class Tween
{
    // Frame deltas summed in double, and an end reached within a microsecond counts as reached,
    // so 21 frames of 1/60 s finish a 0.35 s tween on the 21st frame.
    private const double EndTolerance = 1e-6;

    private double _position;
    private int _loop;
    private bool _started;

    public float Delay { get; internal set; }

    /// <summary>Number of loops; a negative number loops forever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    /// <summary>Runs on unscaled time, so time scale 0 does not halt it.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>When false, a finished tween stays alive and can be restarted or rewound.</summary>
    public bool AutoKill { get; internal set; } = true;

    /// <summary>The object animated; once it is destroyed the tween stops without callbacks.</summary>
    public EngineObject? Target { get; internal set; }

    public bool IsAlive { get; private set; } = true;

    public bool IsPlaying { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>Seconds played so far, delay included.</summary>
    public float Elapsed => (float)_position;

    /// <summary>Length of one loop, delay excluded.</summary>
    public abstract float Duration { get; }

    /// <summary>Delay plus every loop; an endless tween counts one loop.</summary>
    public float TotalDuration => Delay + Duration * Math.Max(Loops, 1);

    internal Action? CompleteAction { get; set; }

    internal Action? UpdateAction { get; set; }

    internal Sequence? Parent { get; set; }

    public void Pause() => IsPlaying = false;

    public void Play()
    {
        if (IsAlive && !IsComplete) IsPlaying = true;
    }

    /// <summary>Jumps to the end, writes the end values and fires the completion callbacks.</summary>
    public void Complete()
    {
        if (!IsAlive || IsComplete) return;
        if (!TargetAlive())
        {
            MarkKilled();
            return;
        }
        if (Loops < 0) Loops = _loop + 1;
        GoTo(TotalDuration);
    }

    /// <summary>Stops the tween where it is; with complete it first jumps to the end.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsAlive) return;
        if (complete) Complete();
        MarkKilled();
    }

    /// <summary>Back to the start values, paused.</summary>
    public void Rewind()
    {
        if (!IsAlive) return;
        ResetToStart();
        IsPlaying = false;
    }

    /// <summary>Back to the start values and playing again, also after it finished.</summary>
    public void Restart()
    {
        if (!IsAlive) return;
        ResetToStart();
        IsPlaying = true;
    }

    internal void Advance(float delta)
    {
        if (!IsAlive) return;
        // Also when paused or finished but kept: a kept sequence would otherwise hold its destroyed view for ever.
        if (!TargetAlive())
        {
            MarkKilled();
            return;
        }
        if (IsPlaying) GoTo(_position + delta);
    }

    /// <summary>Plays forward to a position (delay included); how sequences drive their children.</summary>
    internal void GoTo(double position)
    {
        _position = position;
        if (position < Delay || IsComplete) return;
        if (!_started)
        {
            _started = true;
            OnStart();
        }

        var duration = Duration;
        var time = position - Delay;
        var done = duration <= 0 || (Loops >= 0 && time >= (double)duration * Loops - EndTolerance);
        int loop;
        float local;
        if (done)
        {
            loop = Math.Max(Loops, 1) - 1;
            local = duration;
        }
        else
        {
            loop = (int)(time / duration);
            local = (float)(time - (double)loop * duration);
        }

        // Callbacks inside a sequence may kill it; stop writing as soon as that happens.
        while (_loop < loop)
        {
            RenderLoop(duration, _loop);
            if (!IsAlive) return;
            _loop++;
            OnLoopStart();
        }
        RenderLoop(local, loop);
        if (!IsAlive) return;
        UpdateAction?.Invoke();
        if (done) Finish();
    }

    /// <summary>Called once, when the delay has run out: value tweens capture their start value here.</summary>
    protected virtual void OnStart() { }

    /// <summary>Called when a new loop begins, before it renders.</summary>
    protected virtual void OnLoopStart() { }

    /// <summary>Writes the state at a time within one loop (0..Duration).</summary>
    protected abstract void Render(float time);

    /// <summary>Writes the start state again; only called after the tween has started.</summary>
    protected abstract void RenderStart();

    internal void ResetToStart()
    {
        if (_started) RenderStart();
        _position = 0;
        _loop = 0;
        IsComplete = false;
    }

    internal virtual void MarkKilled()
    {
        IsAlive = false;
        IsPlaying = false;
    }

    private void RenderLoop(float local, int loop)
    {
        var reversed = LoopType == LoopType.Yoyo && loop % 2 == 1;
        Render(reversed ? Duration - local : local);
    }

    private void Finish()
    {
        if (IsComplete) return;
        IsComplete = true;
        IsPlaying = false;
        CompleteAction?.Invoke();
        // A completion callback may restart the tween; then it lives on.
        if (AutoKill && Parent is null && IsComplete) MarkKilled();
    }

    // Destroying an object marks its components and its subtree destroyed too, so one check covers all.
    internal virtual bool TargetAlive() => Target is null || EngineObject.IsAlive(Target);
}
