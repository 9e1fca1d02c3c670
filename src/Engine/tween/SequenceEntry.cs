namespace Shitu.Engine;

/// <summary>One step of a sequence: a tween or a callback placed at a time.</summary>
internal sealed class SequenceEntry(float start, Tween? tween, Action? callback)
{
    public float Start { get; } = start;

    public Tween? Tween { get; } = tween;

    public Action? Callback { get; } = callback;

    public float End => Start + (Tween?.TotalDuration ?? 0);

    /// <summary>Reached its end (tween) or fired (callback) in the current loop.</summary>
    public bool Done { get; set; }
}
