/*
 * Draws a person's hair with a shared brush, placing each point relative to the head centre and
 * radii held in a Figure. PaintBack has to run before the body and head are drawn, and PaintFront
 * after them, because the back shapes span the face. PaintTemples goes over the front hair, or the
 * cap would hide its strands. Most front styles pass a hairline callback to Cap, which closes the
 * crown outline built by CapPath and then fills, shades and outlines it. Nothing is kept between
 * calls, and random curls come from streams keyed by the person's name.
 */
using Shitu.Forge.Core;
using SkiaSharp;

namespace Shitu.Forge.Portraits;

/// <summary>Hair in two layers: what falls behind the body and head, and what frames the face.</summary>
public sealed class HairPainter(Brush brush, Figure f)
{
    private SKColor Colour => f.Look.HairColor;

    public void PaintBack()
    {
        // Styles without a case here, such as Short or Perm, have no back layer and paint nothing.
        switch (f.Look.Hair)
        {
            case HairStyle.Long:
                using (var p = new SKPath())
                {
                    p.MoveTo(f.Cx - f.Rx - 10, f.Cy - 20);
                    p.CubicTo(f.Cx - f.Rx - 40, f.Cy + 80, f.Cx - f.Rx - 50, f.ShoulderY + 40, f.Cx - f.Rx - 30, f.ShoulderY + 90);
                    p.LineTo(f.Cx + f.Rx + 30, f.ShoulderY + 90);
                    p.CubicTo(f.Cx + f.Rx + 50, f.ShoulderY + 40, f.Cx + f.Rx + 40, f.Cy + 80, f.Cx + f.Rx + 10, f.Cy - 20);
                    // Closing draws a straight edge across at Cy - 20, which the head painted
                    // later hides.
                    p.Close();
                    Inked(p);
                }
                break;
            case HairStyle.Bob:
                // The height of 1.25 Ry from Cy - 0.5 Ry ends the bob at Cy + 0.75 Ry, a little
                // above the chin at Cy + Ry.
                using (var p = Brush.RoundRect(f.Cx - f.Rx - 16, f.Cy - f.Ry * 0.5f, (f.Rx + 16) * 2, f.Ry * 1.25f, 30))
                {
                    Inked(p);
                }
                break;
            case HairStyle.Curly:
                var curls = ForgeContext.RngFor("curls/" + f.Look.Name);
                using (var mass = Brush.Ellipse(f.Cx, f.Cy + 10, f.Rx + 42, f.Ry + 40))
                {
                    Inked(mass);
                }
                // Fifteen curls, one per 24 degrees, sit about 2 px inside the edge of the mass.
                // They come after it so that they break up its smooth outline.
                for (var a = 0; a < 360; a += 24)
                {
                    var r = (float)(Math.PI * a / 180);
                    brush.Circle(f.Cx + MathF.Cos(r) * (f.Rx + 40), f.Cy + 10 + MathF.Sin(r) * (f.Ry + 38), (float)curls.Range(17, 24), Colour);
                }
                break;
            // Under a hat this case fails and no bun is drawn, since it would poke out. With Ry 90
            // the bun's top is 87 px above the brow line that hats are placed from, while a hard
            // hat's dome peaks at 75.
            case HairStyle.Bun when f.Look.Hat == Headwear.None:
                // The centre lies 16 px above the crown, exactly where the front cap peaks with
                // its default puff, so the cap later covers the lower part and the bun seems to
                // grow out of it.
                brush.Circle(f.Cx, f.Cy - f.Ry - 16, f.Look.Age == AgeGroup.Old ? 30 : 26, Colour);
                if (!f.Look.Female)
                {
                    // The pin is 80 px wide, so it shows 14 px on either side of a bun of radius
                    // 26 and 10 px beside the larger one.
                    using var pin = Brush.RoundRect(f.Cx - 40, f.Cy - f.Ry - 20, 80, 7, 3);
                    brush.Inked(pin, Ink.GoldDark);
                }
                break;
            case HairStyle.Ponytail:
                using (var tail = new SKPath())
                {
                    // The root starts inside the head's edge so the head covers it. PaintFront
                    // adds the band where the tail leaves the head.
                    tail.MoveTo(f.Cx + f.Rx - 10, f.Cy - f.Ry * 0.7f);
                    tail.CubicTo(f.Cx + f.Rx + 60, f.Cy - f.Ry * 0.5f, f.Cx + f.Rx + 50, f.Cy + 60, f.Cx + f.Rx + 30, f.Cy + 120);
                    tail.CubicTo(f.Cx + f.Rx + 10, f.Cy + 60, f.Cx + f.Rx + 20, f.Cy - 20, f.Cx + f.Rx - 20, f.Cy - f.Ry * 0.4f);
                    tail.Close();
                    Inked(tail);
                }
                break;
        }
    }

    public void PaintFront()
    {
        // Each hairline callback starts with the pen at the right temple and must work leftwards
        // using line or curve calls alone; a MoveTo would start a second contour and break the
        // cap.
        switch (f.Look.Hair)
        {
            case HairStyle.Short:
                Cap(0, p => Fringe(p, 6, f.Cy - f.Ry * 0.5f, 10));
                break;
            case HairStyle.SidePart:
                Cap(0, p =>
                {
                    p.LineTo(f.Cx + f.Rx - 4, f.Cy - 24);
                    p.CubicTo(f.Cx + f.Rx * 0.5f, f.Cy - f.Ry * 0.45f, f.Cx - 5, f.Cy - f.Ry * 0.55f, f.Cx - f.Rx * 0.35f, f.Cy - f.Ry * 0.82f);
                    p.CubicTo(f.Cx - f.Rx * 0.6f, f.Cy - f.Ry * 0.55f, f.Cx - f.Rx + 4, f.Cy - f.Ry * 0.4f, f.Cx - f.Rx + 2, f.Cy - 20);
                });
                // Starts near the parting at -0.35 Rx and follows the hair combed over to the
                // right; it has to come after the cap to be seen.
                Strand(f.Cx - f.Rx * 0.35f, f.Cy - f.Ry * 0.8f, f.Cx + f.Rx * 0.5f, f.Cy - f.Ry * 0.55f);
                break;
            case HairStyle.Crew:
                Cap(-18, p => Fringe(p, 8, f.Cy - f.Ry * 0.62f, 5), 8);
                break;
            case HairStyle.Balding:
                // No cap here, so the scalp stays bare. The factor side mirrors one tuft about Cx,
                // giving a strip 10 px wide at its foot on each side.
                foreach (var side in new[] { -1, 1 })
                {
                    using var tuft = new SKPath();
                    tuft.MoveTo(f.Cx + side * (f.Rx + 6), f.Cy + 4);
                    tuft.CubicTo(f.Cx + side * (f.Rx + 12), f.Cy - 30, f.Cx + side * (f.Rx - 4), f.Cy - 55, f.Cx + side * (f.Rx - 22), f.Cy - 62);
                    tuft.QuadTo(f.Cx + side * (f.Rx - 12), f.Cy - 30, f.Cx + side * (f.Rx - 4), f.Cy + 4);
                    tuft.Close();
                    Inked(tuft);
                }
                using (var shine = Brush.Ellipse(f.Cx - 18, f.Cy - f.Ry * 0.72f, 20, 9))
                {
                    brush.Fill(shine, new SKColor(255, 255, 255, 90));
                }
                break;
            case HairStyle.Shaved:
                // Puff 0 keeps the scalp on the skull's own top line, and alpha 55 of 255 lets the
                // skin show through as stubble. Cap is bypassed because it would add shading and
                // an outline.
                using (var scalp = CapPath(-20, p => Hairline(p, f.Cy - f.Ry * 0.5f), 0))
                {
                    brush.Fill(scalp, Colour.WithAlpha(55));
                }
                break;
            case HairStyle.Bun:
                Cap(-4, p =>
                {
                    p.LineTo(f.Cx + f.Rx - 2, f.Cy - 16);
                    p.CubicTo(f.Cx + f.Rx * 0.6f, f.Cy - f.Ry * 0.5f, f.Cx + 10, f.Cy - f.Ry * 0.8f, f.Cx, f.Cy - f.Ry * 0.85f);
                    p.CubicTo(f.Cx - 10, f.Cy - f.Ry * 0.8f, f.Cx - f.Rx * 0.6f, f.Cy - f.Ry * 0.5f, f.Cx - f.Rx + 2, f.Cy - 16);
                });
                break;
            case HairStyle.Long:
                // The sides hang to Cy + 40, leaving strips about 13 px wide, from Rx + 5 in to Rx
                // - 8, that frame the cheeks and meet the back layer.
                Cap(40, p =>
                {
                    p.LineTo(f.Cx + f.Rx - 8, f.Cy + 40);
                    p.CubicTo(f.Cx + f.Rx - 8, f.Cy - 20, f.Cx + f.Rx * 0.4f, f.Cy - f.Ry * 0.6f, f.Cx - f.Rx * 0.2f, f.Cy - f.Ry * 0.85f);
                    p.CubicTo(f.Cx - f.Rx * 0.4f, f.Cy - f.Ry * 0.5f, f.Cx - f.Rx + 6, f.Cy - 30, f.Cx - f.Rx + 8, f.Cy + 40);
                }, 6);
                break;
            case HairStyle.Bob:
                // Straight lines give a blunt fringe at Cy - 0.3 Ry between side strips that reach
                // down to Cy + 50.
                Cap(50, p =>
                {
                    p.LineTo(f.Cx + f.Rx - 6, f.Cy + 50);
                    p.LineTo(f.Cx + f.Rx - 6, f.Cy - f.Ry * 0.3f);
                    p.LineTo(f.Cx - f.Rx + 6, f.Cy - f.Ry * 0.3f);
                    p.LineTo(f.Cx - f.Rx + 6, f.Cy + 50);
                }, 12);
                break;
            case HairStyle.Ponytail:
                Cap(-2, p =>
                {
                    p.LineTo(f.Cx + f.Rx - 2, f.Cy - 14);
                    p.CubicTo(f.Cx + f.Rx * 0.4f, f.Cy - f.Ry * 0.4f, f.Cx - f.Rx * 0.2f, f.Cy - f.Ry * 0.5f, f.Cx - f.Rx * 0.55f, f.Cy - f.Ry * 0.72f);
                    p.LineTo(f.Cx - f.Rx + 2, f.Cy - 14);
                });
                using (var band = Brush.Ellipse(f.Cx + f.Rx + 2, f.Cy - f.Ry * 0.62f, 9, 12))
                {
                    brush.Inked(band, Ink.Vermilion);
                }
                break;
            case HairStyle.Curly:
            // Perm shares this cap but gets no back mass, so it stays a short style.
            case HairStyle.Perm:
                PaintCurlyCap();
                break;
            case HairStyle.Slick:
                Cap(-6, p =>
                {
                    p.LineTo(f.Cx + f.Rx - 4, f.Cy - 28);
                    p.CubicTo(f.Cx + f.Rx * 0.5f, f.Cy - f.Ry * 0.62f, f.Cx - f.Rx * 0.3f, f.Cy - f.Ry * 0.7f, f.Cx - f.Rx + 4, f.Cy - 28);
                });
                using (var gloss = new SKPath())
                {
                    gloss.MoveTo(f.Cx - f.Rx * 0.5f, f.Cy - f.Ry * 0.9f);
                    gloss.QuadTo(f.Cx, f.Cy - f.Ry - 10, f.Cx + f.Rx * 0.55f, f.Cy - f.Ry * 0.82f);
                    brush.Stroke(gloss, new SKColor(255, 255, 255, 110), 5);
                }
                break;
        }
    }

    /// <summary>Grey at the temples: the first sign of middle age on dark hair.</summary>
    public void PaintTemples()
    {
        if (!f.Look.GreyTemples)
        {
            return;
        }
        // A few pale strands combed back over the temples, not a block of grey.
        var grey = Ink.Hex("#C9C4BC").WithAlpha(220);
        // Three strands a side step 5 px inwards and slightly upwards: k = 0 starts at Rx + 2 and
        // k = 2 at Rx - 8. Each bows outwards, then ends nearer the face.
        foreach (var side in new[] { -1, 1 })
        {
            for (var k = 0; k < 3; k++)
            {
                using var strand = new SKPath();
                var x = f.Cx + side * (f.Rx + 2 - k * 5);
                strand.MoveTo(x, f.Cy - 6 - k * 3);
                strand.QuadTo(x + side * 3, f.Cy - 24 - k * 4, x - side * 4, f.Cy - 40 - k * 5);
                brush.Stroke(strand, grey, 2.2f);
            }
        }
    }

    private void PaintCurlyCap()
    {
        // A different key from the back curls, so the two layers draw from separate streams. Each
        // curl takes its height first and its radius second; reordering these draws changes
        // existing portraits.
        var rng = ForgeContext.RngFor("curlcap/" + f.Look.Name);
        var top = f.Cy - f.Ry * 0.55f;
        using (var cap = CapPath(f.Look.Hair == HairStyle.Curly ? 30 : -6, p => Hairline(p, top), 8))
        {
            brush.Inked(cap, Colour);
        }
        for (var i = 0; i < 9; i++)
        {
            // Nine centres run from 10 px inside one edge to 10 px inside the other. With Rx 73
            // they are 15.75 px apart, less than two of the smallest radii together, so the curls
            // join up.
            var x = f.Cx - f.Rx + 10 + i * (f.Rx * 2 - 20) / 8f;
            // Subtracting the distance term lifts the outer curls: 63 px from the centre gives
            // about 9 px, so the row rises towards the temples.
            var y = top - 6 + (float)rng.Range(-4, 4) - MathF.Abs(x - f.Cx) * 0.15f;
            brush.Circle(x, y, (float)rng.Range(10, 14), Colour);
        }
        foreach (var side in new[] { -1, 1 })
        {
            brush.Circle(f.Cx + side * (f.Rx + 4), f.Cy - 18, 15, Colour);
        }
    }

    private void Cap(float sideDrop, Action<SKPath> hairline, float puff = 16)
    {
        using var cap = CapPath(sideDrop, hairline, puff);
        // The outline goes last so that neither fill nor shade covers the line.
        brush.Fill(cap, Colour);
        brush.Shade(cap, 0.25f);
        brush.Outline(cap);
    }

    /// <summary>Crown from the left temple over the top to the right temple, back along the hairline.</summary>
    private SKPath CapPath(float sideDrop, Action<SKPath> hairline, float puff)
    {
        // The caller owns the returned path and must dispose it. A positive sideDrop brings the
        // sides below the head's centre line and a negative one lifts them; puff is the hair's
        // height above the top of the face.
        var p = new SKPath();
        p.MoveTo(f.Cx - f.Rx - 5, f.Cy + sideDrop);
        p.CubicTo(f.Cx - f.Rx - 10, f.Cy - f.Ry * 0.75f, f.Cx - f.Rx * 0.62f, f.Cy - f.Ry - puff, f.Cx, f.Cy - f.Ry - puff);
        p.CubicTo(f.Cx + f.Rx * 0.62f, f.Cy - f.Ry - puff, f.Cx + f.Rx + 10, f.Cy - f.Ry * 0.75f, f.Cx + f.Rx + 5, f.Cy + sideDrop);
        hairline(p);
        p.Close();
        return p;
    }

    /// <summary>A jagged fringe of a few locks across the forehead, right to left.</summary>
    private void Fringe(SKPath p, int locks, float y, float depth)
    {
        p.LineTo(f.Cx + f.Rx - 2, f.Cy - 18);
        // The loop places locks + 1 points, and locks must be above zero because it divides the
        // width. Even points hang down by depth and odd ones rise by 0.3 of it: a depth of 10
        // gives +10, then -3. An even count makes both ends hang. The distance term lowers the
        // outer locks to follow the forehead.
        for (var i = 0; i <= locks; i++)
        {
            var x = f.Cx + f.Rx - 6 - i * (f.Rx * 2 - 12) / locks;
            var yy = y + (i % 2 == 0 ? depth : -depth * 0.3f) + MathF.Abs(x - f.Cx) * 0.25f;
            p.LineTo(x, yy);
        }
        p.LineTo(f.Cx - f.Rx + 2, f.Cy - 18);
    }

    private void Hairline(SKPath p, float y)
    {
        // Right before left, to continue from where CapPath stops.
        p.LineTo(f.Cx + f.Rx - 4, y);
        p.LineTo(f.Cx - f.Rx + 4, y);
    }

    private void Strand(float x1, float y1, float x2, float y2)
    {
        using var s = new SKPath();
        s.MoveTo(x1, y1);
        // The control point is 6 px above the start, so the strand leaves almost level before
        // falling to its end.
        s.QuadTo((x1 + x2) / 2, y1 - 6, x2, y2);
        brush.Stroke(s, Ink.Lighter(Colour, 0.25), 3);
    }

    private void Inked(SKPath p)
    {
        // Same order as Cap, with slightly stronger shading.
        brush.Fill(p, Colour);
        brush.Shade(p, 0.3f);
        brush.Outline(p);
    }
}
