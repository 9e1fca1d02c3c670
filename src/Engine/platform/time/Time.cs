namespace Shitu.Engine;

/// <summary>The current host's clock; without a host, a clock that stands still.</summary>
public static class Time
{
    private static readonly FrameClock Idle = new();

    private static FrameClock Clock => Host.Current?.Clock ?? Idle;

    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>Scaled seconds since start.</summary>
    public static float Elapsed => Clock.Elapsed;

    public static float UnscaledElapsed => Clock.UnscaledElapsed;

    public static float RealtimeSinceStartup => Clock.RealtimeSinceStartup;

    public static int FrameCount => Clock.FrameCount;
}
