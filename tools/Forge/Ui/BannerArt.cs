/*
 * Paints the logo, the maker's mark and two scroll banners. Paint registers each with the sink,
 * which calls back with the drawing tools and the picture's rectangle. Both banners share Scroll
 * and differ only in cloth, trim and seal text. Later strokes cover earlier ones, so shadows and
 * washes come before the lettering and seals after it.
 */
using Shitu.Forge.Core;
using SkiaSharp;

namespace Shitu.Forge.Ui;

/// <summary>The logo, the maker's mark and the promotion and chapter-end scrolls.</summary>
public sealed class BannerArt(UiSink sink)
{
    public void Paint()
    {
        sink.Draw("Logo", 1000, 460, Logo);
        sink.Draw("Quendale", 900, 260, Maker);
        // The slice margins keep 200 pixels at each end unstretched. The seal and its ring end at
        // about 196 pixels from the left, so they hold their shape when the banner is widened;
        // moving the seal inwards means raising the margin.
        sink.Draw("PromotionBanner", 1200, 320, (o, rng, r) => Scroll(o, rng, r, Ink.Vermilion, Ink.GoldLight, "晋升"), [200, 60, 200, 60]);
        sink.Draw("ChapterBanner", 1200, 320, (o, rng, r) => Scroll(o, rng, r, Ink.Hex("#2B211B"), Ink.Gold, "终章"), [200, 60, 200, 60]);
    }

    private static void Logo(Ornament o, Rng rng, SKRect r)
    {
        o.Cloud(190, 330, 120, Ink.Gold.WithAlpha(170));
        o.Cloud(800, 120, 100, Ink.Gold.WithAlpha(150), true);
        using (var wash = new SKPaint { IsAntialias = true, Color = Ink.Line.WithAlpha(40), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18) })
        {
            o.Canvas.DrawOval(new SKRect(170, 110, 760, 370), wash);
        }
        // The gold copy is the shadow: it is drawn first, 8 pixels right and down, and the ink
        // copy then covers all but its rim.
        o.Lettering.Centered(o.Canvas, "仕途", 468, 238, 300, Ink.GoldLight, 22, Ink.GoldDark);
        o.Lettering.Centered(o.Canvas, "仕途", 460, 230, 300, Ink.Line, 10, Ink.Line);
        o.Seal(860, 320, 120, "官运", rng);
    }

    private static void Maker(Ornament o, Rng rng, SKRect r)
    {
        o.Lettering.Centered(o.Canvas, "Quendale", 400, 118, 150, Ink.Line);
        using var stroke = new SKPaint { IsAntialias = true, Color = Ink.Vermilion, Style = SKPaintStyle.Stroke, StrokeWidth = 10, StrokeCap = SKStrokeCap.Round };
        using var path = new SKPath();
        // An underline with a slight wave, bending up and then down like a single stroke of the
        // hand.
        path.MoveTo(110, 208);
        path.CubicTo(300, 188, 500, 222, 690, 196);
        o.Canvas.DrawPath(path, stroke);
        o.Seal(800, 118, 96, "匠心", rng);
    }

    /// <summary>A hanging scroll laid sideways: cloth field, gold trim, a wooden rod at each end.</summary>
    private static void Scroll(Ornament o, Rng rng, SKRect r, SKColor cloth, SKColor trim, string seal)
    {
        // Leaves 70 pixels at each side for the rods, whose caps reach from 10 to 70 and so meet
        // the cloth without covering it.
        var field = new SKRect(70, 40, r.Right - 70, r.Bottom - 40);
        using (var paint = new SKPaint { IsAntialias = true, Color = cloth })
        {
            o.Canvas.DrawRect(field, paint);
        }
        PaperTexture.Fill(o.Canvas, Ornament.Inset(field, 0), cloth, rng, 0.05f, 80);
        o.FretBand(field.Left + 10, field.Top + 10, field.Width - 20, 26, trim.WithAlpha(200));
        o.FretBand(field.Left + 10, field.Bottom - 36, field.Width - 20, 26, trim.WithAlpha(200));
        using (var line = new SKPaint { IsAntialias = true, Color = trim, Style = SKPaintStyle.Stroke, StrokeWidth = 4 })
        {
            o.Canvas.DrawRect(Ornament.Inset(field, 4), line);
        }
        foreach (var x in new[] { 40f, r.Right - 40 })
        {
            // Gradient points are canvas positions, not relative to the shape, so each rod needs
            // its own shader built around its x. The light band at 0.4 makes the flat bar look
            // round.
            using var rod = SKShader.CreateLinearGradient(new SKPoint(x - 26, 0), new SKPoint(x + 26, 0), [Ink.Hex("#5A3418"), Ink.Hex("#9A6A3A"), Ink.Hex("#4A2A12")], [0, 0.4f, 1], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = rod };
            o.Canvas.DrawRoundRect(new SKRect(x - 24, 14, x + 24, r.Bottom - 14), 14, 14, paint);
            using var edge = new SKPaint { IsAntialias = true, Color = Ink.Line, Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
            o.Canvas.DrawRoundRect(new SKRect(x - 24, 14, x + 24, r.Bottom - 14), 14, 14, edge);
            using var cap = new SKPaint { IsAntialias = true, Color = Ink.Gold };
            o.Canvas.DrawRoundRect(new SKRect(x - 30, 4, x + 30, 26), 8, 8, cap);
            o.Canvas.DrawRoundRect(new SKRect(x - 30, r.Bottom - 26, x + 30, r.Bottom - 4), 8, 8, cap);
        }
        o.Seal(field.Left + 80, r.MidY, 80, seal, rng, Ink.Vermilion, -6);
        // The seal is vermilion too and would be lost on cloth of that colour, so only then does
        // it get a gold ring. The ring is 88 wide from field.Left + 36, which puts its centre on
        // the seal's at field.Left + 80.
        if (cloth == Ink.Vermilion)
        {
            using var ring = new SKPaint { IsAntialias = true, Color = Ink.GoldLight, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
            o.Canvas.DrawRect(field.Left + 36, r.MidY - 44, 88, 88, ring);
        }
    }
}
