/*
 * Draws the loose props and seals that the ending skeletons move about, each as a picture of its
 * own. Paint pairs a name and a canvas size with a method that works in that canvas's own units,
 * from the top left with y growing downward. Part sends the method to the sink under Folder and
 * wraps the canvas it receives in a Brush, while the seals go straight to the sink's Seal. Within
 * a method, later calls cover earlier ones, so the order of the calls is the layering. No state
 * passes from one picture to the next; Scroll and Umbrella also borrow the sink's lettering.
 */
using Shitu.Forge.Core;
using Shitu.Forge.Ui;
using SkiaSharp;

namespace Shitu.Forge.Anims;

/// <summary>The picture parts the ending skeletons move about, under "Effects/Parts/".</summary>
public sealed class PartPainter(UiSink sink)
{
    /// <summary>
    /// The trailing slash belongs to the value, because names are appended directly. SceneArt
    /// builds its paths from the same constant, so a name used in both classes would mean the same
    /// path.
    /// </summary>
    public const string Folder = "Effects/Parts/";

    /// <summary>
    /// Part is the picture name and Text the characters pressed into the seal, two or four of them.
    /// They share one canvas size, so a longer text would get no extra room.
    /// </summary>
    public static readonly (string Part, string Text)[] Seals =
    [
        ("SealInvestigate", "查办"), ("SealBankrupt", "破产"), ("SealAlone", "孤立"), ("SealOvershadow", "功高震主"),
        ("SealDismiss", "免职"), ("SealPraise", "捧杀"), ("SealLost", "民心尽失"), ("SealRetire", "归田"), ("SealComplete", "圆满"),
    ];

    /// <summary>
    /// The sizes here and the coordinates inside the painters belong together: a larger canvas only
    /// adds empty space, because nothing rescales the drawing.
    /// </summary>
    public void Paint()
    {
        Part("Ingot", 180, 120, (b, _) => Ingot(b));
        Part("Cuffs", 320, 140, (b, _) => Cuffs(b));
        Part("Pocket", 200, 220, (b, _) => Pocket(b));
        Part("Coin", 80, 80, (b, _) => Coin(b));
        Part("Gavel", 240, 120, (b, _) => Gavel(b));
        Part("Scroll", 200, 280, (b, _) => Scroll(b));
        Part("Umbrella", 320, 280, (b, _) => Umbrella(b));
        Part("Flower", 100, 100, (b, _) => Flower(b));
        Part("Ruler", 500, 460, (b, _) => Ruler(b));
        Part("Chair", 260, 300, (b, _) => Chair(b));
        Part("TeaTable", 320, 110, (b, _) => TeaTable(b));
        Part("Teacup", 120, 90, (b, _) => Teacup(b));
        Part("Spark", 200, 200, (b, rng) => Spark(b, rng));
        foreach (var (part, text) in Seals)
        {
            // The point 80, 80 is the middle of the 160-unit canvas, so a change of canvas size
            // has to move it too.
            sink.DrawAt(Folder + part, 160, 160, (o, rng, _) => o.Seal(80, 80, 136, text, rng));
        }
    }

    /// <summary>
    /// The Brush keeps its own default line width here, whereas SceneArt sets it to 3. The sink
    /// supplies the random source, which only Spark passes on to its painter.
    /// </summary>
    private void Part(string name, int w, int h, Action<Brush, Rng> paint) =>
        sink.DrawAt(Folder + name, w, h, (o, rng, _) => paint(new Brush(o.Canvas), rng));

    private static void Ingot(Brush b)
    {
        // The hump spans y 16 to 80 but is painted first, so the boat, whose middle rim lies at y
        // 58, hides its lower part and it seems to sit inside.
        using var hump = Brush.Ellipse(90, 48, 44, 32);
        b.Inked(hump, Ink.GoldLight);
        using var boat = new SKPath();
        boat.MoveTo(8, 34);
        boat.QuadTo(40, 58, 60, 58);
        boat.LineTo(120, 58);
        boat.QuadTo(140, 58, 172, 34);
        boat.QuadTo(160, 108, 90, 112);
        boat.QuadTo(20, 108, 8, 34);
        boat.Close();
        b.Fill(boat, Ink.Gold);
        b.Shade(boat, 0.3f);
        b.Outline(boat);
        b.Line(40, 80, 100, 88, Ink.GoldLight, 5);
    }

    private static void Cuffs(Brush b)
    {
        var steel = Ink.Hex("#9EA4AB");
        foreach (var x in new[] { 70f, 250f })
        {
            using var ring = new SKPath();
            ring.AddCircle(x, 70, 56);
            using var hole = new SKPath();
            hole.AddCircle(x, 70, 36);
            // Subtracting the inner circle leaves a band 20 units wide with a real opening, so
            // whatever lies behind the cuffs shows through. Painting a second disc would fill the
            // opening instead.
            using var band = ring.Op(hole, SKPathOp.Difference);
            b.Fill(band, steel);
            b.Shade(band, 0.35f);
            b.Outline(band);
            using var latch = Brush.RoundRect(x - 16, 4, 32, 26, 5);
            b.Inked(latch, Ink.Darker(steel, 0.2));
        }
        for (var i = 0; i < 3; i++)
        {
            // The links centre on x 136, 160 and 184 and reach 14 to each side, so neighbours
            // overlap by 4 units and the end links overlap the rings, at x 126 and 194, by the
            // same amount.
            using var link = Brush.Ellipse(136 + i * 24, 70, 14, 9);
            // A 9-unit ink stroke under a 5-unit steel one leaves 2 units of dark edge on both
            // sides of the wire.
            b.Stroke(link, Ink.Line, 9);
            b.Stroke(link, steel, 5);
        }
    }

    private static void Pocket(Brush b)
    {
        using var cloth = new SKPath();
        cloth.MoveTo(20, 10);
        cloth.LineTo(180, 10);
        cloth.CubicTo(190, 80, 170, 170, 130, 205);
        cloth.QuadTo(100, 220, 70, 205);
        cloth.CubicTo(30, 170, 10, 80, 20, 10);
        cloth.Close();
        b.Fill(cloth, Ink.PaperLight);
        b.Shade(cloth, 0.3f);
        b.Outline(cloth);
        // The seam needs a paint of its own for the dash effect: 9 units drawn, 7 skipped,
        // repeating every 16. It is therefore drawn on the raw canvas instead of through the
        // Brush.
        using var stitch = new SKPaint { IsAntialias = true, Color = Ink.Soft, Style = SKPaintStyle.Stroke, StrokeWidth = 3, PathEffect = SKPathEffect.CreateDash([9, 7], 0) };
        using var seam = new SKPath();
        seam.MoveTo(34, 30);
        seam.CubicTo(30, 100, 50, 170, 90, 198);
        b.Canvas.DrawPath(seam, stitch);
        b.Circle(120, 120, 12, Ink.PaperDark);
        b.Circle(70, 80, 8, Ink.PaperDark);
    }

    private static void Coin(Brush b)
    {
        b.Circle(40, 40, 34, Ink.Gold);
        // The square is painted dark, not cut out, so unlike the cuffs the coin stays opaque in
        // the middle.
        using var hole = Brush.RoundRect(30, 30, 20, 20, 2);
        b.Inked(hole, Ink.GoldDark);
    }

    private static void Gavel(Brush b)
    {
        // The handle starts at x 100, 10 units inside the head that ends at 110. The head is
        // painted later and hides the joint.
        using var handle = Brush.RoundRect(100, 52, 136, 18, 8);
        b.Inked(handle, Ink.Hex("#8A5A34"));
        using var head = Brush.RoundRect(30, 10, 80, 100, 12);
        b.Fill(head, Ink.Hex("#6A3E20"));
        b.Shade(head, 0.3f);
        b.Outline(head);
        b.Line(30, 30, 110, 30, Ink.Gold, 6);
        b.Line(30, 90, 110, 90, Ink.Gold, 6);
    }

    private void Scroll(Brush b)
    {
        using var paper = Brush.RoundRect(30, 24, 140, 232, 4);
        b.Fill(paper, Ink.PaperLight);
        b.Shade(paper, 0.18f);
        b.Outline(paper);
        // The rods come after the paper because they cover its two ends: the paper runs from y 24
        // to 256, the rods over 14 to 30 and 252 to 268.
        foreach (var y in new[] { 14f, 252f })
        {
            using var rod = Brush.RoundRect(16, y, 168, 16, 8);
            b.Inked(rod, Ink.Hex("#7A4A24"));
        }
        sink.Lettering.Centered(b.Canvas, "功", 100, 140, 120, Ink.Vermilion);
    }

    // A silk pennant of thanks: gold rod and cord, red cloth lettered in gold, a fringed point.
    private void Umbrella(Brush b)
    {
        // The picture is a domed canopy on a pole, with a gold rim and hanging ribbons. The pole
        // goes first, so that canopy, rim and the middle ribbon cover it and only its lower end
        // stays in view.
        b.Line(160, 40, 160, 276, Ink.Hex("#7A4A24"), 10);
        b.Circle(160, 22, 12, Ink.Gold);
        using var canopy = new SKPath();
        canopy.MoveTo(20, 120);
        canopy.CubicTo(40, 40, 110, 28, 160, 28);
        canopy.CubicTo(210, 28, 280, 40, 300, 120);
        canopy.Close();
        b.Fill(canopy, Ink.Vermilion);
        b.Shade(canopy, 0.25f);
        b.Outline(canopy);
        using var rim = Brush.RoundRect(14, 112, 292, 20, 8);
        b.Inked(rim, Ink.Gold);
        sink.Lettering.Centered(b.Canvas, "万民", 160, 80, 40, Ink.GoldLight);
        for (var i = 0; i < 9; i++)
        {
            // Nine ribbons 32.5 apart run from x 30 to 290, symmetric about the pole at 160; the
            // fifth hangs right in front of it.
            var x = 30 + i * 32.5f;
            var length = i % 2 == 0 ? 96 : 74;
            using var ribbon = Brush.RoundRect(x - 8, 132, 16, length, 3);
            b.Inked(ribbon, i % 2 == 0 ? Ink.PaperLight : Ink.GoldLight);
            // Integer division fits the number of marks to the ribbon: 96 / 20 gives 4, the last
            // at y 198 of a ribbon ending at 228, and 74 / 20 gives 3, the last at 180 of one
            // ending at 206.
            for (var k = 0; k < length / 20; k++)
            {
                b.Line(x - 3, 144 + k * 18, x + 3, 144 + k * 18, Ink.Soft, 2);
            }
        }
    }

    // The big red silk flower of a hero's welcome.
    private static void Flower(Brush b)
    {
        // Reach plus radius is the flower's full extent: 26 + 20 = 46 from the centre at 50, which
        // leaves 4 units of margin in the 100-unit canvas.
        using var outer = Petals(50, 50, 8, 26, 20);
        b.Fill(outer, Ink.Vermilion);
        b.Shade(outer, 0.3f);
        b.Outline(outer);
        using var inner = Petals(50, 50, 6, 13, 13);
        b.Inked(inner, Ink.Lighter(Ink.Vermilion, 0.2));
        b.Circle(50, 50, 8, Ink.GoldLight);
    }

    // Round petals about a centre, merged into one outline.
    private static SKPath Petals(float cx, float cy, int count, float reach, float radius)
    {
        // Starts empty, so the first union yields just the first petal, and a count of zero
        // returns an empty path. The caller owns the result and must dispose of it.
        var all = new SKPath();
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.PI * 2 / count;
            using var petal = Brush.Ellipse(cx + reach * MathF.Cos(a), cy + reach * MathF.Sin(a), radius, radius);
            using var merged = all.Op(petal, SKPathOp.Union);
            all.Dispose();
            // The union is copied because merged is disposed at the end of the pass, while the
            // copy has to live on into the next one. Merging keeps the later outline from crossing
            // the flower where petals overlap.
            all = new SKPath(merged);
        }
        return all;
    }

    /// <summary>The looming ruler: a crowned silhouette in ink, shown faded behind the scroll.</summary>
    private static void Ruler(Brush b)
    {
        using var body = new SKPath();
        body.MoveTo(250, 120);
        body.CubicTo(120, 160, 40, 260, 20, 460);
        body.LineTo(480, 460);
        body.CubicTo(460, 260, 380, 160, 250, 120);
        body.Close();
        b.Fill(body, Ink.Line);
        b.Circle(250, 150, 70, Ink.Line, false);
        using var board = Brush.RoundRect(130, 52, 240, 26, 6);
        b.Fill(board, Ink.Line);
        for (var i = 0; i < 7; i++)
        {
            // Seven cords from x 150 to 348 hang under the board, which spans 130 to 370, and each
            // ends in a bead. They come after the head so that the gold beads show against the
            // ink.
            var x = 150 + i * 33;
            b.Line(x, 78, x, 128, Ink.Line, 4);
            b.Circle(x, 130, 6, Ink.GoldDark, false);
        }
        using var eye = new SKPaint { IsAntialias = true, Color = Ink.Vermilion };
        b.Canvas.DrawOval(new SKRect(206, 146, 232, 158), eye);
        b.Canvas.DrawOval(new SKRect(268, 146, 294, 158), eye);
    }

    // The high-backed office chair: the seat of office that is pulled away.
    private static void Chair(Brush b)
    {
        var leather = Ink.Hex("#3A2A24");
        using var back = Brush.RoundRect(40, 10, 180, 200, 40);
        b.Fill(back, leather);
        b.Shade(back, 0.35f);
        b.Outline(back);
        for (var i = 0; i < 3; i++)
        {
            b.Line(70, 60 + i * 45, 190, 60 + i * 45, Ink.Lighter(leather, 0.15), 3);
        }
        // The seat begins at y 190, 20 units above the lower end of the back, and is painted over
        // it to hide the join.
        using var seat = Brush.RoundRect(20, 190, 220, 44, 18);
        b.Inked(seat, Ink.Lighter(leather, 0.08));
        b.Line(130, 234, 130, 270, Ink.Hex("#6E7378"), 10);
        b.Line(60, 286, 200, 286, Ink.Hex("#6E7378"), 8);
        foreach (var x in new[] { 60f, 130f, 200f })
        {
            b.Circle(x, 288, 9, Ink.Line, false);
        }
    }

    // A low wooden tea table seen from the front.
    private static void TeaTable(Brush b)
    {
        var wood = Ink.Hex("#8A5A34");
        using var top = Brush.RoundRect(6, 10, 308, 30, 8);
        b.Inked(top, Ink.Lighter(wood, 0.15));
        foreach (var x in new[] { 30f, 270f })
        {
            using var leg = Brush.RoundRect(x, 38, 20, 66, 4);
            b.Inked(leg, wood);
        }
        // The bar runs from x 50 to 270, exactly between the inner sides of the two legs, so
        // moving a leg means moving an end of the bar.
        b.Line(50, 70, 270, 70, Ink.Darker(wood, 0.2), 6);
    }

    private static void Teacup(Brush b)
    {
        using var cup = new SKPath();
        cup.MoveTo(14, 30);
        cup.LineTo(106, 30);
        cup.CubicTo(104, 70, 84, 84, 60, 84);
        cup.CubicTo(36, 84, 16, 70, 14, 30);
        cup.Close();
        b.Fill(cup, Ink.PaperLight);
        b.Shade(cup, 0.2f);
        b.Outline(cup);
        b.Line(30, 50, 90, 50, Ink.Indigo, 5);
        using var steam = new SKPath();
        steam.MoveTo(50, 24);
        // The wisp ends at y -2, just past the top of the canvas, so it runs out at the picture's
        // edge.
        steam.CubicTo(40, 14, 60, 8, 52, -2);
        b.Stroke(steam, Ink.Soft.WithAlpha(160), 3);
    }

    private static void Spark(Brush b, Rng rng)
    {
        for (var i = 0; i < 14; i++)
        {
            // The spokes are about 0.45 radians apart and each strays by at most about 0.1, so
            // neighbours cannot swap places. Every spoke takes two random numbers, angle before
            // length; changing that order changes the picture.
            var a = i * MathF.PI * 2 / 14 + (float)rng.Range(-0.1, 0.1);
            var len = (float)rng.Range(60, 92);
            // The count of 14 is even, so the two colours still alternate where the last spoke
            // meets the first.
            var colour = i % 2 == 0 ? Ink.GoldLight : Ink.Vermilion;
            b.Line(100 + 18 * MathF.Cos(a), 100 + 18 * MathF.Sin(a), 100 + len * MathF.Cos(a), 100 + len * MathF.Sin(a), colour, 6);
            b.Circle(100 + (len + 6) * MathF.Cos(a), 100 + (len + 6) * MathF.Sin(a), 5, colour, false);
        }
    }
}
