namespace Shitu.Engine;

/// <summary>
/// The visible widgets of the scene in draw order: depth first, parents before children, later siblings
/// (and later roots) on top. Rebuilt every frame into the same storage.
/// </summary>
public sealed class DrawList
{
    private DrawItem[] _items = new DrawItem[256];

    public int Count { get; private set; }

    public ref readonly DrawItem this[int index] => ref _items[index];

    /// <summary>
    /// Rebuilds the list. For drawing, lists and labels lay out first and hidden mask graphics are left
    /// out; for hit tests those graphics stay in, since a mask catches the pointer even when not drawn.
    /// </summary>
    public void Build(Scene scene, bool forDrawing = true)
    {
        var previous = Count;
        Count = 0;
        var roots = scene.RootList;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i].SceneObject, 1, true, false, default, forDrawing);
        // Entries past the new end would keep the widgets of a closed screen, and all it holds, alive.
        if (Count < previous) Array.Clear(_items, Count, previous - Count);
    }

    /// <summary>Rebuilds the list from one tree alone, for drawing it off the screen.</summary>
    public void Build(SceneObject root)
    {
        var previous = Count;
        Count = 0;
        Visit(root, 1, true, false, default, true);
        if (Count < previous) Array.Clear(_items, Count, previous - Count);
    }

    internal void RemoveDestroyed()
    {
        var kept = 0;
        for (var i = 0; i < Count; i++)
            if (!_items[i].Widget.IsDestroyed && !_items[i].Widget.SceneObject.IsDestroyed) _items[kept++] = _items[i];
        Array.Clear(_items, kept, Count - kept);
        Count = kept;
    }

    private void Visit(SceneObject obj, float alpha, bool pointerPasses, bool clipped, LayoutRect clip, bool forDrawing)
    {
        if (!obj.ActiveInHierarchy) return;
        var components = obj.ComponentList;
        Mask? mask = null;
        Outline? outline = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case FadeGroup { IsActiveAndEnabled: true } group:
                    alpha *= group.Alpha;
                    pointerPasses &= group.BlocksPointer;
                    break;
                case Mask { IsActiveAndEnabled: true } m:
                    mask = m;
                    break;
                case Outline { IsActiveAndEnabled: true } o:
                    outline = o;
                    break;
                case VerticalLayout { IsActiveAndEnabled: true } stack when forDrawing:
                    stack.Arrange();
                    break;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Widget { IsActiveAndEnabled: true } widget) continue;
            if (forDrawing && widget is TextLabel label) label.RefreshLayout();
            if (forDrawing && mask is { ShowMaskGraphic: false }) continue;
            Add(new DrawItem(widget, alpha, clipped, clip, widget.RaycastTarget && pointerPasses, outline));
        }
        if (mask is not null && obj.Layout is { } rect)
        {
            var bounds = rect.WorldBounds;
            clip = clipped ? clip.Intersect(bounds) : bounds;
            clipped = true;
        }
        var children = obj.Node.ChildList;
        for (var i = 0; i < children.Count; i++) Visit(children[i].SceneObject, alpha, pointerPasses, clipped, clip, forDrawing);
    }

    private void Add(in DrawItem item)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = item;
    }
}
