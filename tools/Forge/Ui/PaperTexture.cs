/*
 * Paints a paper-like surface onto the caller's canvas and can darken its edges. Filling lays a
 * flat colour, then coarse and fine blotches, then short strokes, all taking values in sequence
 * from the caller's random source. Edge darkening is a separate pass without randomness, and must
 * come after an opaque fill, which would cover it.
 */
using Shitu.Forge.Core;
using SkiaSharp;

namespace Shitu.Forge.Ui;

/// <summary>Hand-made paper: soft mottling from smooth noise plus a few fibres. Low-frequency, so it compresses well.</summary>
public static class PaperTexture
{
    public static void Fill(SKCanvas canvas, SKRect area, SKColor colour, Rng rng, float mottle = 0.06f, int fibres = 120)
    {
        using (var paint = new SKPaint { Color = colour })
        {
            canvas.DrawRect(area, paint);
        }
        Mottle(canvas, area, colour, rng, 12, mottle * 1.6f, 110);
        Mottle(canvas, area, colour, rng, 90, mottle, 70);
        using var fibre = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        for (var i = 0; i < fibres; i++)
        {
            // Only the start point is kept inside the area, so a stroke can run past its edge.
            var x = area.Left + (float)rng.Next() * area.Width;
            var y = area.Top + (float)rng.Next() * area.Height;
            var len = (float)rng.Range(8, 40);
            var angle = (float)rng.Range(0, Math.PI);
            fibre.StrokeWidth = (float)rng.Range(0.8, 2);
            fibre.Color = (rng.Chance(0.5) ? Ink.Darker(colour, 0.25) : Ink.Lighter(colour, 0.5)).WithAlpha((byte)rng.Int(25, 60));
            canvas.DrawLine(x, y, x + len * MathF.Cos(angle), y + len * MathF.Sin(angle), fibre);
        }
    }

    private static void Mottle(SKCanvas canvas, SKRect area, SKColor colour, Rng rng, int cells, float amount, byte alpha)
    {
        var w = cells;
        // Rows follow the area's shape to keep cells roughly square: 12 cells over 1920 by 1080
        // give 6.75, cut to 6.
        var h = Math.Max(2, (int)(cells * area.Height / area.Width));
        using var noise = PngFile.NewCanvas(w, h);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var v = rng.Next() * 2 - 1;
                // With amount 0.06, v = 0.5 lightens by 0.09 and v = -0.5 darkens by 0.06.
                var c = v > 0 ? Ink.Lighter(colour, v * amount * 3) : Ink.Darker(colour, -v * amount * 2);
                noise.SetPixel(x, y, c.WithAlpha(alpha));
            }
        }
        using var image = SKImage.FromBitmap(noise);
        // Cubic resampling stretches the tiny bitmap into smooth blotches instead of hard-edged
        // squares.
        canvas.DrawImage(image, area, new SKSamplingOptions(SKCubicResampler.Mitchell));
    }

    /// <summary>Darkens the edges, like old paper or a lamp-lit table.</summary>
    public static void Vignette(SKCanvas canvas, SKRect area, float strength)
    {
        // For a 100 by 100 area the radius is 75, so darkening starts 33.75 from the centre.
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(area.MidX, area.MidY),
            Math.Max(area.Width, area.Height) * 0.75f,
            [SKColors.Transparent, new SKColor(0x30, 0x18, 0x08, (byte)(255 * strength))],
            [0.45f, 1f],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(area, paint);
    }
}
