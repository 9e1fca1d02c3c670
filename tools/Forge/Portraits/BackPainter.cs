/*
 * Draws a head and shoulders from behind by laying shapes over one another on a transparent square
 * canvas. Paint takes its measures from a Figure built on the look and draws through a Brush, from
 * the coat up to the hat. Each layer hides the edges of the one before, so the order of the blocks
 * is part of the drawing.
 */
using Shitu.Forge.Core;
using SkiaSharp;

namespace Shitu.Forge.Portraits;

/// <summary>A bust seen from behind, in the portraits' own drawing: the back of the coat, the neck and the back of the head.</summary>
public sealed class BackPainter
{
    /// <summary>
    /// The canvas is disposed on return but the bitmap is not, so the caller owns it.
    /// </summary>
    public SKBitmap Paint(RoleLook look)
    {
        var f = new Figure(look);
        var bitmap = PngFile.NewCanvas(Figure.Size, Figure.Size);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var brush = new Brush(canvas);
        using (var torso = f.TorsoPath())
        {
            brush.Fill(torso, look.Cloth);
            brush.Shade(torso, 0.3f);
            brush.Outline(torso);
        }
        brush.Line(f.Cx, f.ShoulderY + 10, f.Cx, Figure.Size, Ink.Darker(look.Cloth, 0.25), 3);
        // The height is worked out so that the neck ends exactly at ShoulderY; its top, 40 above
        // ChinY, goes under the head.
        using (var neck = Brush.RoundRect(f.Cx - f.NeckHalf, f.ChinY - 40, f.NeckHalf * 2, f.ShoulderY - f.ChinY + 40, 8))
        {
            brush.Inked(neck, f.SkinShadow);
        }
        foreach (var side in new[] { -1, 1 })
        {
            brush.Oval(f.Cx + side * (f.Rx - 2), f.Cy + 12, 12, 20, f.Skin);
        }
        var bald = look.Hair is HairStyle.Balding or HairStyle.Shaved;
        using (var head = Brush.Ellipse(f.Cx, f.Cy - 4, f.Rx + 4, f.Ry + 2))
        {
            brush.Fill(head, bald ? f.Skin : look.HairColor);
            brush.Shade(head, 0.3f);
            brush.Outline(head);
        }
        if (bald)
        {
            // Balding leaves an opaque band of hair below a bare crown; Shaved uses the same shape
            // at alpha 70, so skin shows through.
            using var fringe = Brush.Poly(f.Cx - f.Rx, f.Cy + 10, f.Cx - f.Rx + 6, f.Cy - 30, f.Cx + f.Rx - 6, f.Cy - 30, f.Cx + f.Rx, f.Cy + 10, f.Cx, f.Cy + f.Ry * 0.8f);
            brush.Fill(fringe, look.HairColor.WithAlpha(look.Hair == HairStyle.Shaved ? (byte)70 : (byte)255));
        }
        else if (look.Hair is HairStyle.Bun)
        {
            brush.Circle(f.Cx, f.Cy - f.Ry * 0.35f, 26, look.HairColor);
        }
        else if (look.Hair is HairStyle.Long or HairStyle.Ponytail)
        {
            // Drawn after the head, so the hair hangs over the neck and coat as well.
            using var fall = Brush.RoundRect(f.Cx - f.Rx * 0.7f, f.Cy, f.Rx * 1.4f, f.Ry + 90, 30);
            brush.Inked(fall, look.HairColor);
        }
        if (look.Hat == Headwear.StrawHat)
        {
            using var brim = Brush.Ellipse(f.Cx, f.Cy - f.Ry * 0.5f - 8, f.Rx + 95, 34);
            brush.Inked(brim, Ink.Hex("#D9B46A"));
            // The crown sits 28 higher than the brim and is inked second, so it overlaps the brim.
            using var crown = Brush.Ellipse(f.Cx, f.Cy - f.Ry * 0.5f - 36, f.Rx + 4, 40);
            brush.Inked(crown, Ink.Hex("#D9B46A"));
        }
        else if (look.Hat == Headwear.Headscarf)
        {
            using var scarf = Brush.Ellipse(f.Cx, f.Cy - 10, f.Rx + 8, f.Ry + 6);
            brush.Inked(scarf, Ink.Hex("#3E6FA0"));
        }
        return bitmap;
    }
}
