namespace Shitu.Engine;

/// <summary>
/// The topmost picture of a frame that hides the whole canvas: untinted, unclipped, axis-aligned, fully
/// opaque, at full alpha (a splash). When it fills the window, nothing before it in the frame can be seen;
/// when the window is of another shape, the images before it that lie inside it cannot. What cannot be seen
/// need not be drawn nor have its picture uploaded.
/// </summary>
internal readonly struct WindowCover
{
    private readonly int _index;
    private readonly Vector2 _min;
    private readonly Vector2 _max;
    private readonly bool _fillsWindow;

    private WindowCover(int index, Vector2 min, Vector2 max, bool fillsWindow) =>
        (_index, _min, _max, _fillsWindow) = (index, min, max, fillsWindow);

    /// <summary>Canvas units to window pixels with y down, the orientation of the GPU's viewport.</summary>
    public static Matrix DesignToViewport(int height, float scale, Vector2 offset) =>
        Matrix.CreateScale(scale, -scale, 1f) * Matrix.CreateTranslation(offset.X, height - offset.Y, 0f);

    public static WindowCover Find(DrawList frame, in Matrix designToViewport, int width, int height)
    {
        var (canvasMin, canvasMax) = Bounds(new LayoutRect(0, 0, Canvas.Width, Canvas.Height), designToViewport);
        for (var i = frame.Count - 1; i > 0; i--)
        {
            if (Opaque(frame[i], designToViewport) is not var (min, max)) continue;
            if (!Contains(min, max, canvasMin, canvasMax)) continue;
            // Asked last: it may wait for the picture's pixels, which a picture this visible needs anyway.
            if (frame[i].Widget is not ImageView { Sprite.IsOpaque: true }) continue;
            return new WindowCover(i, min, max, Contains(min, max, Vector2.Zero, new Vector2(width, height)));
        }
        return default;
    }

    public bool Hides(int index, in DrawItem item, in Matrix designToViewport)
    {
        if (index >= _index) return false;
        if (_fillsWindow) return true;
        if (item.Widget is not ImageView image) return false;
        var rect = image.DrawRect;
        // An outline is the image again, shifted.
        if (item.Outline is { EffectDistance: var d })
            rect = new LayoutRect(rect.X - MathF.Abs(d.X), rect.Y - MathF.Abs(d.Y), rect.Width + 2 * MathF.Abs(d.X), rect.Height + 2 * MathF.Abs(d.Y));
        var (min, max) = Bounds(rect, image.Node.WorldMatrix * designToViewport);
        return Contains(_min, _max, min, max);
    }

    private static (Vector2 Min, Vector2 Max)? Opaque(in DrawItem item, in Matrix designToViewport)
    {
        if (item.Clipped || item.Widget is not ImageView { Kind: ImageKind.Simple, Sprite: not null } image) return null;
        if (image.DrawColor(item.Alpha).A != 255) return null;
        var toViewport = image.Node.WorldMatrix * designToViewport;
        // Turned or sheared, it is no longer an upright rectangle.
        if (toViewport.M12 != 0 || toViewport.M21 != 0) return null;
        return Bounds(image.DrawRect, toViewport);
    }

    private static (Vector2 Min, Vector2 Max) Bounds(LayoutRect rect, in Matrix transform)
    {
        var a = Vector2.Transform(rect.Min, transform);
        var b = Vector2.Transform(rect.Max, transform);
        var c = Vector2.Transform(new Vector2(rect.X, rect.Y + rect.Height), transform);
        var d = Vector2.Transform(new Vector2(rect.X + rect.Width, rect.Y), transform);
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    // Rectangles laid out to the same edges can land a rounding error apart.
    private const float Slack = 0.01f;

    private static bool Contains(Vector2 outerMin, Vector2 outerMax, Vector2 innerMin, Vector2 innerMax) =>
        outerMin.X <= innerMin.X + Slack && outerMin.Y <= innerMin.Y + Slack
        && outerMax.X >= innerMax.X - Slack && outerMax.Y >= innerMax.Y - Slack;
}
