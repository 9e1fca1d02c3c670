/*
 * Dresses the torso of one portrait bust in the outfit named by the figure's look. Paint fills the
 * torso path with the cloth colour, clips to it, lets PaintDetails lay on the parts of that
 * outfit, then shades, lifts the clip and outlines. PaintDetails builds each outfit back to front
 * from small shared pieces, so the order of calls inside a case decides what covers what.
 * Positions are offsets from the figure's centre line, its neck and body half-widths, and Top. The
 * neck has to be on the canvas before this runs, and the head goes on afterwards.
 */
using Shitu.Forge.Core;
using SkiaSharp;

namespace Shitu.Forge.Portraits;

/// <summary>The clothes on the torso: base colour, then collars, lapels, buttons and insignia by role.</summary>
public sealed class OutfitPainter(Brush brush, Figure f)
{
    private RoleLook Look => f.Look;

    /// <summary>
    /// The height the clothes hang from, 14 units above the shoulder line: a ShoulderY of 380 gives
    /// 366. PropPainter works out the same value, so change both together or scarves, straps and
    /// beads will part from the collars.
    /// </summary>
    private float Top => f.ShoulderY - 14;

    public void Paint()
    {
        using var torso = f.TorsoPath();
        brush.Fill(torso, Look.Cloth);
        // The clip trims details to the torso, which lets them run past the body's sides and the
        // bottom of the square without fitting its curve. Restore must follow before the outline,
        // or the clip would cut that too.
        brush.Canvas.Save();
        brush.Canvas.ClipPath(torso, SKClipOperation.Intersect, true);
        PaintDetails();
        // Shading comes after the details and inside the clip, so it falls over collars, ties and
        // pockets as well as the bare cloth.
        brush.Shade(torso, 0.26f);
        brush.Canvas.Restore();
        // Drawn once the clip is lifted, so the line keeps its full width where it lies outside
        // the torso's edge.
        brush.Outline(torso);
        // Shoulder straps wait until the torso is outlined, since they lie over that line and may
        // stand out beyond the torso.
        if (Look.Outfit is Outfit.Police or Outfit.Military)
        {
            PaintEpaulettes();
        }
    }

    private void PaintDetails()
    {
        var cloth = Look.Cloth;
        var accent = Look.Accent;
        // There is no default case: a value without one would come out as plain shaded cloth, with
        // no error.
        switch (Look.Outfit)
        {
            case Outfit.Peasant:
                OpenCollar(Ink.Darker(cloth, 0.1), 60);
                // Three buttons 44 apart, at Top + 90, + 134 and + 178, which starts them below
                // the collar opening that ends at Top + 60.
                Buttons(f.Cx, Top + 90, 3, 44, Ink.Darker(cloth, 0.4));
                Patch(f.Cx - f.HalfWidth * 0.6f, Top + 110, Ink.Lighter(cloth, 0.2));
                break;
            case Outfit.Traditional:
                StandCollar(accent);
                // The slanted opening of the gown starts at one side of the neck, swings across
                // the chest to Cx + 75 and then drops to the bottom edge. It is only a stroke, so
                // the cloth on both sides keeps one colour.
                using (var placket = new SKPath())
                {
                    placket.MoveTo(f.Cx - f.NeckHalf, Top + 14);
                    placket.CubicTo(f.Cx + 20, Top + 40, f.Cx + 60, Top + 60, f.Cx + 75, Top + 110);
                    placket.LineTo(f.Cx + 78, Figure.Size);
                    brush.Stroke(placket, Ink.Line, 4);
                }
                for (var i = 0; i < 3; i++)
                {
                    // Each fastening moves 18 across and 28 down from the last, at (30, 45), (48,
                    // 73) and (66, 101) from the centre and Top, to keep step with the curve of
                    // the opening.
                    Frog(f.Cx + 30 + i * 18, Top + 45 + i * 28);
                }
                break;
            case Outfit.Shirt:
                ShirtCollar(Ink.Lighter(cloth, 0.3), 0);
                brush.Line(f.Cx, Top + 30, f.Cx, Figure.Size, Ink.Darker(cloth, 0.3), 3);
                Buttons(f.Cx, Top + 50, 3, 40, Ink.Darker(cloth, 0.2));
                Pocket(f.Cx - 100, Top + 70);
                break;
            case Outfit.SuitTie:
                // Shirt first, then tie or scarf, then lapels: the lapels cover the shirt's sides
                // and leave the wedge in the middle showing. Another order would bury the neckwear
                // or lay the shirt over the jacket.
                Shirt(Ink.White);
                if (!Look.Female)
                {
                    Tie(accent);
                }
                else
                {
                    Scarf(accent);
                }
                Lapels(cloth);
                break;
            case Outfit.Jacket:
                // The grass-roots cadre's zip jacket: turned-down collar, zip, slanted pockets.
                ShirtCollar(Ink.Darker(cloth, 0.12), 0);
                brush.Line(f.Cx, Top + 36, f.Cx, Figure.Size, Ink.Darker(cloth, 0.45), 4);
                foreach (var side in new[] { -1, 1 })
                {
                    // Multiplying by side mirrors the pocket about the centre line. The outer end
                    // is 40 higher than the inner one, which gives the slant.
                    brush.Line(f.Cx + side * 60, Top + 150, f.Cx + side * 95, Top + 110, Ink.Darker(cloth, 0.35), 4);
                }
                // The band starts 22 above the bottom and is 30 high, so its lower rounded corners
                // fall 8 below the square and only a straight strip shows.
                using (var hem = Brush.RoundRect(f.Cx - f.HalfWidth, Figure.Size - 22, f.HalfWidth * 2, 30, 6))
                {
                    brush.Fill(hem, Ink.Darker(cloth, 0.15));
                }
                break;
            case Outfit.Zhongshan:
                StandCollar(Ink.Darker(cloth, 0.15));
                brush.Line(f.Cx, Top + 20, f.Cx, Figure.Size, Ink.Darker(cloth, 0.4), 3);
                Buttons(f.Cx, Top + 40, 4, 36, Ink.Darker(cloth, 0.45));
                Pocket(f.Cx - 95, Top + 65);
                Pocket(f.Cx + 45, Top + 65);
                break;
            case Outfit.Police:
                ShirtCollar(Ink.Darker(cloth, 0.05), 0);
                Tie(accent);
                Pocket(f.Cx - 105, Top + 70);
                Pocket(f.Cx + 50, Top + 70);
                // The badge reaches from Top + 46 to Top + 86 and so overlaps the pocket that
                // begins at Top + 70. It has to come after the pocket.
                Badge(f.Cx - 78, Top + 62);
                break;
            case Outfit.Military:
                StandCollar(Ink.Darker(cloth, 0.1));
                foreach (var side in new[] { -1, 1 })
                {
                    using var tab = Brush.Poly(f.Cx + side * (f.NeckHalf + 2), Top + 2, f.Cx + side * (f.NeckHalf + 30), Top + 8, f.Cx + side * (f.NeckHalf + 24), Top + 28, f.Cx + side * (f.NeckHalf + 2), Top + 24);
                    // Tabs, buttons and ribbons take fixed colours here, so the look's accent does
                    // not show on this uniform.
                    brush.Inked(tab, Ink.Vermilion);
                }
                Buttons(f.Cx, Top + 50, 4, 36, Ink.Gold);
                for (var i = 0; i < 3; i++)
                {
                    // Ribbons 24 wide are set 26 apart, which leaves a gap of 2 between
                    // neighbours.
                    using var ribbon = Brush.RoundRect(f.Cx - 130 + i * 26, Top + 58, 24, 12, 2);
                    brush.Inked(ribbon, i switch { 0 => Ink.Vermilion, 1 => Ink.Gold, _ => Ink.Jade });
                }
                break;
            case Outfit.LabCoat:
                Shirt(accent);
                if (!Look.Female)
                {
                    Tie(Ink.Darker(accent, 0.3));
                }
                Lapels(cloth);
                Pocket(f.Cx - 110, Top + 80);
                // The pen starts at Top + 62, 18 above the pocket's upper edge, and is drawn over
                // the pocket so that its whole length shows.
                using (var pen = Brush.RoundRect(f.Cx - 96, Top + 62, 6, 30, 2))
                {
                    brush.Inked(pen, Ink.Indigo);
                }
                break;
            case Outfit.ChefWhites:
                StandCollar(Ink.Darker(cloth, 0.06));
                foreach (var x in new[] { f.Cx - 45, f.Cx + 45 })
                {
                    Buttons(x, Top + 50, 3, 40, Ink.Hex("#9A9A96"));
                }
                using (var neckerchief = Brush.Poly(f.Cx - 30, Top + 6, f.Cx + 30, Top + 6, f.Cx, Top + 44))
                {
                    brush.Inked(neckerchief, accent);
                }
                break;
            case Outfit.MonkRobe:
                using (var inner = Brush.Poly(f.Cx - 70, Top, f.Cx + 70, Top, f.Cx, Top + 120))
                {
                    brush.Inked(inner, Ink.Hex("#E9C37A"));
                }
                // The sash runs from one shoulder down to the opposite lower corner. Its points
                // lie outside the body on purpose of the clip, which cuts it to the torso, and it
                // covers part of the inner robe drawn before it.
                using (var sash = new SKPath())
                {
                    sash.MoveTo(f.Cx - f.HalfWidth - 20, Top + 10);
                    sash.LineTo(f.Cx - f.HalfWidth + 80, Top - 10);
                    sash.LineTo(f.Cx + f.HalfWidth + 20, Figure.Size - 40);
                    sash.LineTo(f.Cx + f.HalfWidth + 20, Figure.Size + 20);
                    sash.LineTo(f.Cx + 40, Figure.Size + 20);
                    sash.Close();
                    brush.Inked(sash, accent);
                }
                break;
            case Outfit.Overalls:
                ShirtCollar(accent, 0);
                using (var bib = Brush.RoundRect(f.Cx - 80, Top + 80, 160, 200, 10))
                {
                    brush.Inked(bib, Ink.Darker(cloth, 0.05));
                }
                // Straps come after the bib so their lower ends lie on it, and the buckles come
                // after the straps to cover where they are fixed. The accent appears only in the
                // collar.
                foreach (var side in new[] { -1, 1 })
                {
                    brush.Line(f.Cx + side * 70, Top + 90, f.Cx + side * 120, Top - 10, Ink.Darker(cloth, 0.05), 24);
                    brush.Circle(f.Cx + side * 62, Top + 96, 7, Ink.GoldLight);
                }
                Pocket(f.Cx - 35, Top + 110);
                break;
            case Outfit.TShirt:
                using (var neck = Brush.Ellipse(f.Cx, Top + 2, f.NeckHalf + 16, 22))
                {
                    brush.Stroke(neck, Ink.Darker(cloth, 0.2), 8);
                }
                // A child's shirt stays plain; the accent colour shows only on the older ages, as
                // a stripe across the full width.
                if (Look.Age != AgeGroup.Child)
                {
                    using var stripe = Brush.RoundRect(f.Cx - f.HalfWidth, Top + 110, f.HalfWidth * 2, 22, 0);
                    brush.Fill(stripe, accent);
                }
                break;
            case Outfit.Blouse:
                // The 8 only asks for rounded collar points. ShirtCollar tests whether the number
                // is above zero and does not use its size.
                ShirtCollar(Ink.Lighter(cloth, 0.15), 8);
                Buttons(f.Cx, Top + 60, 3, 38, Ink.Darker(cloth, 0.2));
                break;
            case Outfit.Cardigan:
                Shirt(accent);
                // The two fronts leave a gap of 16 at the bottom that widens towards the neck, and
                // the accent shirt shows through it. They reach 30 past the body on each side and
                // rely on the clip.
                using (var left = Brush.Poly(f.Cx - 8, Figure.Size, f.Cx - f.NeckHalf - 14, Top - 4, f.Cx - f.HalfWidth - 30, Top, f.Cx - f.HalfWidth - 30, Figure.Size))
                using (var right = Brush.Poly(f.Cx + 8, Figure.Size, f.Cx + f.NeckHalf + 14, Top - 4, f.Cx + f.HalfWidth + 30, Top, f.Cx + f.HalfWidth + 30, Figure.Size))
                {
                    brush.Inked(left, cloth);
                    brush.Inked(right, cloth);
                }
                Buttons(f.Cx - 16, Top + 110, 2, 40, Ink.Darker(cloth, 0.4));
                // Knitted rows every 14 units down to the bottom edge. Each dips by 4 towards the
                // middle and stops 40 from the centre, so the number of rows follows from how high
                // the shoulders sit.
                for (var y = Top + 20; y < Figure.Size; y += 14)
                {
                    brush.Line(f.Cx - f.HalfWidth, y, f.Cx - 40, y + 4, Ink.Darker(cloth, 0.08), 2);
                    brush.Line(f.Cx + 40, y + 4, f.Cx + f.HalfWidth, y, Ink.Darker(cloth, 0.08), 2);
                }
                break;
            case Outfit.Vest:
                Shirt(accent);
                using (var left = Brush.Poly(f.Cx - 30, Figure.Size, f.Cx - f.NeckHalf - 10, Top, f.Cx - 120, Top - 4, f.Cx - 130, Figure.Size))
                using (var right = Brush.Poly(f.Cx + 30, Figure.Size, f.Cx + f.NeckHalf + 10, Top, f.Cx + 120, Top - 4, f.Cx + 130, Figure.Size))
                {
                    brush.Inked(left, cloth);
                    brush.Inked(right, cloth);
                }
                Pocket(f.Cx - 110, Top + 90);
                Pocket(f.Cx + 55, Top + 90);
                break;
            case Outfit.Apron:
                OpenCollar(Ink.Darker(cloth, 0.1), 50);
                using (var apron = Brush.RoundRect(f.Cx - 95, Top + 70, 190, 220, 16))
                {
                    brush.Inked(apron, accent);
                }
                brush.Line(f.Cx - 60, Top + 75, f.Cx - f.NeckHalf - 6, Top - 6, accent, 10);
                brush.Line(f.Cx + 60, Top + 75, f.Cx + f.NeckHalf + 6, Top - 6, accent, 10);
                // Pocket takes its colour from the cloth, not the apron, so here it contrasts with
                // the accent panel beneath.
                Pocket(f.Cx - 30, Top + 120);
                break;
            case Outfit.ScholarRobe:
                // The long band crosses from one side of the neck to the bottom on the other. The
                // short one is drawn second, so it lies on top where the two meet.
                using (var left = Brush.Poly(f.Cx - f.NeckHalf - 18, Top - 6, f.Cx + 60, Figure.Size, f.Cx + 90, Figure.Size, f.Cx - f.NeckHalf + 4, Top - 8))
                using (var right = Brush.Poly(f.Cx + f.NeckHalf + 18, Top - 6, f.Cx + 14, Top + 56, f.Cx + 30, Top + 66, f.Cx + f.NeckHalf + 36, Top - 4))
                {
                    brush.Inked(left, accent);
                    brush.Inked(right, accent);
                }
                break;
        }
    }

    private void Shirt(SKColor colour)
    {
        // A wedge from 14 outside the neck on each side down to 30 either side of the centre. Its
        // sloping edges are meant to be covered, so callers draw their lapels or fronts after
        // this.
        using var v = Brush.Poly(f.Cx - f.NeckHalf - 14, Top - 4, f.Cx + f.NeckHalf + 14, Top - 4, f.Cx + 30, Figure.Size, f.Cx - 30, Figure.Size);
        brush.Inked(v, colour);
        ShirtCollar(colour, 0);
    }

    private void ShirtCollar(SKColor colour, float round)
    {
        // Both wings share one set of offsets, mirrored by side. With a neck half-width of 40 the
        // right wing runs from Cx + 44 to Cx + 74 and down to Cx + 6, so the pointed wings end 12
        // apart.
        foreach (var side in new[] { -1, 1 })
        {
            using var wing = new SKPath();
            wing.MoveTo(f.Cx + side * (f.NeckHalf + 4), Top - 10);
            wing.LineTo(f.Cx + side * (f.NeckHalf + 34), Top + 6);
            if (round > 0)
            {
                wing.QuadTo(f.Cx + side * (f.NeckHalf + 20), Top + 40, f.Cx + side * 4, Top + 36);
            }
            else
            {
                wing.LineTo(f.Cx + side * 6, Top + 40);
            }
            wing.Close();
            brush.Inked(wing, colour);
        }
    }

    private void OpenCollar(SKColor colour, float depth)
    {
        // The opening is a triangle of shadowed skin whose tip lies depth below Top. The collar
        // goes on after it and hides its upper edges.
        using var v = Brush.Poly(f.Cx - f.NeckHalf - 6, Top - 6, f.Cx + f.NeckHalf + 6, Top - 6, f.Cx, Top + depth);
        brush.Inked(v, f.SkinShadow);
        ShirtCollar(colour, 0);
    }

    private void StandCollar(SKColor colour)
    {
        // The band spans Top - 14 to Top + 12 and stands 8 out from the neck on each side.
        using var band = Brush.RoundRect(f.Cx - f.NeckHalf - 8, Top - 14, (f.NeckHalf + 8) * 2, 26, 8);
        brush.Inked(band, colour);
    }

    private void Tie(SKColor colour)
    {
        using var knot = Brush.Poly(f.Cx - 11, Top + 2, f.Cx + 11, Top + 2, f.Cx + 7, Top + 20, f.Cx - 7, Top + 20);
        brush.Inked(knot, colour);
        // The blade begins at Top + 20 with the same 14 width as the foot of the knot, so the two
        // join without a step. It widens to 36 and comes to a point at Top + 150.
        using var blade = Brush.Poly(f.Cx - 7, Top + 20, f.Cx + 7, Top + 20, f.Cx + 18, Top + 130, f.Cx, Top + 150, f.Cx - 18, Top + 130);
        brush.Inked(blade, colour);
        brush.Line(f.Cx - 9, Top + 60, f.Cx + 12, Top + 44, Ink.Lighter(colour, 0.3), 3);
    }

    private void Scarf(SKColor colour)
    {
        using var scarf = Brush.Poly(f.Cx - 26, Top - 2, f.Cx + 26, Top - 2, f.Cx + 8, Top + 60, f.Cx - 10, Top + 56);
        brush.Inked(scarf, colour);
    }

    private void Lapels(SKColor colour)
    {
        foreach (var side in new[] { -1, 1 })
        {
            // Each piece is the whole jacket front, not just the lapel: it runs 30 past the body
            // and 10 below the square, and the clip cuts it back. Its inner edge stays 26 from the
            // centre, clear of a tie that is 18 to each side at its widest.
            using var lapel = Brush.Poly(
                f.Cx + side * (f.NeckHalf + 14), Top - 8,
                f.Cx + side * 26, Top + 170,
                f.Cx + side * 26, Figure.Size + 10,
                f.Cx + side * (f.HalfWidth + 30), Figure.Size + 10,
                f.Cx + side * (f.HalfWidth + 30), Top,
                f.Cx + side * (f.NeckHalf + 40), Top - 6);
            brush.Fill(lapel, colour);
            brush.Outline(lapel);
            // The folded part lies on the front just drawn, in a slightly darker shade so that it
            // reads as a second layer.
            using var notch = Brush.Poly(f.Cx + side * (f.NeckHalf + 16), Top - 4, f.Cx + side * (f.NeckHalf + 58), Top + 40, f.Cx + side * 36, Top + 120);
            brush.Fill(notch, Ink.Darker(colour, 0.12));
            brush.Stroke(notch, Ink.Line, 3);
        }
    }

    private void Buttons(float x, float y, int count, float gap, SKColor colour)
    {
        for (var i = 0; i < count; i++)
        {
            // The last button lands at y + (count - 1) * gap: three from 50 with a gap of 40 sit
            // at 50, 90 and 130. A count of zero draws none.
            brush.Circle(x, y + i * gap, 5.5f, colour);
        }
    }

    private void Pocket(float x, float y)
    {
        // Here x and y are the upper left corner, not the centre, so a mirrored pair needs
        // different offsets: -95 and +45 put pockets of 58 at -95 to -37 and 45 to 103.
        using var pocket = Brush.RoundRect(x, y, 58, 52, 5);
        brush.Fill(pocket, Ink.Darker(Look.Cloth, 0.07));
        brush.Stroke(pocket, Ink.Line, 3);
        brush.Line(x, y + 14, x + 58, y + 14, Ink.Line, 3);
    }

    private void Patch(float x, float y, SKColor colour)
    {
        using var patch = Brush.RoundRect(x, y, 44, 38, 6);
        brush.Fill(patch, colour);
        // Dashes of 6 with gaps of 5 make the edge look like stitching.
        using var dash = new SKPaint { IsAntialias = true, Color = Ink.Line, Style = SKPaintStyle.Stroke, StrokeWidth = 2, PathEffect = SKPathEffect.CreateDash([6, 5], 0) };
        brush.Canvas.DrawPath(patch, dash);
    }

    private void Frog(float x, float y)
    {
        brush.Line(x - 14, y, x + 14, y, Ink.GoldLight, 4);
        brush.Circle(x - 14, y, 4.5f, Ink.GoldLight);
        brush.Circle(x + 14, y, 4.5f, Ink.GoldLight);
    }

    private void Badge(float x, float y)
    {
        using var shield = new SKPath();
        shield.MoveTo(x - 18, y - 16);
        shield.LineTo(x + 18, y - 16);
        shield.LineTo(x + 18, y + 4);
        // The two curves share the low point at y + 24, which gives the shield its tip.
        shield.QuadTo(x + 14, y + 18, x, y + 24);
        shield.QuadTo(x - 14, y + 18, x - 18, y + 4);
        shield.Close();
        brush.Inked(shield, Ink.Gold);
        brush.Circle(x, y + 2, 7, Ink.Vermilion, false);
    }

    private void PaintEpaulettes()
    {
        foreach (var side in new[] { -1, 1 })
        {
            // Each strap is centred 70% of the way from the middle to the body's side, so it moves
            // with the figure's build.
            var x = f.Cx + side * (f.HalfWidth * 0.7f);
            using var strap = Brush.RoundRect(x - 32, f.ShoulderY - 4, 64, 20, 8);
            // Only two outfits reach this method, so whatever is not Military here is Police and
            // takes the accent.
            brush.Inked(strap, Look.Outfit == Outfit.Military ? Ink.Hex("#3C4A30") : Look.Accent);
            brush.Circle(x, f.ShoulderY + 6, 5, Ink.Gold);
            if (Look.Outfit == Outfit.Military)
            {
                // The second stud sits 18 nearer the neck on either shoulder, because side is
                // subtracted from x.
                brush.Circle(x - side * 18, f.ShoulderY + 6, 5, Ink.Gold);
            }
        }
    }
}
