namespace Shitu.Engine;

/// <summary>A host's clock, advanced once per frame by the host's own frame time (never a wall clock).</summary>
public sealed class FrameClock
{
    private float _timeScale = 1;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Rate of scaled time; 0 halts scaled tweens, routine waits and delayed destroys.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = Math.Max(0, value);
    }

    /// <summary>Scaled seconds since the host started.</summary>
    public float Elapsed { get; private set; }

    public float UnscaledElapsed { get; private set; }

    public float RealtimeSinceStartup => UnscaledElapsed;

    public int FrameCount { get; private set; }

    public void Advance(float unscaledDelta)
    {
        UnscaledDeltaTime = Math.Max(0, unscaledDelta);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        UnscaledElapsed += UnscaledDeltaTime;
        Elapsed += DeltaTime;
        FrameCount++;
    }
}
