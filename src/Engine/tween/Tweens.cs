namespace Shitu.Engine;

/// <summary>Starts tweens on the running host's engine, which its frame loop ticks.</summary>
public static class Tweens
{
    public static TweenEngine Engine =>
        Host.Current?.Tweens ?? throw new InvalidOperationException("tweens need a running host");

    public static Sequence Sequence() => Engine.Sequence();

    public static Tween<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp) =>
        Engine.To(getter, setter, endValue, duration, lerp);

    public static Tween<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Engine.To(getter, setter, endValue, duration);

    public static Sequence DelayedCall(float delay, Action callback, bool unscaled = false) =>
        Engine.DelayedCall(delay, callback, unscaled);

    /// <summary>A tween tied to a target: destroying the target stops it silently.</summary>
    internal static Tween<T> On<T>(
        EngineObject target, Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp) =>
        Engine.Add(new Tween<T>(getter, setter, endValue, duration, lerp).SetTarget(target));
}
