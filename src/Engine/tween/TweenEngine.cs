namespace Shitu.Engine;

/// <summary>
/// Runs every live tween and sequence; the host ticks it once per frame.
/// Tweens run in the order they were started. Two tweens on the same property both run and the one
/// started later writes last, so it wins each frame; when it ends first, the earlier one takes over
/// again until it ends too. Tweens started during a tick (from callbacks) first run on the next tick.
/// </summary>
public sealed class TweenEngine
{
    private readonly List<Tween> _running = new(64);
    private readonly List<Tween> _started = new(16);
    private bool _ticking;

    /// <summary>Live tweens and sequences at the top level (finished ones kept alive included).</summary>
    public int Count => _running.Count + _started.Count;

    public T Add<T>(T tween) where T : Tween
    {
        if (tween.Parent is null && tween.IsAlive) (_ticking ? _started : _running).Add(tween);
        return tween;
    }

    public Sequence Sequence() => Add(new Sequence());

    public Tween<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp) =>
        Add(new Tween<T>(getter, setter, endValue, duration, lerp));

    public Tween<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        To(getter, setter, endValue, duration, Lerps.Float);

    /// <summary>Calls back after a delay; a sequence, so Kill and Complete work on it as on any tween.</summary>
    public Sequence DelayedCall(float delay, Action callback, bool unscaled = false)
    {
        var sequence = Sequence().AppendInterval(delay).AppendCallback(callback);
        sequence.IsUnscaled = unscaled;
        return sequence;
    }

    public void Tick(float scaledDelta, float unscaledDelta)
    {
        _ticking = true;
        try
        {
            for (var i = 0; i < _running.Count; i++)
            {
                var tween = _running[i];
                var delta = tween.IsUnscaled ? unscaledDelta : scaledDelta;
                if (delta > 0 && tween.Parent is null) tween.Advance(delta);
            }
        }
        finally
        {
            _ticking = false;
            RemoveFinished();
            _running.AddRange(_started);
            _started.Clear();
        }
    }

    /// <summary>Kills the top-level tweens and sequences tied to a target; with complete they first jump to the end.</summary>
    public int Kill(EngineObject target, bool complete = false)
    {
        var killed = 0;
        for (var i = 0; i < _running.Count + _started.Count; i++)
        {
            var tween = i < _running.Count ? _running[i] : _started[i - _running.Count];
            if (tween.Target != target || !tween.IsAlive) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Kills everything, without callbacks (scene changes, test resets).</summary>
    public void KillAll()
    {
        foreach (var tween in _running) tween.MarkKilled();
        foreach (var tween in _started) tween.MarkKilled();
        _running.Clear();
        _started.Clear();
    }

    private void RemoveFinished()
    {
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var tween = _running[i];
            if (!tween.IsAlive || tween.Parent is not null) continue;
            _running[kept++] = tween;
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }
}
