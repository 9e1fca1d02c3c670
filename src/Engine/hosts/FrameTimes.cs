namespace Shitu.Engine;

/// <summary>
/// What one desktop frame cost on the CPU: the shared update, building and submitting the draw (of which
/// <see cref="GraphicsApi"/> inside the graphics driver, in <see cref="DrawCalls"/> calls), and the managed
/// bytes allocated by both.
/// </summary>
public readonly record struct FrameTimes(TimeSpan Update, TimeSpan Draw, TimeSpan GraphicsApi, int DrawCalls, long AllocatedBytes)
{
    public TimeSpan Total => Update + Draw;
}
