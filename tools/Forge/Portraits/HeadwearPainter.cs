/*
 * Draws the hat named by a person's look over a finished head and hair. Paint picks one private
 * method, which builds its shapes around the head's centre and, for most hats, the Brow line, so
 * hats follow the size of each face. Within a hat the order of drawing is the layering: later
 * pieces such as bands, visors and brims hide the raw edges of earlier ones. The paths are
 * disposed when each method ends, and no state is kept.
 */
using Shitu.Forge.Core;
using SkiaSharp;

namespace Shitu.Forge.Portraits;

public sealed class HeadwearPainter(Brush brush, Figure f)
{
    /// <summary>
    /// Halfway between the head's centre and its top. Larger y is lower, so Brow - 76 is above this
    /// line; with Cy 200 and Ry 90 it lies at 155.
    /// </summary>
    private float Brow => f.Cy - f.Ry * 0.5f;

    public void Paint()
    {
        // None matches no case, so a bare head is left untouched.
        switch (f.Look.Hat)
        {
            case Headwear.StrawHat:
                StrawHat();
                break;
            case Headwear.PoliceCap:
                PeakedCap(Ink.Hex("#1F2F4A"), Ink.Hex("#1F2F4A"), false);
                break;
            case Headwear.OfficerCap:
                PeakedCap(Ink.Hex("#4F6140"), Ink.Vermilion, true);
                break;
            case Headwear.ChefHat:
                ChefHat();
                break;
            case Headwear.HardHat:
                // The colour depends on the exact role name, so renaming either of these two roles
                // silently gives it the default colour.
                HardHat(f.Look.Name == "engineer" ? Ink.Hex("#F4F3EE") : f.Look.Name == "factory_boss" ? Ink.Vermilion : Ink.Hex("#E8B530"));
                break;
            case Headwear.Headscarf:
                Headscarf();
                break;
            case Headwear.FlatCap:
                FlatCap();
                break;
        }
    }

    private void StrawHat()
    {
        var straw = Ink.Hex("#D9B46A");
        using var brim = Brush.Ellipse(f.Cx, Brow - 8, f.Rx + 95, 34);
        brush.Fill(brim, straw);
        brush.Shade(brim, 0.2f);
        brush.Outline(brim);
        // The rings widen by 22 px and deepen by 6 px a step, ending at Rx + 74 by 26, still
        // inside the brim of Rx + 95 by 34.
        for (var r = 0; r < 3; r++)
        {
            using var ring = Brush.Ellipse(f.Cx, Brow - 8, f.Rx + 30 + r * 22, 14 + r * 6);
            brush.Stroke(ring, Ink.Darker(straw, 0.2), 2);
        }
        using var crown = new SKPath();
        crown.MoveTo(f.Cx - f.Rx * 0.85f, Brow - 6);
        // A cubic reaches only three quarters of the way to its control points, so the crown peaks
        // at Brow - 69, not Brow - 90. That still clears a head whose top is 45 px above Brow.
        crown.CubicTo(f.Cx - f.Rx * 0.85f, Brow - 90, f.Cx + f.Rx * 0.85f, Brow - 90, f.Cx + f.Rx * 0.85f, Brow - 6);
        crown.Close();
        brush.Fill(crown, straw);
        brush.Shade(crown, 0.25f);
        brush.Outline(crown);
        using var band = Brush.RoundRect(f.Cx - f.Rx * 0.85f, Brow - 26, f.Rx * 1.7f, 16, 4);
        brush.Inked(band, Ink.Vermilion);
    }

    private void PeakedCap(SKColor crownColour, SKColor bandColour, bool star)
    {
        using var crown = new SKPath();
        crown.MoveTo(f.Cx - f.Rx - 2, Brow - 6);
        // The sides flare from Rx + 2 at the base to Rx + 28, giving the wide, flat top of a
        // uniform cap.
        crown.LineTo(f.Cx - f.Rx - 28, Brow - 62);
        crown.QuadTo(f.Cx, Brow - 100, f.Cx + f.Rx + 28, Brow - 62);
        crown.LineTo(f.Cx + f.Rx + 2, Brow - 6);
        crown.Close();
        brush.Fill(crown, crownColour);
        brush.Shade(crown, 0.3f);
        brush.Outline(crown);
        using var band = Brush.RoundRect(f.Cx - f.Rx - 3, Brow - 30, (f.Rx + 3) * 2, 26, 4);
        brush.Inked(band, bandColour);
        using var visor = new SKPath();
        visor.MoveTo(f.Cx - f.Rx + 2, Brow - 6);
        // The curve goes half the way to its control point, so the visor dips 12 px below Brow.
        visor.QuadTo(f.Cx, Brow + 30, f.Cx + f.Rx - 2, Brow - 6);
        visor.Close();
        brush.Inked(visor, Ink.Hex("#15120F"));
        // Either one large gold star or a gold disc with a small red star on it. Both sit at Brow
        // - 48, above the band, whose top is at Brow - 30.
        if (star)
        {
            using var s = Brush.Star(f.Cx, Brow - 48, 17);
            brush.Inked(s, Ink.Gold);
        }
        else
        {
            brush.Circle(f.Cx, Brow - 48, 15, Ink.Gold);
            using var s = Brush.Star(f.Cx, Brow - 48, 9);
            brush.Fill(s, Ink.Vermilion);
        }
    }

    private void ChefHat()
    {
        var white = Ink.Hex("#F7F6F1");
        // Kept low enough that the crown clears the portrait's top edge.
        foreach (var (dx, dy, r) in new[] { (-44f, -78f, 32f), (44f, -78f, 32f), (0f, -96f, 37f) })
        {
            using var puff = Brush.Ellipse(f.Cx + dx, Brow + dy, r, r);
            brush.Fill(puff, white);
            brush.Shade(puff, 0.15f);
            brush.Outline(puff);
        }
        using var body = Brush.RoundRect(f.Cx - f.Rx + 2, Brow - 80, (f.Rx - 2) * 2, 70, 10);
        brush.Fill(body, white);
        // No outline here, since a line along the top would cut the body off from the puffs.
        brush.Shade(body, 0.12f);
        using var band = Brush.RoundRect(f.Cx - f.Rx - 4, Brow - 34, (f.Rx + 4) * 2, 32, 8);
        brush.Inked(band, white);
        // Five creases between band and puffs fan out slightly: the outermost goes from 44 px off
        // centre at the bottom to 50 at the top.
        for (var i = -2; i <= 2; i++)
        {
            brush.Line(f.Cx + i * 22, Brow - 40, f.Cx + i * 25, Brow - 78, Ink.Hex("#CFCBC0"), 2.5f);
        }
    }

    private void HardHat(SKColor colour)
    {
        using var dome = new SKPath();
        dome.MoveTo(f.Cx - f.Rx - 12, Brow);
        dome.CubicTo(f.Cx - f.Rx - 12, Brow - 100, f.Cx + f.Rx + 12, Brow - 100, f.Cx + f.Rx + 12, Brow);
        dome.Close();
        brush.Fill(dome, colour);
        brush.Shade(dome, 0.25f);
        brush.Outline(dome);
        // The ridge starts at Brow - 76 because the dome's curve peaks at Brow - 75. The brim
        // follows and covers the foot of both.
        using var ridge = Brush.RoundRect(f.Cx - 12, Brow - 76, 24, 76, 10);
        brush.Inked(ridge, Ink.Lighter(colour, 0.2));
        using var brim = Brush.RoundRect(f.Cx - f.Rx - 28, Brow - 8, (f.Rx + 28) * 2, 16, 8);
        brush.Inked(brim, Ink.Darker(colour, 0.1));
    }

    private void Headscarf()
    {
        var cloth = Ink.Hex("#3E6FA0");
        using var scarf = new SKPath();
        scarf.MoveTo(f.Cx - f.Rx - 14, f.Cy + 30);
        scarf.CubicTo(f.Cx - f.Rx - 24, f.Cy - f.Ry - 10, f.Cx + f.Rx + 24, f.Cy - f.Ry - 10, f.Cx + f.Rx + 14, f.Cy + 30);
        // From here the path returns along an inner curve, which leaves the face open.
        scarf.LineTo(f.Cx + f.Rx - 6, f.Cy + 20);
        scarf.CubicTo(f.Cx + f.Rx - 6, f.Cy - f.Ry * 0.55f, f.Cx - f.Rx + 6, f.Cy - f.Ry * 0.55f, f.Cx - f.Rx + 6, f.Cy + 20);
        scarf.Close();
        brush.Fill(scarf, cloth);
        brush.Canvas.Save();
        // Limits dots and shading to the cloth, so the grid below can overshoot its edges. Save
        // and Restore must stay paired.
        brush.Canvas.ClipPath(scarf, SKClipOperation.Intersect, true);
        for (var y = f.Cy - f.Ry - 20; y < f.Cy + 40; y += 22)
        {
            for (var x = f.Cx - f.Rx - 30; x < f.Cx + f.Rx + 30; x += 22)
            {
                brush.Circle(x + (y % 44 == 0 ? 11 : 0), y, 4, Ink.PaperLight, false);
            }
        }
        brush.Shade(scarf, 0.25f);
        // The clip has to end before the outline, or the outer half of the line would be cut off,
        // and the knot at the chin would be lost.
        brush.Canvas.Restore();
        brush.Outline(scarf);
        using var knot = Brush.Poly(f.Cx + f.Rx * 0.4f, f.ChinY - 6, f.Cx + f.Rx * 0.9f, f.ChinY + 20, f.Cx + f.Rx * 0.6f, f.ChinY + 40);
        brush.Inked(knot, cloth);
    }

    private void FlatCap()
    {
        var cloth = Ink.Hex("#5A5048");
        using var crown = new SKPath();
        crown.MoveTo(f.Cx - f.Rx - 8, Brow);
        // The right side swells further than the left, so the cap leans to one side.
        crown.CubicTo(f.Cx - f.Rx - 14, Brow - 72, f.Cx + f.Rx + 30, Brow - 80, f.Cx + f.Rx + 10, Brow);
        crown.Close();
        brush.Fill(crown, cloth);
        brush.Shade(crown, 0.25f);
        brush.Outline(crown);
        using var peak = new SKPath();
        peak.MoveTo(f.Cx - f.Rx + 4, Brow);
        peak.QuadTo(f.Cx - 10, Brow + 24, f.Cx + f.Rx - 4, Brow);
        peak.Close();
        brush.Inked(peak, Ink.Darker(cloth, 0.2));
        // The button sits on the crown's highest point, which the uneven curve puts about 6 px
        // right of centre and 57 px above Brow. Move it along with the crown if that curve
        // changes.
        brush.Circle(f.Cx + 6, Brow - 58, 6, Ink.Darker(cloth, 0.3));
    }
}
