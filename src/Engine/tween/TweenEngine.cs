namespace Shitu.Engine;

/// <summary>Runs every live tween and sequence; the host ticks it once per frame.</summary>
public sealed class TweenEngine
{
    public void Tick(float scaledDelta, float unscaledDelta)
    {
    }
}
