/*
 * Paints one round medal per achievement id and hands them to the sink as a single atlas. Paint
 * turns the ids in Medals into sorted cell names; the sink calls back with a cell and a name,
 * which is parsed back into an id to find the glyph and kind. Medal then draws from the bottom up:
 * ring, face, outlines, ticks, glyph and finally a corner badge. All offsets are fixed pixels from
 * the cell's centre, so they suit only the 128 pixel cell asked for in Paint.
 */
using Shitu.Forge.Core;
using SkiaSharp;

namespace Shitu.Forge.Ui;

/// <summary>
/// Achievement medallions named by id: the stat endings (low and high), the special card, each rank
/// reached, and the same ranks reached young (jade ring).
/// </summary>
public sealed class AchievementAtlas(UiSink sink)
{
    public const string Path = "Texture/UI/Sprite/Achievement";

    /// <summary>
    /// The key becomes the cell's name in the atlas. A glyph may repeat under another kind: 1014
    /// and 1020 both show 镇, and only the colours and the star tell them apart.
    /// </summary>
    private static readonly Dictionary<int, (string Glyph, Kind Kind)> Medals = new()
    {
        [1004] = ("功", Kind.Low), [1005] = ("功", Kind.High),
        [1006] = ("钱", Kind.Low), [1007] = ("钱", Kind.High),
        [1008] = ("人", Kind.Low), [1009] = ("人", Kind.High),
        [1010] = ("民", Kind.Low), [1011] = ("民", Kind.High),
        [1012] = ("奇", Kind.Special),
        [1013] = ("村", Kind.Rank), [1014] = ("镇", Kind.Rank), [1015] = ("县", Kind.Rank), [1016] = ("市", Kind.Rank),
        [1017] = ("省", Kind.Rank), [1018] = ("理", Kind.Rank), [1019] = ("统", Kind.Rank),
        [1020] = ("镇", Kind.Young), [1021] = ("县", Kind.Young), [1022] = ("市", Kind.Young),
        [1023] = ("省", Kind.Young), [1024] = ("理", Kind.Young), [1025] = ("统", Kind.Young),
    };

    private enum Kind { Low, High, Special, Rank, Young }

    public void Paint()
    {
        // Sorting by number keeps the cell order independent of how the table is written. The
        // names must stay plain integers, since the callback parses them back.
        var names = Medals.Keys.Order().Select(id => id.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList();
        sink.Atlas(Path, 128, 6, names, (o, _, cell, name) => Medal(o, cell, Medals[int.Parse(name, System.Globalization.CultureInfo.InvariantCulture)]));
    }

    private static void Medal(Ornament o, SKRect cell, (string Glyph, Kind Kind) medal)
    {
        var cx = cell.MidX;
        var cy = cell.MidY;
        // The last arm serves Young, and would also catch any kind added later, giving it the jade
        // colours without an error.
        var (ring, face, glyph) = medal.Kind switch
        {
            Kind.Low => (Ink.Hex("#7A8A96"), Ink.Hex("#3C4652"), Ink.Hex("#D8E0E6")),
            Kind.High => (Ink.Gold, Ink.Vermilion, Ink.PaperLight),
            Kind.Special => (Ink.GoldLight, Ink.Hex("#5A3A7A"), Ink.GoldLight),
            Kind.Rank => (Ink.Gold, Ink.VermilionDark, Ink.GoldLight),
            _ => (Ink.Hex("#6FB58F"), Ink.Jade, Ink.PaperLight),
        };
        using var ringPaint = new SKPaint { IsAntialias = true, Color = ring };
        o.Canvas.DrawCircle(cx, cy, 58, ringPaint);
        using var facePaint = new SKPaint { IsAntialias = true, Color = face };
        o.Canvas.DrawCircle(cx, cy, 46, facePaint);
        // With its stroke the medal reaches 58 + 2 = 60 pixels from the centre, inside the cell's
        // 64.
        using var edge = new SKPaint { IsAntialias = true, Color = Ink.Line, Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
        o.Canvas.DrawCircle(cx, cy, 58, edge);
        // The thinner width is kept from here on, and the star's outline further down relies on
        // it.
        edge.StrokeWidth = 2.5f;
        o.Canvas.DrawCircle(cx, cy, 46, edge);
        using var ticks = new SKPaint { IsAntialias = true, Color = Ink.Darker(ring, 0.3), StrokeWidth = 3, StrokeCap = SKStrokeCap.Round };
        for (var i = 0; i < 12; i++)
        {
            // Twelve ticks, 30 degrees apart, running from radius 49 to 55 so that they stay on
            // the ring between the face at 46 and the rim at 58.
            var a = i * MathF.PI / 6;
            o.Canvas.DrawLine(cx + 49 * MathF.Cos(a), cy + 49 * MathF.Sin(a), cx + 55 * MathF.Cos(a), cy + 55 * MathF.Sin(a), ticks);
        }
        o.Lettering.Centered(o.Canvas, medal.Glyph, cx, cy + 2, 58, glyph);
        // Special and Rank have no case because their colours alone mark them.
        switch (medal.Kind)
        {
            case Kind.Low:
                Arrow(o, cx + 34, cy + 34, false);
                break;
            case Kind.High:
                Arrow(o, cx + 34, cy + 34, true);
                break;
            case Kind.Young:
            {
                using var star = Brush.Star(cx + 36, cy - 36, 14);
                using var gold = new SKPaint { IsAntialias = true, Color = Ink.GoldLight };
                o.Canvas.DrawPath(star, gold);
                o.Canvas.DrawPath(star, edge);
                break;
            }
        }
    }

    private static void Arrow(Ornament o, float x, float y, bool up)
    {
        using var disc = new SKPaint { IsAntialias = true, Color = Ink.PaperLight };
        o.Canvas.DrawCircle(x, y, 16, disc);
        using var edge = new SKPaint { IsAntialias = true, Color = Ink.Line, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
        o.Canvas.DrawCircle(x, y, 16, edge);
        // Y grows downwards, so the upward triangle has its tip at y - 9 and its base at y + 6.
        using var tri = up ? Brush.Poly(x - 9, y + 6, x + 9, y + 6, x, y - 9) : Brush.Poly(x - 9, y - 6, x + 9, y - 6, x, y + 9);
        using var fill = new SKPaint { IsAntialias = true, Color = up ? Ink.Vermilion : Ink.Indigo };
        o.Canvas.DrawPath(tri, fill);
    }
}
