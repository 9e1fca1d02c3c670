namespace Shitu.Engine;

/// <summary>
/// What one desktop frame cost on the CPU: the shared update, building and submitting the draw, and the
/// managed bytes both allocated.
/// </summary>
public readonly record struct FrameTimes(TimeSpan Update, TimeSpan Draw, long AllocatedBytes)
{
    public TimeSpan Total => Update + Draw;
}
