/*
 * Paints the parts of the interface controls, one sprite per sink call in Paint. The sink gives
 * each painter its rectangle, and the four numbers at the end of a call are the nine-slice
 * margins, which must enclose everything that may not stretch, such as rounded corners and fixed
 * lines. Related states share a painter (Lacquer for the button, Tab for the toggle, Groove for
 * the slider), so they stay the same size and can be swapped or stacked. PaperField is the common
 * base for the paper-coloured controls.
 */
using Shitu.Forge.Core;
using SkiaSharp;

namespace Shitu.Forge.Ui;

/// <summary>Buttons, toggles, slider and dropdown parts, all nine-slice where they stretch.</summary>
public sealed class ControlArt(UiSink sink)
{
    public void Paint()
    {
        // The corner curves end 30 pixels in (6 + 24) and those of the trim at 31, so margins of
        // 44 and 40 cover both.
        sink.Draw("Button", 320, 96, (o, _, r) => Lacquer(o, r, Ink.Vermilion, Ink.Gold, false), [44, 40, 44, 40]);
        sink.Draw("ButtonPressed", 320, 96, (o, _, r) => Lacquer(o, r, Ink.VermilionDark, Ink.GoldDark, true), [44, 40, 44, 40]);
        sink.Draw("ButtonPaper", 320, 96, (o, rng, r) => PaperField(o, rng, r, Ink.Line, 26), [44, 40, 44, 40]);
        sink.Draw("ToggleOff", 240, 80, (o, rng, r) => Tab(o, rng, r, false), [36, 30, 36, 30]);
        sink.Draw("ToggleOn", 240, 80, (o, rng, r) => Tab(o, rng, r, true), [36, 30, 36, 30]);
        sink.Draw("InputField", 480, 88, InputField, [32, 32, 32, 32]);
        sink.Draw("Divider", 600, 24, (o, _, r) => Divider(o, r), [60, 0, 60, 0]);
        sink.Draw("Checkbox", 56, 56, (o, rng, r) => PaperField(o, rng, r, Ink.Line, 8));
        // Drawn on the same 56 pixel square as Checkbox, so the tick lands inside the box when one
        // is laid over the other.
        sink.Draw("Checkmark", 56, 56, (o, _, _) => Checkmark(o));
        sink.Draw("SliderTrack", 400, 32, (o, _, r) => Groove(o, r, Ink.Hex("#3A2C22"), Ink.Gold), [16, 12, 16, 12]);
        sink.Draw("SliderFill", 400, 32, (o, _, r) => Groove(o, r, Ink.Vermilion, Ink.GoldLight), [16, 12, 16, 12]);
        sink.Draw("SliderHandle", 64, 64, (o, _, _) => Knob(o));
        // The right margin is 72 because the dividing line stands 64 pixels from the right; with
        // 28 there, the line would drift as the control widens.
        sink.Draw("Dropdown", 400, 72, Dropdown, [28, 28, 72, 28]);
        sink.Draw("DropdownArrow", 40, 40, (o, _, _) => Arrow(o));
        sink.Draw("DropdownList", 400, 320, (o, rng, r) => PaperField(o, rng, r, Ink.Line, 10), [28, 28, 28, 28]);
        sink.Draw("DropdownItem", 400, 56, (o, _, r) => Highlight(o, r), [16, 16, 16, 16]);
    }

    private static void Lacquer(Ornament o, SKRect r, SKColor face, SKColor trim, bool pressed)
    {
        // Pressing moves the face down: on a height of 96 it spans 6 to 84 at rest and 10 to 90
        // when pressed.
        var body = new SKRect(6, pressed ? 10 : 6, r.Right - 6, r.Bottom - (pressed ? 6 : 12));
        // The dark shape underneath reaches down to 92, leaving an 8 pixel lip below the raised
        // face. The pressed button has none, so it looks pushed in.
        if (!pressed)
        {
            using var under = new SKPaint { IsAntialias = true, Color = Ink.Darker(face, 0.45) };
            o.Canvas.DrawRoundRect(new SKRect(6, 12, r.Right - 6, r.Bottom - 4), 24, 24, under);
        }
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), [Ink.Lighter(face, 0.18), face, Ink.Darker(face, 0.12)], [0, 0.5f, 1], SKShaderTileMode.Clamp))
        using (var fill = new SKPaint { IsAntialias = true, Shader = shader })
        {
            o.Canvas.DrawRoundRect(body, 24, 24, fill);
        }
        using var edge = new SKPaint { IsAntialias = true, Color = Ink.Line, Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
        o.Canvas.DrawRoundRect(body, 24, 24, edge);
        using var line = new SKPaint { IsAntialias = true, Color = trim, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f };
        // Set in by 8, so the radius drops from 24 to 17 to keep the trim roughly parallel to the
        // outline.
        o.Canvas.DrawRoundRect(Ornament.Inset(body, 8), 17, 17, line);
    }

    private static void PaperField(Ornament o, Rng rng, SKRect r, SKColor edgeColour, float radius)
    {
        // The inset of 4 leaves room for the outline, half of whose 4 pixel stroke falls outside
        // the body.
        var body = Ornament.Inset(r, 4);
        using var clip = new SKPath();
        clip.AddRoundRect(body, radius, radius);
        o.Canvas.Save();
        o.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        PaperTexture.Fill(o.Canvas, body, Ink.PaperLight, rng, 0.03f, 15);
        // The clip keeps the paper inside the rounded corners. It has to be lifted before the
        // outline is drawn, or the outer half of that stroke would be cut away.
        o.Canvas.Restore();
        using var edge = new SKPaint { IsAntialias = true, Color = edgeColour, Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
        o.Canvas.DrawRoundRect(body, radius, radius, edge);
    }

    private static void InputField(Ornament o, Rng rng, SKRect r)
    {
        PaperField(o, rng, r, Ink.Soft, 12);
        using var line = new SKPaint { IsAntialias = true, Color = Ink.Vermilion, StrokeWidth = 3 };
        // The line lies 18 pixels above the bottom, within the margin of 32, so it keeps its
        // thickness when the field grows taller.
        o.Canvas.DrawLine(24, r.Bottom - 18, r.Right - 24, r.Bottom - 18, line);
    }

    /// <summary>An ink brush stroke, thick in the middle and trailing off at both ends.</summary>
    private static void Divider(Ornament o, SKRect r)
    {
        using var path = new SKPath();
        path.MoveTo(8, r.MidY);
        // The first curve runs left to right above the middle and the second comes back below it.
        // They meet in a point on the left and nearly so on the right, and are about 11 pixels
        // apart halfway.
        path.CubicTo(r.Width * 0.3f, r.MidY - 9, r.Width * 0.7f, r.MidY - 7, r.Right - 8, r.MidY + 1);
        path.CubicTo(r.Width * 0.7f, r.MidY + 5, r.Width * 0.3f, r.MidY + 8, 8, r.MidY);
        path.Close();
        using var paint = new SKPaint { IsAntialias = true, Color = Ink.Line.WithAlpha(220) };
        o.Canvas.DrawPath(path, paint);
        using var dot = new SKPaint { IsAntialias = true, Color = Ink.Vermilion };
        o.Canvas.DrawCircle(r.MidX, r.MidY - 1, 5, dot);
    }

    private static void Tab(Ornament o, Rng rng, SKRect r, bool on)
    {
        var body = new SKRect(4, 4, r.Right - 4, r.Bottom - 4);
        using var path = new SKPath();
        path.AddRoundRect(new SKRoundRect(body, 22, 22));
        // Both states use the same body and outline, so switching changes only the colours. The
        // paper fill of the off state covers a rectangle and needs the clip; the flat fill follows
        // the path by itself.
        if (on)
        {
            using var fill = new SKPaint { IsAntialias = true, Color = Ink.Vermilion };
            o.Canvas.DrawPath(path, fill);
        }
        else
        {
            o.Canvas.Save();
            o.Canvas.ClipPath(path, SKClipOperation.Intersect, true);
            PaperTexture.Fill(o.Canvas, body, Ink.Paper, rng, 0.03f, 10);
            o.Canvas.Restore();
        }
        using var edge = new SKPaint { IsAntialias = true, Color = on ? Ink.Gold : Ink.Soft, Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
        o.Canvas.DrawPath(path, edge);
    }

    private static void Checkmark(Ornament o)
    {
        using var tick = new SKPath();
        tick.MoveTo(12, 30);
        tick.LineTo(24, 42);
        tick.LineTo(46, 12);
        using var paint = new SKPaint { IsAntialias = true, Color = Ink.Vermilion, Style = SKPaintStyle.Stroke, StrokeWidth = 8, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        o.Canvas.DrawPath(tick, paint);
    }

    private static void Groove(Ornament o, SKRect r, SKColor fill, SKColor edge)
    {
        // The body is 32 - 6 = 26 high, so a radius of 13 rounds the ends fully. They finish 16
        // pixels in, exactly at the side margins. Track and fill have the same shape, and so the
        // fill covers the track evenly.
        var body = Ornament.Inset(r, 3);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), [Ink.Darker(fill, 0.2), Ink.Lighter(fill, 0.15)], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            o.Canvas.DrawRoundRect(body, 13, 13, paint);
        }
        using var line = new SKPaint { IsAntialias = true, Color = edge, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f };
        o.Canvas.DrawRoundRect(body, 13, 13, line);
    }

    private static void Knob(Ornament o)
    {
        // The shadow sits 1 pixel right and 3 down, and has to come first so that only its lower
        // rim shows.
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 70) })
        {
            o.Canvas.DrawCircle(33, 35, 26, shadow);
        }
        // The gradient is centred up and to the left of the knob's own centre at 32, 32, which
        // puts the highlight there.
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(24, 22), 36, [Ink.GoldLight, Ink.Gold, Ink.GoldDark], [0, 0.55f, 1], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            o.Canvas.DrawCircle(32, 32, 26, paint);
        }
        using var edge = new SKPaint { IsAntialias = true, Color = Ink.Line, Style = SKPaintStyle.Stroke, StrokeWidth = 3.5f };
        o.Canvas.DrawCircle(32, 32, 26, edge);
        using var hole = new SKPaint { IsAntialias = true, Color = Ink.VermilionDark };
        // A square from 25 to 39, centred on the knob, makes it look like an old coin with a
        // square hole.
        o.Canvas.DrawRect(25, 25, 14, 14, hole);
    }

    private static void Dropdown(Ornament o, Rng rng, SKRect r)
    {
        PaperField(o, rng, r, Ink.Line, 14);
        using var divider = new SKPaint { IsAntialias = true, Color = Ink.Soft, StrokeWidth = 2.5f };
        o.Canvas.DrawLine(r.Right - 64, 14, r.Right - 64, r.Bottom - 14, divider);
    }

    private static void Arrow(Ornament o)
    {
        // The third point is the lowest, so the arrow points down; its tip at x = 20 is the middle
        // of the 40 pixel sprite.
        using var tri = Brush.Poly(8, 13, 32, 13, 20, 29);
        using var paint = new SKPaint { IsAntialias = true, Color = Ink.Vermilion };
        o.Canvas.DrawPath(tri, paint);
    }

    private static void Highlight(Ornament o, SKRect r)
    {
        // Both colours are see-through, so the paper of the list shows under a highlighted row.
        // The outline is stronger than the fill (160 against 60) to keep the row's edge clear.
        using var paint = new SKPaint { IsAntialias = true, Color = Ink.Vermilion.WithAlpha(60) };
        o.Canvas.DrawRoundRect(Ornament.Inset(r, 3), 10, 10, paint);
        using var edge = new SKPaint { IsAntialias = true, Color = Ink.Vermilion.WithAlpha(160), Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
        o.Canvas.DrawRoundRect(Ornament.Inset(r, 3), 10, 10, edge);
    }
}
