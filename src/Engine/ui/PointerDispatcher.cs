namespace Shitu.Engine;

/// <summary>
/// Delivers the primary pointer to the scene once per frame. The target is the topmost widget under
/// the pointer that takes pointer input (reverse draw order), honouring masks and fading groups. Down,
/// up, click and drag bubble from that object to the nearest one with a behaviour that handles them;
/// enter and exit go to every object that starts or stops being under the pointer.
/// </summary>
public sealed class PointerDispatcher
{
    /// <summary>Window pixels a press may move over a drag handler and still click.</summary>
    public const float DragThreshold = 10;

    private readonly DrawList _hits = new();
    private readonly PointerEvent _event = new();
    private List<SceneObject> _hovered = new(16);
    private List<SceneObject> _nextHovered = new(16);
    private Host? _host;
    private SceneObject? _downTarget;
    private SceneObject? _clickTarget;
    private SceneObject? _dragTarget;
    private float _pressTravel;

    /// <summary>The behaviour holding the keyboard focus (an input field being edited).</summary>
    public Behaviour? Focused { get; private set; }

    /// <summary>The topmost object under the pointer at the last dispatch.</summary>
    public SceneObject? Hovered => _hovered.Count > 0 ? _hovered[0] : null;

    public void SetFocus(Behaviour? behaviour)
    {
        if (Focused == behaviour) return;
        var old = Focused;
        Focused = behaviour;
        old?.OnFocusLost();
    }

    /// <summary>The topmost object that takes pointer input at a canvas point, in the scene as it is now.</summary>
    public SceneObject? Raycast(Scene scene, Vector2 canvasPoint)
    {
        _hits.Build(scene, forDrawing: false);
        return TopmostHit(canvasPoint);
    }

    internal void Process(Host host)
    {
        _host = host;
        var input = host.Input;
        var canvas = host.WindowToCanvas(input.PointerPosition);
        _hits.Build(host.Scene, forDrawing: false);
        var hit = TopmostHit(canvas);
        _event.Position = input.PointerPosition;
        _event.CanvasPosition = canvas;
        _event.Delta = input.PointerDelta;
        _event.CanvasDelta = input.PointerDelta / host.CanvasScale;
        _event.Hit = hit;

        UpdateHover(hit);
        if (input.PointerPressed) Press(hit, canvas);
        if (input.PointerHeld && !input.PointerPressed && input.PointerDelta != Vector2.Zero && Alive(_dragTarget))
        {
            _pressTravel += input.PointerDelta.Length();
            _event.IsDragging |= _pressTravel > DragThreshold;
            Deliver(_dragTarget!, PointerKinds.Drag);
        }
        if (input.PointerReleased) Release(hit);
    }

    private void Press(SceneObject? hit, Vector2 canvas)
    {
        _event.PressCanvasPosition = canvas;
        _event.IsDragging = false;
        _pressTravel = 0;
        if (Focused is not null && (hit is null || Focused.IsDestroyed || !hit.Node.IsChildOf(Focused.Node))) SetFocus(null);
        _downTarget = Bubble(hit, PointerKinds.Down | PointerKinds.Up);
        _clickTarget = Bubble(hit, PointerKinds.Click);
        _dragTarget = Bubble(hit, PointerKinds.Drag);
        if (_downTarget is not null) Deliver(_downTarget, PointerKinds.Down);
    }

    private void Release(SceneObject? hit)
    {
        if (Alive(_downTarget)) Deliver(_downTarget!, PointerKinds.Up);
        if (Alive(_clickTarget) && !_event.IsDragging && Bubble(hit, PointerKinds.Click) == _clickTarget)
            Deliver(_clickTarget!, PointerKinds.Click);
        _downTarget = _clickTarget = _dragTarget = null;
        _event.IsDragging = false;
    }

    private void UpdateHover(SceneObject? hit)
    {
        _nextHovered.Clear();
        for (var n = hit?.Node; n is not null; n = n.Parent) _nextHovered.Add(n.SceneObject);
        for (var i = 0; i < _hovered.Count; i++)
            if (!_nextHovered.Contains(_hovered[i]) && Alive(_hovered[i])) Deliver(_hovered[i], PointerKinds.Exit);
        for (var i = _nextHovered.Count - 1; i >= 0; i--)
            if (!_hovered.Contains(_nextHovered[i])) Deliver(_nextHovered[i], PointerKinds.Enter);
        (_hovered, _nextHovered) = (_nextHovered, _hovered);
    }

    private SceneObject? TopmostHit(Vector2 canvas)
    {
        for (var i = _hits.Count - 1; i >= 0; i--)
        {
            ref readonly var item = ref _hits[i];
            if (!item.Raycastable || item.Clipped && !item.Clip.Contains(canvas)) continue;
            if (item.Widget.Layout is { } layout && layout.ContainsPoint(canvas)) return item.Widget.SceneObject;
        }
        return null;
    }

    private static SceneObject? Bubble(SceneObject? hit, PointerKinds kinds)
    {
        for (var n = hit?.Node; n is not null; n = n.Parent)
            if (HandlesAny(n.SceneObject, kinds)) return n.SceneObject;
        return null;
    }

    private static bool HandlesAny(SceneObject obj, PointerKinds kinds)
    {
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { IsActiveAndEnabled: true } b && (b.Handles & kinds) != 0) return true;
        return false;
    }

    private void Deliver(SceneObject target, PointerKinds kind)
    {
        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } b || (b.Handles & kind) == 0) continue;
            try
            {
                switch (kind)
                {
                    case PointerKinds.Enter: b.OnPointerEnter(_event); break;
                    case PointerKinds.Exit: b.OnPointerExit(_event); break;
                    case PointerKinds.Down: b.OnPointerDown(_event); break;
                    case PointerKinds.Up: b.OnPointerUp(_event); break;
                    case PointerKinds.Click: b.OnPointerClick(_event); break;
                    case PointerKinds.Drag: b.OnDrag(_event); break;
                }
            }
            catch (Exception error)
            {
                if (_host is null) throw;
                _host.ReportCallbackError(error);
            }
        }
    }

    private static bool Alive(SceneObject? obj) => obj is not null && !obj.IsDestroyed;
}
