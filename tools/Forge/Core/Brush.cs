/*
 * Draws filled and outlined shapes on one SKCanvas. The shape helpers build a path and pass it to
 * Fill and then Outline, which strokes in the shared ink colour at the current LineWidth. The
 * static builders only return paths, so they can be combined with any fill, shade or outline.
 * Nothing here disposes the canvas, and a path from a builder belongs to the caller, who must
 * dispose it.
 */
using SkiaSharp;

namespace Shitu.Forge.Core;

/// <summary>Fill-and-outline drawing in the ink-line style, on one canvas.</summary>
public sealed class Brush(SKCanvas canvas)
{
    public SKCanvas Canvas { get; } = canvas;

    /// <summary>
    /// Read at each Outline call, so a change affects later outlines from Inked, Circle and Oval
    /// too; Stroke and Line take their own width.
    /// </summary>
    public float LineWidth { get; set; } = 5;

    public void Fill(SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };
        Canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Disposes only its paint; the path and shader remain the caller's, as Shade shows.
    /// </summary>
    public void Fill(SKPath path, SKShader shader)
    {
        using var paint = new SKPaint { IsAntialias = true, Shader = shader, Style = SKPaintStyle.Fill };
        Canvas.DrawPath(path, paint);
    }

    public void Stroke(SKPath path, SKColor color, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = color,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        Canvas.DrawPath(path, paint);
    }

    public void Outline(SKPath path) => Stroke(path, Ink.Line, LineWidth);

    /// <summary>Fill with the ink outline on top, the basic mark of the style.</summary>
    public void Inked(SKPath path, SKColor color)
    {
        // Fill goes first because a stroke straddles the path's edge; filling afterwards would
        // cover its inner half.
        Fill(path, color);
        Outline(path);
    }

    /// <summary>Soft shade towards the lower right inside a shape: light comes from the upper left.</summary>
    public void Shade(SKPath path, float strength = 0.22f)
    {
        var b = path.Bounds;
        // The gradient starts 35 % along the top edge, and clamping leaves the area before that
        // clear. Strength must stay within 0 to 1, as it becomes the alpha byte: 0.22 gives 56.
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(b.Left + b.Width * 0.35f, b.Top),
            new SKPoint(b.Right, b.Bottom),
            [SKColors.Transparent, new SKColor(0x30, 0x10, 0x00, (byte)(255 * strength))],
            SKShaderTileMode.Clamp);
        Fill(path, shader);
    }

    public void Line(float x1, float y1, float x2, float y2, SKColor color, float width)
    {
        using var path = new SKPath();
        path.MoveTo(x1, y1);
        path.LineTo(x2, y2);
        Stroke(path, color, width);
    }

    public void Circle(float x, float y, float r, SKColor fill, bool outline = true)
    {
        using var path = new SKPath();
        path.AddCircle(x, y, r);
        Fill(path, fill);
        if (outline)
        {
            Outline(path);
        }
    }

    public void Oval(float cx, float cy, float rx, float ry, SKColor fill, bool outline = true)
    {
        using var path = Ellipse(cx, cy, rx, ry);
        Fill(path, fill);
        if (outline)
        {
            Outline(path);
        }
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return path;
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return path;
    }

    /// <summary>Five-pointed star, point up.</summary>
    public static SKPath Star(float cx, float cy, float r)
    {
        var path = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            var radius = i % 2 == 0 ? r : r * 0.42f;
            // Ten corners lie 36 degrees apart, starting at -90, which is up because y grows
            // downwards. Even corners use the full radius and odd ones the inner radius.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var x = cx + radius * MathF.Cos(a);
            var y = cy + radius * MathF.Sin(a);
            if (i == 0)
            {
                path.MoveTo(x, y);
            }
            else
            {
                path.LineTo(x, y);
            }
        }
        path.Close();
        return path;
    }

    /// <summary>
    /// Takes x and y in turn and closes the shape itself. It needs at least one pair and an even
    /// count; a leftover x would index past the array and throw.
    /// </summary>
    public static SKPath Poly(params float[] xy)
    {
        var path = new SKPath();
        path.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2)
        {
            path.LineTo(xy[i], xy[i + 1]);
        }
        path.Close();
        return path;
    }
}
