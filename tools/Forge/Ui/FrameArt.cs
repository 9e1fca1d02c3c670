/*
 * Paints each frame image with its own painter and hands it to the sink under a name, with a size
 * and four slice borders. The textured painters clip to a rounded body, fill it with paper, lift
 * the clip and only then stroke the frame; Ribbon and Badge use a gradient fill instead. Positions
 * mix fixed offsets with r.Right and r.Bottom, so the painters rely on r starting at 0,0.
 * Decoration that must not stretch has to lie inside the slice borders, so a changed offset or
 * border needs checking against the other.
 */
using Shitu.Forge.Core;
using SkiaSharp;

namespace Shitu.Forge.Ui;

/// <summary>Nine-slice frames: the card, panels, answer banners, record rows, buff badge and its popup.</summary>
public sealed class FrameArt(UiSink sink)
{
    public void Paint()
    {
        sink.Draw("CardFrame", 560, 720, Card, [64, 64, 64, 64]);
        sink.Draw("Panel", 480, 480, (o, rng, r) => Panel(o, rng, r, Ink.Paper, Ink.Vermilion, Ink.Gold), [80, 80, 80, 80]);
        sink.Draw("PanelInk", 320, 320, (o, rng, r) => Panel(o, rng, r, Ink.Hex("#2B211B"), Ink.Gold, Ink.GoldDark), [64, 64, 64, 64]);
        // The borders run left, top, right, bottom. The wider 90 px border goes on the tail side:
        // the notch ends at x = 6 + 46 = 52, so the swallow-tail stays in the unstretched end.
        // AnswerRight swaps the two values for the same reason.
        sink.Draw("AnswerLeft", 600, 140, (o, _, r) => Ribbon(o, r, Ink.Vermilion, Ink.GoldLight, true), [90, 30, 60, 30]);
        sink.Draw("AnswerRight", 600, 140, (o, _, r) => Ribbon(o, r, Ink.Hex("#2F3E52"), Ink.GoldLight, false), [60, 30, 90, 30]);
        sink.Draw("RecordRow", 960, 96, (o, rng, r) => Row(o, rng, r, Ink.PaperLight, Ink.Vermilion), [48, 24, 32, 24]);
        sink.Draw("RecordRowBest", 960, 96, (o, rng, r) => Row(o, rng, r, Ink.Hex("#F6E3A8"), Ink.GoldDark), [48, 24, 32, 24]);
        sink.Draw("BuffBadge", 220, 72, (o, _, r) => Badge(o, r), [36, 30, 36, 30]);
        sink.Draw("Tooltip", 320, 160, Tooltip, [28, 28, 28, 28]);
    }

    private static void Card(Ornament o, Rng rng, SKRect r)
    {
        // The 6 px margin leaves room for the shadow, which is shifted by 2 and 4 px and blurred
        // past the body.
        var body = Ornament.Inset(r, 6);
        using var clip = new SKPath();
        clip.AddRoundRect(body, 30, 30);
        // Drawn before the clip is set, since the clip would cut off the part that shows outside
        // the card, and before the paper, which covers the rest.
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0x30, 0x18, 0x08, 70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) })
        {
            o.Canvas.DrawRoundRect(new SKRect(body.Left + 2, body.Top + 4, body.Right + 2, body.Bottom + 4), 30, 30, shadow);
        }
        o.Canvas.Save();
        // The paper fill gets a plain rectangle, so this clip is what rounds its corners.
        o.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        PaperTexture.Fill(o.Canvas, body, Ink.PaperLight, rng, 0.04f, 60);
        o.Canvas.Restore();
        o.DoubleFrame(body, 30, Ink.Line, Ink.Gold, 6, 10);
        // The signs point each bracket inward from its corner. The arms end 30 + 30 = 60 px from
        // the edge and the square cap adds 2, so they fit within the 64 px slice border.
        foreach (var (x, y, dx, dy) in new[] { (30f, 30f, 1, 1), (r.Right - 30f, 30f, -1, 1), (30f, r.Bottom - 30f, 1, -1), (r.Right - 30f, r.Bottom - 30f, -1, -1) })
        {
            o.Corner(x, y, 30, dx, dy, Ink.Vermilion, 4);
        }
    }

    private static void Panel(Ornament o, Rng rng, SKRect r, SKColor paper, SKColor frame, SKColor line)
    {
        // Runs the same steps as Card without a shadow, so a 4 px margin is enough. The frame
        // colour is used for the corners too, while the line colour goes only to the thin inner
        // frame.
        var body = Ornament.Inset(r, 4);
        using var clip = new SKPath();
        clip.AddRoundRect(body, 18, 18);
        o.Canvas.Save();
        o.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        PaperTexture.Fill(o.Canvas, body, paper, rng, 0.04f, 40);
        o.Canvas.Restore();
        o.DoubleFrame(body, 18, frame, line, 10, 8);
        foreach (var (x, y, dx, dy) in new[] { (32f, 32f, 1, 1), (r.Right - 32f, 32f, -1, 1), (32f, r.Bottom - 32f, 1, -1), (r.Right - 32f, r.Bottom - 32f, -1, -1) })
        {
            o.Corner(x, y, 34, dx, dy, frame, 4);
        }
    }

    /// <summary>A hanging cloth banner with a swallow-tail on the side it points to.</summary>
    private static void Ribbon(Ornament o, SKRect r, SKColor cloth, SKColor trim, bool tailLeft)
    {
        using var path = new SKPath();
        // Depth of the notch. The trim lines below use it as well, so that they start clear of the
        // cut.
        var t = 46f;
        if (tailLeft)
        {
            path.MoveTo(6, 14);
            path.LineTo(r.Right - 10, 14);
            path.LineTo(r.Right - 10, r.Bottom - 14);
            path.LineTo(6, r.Bottom - 14);
            // Closing from this point back to the start makes the V. For a 600 by 140 image the
            // notch tip is at (52, 70), halfway up the cloth.
            path.LineTo(6 + t, r.MidY);
        }
        else
        {
            path.MoveTo(10, 14);
            path.LineTo(r.Right - 6, 14);
            path.LineTo(r.Right - 6 - t, r.MidY);
            path.LineTo(r.Right - 6, r.Bottom - 14);
            path.LineTo(10, r.Bottom - 14);
        }
        path.Close();
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 14), new SKPoint(0, r.Bottom - 14), [Ink.Lighter(cloth, 0.12), Ink.Darker(cloth, 0.15)], SKShaderTileMode.Clamp))
        using (var fill = new SKPaint { IsAntialias = true, Shader = shader })
        {
            o.Canvas.DrawPath(path, fill);
        }
        using var edge = new SKPaint { IsAntialias = true, Color = Ink.Line, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeJoin = SKStrokeJoin.Round };
        o.Canvas.DrawPath(path, edge);
        using var line = new SKPaint { IsAntialias = true, Color = trim, StrokeWidth = 3 };
        // Keeps the trim 10 px past the notch tip on the tail side and 24 px from the image edge
        // on the other. With a left tail and a width of 600 the lines run from x = 62 to 576.
        var left = tailLeft ? 6 + t + 10 : 24;
        var right = tailLeft ? r.Right - 24 : r.Right - 6 - t - 10;
        o.Canvas.DrawLine(left, 26, right, 26, line);
        o.Canvas.DrawLine(left, r.Bottom - 26, right, r.Bottom - 26, line);
    }

    private static void Row(Ornament o, Rng rng, SKRect r, SKColor paper, SKColor tab)
    {
        var body = new SKRect(4, 6, r.Right - 4, r.Bottom - 6);
        using var clip = new SKPath();
        clip.AddRoundRect(body, 10, 10);
        o.Canvas.Save();
        o.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        PaperTexture.Fill(o.Canvas, body, paper, rng, 0.03f, 30);
        using (var band = new SKPaint { Color = tab })
        {
            // Drawn while the clip is still on, so the square band takes the rounded left corners
            // of the row. It covers x = 4 to 22, inside the 48 px left border, and keeps its width
            // when the row stretches.
            o.Canvas.DrawRect(new SKRect(body.Left, body.Top, body.Left + 18, body.Bottom), band);
        }
        o.Canvas.Restore();
        using var edge = new SKPaint { IsAntialias = true, Color = Ink.Line.WithAlpha(200), Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
        // This stroke is centred on the body's rim, so half of its 3 px falls outside; it has to
        // come after the clip is lifted.
        o.Canvas.DrawRoundRect(body, 10, 10, edge);
        using var gold = new SKPaint { IsAntialias = true, Color = Ink.Gold, StrokeWidth = 2 };
        o.Canvas.DrawLine(body.Left + 30, body.Bottom - 10, body.Right - 14, body.Bottom - 10, gold);
    }

    private static void Badge(Ornament o, SKRect r)
    {
        var body = Ornament.Inset(r, 4);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), [Ink.Lighter(Ink.Vermilion, 0.1), Ink.VermilionDark], SKShaderTileMode.Clamp))
        using (var fill = new SKPaint { IsAntialias = true, Shader = shader })
        {
            // The body is 72 - 8 = 64 px high, so a radius of 32 gives half-round ends. They
            // finish at x = 4 + 32 = 36, which is the left slice border.
            o.Canvas.DrawRoundRect(body, 32, 32, fill);
        }
        using var gold = new SKPaint { IsAntialias = true, Color = Ink.Gold, Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
        o.Canvas.DrawRoundRect(body, 32, 32, gold);
        // The same paint is changed for the second outline, so the thick one must be drawn first.
        // Inset 7 takes the radius from 32 to 25 and keeps the two curves parallel.
        gold.StrokeWidth = 1.5f;
        gold.Color = Ink.GoldLight;
        o.Canvas.DrawRoundRect(Ornament.Inset(body, 7), 25, 25, gold);
    }

    private static void Tooltip(Ornament o, Rng rng, SKRect r)
    {
        var body = Ornament.Inset(r, 4);
        using var clip = new SKPath();
        clip.AddRoundRect(body, 12, 12);
        o.Canvas.Save();
        o.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        PaperTexture.Fill(o.Canvas, body, Ink.PaperLight, rng, 0.03f, 20);
        o.Canvas.Restore();
        // With width 4 and gap 4 the inner line sits 8 px inside the body with a radius of 12 - 4
        // = 8.
        o.DoubleFrame(body, 12, Ink.Line, Ink.Vermilion, 4, 4);
    }
}
