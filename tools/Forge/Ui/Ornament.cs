/*
 * Draws reusable decorations onto one canvas that its callers also draw on directly, so the order
 * of calls sets the layers. Methods that move, scale or rotate the canvas save its state first and
 * restore it at the end, so later drawing is unaffected. Seal and Hills take their variation from
 * the Rng passed in, so the number and order of their draws affect whatever uses that Rng next.
 * The Lettering object is needed only for the characters in Seal.
 */
using Shitu.Forge.Core;
using SkiaSharp;

namespace Shitu.Forge.Ui;

/// <summary>Shared decorations: fret bands, cloud scrolls, seal stamps, ink-wash hills.</summary>
public sealed class Ornament(SKCanvas canvas, Lettering lettering)
{
    public SKCanvas Canvas { get; } = canvas;

    public Lettering Lettering { get; } = lettering;

    /// <summary>A band of the square meander (回纹) between two lines.</summary>
    public void FretBand(float left, float top, float width, float height, SKColor colour)
    {
        // The height is also the width and step of one motif, so it must be above zero.
        var unit = height;
        using var paint = new SKPaint { IsAntialias = true, Color = colour, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(2, height / 9), StrokeCap = SKStrokeCap.Square };
        // Draws whole motifs only: a band 100 wide and 30 high gets three and leaves 10 px empty
        // on the right. The half pixel of tolerance keeps rounding from dropping a last motif that
        // just fits.
        for (var x = left; x + unit <= left + width + 0.5f; x += unit)
        {
            var s = unit * 0.18f;
            using var path = new SKPath();
            path.MoveTo(x + s, top + unit - s);
            path.LineTo(x + s, top + s);
            path.LineTo(x + unit - s, top + s);
            path.LineTo(x + unit - s, top + unit - s);
            path.LineTo(x + unit * 0.38f, top + unit - s);
            path.LineTo(x + unit * 0.38f, top + unit * 0.4f);
            path.LineTo(x + unit * 0.62f, top + unit * 0.4f);
            path.LineTo(x + unit * 0.62f, top + unit * 0.62f);
            Canvas.DrawPath(path, paint);
        }
    }

    /// <summary>An auspicious cloud (祥云): three curls on a tail.</summary>
    public void Cloud(float x, float y, float size, SKColor colour, bool flip = false)
    {
        Canvas.Save();
        Canvas.Translate(x, y);
        // The shape is drawn around the origin at size 100, so size 50 halves it along with its 3
        // px curl stroke. A negative x scale mirrors it. Translating first keeps x and y in the
        // caller's units.
        Canvas.Scale(flip ? -size / 100 : size / 100, size / 100);
        using var path = new SKPath();
        path.MoveTo(-90, 20);
        path.CubicTo(-90, -10, -60, -20, -45, -5);
        path.CubicTo(-45, -45, 5, -55, 15, -20);
        path.CubicTo(30, -50, 80, -40, 75, -5);
        path.CubicTo(100, 0, 100, 30, 75, 30);
        path.LineTo(-70, 30);
        path.CubicTo(-85, 30, -90, 25, -90, 20);
        path.Close();
        using var fill = new SKPaint { IsAntialias = true, Color = colour };
        Canvas.DrawPath(path, fill);
        using var curl = new SKPaint { IsAntialias = true, Color = Ink.Lighter(colour, 0.35), Style = SKPaintStyle.Stroke, StrokeWidth = 3, StrokeCap = SKStrokeCap.Round };
        using var spiral = new SKPath();
        spiral.AddArc(new SKRect(-20, -40, 20, 0), 90, 270);
        Canvas.DrawPath(spiral, curl);
        using var spiral2 = new SKPath();
        spiral2.AddArc(new SKRect(-60, -20, -30, 10), 120, 240);
        Canvas.DrawPath(spiral2, curl);
        Canvas.Restore();
    }

    /// <summary>A seal impression: vermilion square, characters cut out in paper colour, worn edges.</summary>
    public void Seal(float cx, float cy, float size, string text, Rng rng, SKColor? colour = null, float rotation = -4)
    {
        var red = colour ?? Ink.Vermilion;
        Canvas.Save();
        Canvas.RotateDegrees(rotation, cx, cy);
        using var body = Brush.RoundRect(cx - size / 2, cy - size / 2, size, size, size * 0.08f);
        using (var paint = new SKPaint { IsAntialias = true, Color = red })
        {
            Canvas.DrawPath(body, paint);
        }
        var chars = text.ToCharArray();
        // One character fills the seal, two stand one above the other, and longer texts go into
        // the grid below.
        if (chars.Length == 1)
        {
            Lettering.Centered(Canvas, text, cx, cy, size * 0.72f, Ink.PaperLight);
        }
        else if (chars.Length == 2)
        {
            Lettering.Centered(Canvas, chars[0].ToString(), cx, cy - size * 0.22f, size * 0.44f, Ink.PaperLight);
            Lettering.Centered(Canvas, chars[1].ToString(), cx, cy + size * 0.22f, size * 0.44f, Ink.PaperLight);
        }
        else
        {
            // The right column comes first, and each column is read downwards. For four characters
            // the order is top right, bottom right, top left, bottom left. Characters after the
            // fourth are left out, and an empty text draws none.
            var cols = new[] { cx + size * 0.22f, cx - size * 0.22f };
            for (var i = 0; i < Math.Min(4, chars.Length); i++)
            {
                Lettering.Centered(Canvas, chars[i].ToString(), cols[i / 2], cy + (i % 2 == 0 ? -1 : 1) * size * 0.22f, size * 0.4f, Ink.PaperLight);
            }
        }
        using var inner = Brush.RoundRect(cx - size * 0.44f, cy - size * 0.44f, size * 0.88f, size * 0.88f, size * 0.05f);
        using (var line = new SKPaint { IsAntialias = true, Color = Ink.PaperLight.WithAlpha(200), Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1.5f, size * 0.025f) })
        {
            Canvas.DrawPath(inner, line);
        }
        // Worn spots where the paste did not take.
        using (var wear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.DstOut, Color = new SKColor(0, 0, 0, 150) })
        {
            for (var i = 0; i < 26; i++)
            {
                var x = cx + (float)rng.Range(-0.5, 0.5) * size;
                var y = cy + (float)rng.Range(-0.5, 0.5) * size;
                Canvas.DrawCircle(x, y, (float)rng.Range(0.006, 0.022) * size, wear);
            }
        }
        Canvas.Restore();
    }

    /// <summary>A ridge of hills in ink wash: rounded peaks of random width and height, fading downwards into mist.</summary>
    public void Hills(SKRect area, float baseY, float amplitude, SKColor colour, Rng rng, int peaks)
    {
        // Each peak gets its own slot of equal width and a random centre within it, which spreads
        // the hills over the area. ToArray matters: without it the query would run again for every
        // ridge point and draw new random peaks each time. Zero peaks leave only the low rippled
        // base.
        var bumps = Enumerable.Range(0, peaks).Select(i => (
            Centre: area.Left + (i + (float)rng.Range(0.1, 0.9)) * area.Width / peaks,
            Width: (float)rng.Range(0.35, 0.8) * area.Width / peaks,
            Height: (float)rng.Range(0.45, 1.0))).ToArray();
        var phase = rng.Range(0, Math.PI * 2);
        using var path = new SKPath();
        path.MoveTo(area.Left, area.Bottom);
        const int points = 240;
        for (var i = 0; i <= points; i++)
        {
            var x = area.Left + i * area.Width / points;
            var h = 0.12;
            foreach (var b in bumps)
            {
                var d = (x - b.Centre) / b.Width;
                // Taking the highest bump instead of the sum keeps neighbouring peaks from piling
                // up, so h stays at 1 or below before the ripple. One width from its centre a bump
                // has dropped to about 11 % of its height.
                h = Math.Max(h, b.Height * Math.Exp(-d * d * 2.2));
            }
            // Two small waves roughen the ridge by at most 0.04, so it stays between 0.08 and 1.04
            // amplitudes above baseY.
            h += 0.025 * Math.Sin(x * 0.045 + phase) + 0.015 * Math.Sin(x * 0.13 + phase * 2);
            path.LineTo(x, baseY - amplitude * (float)h);
        }
        path.LineTo(area.Right, area.Bottom);
        path.Close();
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, baseY - amplitude),
            new SKPoint(0, baseY + amplitude * 0.35f),
            [colour, colour.WithAlpha((byte)(colour.Alpha * 0.5)), colour.WithAlpha(0)],
            [0, 0.55f, 1],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        Canvas.DrawPath(path, paint);
        // The limit is needed before the cast to byte: an alpha of 200 gives 280, which would not
        // fit.
        using var ridge = new SKPaint { IsAntialias = true, Color = colour.WithAlpha((byte)Math.Min(255, colour.Alpha * 1.4)), Style = SKPaintStyle.Stroke, StrokeWidth = 3, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f) };
        Canvas.DrawPath(path, ridge);
    }

    /// <summary>Double frame line: an outer stroke and a thinner inner one.</summary>
    public void DoubleFrame(SKRect rect, float radius, SKColor outer, SKColor inner, float width, float gap)
    {
        using var a = new SKPaint { IsAntialias = true, Color = outer, Style = SKPaintStyle.Stroke, StrokeWidth = width };
        // A stroke is centred on its path, so moving in by half the width puts its outer edge
        // exactly on rect.
        Canvas.DrawRoundRect(Inset(rect, width / 2), radius, radius, a);
        using var b = new SKPaint { IsAntialias = true, Color = inner, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1.5f, width * 0.35f) };
        // For width 6, gap 10 and radius 30 the inner line lies 16 px in with radius 20. The
        // radius stops at zero, which gives square corners when the gap exceeds it.
        Canvas.DrawRoundRect(Inset(rect, width + gap), Math.Max(0, radius - gap), Math.Max(0, radius - gap), b);
    }

    /// <summary>A right-angle corner bracket ornament at one corner; dx, dy give the direction inward.</summary>
    public void Corner(float x, float y, float size, int dx, int dy, SKColor colour, float width)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Square };
        using var path = new SKPath();
        // dx and dy are 1 or -1. For x = 530, size 30 and dx = -1 the horizontal arm runs from 500
        // to 530.
        path.MoveTo(x + dx * size, y);
        path.LineTo(x, y);
        path.LineTo(x, y + dy * size);
        // Starts a separate, smaller bracket inside the first, with no line between them.
        path.MoveTo(x + dx * size * 0.55f, y + dy * size * 0.3f);
        path.LineTo(x + dx * size * 0.3f, y + dy * size * 0.3f);
        path.LineTo(x + dx * size * 0.3f, y + dy * size * 0.55f);
        Canvas.DrawPath(path, paint);
        using var dot = new SKPaint { IsAntialias = true, Color = colour };
        Canvas.DrawCircle(x + dx * size * 0.55f, y + dy * size * 0.55f, width * 0.9f, dot);
    }

    /// <summary>
    /// Moves all four edges inward without a check, so by should stay below half the shorter side
    /// or the edges cross.
    /// </summary>
    public static SKRect Inset(SKRect r, float by) => new(r.Left + by, r.Top + by, r.Right - by, r.Bottom - by);
}
