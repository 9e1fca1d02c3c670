/*
 * Paints the gauge images, effects and small icons on fixed-size canvases and sends each to the
 * sink by name. Every painter uses absolute coordinates chosen for the size given in Paint, so
 * changing a size there means reworking the matching painter. Within a painter the order of
 * drawing decides what covers what. The gauge base and fill take their outline from GaugeShapes,
 * which keeps the two images aligned.
 */
using Shitu.Forge.Core;
using SkiaSharp;

namespace Shitu.Forge.Ui;

/// <summary>Gauge icons with their fill images, the lock, the change marker and small icons.</summary>
public sealed class IconArt(UiSink sink)
{
    public void Paint()
    {
        foreach (var name in GaugeShapes.Names)
        {
            // Base and fill share one canvas size and one path, so the fill can be laid over the
            // base without an offset. A name added to GaugeShapes.Names gets both images from this
            // loop.
            sink.Draw("Gauge/" + name, 160, 160, (o, _, _) => GaugeBase(o, name));
            sink.Draw("Gauge/" + name + "Fill", 160, 160, (o, _, _) => GaugeFill(o, name));
        }
        sink.Draw("Gauge/MaxEffect", 256, 256, (o, _, _) => Burst(o));
        sink.Draw("Gauge/MinEffect", 256, 256, (o, rng, _) => Cracks(o, rng));
        sink.Draw("Lock", 72, 72, (o, _, _) => Padlock(o));
        sink.Draw("ChangeMarker", 36, 36, (o, _, _) => Marker(o));
        // The seal's half side is 31 px. Its default tilt of 4 degrees widens that to about 33,
        // which still fits the 40 px from centre to edge.
        sink.Draw("NewBadge", 80, 80, (o, rng, _) => o.Seal(40, 40, 62, "新", rng));
        sink.Draw("IconSettings", 96, 96, (o, _, _) => Gear(o));
        sink.Draw("IconClose", 72, 72, (o, _, _) => Close(o));
        sink.Draw("White", 8, 8, (o, _, _) => o.Canvas.Clear(SKColors.White));
    }

    private static void GaugeBase(Ornament o, string name)
    {
        using var path = GaugeShapes.For(name);
        // Only a faint tint, so an empty gauge reads as a hollow shape beside the opaque fill.
        using var fill = new SKPaint { IsAntialias = true, Color = Ink.Line.WithAlpha(80) };
        o.Canvas.DrawPath(path, fill);
        using var edge = new SKPaint { IsAntialias = true, Color = Ink.Line, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeJoin = SKStrokeJoin.Round };
        o.Canvas.DrawPath(path, edge);
    }

    /// <summary>White so the gauge can tint it; a slight shade towards the bottom keeps it from looking flat.</summary>
    private static void GaugeFill(Ornament o, string name)
    {
        using var path = GaugeShapes.For(name);
        // The lower grey is 216 of 255, so a multiplied tint keeps about 85 % of its brightness at
        // the bottom.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, 150), [SKColors.White, new SKColor(0xD8, 0xD8, 0xD8)], SKShaderTileMode.Clamp);
        using var fill = new SKPaint { IsAntialias = true, Shader = shader };
        o.Canvas.DrawPath(path, fill);
        using var edge = new SKPaint { IsAntialias = true, Color = Ink.Line, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeJoin = SKStrokeJoin.Round };
        o.Canvas.DrawPath(path, edge);
    }

    private static void Burst(Ornament o)
    {
        // Fades to nothing at radius 128, the edge of the canvas, so the glow has no hard border.
        using var glow = SKShader.CreateRadialGradient(new SKPoint(128, 128), 128, [Ink.GoldLight.WithAlpha(230), Ink.Gold.WithAlpha(120), Ink.Gold.WithAlpha(0)], [0, 0.45f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = glow };
        for (var i = 0; i < 16; i++)
        {
            o.Canvas.Save();
            // Sixteen steps of 22.5 degrees make the full circle. The shader turns with the
            // canvas, but it is centred on the pivot, so the colours don't shift.
            o.Canvas.RotateDegrees(i * 22.5f, 128, 128);
            // Even rays reach y = 2 and odd ones y = 30, which gives lengths of 126 and 98 px in
            // turn.
            using var ray = Brush.Poly(122, 128, 134, 128, 128, i % 2 == 0 ? 2 : 30);
            o.Canvas.DrawPath(ray, paint);
            o.Canvas.Restore();
        }
        // Covers the ray bases. The paint is partly transparent, so the centre builds up where
        // shapes overlap.
        o.Canvas.DrawCircle(128, 128, 60, paint);
    }

    // A gauge run dry: one jagged split across it, as in broken pottery, with two short side cracks and a
    // pale lip along the break (a star of lines read as a spider).
    private static void Cracks(Ornament o, Rng rng)
    {
        var points = new List<SKPoint>();
        for (var i = 0; i <= 8; i++)
        {
            var t = i / 8f;
            var side = i % 2 == 0 ? -1 : 1;
            // The points follow a line from (52, 34) to (204, 222), and side pushes them
            // alternately to either side, roughly at right angles to it. At i = 4 the line is at
            // (128, 128) and the point lands at x 112 to 120, y 134 to 140. Each point takes two
            // random numbers, x first, so reordering the calls changes the crack.
            points.Add(new SKPoint(52 + 152 * t + side * (float)rng.Range(8, 16), 34 + 188 * t - side * (float)rng.Range(6, 12)));
        }
        using var main = new SKPath();
        main.MoveTo(points[0]);
        foreach (var p in points.Skip(1)) main.LineTo(p);
        using var branches = new SKPath();
        // The first value is an index into points and must stay within 0 to 8; the second is an
        // angle in radians. As y grows downwards, -0.6 heads up and right and 2.4 heads down and
        // left.
        foreach (var (from, angle) in new[] { (3, -0.6), (5, 2.4) })
        {
            var start = points[from];
            branches.MoveTo(start);
            var mid = new SKPoint(start.X + 22 * (float)Math.Cos(angle), start.Y + 22 * (float)Math.Sin(angle));
            branches.LineTo(mid);
            branches.LineTo(mid.X + 16 * (float)Math.Cos(angle + 0.5), mid.Y + 16 * (float)Math.Sin(angle + 0.5));
        }
        using var lip = new SKPaint { IsAntialias = true, Color = Ink.PaperLight.WithAlpha(200), Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Miter };
        o.Canvas.Save();
        // The lip is shifted and drawn first, so the wider ink line covers its upper left part and
        // only a thin edge shows on one side.
        o.Canvas.Translate(3, 3);
        o.Canvas.DrawPath(main, lip);
        o.Canvas.Restore();
        using var ink = new SKPaint { IsAntialias = true, Color = Ink.Line.WithAlpha(230), Style = SKPaintStyle.Stroke, StrokeWidth = 7, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Miter };
        o.Canvas.DrawPath(main, ink);
        // The ink paint is reused at half width, so the main split must already be drawn.
        ink.StrokeWidth = 3.5f;
        o.Canvas.DrawPath(branches, ink);
    }

    private static void Padlock(Ornament o)
    {
        using var shackle = new SKPaint { IsAntialias = true, Color = Ink.Line, Style = SKPaintStyle.Stroke, StrokeWidth = 11, StrokeCap = SKStrokeCap.Round };
        using var arc = new SKPath();
        arc.MoveTo(22, 36);
        arc.LineTo(22, 24);
        // Half a circle of radius 14 over the top, from (22, 22) to (50, 22). With the last
        // argument false the arc joins the leg, so the shackle is one unbroken stroke.
        arc.ArcTo(new SKRect(22, 8, 50, 36), 180, 180, false);
        arc.LineTo(50, 36);
        o.Canvas.DrawPath(arc, shackle);
        shackle.Color = Ink.Hex("#B8B2A8");
        // The 5 px grey stroke over the 11 px dark one leaves a 3 px dark outline on both sides.
        shackle.StrokeWidth = 5;
        o.Canvas.DrawPath(arc, shackle);
        // Starts at y = 32 and is drawn after the shackle, so it hides the leg ends at y = 36.
        using var body = Brush.RoundRect(10, 32, 52, 36, 8);
        using var gold = SKShader.CreateLinearGradient(new SKPoint(0, 32), new SKPoint(0, 68), [Ink.GoldLight, Ink.GoldDark], SKShaderTileMode.Clamp);
        using var fill = new SKPaint { IsAntialias = true, Shader = gold };
        o.Canvas.DrawPath(body, fill);
        using var edge = new SKPaint { IsAntialias = true, Color = Ink.Line, Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
        o.Canvas.DrawPath(body, edge);
        using var hole = new SKPaint { IsAntialias = true, Color = Ink.Line };
        o.Canvas.DrawCircle(36, 47, 5, hole);
        o.Canvas.DrawRect(34, 48, 4, 11, hole);
    }

    private static void Marker(Ornament o)
    {
        using var gold = new SKPaint { IsAntialias = true, Color = Ink.Gold };
        o.Canvas.DrawCircle(18, 18, 16, gold);
        using var red = new SKPaint { IsAntialias = true, Color = Ink.Vermilion };
        // Radius 11 over radius 16 leaves a 5 px gold ring.
        o.Canvas.DrawCircle(18, 18, 11, red);
        using var edge = new SKPaint { IsAntialias = true, Color = Ink.Line, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f };
        o.Canvas.DrawCircle(18, 18, 16, edge);
    }

    private static void Gear(Ornament o)
    {
        using var gear = new SKPath();
        gear.AddCircle(48, 48, 30);
        for (var i = 0; i < 8; i++)
        {
            // The tooth spans y = 6 to 26 and the disc's top is at y = 18. It therefore stands out
            // by 12 px and overlaps by 8, so the union leaves no gap.
            using var tooth = Brush.RoundRect(41, 6, 14, 20, 3);
            using var m = new SKPath(tooth);
            var matrix = SKMatrix.CreateRotationDegrees(i * 45, 48, 48);
            m.Transform(matrix);
            using var merged = gear.Op(m, SKPathOp.Union);
            // A using variable can't be reassigned, so the same path is emptied and refilled with
            // the union. Merging at each step keeps inner tooth edges out of the final stroke.
            gear.Reset();
            gear.AddPath(merged);
        }
        using var hole = new SKPath();
        hole.AddCircle(48, 48, 13);
        using var ring = gear.Op(hole, SKPathOp.Difference);
        using var fill = new SKPaint { IsAntialias = true, Color = Ink.Vermilion };
        o.Canvas.DrawPath(ring, fill);
        using var edge = new SKPaint { IsAntialias = true, Color = Ink.Line, Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeJoin = SKStrokeJoin.Round };
        o.Canvas.DrawPath(ring, edge);
    }

    private static void Close(Ornament o)
    {
        using var disc = new SKPaint { IsAntialias = true, Color = Ink.Vermilion };
        o.Canvas.DrawCircle(36, 36, 30, disc);
        using var edge = new SKPaint { IsAntialias = true, Color = Ink.Gold, Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
        o.Canvas.DrawCircle(36, 36, 30, edge);
        using var cross = new SKPaint { IsAntialias = true, Color = Ink.PaperLight, StrokeWidth = 7, StrokeCap = SKStrokeCap.Round };
        // The cross is centred on (36, 36) and drawn last, on top of the disc.
        o.Canvas.DrawLine(24, 24, 48, 48, cross);
        o.Canvas.DrawLine(48, 24, 24, 48, cross);
    }
}
