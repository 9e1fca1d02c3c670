using System.Diagnostics.CodeAnalysis;

namespace Shitu.Engine;

/// <summary>
/// A component with a lifecycle. The order, for every behaviour:
/// <list type="number">
/// <item>Awake — once, when the behaviour is on an object that is active in the hierarchy: at once when
///   added to an active object, else when the object first becomes active. Template copies wake only after
///   the whole tree is built and wired.</item>
/// <item>OnEnable — right after Awake and every time it becomes enabled on an active object.</item>
/// <item>Start — once, in the behaviour phase of the next frame, before its first Update.</item>
/// <item>Update — every frame while enabled on an active object; the frame order is clock, input, pointer
///   events, Start/Update, routines, tweens, posted work, layout, deferred destroys, drawing.</item>
/// <item>OnDisable — when it is disabled, its object leaves the active hierarchy, or it is destroyed.</item>
/// <item>OnDestroy — once, when it (or its object) is destroyed, if Awake ran. Destroy takes effect at the
///   end of the frame; DestroyImmediate at once.</item>
/// </list>
/// Pointer notifications go to the topmost hit object and bubble up to the nearest object with a
/// behaviour that overrides the handler; enter and exit reach every object whose hover state changed.
/// </summary>
[DynamicallyAccessedMembers(PointerHandlers.Looked)]
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    private bool _awoken;
    private bool _enabledCalled;
    private bool _started;

    protected Behaviour() => Handles = PointerHandlers.For(GetType());

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            RefreshLifecycle();
        }
    }

    /// <summary>Enabled, awake and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabledCalled;

    internal PointerKinds Handles { get; }

    internal bool Started => _started;

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnPointerEnter(PointerEvent e) { }

    protected internal virtual void OnPointerExit(PointerEvent e) { }

    protected internal virtual void OnPointerDown(PointerEvent e) { }

    protected internal virtual void OnPointerUp(PointerEvent e) { }

    protected internal virtual void OnPointerClick(PointerEvent e) { }

    /// <summary>Every frame the held pointer moves after it went down on this object.</summary>
    protected internal virtual void OnDrag(PointerEvent e) { }

    /// <summary>The keyboard focus moved away (an input field being edited loses it).</summary>
    internal virtual void OnFocusLost() { }

    /// <summary>Runs the routine until its first yield now, then once per frame; it stops with the object.</summary>
    public Routine StartRoutine(System.Collections.IEnumerator routine)
    {
        var host = Host.Current ?? throw new InvalidOperationException("routines need a running host");
        return host.Routines.Start(this, routine);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Host.Current?.Routines.StopAll(this);

    internal void RunStart()
    {
        _started = true;
        Start();
    }

    internal void RefreshLifecycle()
    {
        if (IsDestroyed) return;
        var owner = SceneObject;
        if (!_awoken)
        {
            if (!owner.ActiveInHierarchy) return;
            _awoken = true;
            Awake();
            if (IsDestroyed) return;
        }
        var want = _enabled && owner.ActiveInHierarchy;
        if (want == _enabledCalled) return;
        _enabledCalled = want;
        if (want) OnEnable();
        else OnDisable();
    }

    internal override void Release()
    {
        if (IsDestroyed) return;
        if (_enabledCalled)
        {
            _enabledCalled = false;
            OnDisable();
        }
        if (_awoken) OnDestroy();
        IsDestroyed = true;
        StopAllRoutines();
    }

    private protected override void ResetAfterCopy()
    {
        _awoken = false;
        _enabledCalled = false;
        _started = false;
    }
}
