using Shitu.Forge.Core;
using SkiaSharp;

namespace Shitu.Forge.Icon;

/// <summary>
/// The game's icon: the 仕途 seal, vermilion with the two characters in paper white, one above the other.
/// Small sizes are drawn for their size (no frame line, no worn spots, heavier strokes, at 16 pixels the first
/// character alone), not scaled down.
/// </summary>
public static class SealIcon
{
    public static SKBitmap Draw(int size, Lettering lettering)
    {
        var bitmap = PngFile.NewCanvas(size, size);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var small = size <= 32;
        var margin = small ? 0f : size * 0.05f;
        var side = size - 2 * margin;
        var (cx, cy) = (size / 2f, size / 2f);
        using (var body = Brush.RoundRect(margin, margin, side, side, side * (small ? 0.12f : 0.09f)))
        using (var paint = new SKPaint { IsAntialias = true, Color = Ink.Vermilion })
        {
            canvas.DrawPath(body, paint);
        }
        // Larger characters at small sizes, where the frame line is left out to give them room.
        if (size <= 16)
        {
            // Two characters in sixteen pixels are a blur; the first alone still reads.
            lettering.Centered(canvas, "仕", cx, cy, side * 0.82f, Ink.PaperLight, side * 0.04f, Ink.PaperLight);
            return bitmap;
        }
        // An outline in the characters' own colour thickens the brush strokes the way a carved seal reads.
        var glyph = side * (small ? 0.5f : 0.43f);
        var weight = side * (small ? 0.03f : 0.02f);
        lettering.Centered(canvas, "仕", cx, cy - side * 0.225f, glyph, Ink.PaperLight, weight, Ink.PaperLight);
        lettering.Centered(canvas, "途", cx, cy + side * 0.225f, glyph, Ink.PaperLight, weight, Ink.PaperLight);
        if (small) return bitmap;
        using (var inner = Brush.RoundRect(cx - side * 0.44f, cy - side * 0.44f, side * 0.88f, side * 0.88f, side * 0.05f))
        using (var line = new SKPaint { IsAntialias = true, Color = Ink.PaperLight.WithAlpha(210), Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1.5f, side * 0.03f) })
        {
            canvas.DrawPath(inner, line);
        }
        if (size < 128) return bitmap;
        // Worn spots where the paste did not take; the same spots at every size.
        var rng = ForgeContext.RngFor("icon/seal");
        using var wear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.DstOut, Color = new SKColor(0, 0, 0, 140) };
        for (var i = 0; i < 24; i++)
        {
            var x = cx + (float)rng.Range(-0.47, 0.47) * side;
            var y = cy + (float)rng.Range(-0.47, 0.47) * side;
            canvas.DrawCircle(x, y, (float)rng.Range(0.004, 0.014) * side, wear);
        }
        return bitmap;
    }
}
