namespace Shitu.Engine;

/// <summary>
/// Finds the topmost item of a frame that hides the whole window: an untinted, unclipped, axis-aligned
/// picture, fully opaque, at full alpha, reaching every edge. What comes before it in the frame cannot be
/// seen, so it need not be drawn nor have its picture uploaded.
/// </summary>
internal static class WindowCover
{
    /// <summary>Canvas units to window pixels with y down, the orientation of the GPU's viewport.</summary>
    public static Matrix DesignToViewport(int height, float scale, Vector2 offset) =>
        Matrix.CreateScale(scale, -scale, 1f) * Matrix.CreateTranslation(offset.X, height - offset.Y, 0f);

    /// <summary>The index of the first item that can be seen: the topmost cover, or 0 when there is none.</summary>
    public static int FirstShown(DrawList frame, in Matrix designToViewport, int width, int height)
    {
        for (var i = frame.Count - 1; i > 0; i--)
            if (Hides(frame[i], designToViewport, width, height)) return i;
        return 0;
    }

    private static bool Hides(in DrawItem item, in Matrix designToViewport, int width, int height)
    {
        if (item.Clipped || item.Widget is not ImageView { Kind: ImageKind.Simple, Sprite: { } sprite } image) return false;
        if (image.DrawColor(item.Alpha).A != 255) return false;
        var toViewport = image.Node.WorldMatrix * designToViewport;
        // Turned or sheared, it is no longer a window-aligned rectangle.
        if (toViewport.M12 != 0 || toViewport.M21 != 0) return false;
        var rect = image.DrawRect;
        var a = Vector2.Transform(rect.Min, toViewport);
        var b = Vector2.Transform(rect.Max, toViewport);
        var covers = MathF.Min(a.X, b.X) <= 0 && MathF.Min(a.Y, b.Y) <= 0
                     && MathF.Max(a.X, b.X) >= width && MathF.Max(a.Y, b.Y) >= height;
        // Asked last: it may wait for the picture's pixels, which a picture this visible needs anyway.
        return covers && sprite.IsOpaque;
    }
}
