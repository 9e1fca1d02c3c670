namespace Shitu.Engine;

/// <summary>Yielded by a routine: resume after this many seconds of scaled time (halted by time scale 0).</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
