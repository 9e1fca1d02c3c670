/*
 * Paints the title, table, summary and splash backgrounds and the wash behind the summary's
 * buttons. Paint names each picture and its size, and the sink calls the matching method with an
 * ornament to draw with, a random source and the picture's rectangle. Each background starts with
 * a paper fill over the whole area, lays its scenery on top and ends with a vignette. Many
 * positions are absolute pixels for 1920×1080, so changing W or H alone would leave suns, clouds
 * and hills where they were. The random source is passed from step to step, so reordering steps
 * can change how the later ones come out.
 */
using Shitu.Forge.Core;
using SkiaSharp;

namespace Shitu.Forge.Ui;

/// <summary>Full-screen backgrounds at the 1920×1080 design size; the middle stays quiet for the content.</summary>
public sealed class BackgroundArt(UiSink sink)
{
    private const int W = 1920;
    private const int H = 1080;

    public void Paint()
    {
        sink.DrawOpaque("TitleBackground", W, H, Title);
        sink.DrawOpaque("TableBackground", W, H, Table);
        sink.DrawOpaque("SummaryBackground", W, H, Summary);
        sink.DrawOpaque("SplashBackground", W, H, Splash);
        // The band goes through Draw and not DrawOpaque because its wash fades to alpha 0 and must
        // let the screen behind it show.
        sink.Draw("SummaryBand", 960, 130, SummaryBand);
    }

    private static void Title(Ornament o, Rng rng, SKRect r)
    {
        PaperTexture.Fill(o.Canvas, r, Ink.Paper, rng, 0.06f, 400);
        using (var sun = new SKPaint { IsAntialias = true, Color = Ink.Vermilion.WithAlpha(200) })
        {
            o.Canvas.DrawCircle(1460, 330, 150, sun);
        }
        // The ridges go from far to near: each one sits lower and is more opaque (60, 110, 170),
        // so it has to be painted over the one before.
        o.Hills(r, 760, 260, Ink.Soft.WithAlpha(60), rng, 5);
        o.Hills(r, 880, 200, Ink.Soft.WithAlpha(110), rng, 7);
        o.Hills(r, 1010, 150, Ink.Line.WithAlpha(170), rng, 9);
        o.Cloud(300, 220, 150, Ink.Gold.WithAlpha(150));
        o.Cloud(1700, 520, 110, Ink.Gold.WithAlpha(130), true);
        o.Cloud(1180, 170, 90, Ink.Gold.WithAlpha(110));
        Birds(o.Canvas, rng, 1240, 300);
        Bands(o, r, Ink.Vermilion.WithAlpha(170));
        PaperTexture.Vignette(o.Canvas, r, 0.35f);
    }

    private static void Table(Ornament o, Rng rng, SKRect r)
    {
        PaperTexture.Fill(o.Canvas, r, Ink.Hex("#EAD8B2"), rng, 0.05f, 300);
        o.Hills(r, 1000, 170, Ink.Soft.WithAlpha(45), rng, 6);
        o.Hills(r, 1060, 110, Ink.Soft.WithAlpha(70), rng, 9);
        o.Cloud(170, 330, 120, Ink.Gold.WithAlpha(70));
        o.Cloud(1760, 300, 120, Ink.Gold.WithAlpha(70), true);
        using (var ring = new SKPaint { IsAntialias = true, Color = Ink.GoldDark.WithAlpha(40), Style = SKPaintStyle.Stroke, StrokeWidth = 3 })
        {
            o.Canvas.DrawCircle(W / 2f, 560, 420, ring);
            o.Canvas.DrawCircle(W / 2f, 560, 436, ring);
        }
        Bands(o, r, Ink.GoldDark.WithAlpha(150));
        PaperTexture.Vignette(o.Canvas, r, 0.45f);
    }

    private static void Summary(Ornament o, Rng rng, SKRect r)
    {
        PaperTexture.Fill(o.Canvas, r, Ink.Hex("#EFE0C0"), rng, 0.06f, 350);
        Enso(o.Canvas, new SKRect(W / 2f - 430, 110, W / 2f + 430, 970));
        o.Hills(r, 1030, 150, Ink.Soft.WithAlpha(70), rng, 8);
        o.Cloud(220, 180, 120, Ink.Vermilion.WithAlpha(60));
        o.Cloud(1700, 900, 130, Ink.Vermilion.WithAlpha(50), true);
        using (var frame = new SKPaint { IsAntialias = true, Color = Ink.Vermilion.WithAlpha(180), Style = SKPaintStyle.Stroke, StrokeWidth = 6 })
        {
            o.Canvas.DrawRect(Ornament.Inset(r, 36), frame);
            // The same paint is reused thinner, giving a heavy outer frame at 36 pixels and a fine
            // one inside it at 50.
            frame.StrokeWidth = 2;
            o.Canvas.DrawRect(Ornament.Inset(r, 50), frame);
        }
        // The last two values are signs that point from each corner towards the middle of the
        // picture: 1, 1 at the top left, -1, -1 at the bottom right.
        foreach (var (x, y, dx, dy) in new[] { (60f, 60f, 1, 1), (W - 60f, 60f, -1, 1), (60f, H - 60f, 1, -1), (W - 60f, H - 60f, -1, -1) })
        {
            o.Corner(x, y, 70, dx, dy, Ink.Vermilion, 6);
        }
        PaperTexture.Vignette(o.Canvas, r, 0.3f);
    }

    // Plain warm paper: the maker's mark and the logo sit on it in ink.
    private static void Splash(Ornament o, Rng rng, SKRect r)
    {
        PaperTexture.Fill(o.Canvas, r, Ink.PaperLight, rng, 0.04f, 250);
        PaperTexture.Vignette(o.Canvas, r, 0.25f);
    }

    /// <summary>A brushed circle: one filled shape whose width swells and thins as a brush would, left open.</summary>
    private static void Enso(SKCanvas canvas, SKRect bounds)
    {
        const int steps = 200;
        var cx = bounds.MidX;
        var cy = bounds.MidY;
        var radius = bounds.Width / 2;
        var outer = new List<SKPoint>();
        var inner = new List<SKPoint>();
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            // The width starts at 6, swells to about 60 near t = 0.45 and is back to 6 from t =
            // 0.91, where Min holds the sine at pi. In floats that sine comes out a hair below
            // zero, and without Max the square root would give NaN and spoil the path.
            var width = 6 + 64 * MathF.Sqrt(MathF.Max(0, MathF.Sin(MathF.PI * MathF.Min(1, t * 1.1f)))) * (1 - 0.35f * t);
            // The sweep runs from 110 to 430 degrees, which is 320 degrees in all. Y grows
            // downwards, so the 40 degree opening is at the foot of the circle.
            var a = (110 + t * 320) * MathF.PI / 180;
            // The radius drifts by up to 6 pixels either way, so the ring doesn't look drawn with
            // a compass.
            var wobble = 6 * MathF.Sin(t * 9);
            outer.Add(new SKPoint(cx + (radius + wobble + width / 2) * MathF.Cos(a), cy + (radius + wobble + width / 2) * MathF.Sin(a)));
            inner.Add(new SKPoint(cx + (radius + wobble - width / 2) * MathF.Cos(a), cy + (radius + wobble - width / 2) * MathF.Sin(a)));
        }
        using var path = new SKPath();
        // Out along the outer edge and back along the inner one, 402 points in all; without the
        // reversal the outline would cross itself. Enumerable.Reverse is called by name because
        // List's own Reverse works in place and returns nothing.
        path.AddPoly(outer.Concat(Enumerable.Reverse(inner)).ToArray(), true);
        using var paint = new SKPaint { IsAntialias = true, Color = Ink.Line.WithAlpha(60), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2) };
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Top and bottom mirror each other: on a height of 1080 the upper fret fills 14 to 50 with its
    /// line at 58, the lower one 1030 to 1066 with its line at 1022.
    /// </summary>
    private static void Bands(Ornament o, SKRect r, SKColor colour)
    {
        o.FretBand(0, 14, r.Width, 36, colour);
        o.FretBand(0, r.Height - 50, r.Width, 36, colour);
        using var line = new SKPaint { Color = colour, StrokeWidth = 3 };
        o.Canvas.DrawLine(0, 58, r.Width, 58, line);
        o.Canvas.DrawLine(0, r.Height - 58, r.Width, r.Height - 58, line);
    }

    private static void Birds(SKCanvas canvas, Rng rng, float x, float y)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Ink.Line.WithAlpha(150), Style = SKPaintStyle.Stroke, StrokeWidth = 3.5f, StrokeCap = SKStrokeCap.Round };
        for (var i = 0; i < 4; i++)
        {
            // The birds trail down to the right in steps of 46 and 18 pixels, each shifted by up
            // to 10 so the row looks loose. Each is two curved wings meeting at bx, by.
            var bx = x + i * 46 + (float)rng.Range(-10, 10);
            var by = y + i * 18 + (float)rng.Range(-10, 10);
            var s = (float)rng.Range(10, 16);
            using var path = new SKPath();
            path.MoveTo(bx - s, by - s * 0.3f);
            path.QuadTo(bx - s * 0.4f, by - s * 0.6f, bx, by);
            path.QuadTo(bx + s * 0.4f, by - s * 0.6f, bx + s, by - s * 0.3f);
            canvas.DrawPath(path, paint);
        }
    }

    // The summary's button bar: a wash of ink rising from the foot of the screen and fading out upwards along
    // a soft, uneven brush edge, instead of a flat grey box.
    private static void SummaryBand(Ornament o, Rng rng, SKRect r)
    {
        using var edge = new SKPath();
        edge.MoveTo(0, r.Height);
        edge.LineTo(0, 40);
        // Brush edge points every 48 pixels, at heights from 20 to 40. The width of 960 is a
        // multiple of 48, so the last point falls exactly on the right side; another width would
        // leave a slanted end there.
        for (var x = 0; x <= r.Width; x += 48)
        {
            edge.LineTo(x, 30 + (float)rng.Range(-10, 10));
        }
        edge.LineTo(r.Width, r.Height);
        edge.Close();
        // The gradient starts at y = 10, above the brush edge, so the edge itself is already
        // faint: at y = 30 the alpha is only about 26. The blur softens what is left of it.
        using var wash = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, r.Height),
            [Ink.Soft.WithAlpha(0), Ink.Soft.WithAlpha(70), Ink.Line.WithAlpha(120)], [0, 0.45f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = wash, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10) };
        o.Canvas.DrawPath(edge, paint);
    }
}
