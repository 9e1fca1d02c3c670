/*
 * Builds each gauge symbol by joining and cutting simple paths, so the result is one outline that
 * can be both filled and stroked. For picks the builder by name and returns a new path that the
 * caller must dispose; the intermediate paths are disposed here.
 */
using Shitu.Forge.Core;
using SkiaSharp;

namespace Shitu.Forge.Ui;

/// <summary>The four stat symbols as plain shapes on a 160 px square, shared by the icon and its fill.</summary>
public static class GaugeShapes
{
    /// <summary>
    /// Each name here needs a matching case in For, which throws an ArgumentException for any
    /// other. The names also become part of the image names.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = ["Money", "Relations", "Achievement", "Poll"];

    public static SKPath For(string name) => name switch
    {
        "Money" => Coin(),
        "Relations" => Rings(),
        "Achievement" => Medal(),
        "Poll" => People(),
        _ => throw new ArgumentException(name),
    };

    private static SKPath Coin()
    {
        // The square is centred in the disc: 62 + 36 / 2 = 80.
        using var disc = new SKPath();
        disc.AddCircle(80, 80, 64);
        using var hole = Brush.RoundRect(62, 62, 36, 36, 3);
        return disc.Op(hole, SKPathOp.Difference);
    }

    private static SKPath Rings()
    {
        // The outer circles reach x = 100 and x = 60, so the rings overlap by 40 px. The union
        // removes the crossing edges that a stroke would otherwise show.
        using var a = Ring(56, 80);
        using var b = Ring(104, 80);
        return a.Op(b, SKPathOp.Union);
    }

    private static SKPath Ring(float cx, float cy)
    {
        using var outer = new SKPath();
        outer.AddCircle(cx, cy, 44);
        using var inner = new SKPath();
        inner.AddCircle(cx, cy, 28);
        return outer.Op(inner, SKPathOp.Difference);
    }

    private static SKPath Medal()
    {
        // The ribbon starts well inside the square, so the medal stands as low as the other gauges and clear of the fret above.
        using var left = Brush.Poly(42, 26, 70, 26, 92, 78, 68, 86);
        // Mirrors the left strip about x = 80, so each pair of x values adds up to 160.
        using var right = Brush.Poly(118, 26, 90, 26, 68, 78, 92, 86);
        using var ribbon = left.Op(right, SKPathOp.Union);
        using var disc = new SKPath();
        disc.AddCircle(80, 110, 42);
        using var body = ribbon.Op(disc, SKPathOp.Union);
        using var star = Brush.Star(80, 112, 24);
        return body.Op(star, SKPathOp.Difference);
    }

    private static SKPath People()
    {
        var result = new SKPath();
        foreach (var (x, y, r) in new[] { (40f, 64f, 18f), (120f, 64f, 18f), (80f, 50f, 24f) })
        {
            using var head = new SKPath();
            head.AddCircle(x, y, r);
            using var body = new SKPath();
            // Shoulders scale with the head radius. For r = 24 at y = 50 the head ends at 74 and
            // the body starts at 77.6, which leaves a narrow gap.
            body.AddRoundRect(new SKRect(x - r * 1.7f, y + r * 1.15f, x + r * 1.7f, y + r * 1.15f + r * 2.6f), r * 1.4f, r * 1.4f);
            using var clipBottom = Brush.RoundRect(0, 150, 160, 40, 0);
            using var trimmed = body.Op(clipBottom, SKPathOp.Difference);
            using var figure = head.Op(trimmed, SKPathOp.Union);
            using var merged = result.Op(figure, SKPathOp.Union);
            result.Dispose();
            // The merged path is disposed at the end of this pass, so the running result has to be
            // a copy of it.
            result = new SKPath(merged);
        }
        return result;
    }
}
