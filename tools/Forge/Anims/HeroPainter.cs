using Shitu.Forge.Core;
using Shitu.Forge.Portraits;
using SkiaSharp;

namespace Shitu.Forge.Anims;

/// <summary>
/// The official of the endings as a whole figure in parts, each painted around the joint it turns on:
/// torso (the neck at its top), two arms (shoulder at the top, a hand at the end), two legs (hip at the
/// top, a shoe at the end). The head is the portrait painter's, so he is the same man as on the cards.
/// </summary>
public static class HeroPainter
{
    // Part canvases in design units (the skeleton draws them 1:1): torso, arm, leg.
    public const int TorsoW = 150, TorsoH = 150, ArmW = 56, ArmH = 130, LegW = 64, LegH = 150;

    public static SKBitmap Torso(Costume c, SKColor skin)
    {
        var bitmap = PngFile.NewCanvas(TorsoW, TorsoH);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var b = new Brush(canvas) { LineWidth = 3 };
        // Neck, then the jacket from the shoulders down to the hips.
        b.Inked(Brush.RoundRect(63, 0, 24, 22, 6), skin);
        var jacket = new SKPath();
        jacket.MoveTo(30, 18);
        jacket.CubicTo(50, 12, 100, 12, 120, 18);
        jacket.CubicTo(134, 22, 140, 34, 138, 48);
        jacket.LineTo(128, 142);
        jacket.LineTo(22, 142);
        jacket.LineTo(12, 48);
        jacket.CubicTo(10, 34, 16, 22, 30, 18);
        jacket.Close();
        b.Inked(jacket, c.Jacket);
        b.Shade(jacket, 0.12f);
        switch (c.Collar)
        {
            case Collar.Frog:
                // Cloth jacket fastened with knotted buttons down the middle.
                b.Line(75, 18, 75, 140, Ink.Darker(c.Jacket, 0.4), 3);
                for (var i = 0; i < 4; i++) b.Line(67, 40 + i * 24, 83, 40 + i * 24, Ink.Lighter(c.Jacket, 0.5), 4);
                b.Inked(Brush.RoundRect(62, 12, 26, 12, 5), Ink.Darker(c.Jacket, 0.15));
                break;
            case Collar.Zip:
                b.Inked(Brush.Poly(60, 16, 75, 34, 90, 16, 86, 12, 64, 12), c.Shirt);
                b.Line(75, 34, 75, 140, Ink.Hex("#C8B88A"), 3);
                b.Inked(Brush.RoundRect(26, 86, 30, 22, 4), Ink.Darker(c.Jacket, 0.1));
                b.Inked(Brush.RoundRect(94, 86, 30, 22, 4), Ink.Darker(c.Jacket, 0.1));
                break;
            case Collar.Stand:
                // The tunic's stand collar, five buttons and four pockets.
                b.Inked(Brush.RoundRect(60, 10, 30, 14, 5), Ink.Darker(c.Jacket, 0.1));
                for (var i = 0; i < 5; i++) b.Circle(75, 34 + i * 22, 3, Ink.GoldLight, false);
                foreach (var (x, y) in new[] { (28f, 40f), (96f, 40f), (26f, 96f), (96f, 96f) })
                {
                    b.Inked(Brush.RoundRect(x, y, 28, y < 60 ? 20 : 26, 3), Ink.Darker(c.Jacket, 0.06));
                }
                break;
            default:
                // Suit: the shirt's V, lapels, and a tie when the costume has one.
                b.Inked(Brush.Poly(56, 16, 75, 70, 94, 16), c.Shirt);
                if (c.Tie is { } tie) b.Inked(Brush.Poly(71, 22, 79, 22, 82, 62, 75, 72, 68, 62), tie);
                b.Inked(Brush.Poly(56, 16, 75, 70, 60, 84, 48, 30), Ink.Darker(c.Jacket, 0.12));
                b.Inked(Brush.Poly(94, 16, 75, 70, 90, 84, 102, 30), Ink.Darker(c.Jacket, 0.12));
                b.Circle(75, 96, 3, Ink.Darker(c.Jacket, 0.4), false);
                b.Circle(75, 118, 3, Ink.Darker(c.Jacket, 0.4), false);
                if (c.Tie == Ink.Vermilion) b.Circle(52, 44, 4, Ink.Vermilion);
                break;
        }
        return bitmap;
    }

    public static SKBitmap Arm(Costume c, SKColor skin)
    {
        var bitmap = PngFile.NewCanvas(ArmW, ArmH);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var b = new Brush(canvas) { LineWidth = 3 };
        var sleeve = new SKPath();
        sleeve.MoveTo(12, 8);
        sleeve.CubicTo(18, 2, 38, 2, 44, 8);
        sleeve.LineTo(42, 100);
        sleeve.LineTo(14, 100);
        sleeve.Close();
        b.Inked(sleeve, c.Jacket);
        b.Shade(sleeve, 0.16f);
        if (c.Collar is Collar.Lapel or Collar.Open) b.Inked(Brush.RoundRect(15, 94, 26, 8, 3), c.Shirt);
        // The hand, a little open, as if it could hold something.
        var hand = new SKPath();
        hand.MoveTo(15, 100);
        hand.CubicTo(12, 112, 16, 126, 28, 127);
        hand.CubicTo(40, 126, 44, 112, 41, 100);
        hand.Close();
        b.Inked(hand, skin);
        b.Line(37, 106, 44, 116, Ink.Darker(skin, 0.3), 2.5f);
        return bitmap;
    }

    public static SKBitmap Leg(Costume c)
    {
        var bitmap = PngFile.NewCanvas(LegW, LegH);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var b = new Brush(canvas) { LineWidth = 3 };
        var trouser = new SKPath();
        trouser.MoveTo(10, 4);
        trouser.LineTo(54, 4);
        trouser.LineTo(48, 134);
        trouser.LineTo(16, 134);
        trouser.Close();
        b.Inked(trouser, c.Trousers);
        b.Shade(trouser, 0.14f);
        b.Line(32, 14, 32, 130, Ink.Darker(c.Trousers, 0.3), 1.5f);
        var shoe = new SKPath();
        shoe.MoveTo(14, 130);
        shoe.LineTo(50, 130);
        shoe.CubicTo(60, 134, 62, 146, 54, 147);
        shoe.LineTo(12, 147);
        shoe.CubicTo(10, 140, 11, 134, 14, 130);
        shoe.Close();
        b.Inked(shoe, c.Shoes);
        return bitmap;
    }

    public static SKColor SkinOf(RoleLook look) => new Figure(look).Skin;
}
