using Shitu.Forge.Core;
using Shitu.Forge.Ui;
using SkiaSharp;

namespace Shitu.Forge.Anims;

/// <summary>The picture parts the ending skeletons move about, under "Effects/Parts/".</summary>
public sealed class PartPainter(UiSink sink)
{
    public const string Folder = "Effects/Parts/";

    public static readonly (string Part, string Text)[] Seals =
    [
        ("SealInvestigate", "查办"), ("SealBankrupt", "破产"), ("SealAlone", "孤立"), ("SealOvershadow", "功高震主"),
        ("SealDismiss", "免职"), ("SealRevolt", "造反"), ("SealLost", "失势"), ("SealRetire", "归田"), ("SealComplete", "圆满"),
    ];

    public void Paint()
    {
        Part("Ingot", 180, 120, (b, _) => Ingot(b));
        Part("Cuffs", 320, 140, (b, _) => Cuffs(b));
        Part("Pocket", 200, 220, (b, _) => Pocket(b));
        Part("Coin", 80, 80, (b, _) => Coin(b));
        Part("Official", 180, 300, (b, _) => Person(b, 180, 300, Ink.Hex("#2F3E52"), true));
        Part("Commoner", 150, 260, (b, _) => Person(b, 150, 260, Ink.Hex("#6B5A48"), false));
        Part("OfficialBack", 180, 300, (b, _) => Back(b, 180, 300, Ink.Hex("#2F3E52"), true));
        Part("CommonerBack", 150, 260, (b, _) => Back(b, 150, 260, Ink.Hex("#6B5A48"), false));
        Part("Gavel", 240, 120, (b, _) => Gavel(b));
        Part("Scroll", 200, 280, (b, _) => Scroll(b));
        Part("Hat", 240, 130, (b, _) => Hat(b));
        Part("Torch", 60, 200, (b, _) => Torch(b));
        Part("Flag", 170, 220, (b, _) => Flag(b));
        Part("Ruler", 500, 460, (b, _) => Ruler(b));
        Part("Elder", 200, 320, (b, _) => Elder(b));
        Part("Teacup", 120, 90, (b, _) => Teacup(b));
        Part("Spark", 200, 200, (b, rng) => Spark(b, rng));
        sink.DrawAt(Folder + "Hills", 800, 220, (o, rng, r) =>
        {
            o.Hills(r, 200, 150, Ink.Soft.WithAlpha(170), rng, 4);
            o.Hills(r, 230, 100, Ink.Line.WithAlpha(200), rng, 6);
        });
        foreach (var (part, text) in Seals)
        {
            sink.DrawAt(Folder + part, 160, 160, (o, rng, _) => o.Seal(80, 80, 136, text, rng));
        }
    }

    private void Part(string name, int w, int h, Action<Brush, Rng> paint) =>
        sink.DrawAt(Folder + name, w, h, (o, rng, _) => paint(new Brush(o.Canvas), rng));

    private static void Ingot(Brush b)
    {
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
            using var band = ring.Op(hole, SKPathOp.Difference);
            b.Fill(band, steel);
            b.Shade(band, 0.35f);
            b.Outline(band);
            using var latch = Brush.RoundRect(x - 16, 4, 32, 26, 5);
            b.Inked(latch, Ink.Darker(steel, 0.2));
        }
        for (var i = 0; i < 3; i++)
        {
            using var link = Brush.Ellipse(136 + i * 24, 70, 14, 9);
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
        using var hole = Brush.RoundRect(30, 30, 20, 20, 2);
        b.Inked(hole, Ink.GoldDark);
    }

    /// <summary>A standing figure from the chest up; officials wear the winged black hat.</summary>
    private static void Person(Brush b, float w, float h, SKColor robe, bool official)
    {
        var cx = w / 2;
        var head = h * 0.22f;
        using var body = new SKPath();
        body.MoveTo(cx - w * 0.16f, head + h * 0.15f);
        body.CubicTo(cx - w * 0.45f, head + h * 0.2f, cx - w * 0.48f, h * 0.7f, cx - w * 0.46f, h - 4);
        body.LineTo(cx + w * 0.46f, h - 4);
        body.CubicTo(cx + w * 0.48f, h * 0.7f, cx + w * 0.45f, head + h * 0.2f, cx + w * 0.16f, head + h * 0.15f);
        body.Close();
        b.Fill(body, robe);
        b.Shade(body, 0.3f);
        b.Outline(body);
        using var collar = Brush.Poly(cx - w * 0.14f, head + h * 0.14f, cx + w * 0.14f, head + h * 0.14f, cx, head + h * 0.3f);
        b.Inked(collar, Ink.PaperLight);
        b.Oval(cx, head, w * 0.2f, h * 0.1f, Ink.Hex("#E9C4A0"));
        b.Circle(cx - w * 0.07f, head, 3.5f, Ink.Line, false);
        b.Circle(cx + w * 0.07f, head, 3.5f, Ink.Line, false);
        if (official)
        {
            using var cap = new SKPath();
            cap.MoveTo(cx - w * 0.2f, head - h * 0.03f);
            cap.CubicTo(cx - w * 0.2f, head - h * 0.17f, cx + w * 0.2f, head - h * 0.17f, cx + w * 0.2f, head - h * 0.03f);
            cap.Close();
            b.Inked(cap, Ink.Line);
            foreach (var side in new[] { -1, 1 })
            {
                using var wing = Brush.RoundRect(side < 0 ? cx - w * 0.46f : cx + w * 0.2f, head - h * 0.08f, w * 0.26f, h * 0.035f, 4);
                b.Inked(wing, Ink.Line);
            }
        }
        else
        {
            using var knot = Brush.Ellipse(cx, head - h * 0.1f, w * 0.17f, h * 0.06f);
            b.Inked(knot, Ink.Soft);
        }
    }

    /// <summary>The same figure seen from behind: hair instead of a face.</summary>
    private static void Back(Brush b, float w, float h, SKColor robe, bool official)
    {
        Person(b, w, h, robe, official);
        var cx = w / 2;
        var head = h * 0.22f;
        b.Oval(cx, head, w * 0.2f, h * 0.1f, Ink.Line);
        using var seam = new SKPath();
        seam.MoveTo(cx, head + h * 0.16f);
        seam.LineTo(cx, h - 8);
        b.Stroke(seam, Ink.Darker(robe, 0.4), 4);
        if (official)
        {
            foreach (var side in new[] { -1, 1 })
            {
                using var wing = Brush.RoundRect(side < 0 ? cx - w * 0.46f : cx + w * 0.2f, head - h * 0.08f, w * 0.26f, h * 0.035f, 4);
                b.Inked(wing, Ink.Line);
            }
        }
    }

    private static void Gavel(Brush b)
    {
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
        foreach (var y in new[] { 14f, 252f })
        {
            using var rod = Brush.RoundRect(16, y, 168, 16, 8);
            b.Inked(rod, Ink.Hex("#7A4A24"));
        }
        sink.Lettering.Centered(b.Canvas, "功", 100, 140, 120, Ink.Vermilion);
    }

    private static void Hat(Brush b)
    {
        using var crown = new SKPath();
        crown.MoveTo(70, 110);
        crown.CubicTo(66, 20, 174, 20, 170, 110);
        crown.Close();
        b.Fill(crown, Ink.Line);
        b.Outline(crown);
        using var back = Brush.Ellipse(120, 46, 36, 30);
        b.Inked(back, Ink.Hex("#3A2E26"));
        foreach (var (x, r) in new[] { (14f, -8f), (164f, 8f) })
        {
            b.Canvas.Save();
            b.Canvas.RotateDegrees(r, x + 31, 64);
            using var wing = Brush.RoundRect(x, 56, 62, 16, 8);
            b.Inked(wing, Ink.Line);
            b.Canvas.Restore();
        }
        using var band = Brush.RoundRect(66, 92, 108, 18, 4);
        b.Inked(band, Ink.GoldDark);
    }

    private static void Torch(Brush b)
    {
        using var stick = Brush.RoundRect(24, 70, 12, 128, 5);
        b.Inked(stick, Ink.Hex("#7A4A24"));
        using var flame = new SKPath();
        flame.MoveTo(30, 6);
        flame.CubicTo(60, 40, 54, 76, 30, 80);
        flame.CubicTo(6, 76, 0, 40, 30, 6);
        flame.Close();
        b.Inked(flame, Ink.Hex("#F08A2A"));
        using var core = Brush.Ellipse(30, 60, 10, 16);
        b.Fill(core, Ink.GoldLight);
    }

    private void Flag(Brush b)
    {
        using var pole = Brush.RoundRect(12, 6, 10, 210, 5);
        b.Inked(pole, Ink.Hex("#7A4A24"));
        using var cloth = new SKPath();
        cloth.MoveTo(22, 14);
        cloth.CubicTo(70, 0, 110, 30, 164, 16);
        cloth.LineTo(164, 120);
        cloth.CubicTo(110, 134, 70, 104, 22, 118);
        cloth.Close();
        b.Fill(cloth, Ink.Vermilion);
        b.Shade(cloth, 0.25f);
        b.Outline(cloth);
        sink.Lettering.Centered(b.Canvas, "民", 94, 68, 70, Ink.GoldLight);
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
            var x = 150 + i * 33;
            b.Line(x, 78, x, 128, Ink.Line, 4);
            b.Circle(x, 130, 6, Ink.GoldDark, false);
        }
        using var eye = new SKPaint { IsAntialias = true, Color = Ink.Vermilion };
        b.Canvas.DrawOval(new SKRect(206, 146, 232, 158), eye);
        b.Canvas.DrawOval(new SKRect(268, 146, 294, 158), eye);
    }

    private static void Elder(Brush b)
    {
        b.Line(150, 140, 176, 316, Ink.Hex("#7A4A24"), 10);
        using var robe = new SKPath();
        robe.MoveTo(70, 120);
        robe.CubicTo(30, 140, 24, 260, 30, 316);
        robe.LineTo(150, 316);
        robe.CubicTo(156, 260, 150, 140, 110, 120);
        robe.Close();
        b.Fill(robe, Ink.Hex("#6A7A6A"));
        b.Shade(robe, 0.3f);
        b.Outline(robe);
        b.Oval(92, 84, 36, 42, Ink.Hex("#E9C4A0"));
        using var beard = Brush.Poly(70, 100, 114, 100, 100, 160, 86, 160);
        b.Inked(beard, Ink.Hex("#EDEBE6"));
        using var hat = new SKPath();
        hat.MoveTo(40, 66);
        hat.LineTo(92, 22);
        hat.LineTo(144, 66);
        hat.Close();
        b.Inked(hat, Ink.Hex("#D9B46A"));
        b.Circle(146, 150, 14, Ink.Hex("#E9C4A0"));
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
        steam.CubicTo(40, 14, 60, 8, 52, -2);
        b.Stroke(steam, Ink.Soft.WithAlpha(160), 3);
    }

    private static void Spark(Brush b, Rng rng)
    {
        for (var i = 0; i < 14; i++)
        {
            var a = i * MathF.PI * 2 / 14 + (float)rng.Range(-0.1, 0.1);
            var len = (float)rng.Range(60, 92);
            var colour = i % 2 == 0 ? Ink.GoldLight : Ink.Vermilion;
            b.Line(100 + 18 * MathF.Cos(a), 100 + 18 * MathF.Sin(a), 100 + len * MathF.Cos(a), 100 + len * MathF.Sin(a), colour, 6);
            b.Circle(100 + (len + 6) * MathF.Cos(a), 100 + (len + 6) * MathF.Sin(a), 5, colour, false);
        }
    }
}
