/*
 * Draws centred text, optionally outlined, with one typeface loaded from a file. The instance owns
 * that typeface, so it must outlive its drawing calls and be disposed afterwards.
 */
using SkiaSharp;

namespace Shitu.Forge.Core;

/// <summary>Text in images, always in the game's own font so pictures match the interface.</summary>
public sealed class Lettering : IDisposable
{
    private readonly SKTypeface typeface;

    public Lettering(string fontPath)
    {
        typeface = SKTypeface.FromFile(fontPath) ?? throw new FileNotFoundException("font missing", fontPath);
    }

    /// <summary>Draws text centred on x with its visual middle on y.</summary>
    public void Centered(SKCanvas canvas, string text, float x, float y, float size, SKColor color, float strokeWidth = 0, SKColor? stroke = null)
    {
        using var font = new SKFont(typeface, size) { Subpixel = false, Edging = SKFontEdging.Antialias };
        font.MeasureText(text, out var bounds);
        // Bounds are measured from the baseline with negative values above it: glyphs from -30 to
        // 2 have their middle at -14, so the baseline goes 14 below y.
        var baseline = y - bounds.MidY;
        if (strokeWidth > 0)
        {
            using var outline = new SKPaint
            {
                IsAntialias = true,
                Color = stroke ?? Ink.Line,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = strokeWidth,
                StrokeJoin = SKStrokeJoin.Round,
            };
            // Drawn before the fill, which then covers the inner half of the stroke and keeps the
            // letters' full weight.
            canvas.DrawText(text, x, baseline, SKTextAlign.Center, font, outline);
        }
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawText(text, x, baseline, SKTextAlign.Center, font, paint);
    }

    public void Dispose() => typeface.Dispose();
}
