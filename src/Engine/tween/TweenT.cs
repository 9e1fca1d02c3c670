namespace Shitu.Engine;

/// <summary>
/// Tweens one value through a getter and a setter. The start value is read when the delay has run
/// out (unless set with From), so a tween queued in a sequence starts from wherever the value is then.
/// </summary>
public sealed class Tween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private bool _hasFrom;

    public Tween(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp)
    {
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        EndValue = endValue;
        TweenDuration = Math.Max(0, duration);
    }

    public T EndValue { get; }

    public T? StartValue { get; private set; }

    public Ease Ease { get; internal set; } = Ease.Default;

    public override float Duration => TweenDuration;

    private float TweenDuration { get; }

    /// <summary>Starts from this value instead of the current one.</summary>
    public Tween<T> From(T startValue)
    {
        StartValue = startValue;
        _hasFrom = true;
        return this;
    }

    protected override void OnStart()
    {
        if (!_hasFrom) StartValue = _getter();
    }

    protected override void Render(float time)
    {
        var progress = TweenDuration <= 0 ? 1 : Ease.Evaluate(time / TweenDuration);
        _setter(_lerp(StartValue!, EndValue, progress));
    }

    protected override void RenderStart() => _setter(StartValue!);
}
