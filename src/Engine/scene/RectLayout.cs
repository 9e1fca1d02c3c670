namespace Shitu.Engine;

/// <summary>
/// The node of a user-interface object. Its rectangle comes from the parent's rectangle (the canvas for
/// roots): the anchors pick a point or an area of it, the size delta grows that area, the pivot is the
/// rectangle's own origin, and the anchored position moves the pivot away from the anchor point.
/// </summary>
public class RectLayout(SceneObject owner) : Node(owner)
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private LayoutRect _rect;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var delta = value - OffsetMin;
            SizeDelta = _sizeDelta - delta;
            AnchoredPosition = _anchoredPosition + delta * (Vector2.One - _pivot);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var delta = value - OffsetMax;
            SizeDelta = _sizeDelta + delta;
            AnchoredPosition = _anchoredPosition + delta * _pivot;
        }
    }

    /// <summary>The rectangle in local space, whose origin is the pivot.</summary>
    public LayoutRect Rect
    {
        get
        {
            EnsureClean();
            return _rect;
        }
    }

    public Vector2 Size => Rect.Size;

    public float Width => Rect.Width;

    public float Height => Rect.Height;

    /// <summary>Local position follows the anchors: setting it moves the anchored position.</summary>
    public override Vector3 LocalPosition
    {
        get
        {
            EnsureClean();
            return _localPosition;
        }
        set
        {
            var reference = AnchorReference(ParentRect());
            _localPosition.Z = value.Z;
            AnchoredPosition = new Vector2(value.X, value.Y) - reference;
            MarkDirty();
        }
    }

    internal LayoutRect CachedRect => _rect;

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMax = max;
        AnchorMin = min;
    }

    /// <summary>Both anchors at one point of the parent's rectangle, e.g. (0, 1) for top left.</summary>
    public void SetAnchor(Vector2 point) => SetAnchors(point, point);

    public void SetAnchor(Anchor preset)
    {
        var (min, max) = AnchorPresets.Range(preset);
        SetAnchors(min, max);
    }

    public void SetPivot(Anchor preset) => Pivot = AnchorPresets.Pivot(preset);

    /// <summary>Anchor, position from it, size and pivot (by default the anchor's own point) at once.</summary>
    public void Place(Anchor anchor, Vector2 position, Vector2 size, Anchor? pivot = null)
    {
        SetAnchor(anchor);
        SetPivot(pivot ?? anchor);
        SizeDelta = size;
        AnchoredPosition = position;
    }

    /// <summary>Fills the parent's rectangle exactly.</summary>
    public void Stretch()
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Corners in canvas units: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = WorldMatrix;
        corners[0] = Apply(m, new Vector2(r.X, r.Y));
        corners[1] = Apply(m, new Vector2(r.X, r.Y + r.Height));
        corners[2] = Apply(m, new Vector2(r.X + r.Width, r.Y + r.Height));
        corners[3] = Apply(m, new Vector2(r.X + r.Width, r.Y));
    }

    /// <summary>The axis-aligned box around the world corners, in canvas units.</summary>
    public LayoutRect WorldBounds
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return LayoutRect.FromMinMax(min, max);
        }
    }

    public Vector2 LocalToWorld(Vector2 local) => Apply(WorldMatrix, local);

    /// <summary>Canvas point to local space; false when the node is squashed to nothing.</summary>
    public bool TryWorldToLocal(Vector2 world, out Vector2 local)
    {
        var m = WorldMatrix;
        var det = m.M11 * m.M22 - m.M12 * m.M21;
        if (Math.Abs(det) < 1e-9f)
        {
            local = default;
            return false;
        }
        var x = world.X - m.M41;
        var y = world.Y - m.M42;
        local = new Vector2((m.M22 * x - m.M21 * y) / det, (m.M11 * y - m.M12 * x) / det);
        return true;
    }

    /// <summary>Whether a canvas point lies inside the rectangle, under any scale and rotation.</summary>
    public bool ContainsPoint(Vector2 canvasPoint) =>
        TryWorldToLocal(canvasPoint, out var local) && Rect.Contains(local);

    private protected override void ComputeLocal(LayoutRect parentRect)
    {
        var min = parentRect.Min + _anchorMin * parentRect.Size;
        var max = parentRect.Min + _anchorMax * parentRect.Size;
        var size = max - min + _sizeDelta;
        var reference = min + (max - min) * _pivot;
        _rect = new LayoutRect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        _localPosition.X = reference.X + _anchoredPosition.X;
        _localPosition.Y = reference.Y + _anchoredPosition.Y;
    }

    private Vector2 AnchorReference(LayoutRect parentRect)
    {
        var min = parentRect.Min + _anchorMin * parentRect.Size;
        var max = parentRect.Min + _anchorMax * parentRect.Size;
        return min + (max - min) * _pivot;
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        MarkDirty();
    }

    private static Vector2 Apply(Matrix m, Vector2 p) =>
        new(p.X * m.M11 + p.Y * m.M21 + m.M41, p.X * m.M12 + p.Y * m.M22 + m.M42);
}
