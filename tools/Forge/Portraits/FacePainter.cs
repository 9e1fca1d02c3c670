/*
 * Draws the front of a head and neck from strokes and filled paths placed relative to the measures
 * in a Figure. PaintNeck and PaintHead are the entry points; PaintHead lays down ears and face,
 * then calls one private method per feature. Nothing is stored between calls: the methods share
 * only the brush and the figure, and their result is what lands on the canvas. Later shapes cover
 * earlier ones, so the order of calls matters. Paired parts are drawn with side -1 and 1, which
 * mirrors x offsets about Cx, and y grows downwards.
 */
using Shitu.Forge.Core;
using SkiaSharp;

namespace Shitu.Forge.Portraits;

/// <summary>Ears, face, eyes, brows, nose, mouth, age lines, beards and glasses.</summary>
public sealed class FacePainter(Brush brush, Figure f)
{
    private RoleLook Look => f.Look;

    /// <summary>
    /// Call this before PaintHead: the neck starts 30 above ChinY, and the face has to be painted
    /// over that upper end.
    /// </summary>
    public void PaintNeck()
    {
        using var neck = new SKPath();
        neck.MoveTo(f.Cx - f.NeckHalf, f.ChinY - 30);
        neck.LineTo(f.Cx - f.NeckHalf - 4, f.ShoulderY + 10);
        neck.LineTo(f.Cx + f.NeckHalf + 4, f.ShoulderY + 10);
        neck.LineTo(f.Cx + f.NeckHalf, f.ChinY - 30);
        neck.Close();
        brush.Inked(neck, f.Skin);
        // The shadow runs from 10 above ChinY to 18 below it. The face later covers its upper
        // part, which leaves a dark band under the chin.
        using var shadow = Brush.Poly(f.Cx - f.NeckHalf, f.ChinY - 10, f.Cx + f.NeckHalf, f.ChinY - 10, f.Cx + f.NeckHalf + 2, f.ChinY + 18, f.Cx - f.NeckHalf - 2, f.ChinY + 18);
        brush.Fill(shadow, f.SkinShadow.WithAlpha(170));
    }

    /// <summary>
    /// Runs the features from the skin outwards. The beard follows the mouth and age lines because
    /// it grows over them, and the glasses come last so that their lenses tint the eyes and their
    /// frames cross the brows.
    /// </summary>
    public void PaintHead()
    {
        foreach (var side in new[] { -1, 1 })
        {
            // The ears are centred 2 inside the face's half width and painted first, so the face
            // hides their inner halves. BackPainter uses the same centres, which keeps front and
            // back views matched.
            brush.Oval(f.Cx + side * (f.Rx - 2), f.Cy + 12, 13, 21, f.Skin);
            brush.Line(f.Cx + side * (f.Rx + 1), f.Cy + 4, f.Cx + side * (f.Rx + 5), f.Cy + 18, f.SkinShadow, 3);
        }
        using var face = f.FacePath();
        brush.Fill(face, f.Skin);
        brush.Shade(face, 0.16f);
        brush.Outline(face);
        PaintCheeks();
        PaintEyes();
        PaintBrows();
        PaintNose();
        PaintMouth();
        PaintAgeLines();
        PaintBeard();
        if (Look.Glasses)
        {
            PaintGlasses();
        }
    }

    private void PaintCheeks()
    {
        // The condition groups as (female or child), giving alpha 80; everyone else gets a fainter
        // 35.
        var alpha = (byte)(Look.Female || Look.Age == AgeGroup.Child ? 80 : 35);
        foreach (var side in new[] { -1, 1 })
        {
            using var cheek = Brush.Ellipse(f.Cx + side * f.Rx * 0.58f, f.Cy + 40, 16, 9);
            brush.Fill(cheek, new SKColor(0xE0, 0x60, 0x50, alpha));
        }
    }

    private void PaintEyes()
    {
        var old = Look.Age == AgeGroup.Old;
        // Scales the eyes but not their spacing or the corners of the lids. For a child, an Almond
        // lid's lift goes from -12 to -14.4 while its corners stay 13 either side of the centre.
        var size = Look.Age == AgeGroup.Child ? 1.2f : 1f;
        var iris = Look.Foreign ? Ink.Hex("#3D5A78") : Ink.Line;
        foreach (var side in new[] { -1, 1 })
        {
            var x = f.Cx + side * f.EyeDx;
            var y = f.EyeY;
            // Each open eye is built as iris, highlight, then lid, so the lid's stroke lies over
            // the iris. Narrow has no highlight, and Crescent is a single closed arc that uses
            // neither the iris colour nor Lid. Age flattens the iris only for Droopy and the
            // default shape.
            switch (f.Traits.Eyes)
            {
                case EyeShape.Crescent:
                    // Smiling eyes: closed arcs, bowed upwards.
                    using (var arc = new SKPath())
                    {
                        arc.MoveTo(x - 12, y + 2);
                        arc.QuadTo(x, y - 12 * size, x + 12, y + 2);
                        brush.Stroke(arc, Ink.Line, 3.6f);
                    }
                    break;
                case EyeShape.Narrow:
                    brush.Oval(x, y, 7f * size, 4.5f * size, iris, false);
                    Lid(x, y, side, 14, -7 * size, 0, 3.6f);
                    break;
                case EyeShape.Round:
                    brush.Oval(x, y, 9f * size, 10.5f * size, iris, false);
                    // The highlight's offset is not multiplied by side: it falls to the left in
                    // both eyes, as if from one light, where a mirrored offset would make them
                    // look crossed.
                    brush.Circle(x - 3, y - 4, 3f * size, Ink.White, false);
                    Lid(x, y - 2, side, 13, -15 * size, 0, 2.8f);
                    break;
                case EyeShape.Droopy:
                    brush.Oval(x, y + 1, 7f * size, (old ? 5.5f : 7.5f) * size, iris, false);
                    brush.Circle(x - 2.5f, y - 2, 2f * size, Ink.White, false);
                    // The outer corner falls: kind, tired eyes.
                    Lid(x, y, side, 14, -11 * size, 5, 3.2f);
                    break;
                case EyeShape.Sharp:
                    brush.Oval(x, y, 6.5f * size, 7.5f * size, iris, false);
                    brush.Circle(x - 2, y - 3, 2f * size, Ink.White, false);
                    // The outer corner lifts.
                    Lid(x, y, side, 14, -10 * size, -5, 3.4f);
                    break;
                default:
                    brush.Oval(x, y, 7.5f * size, (old ? 6f : 9f) * size, iris, false);
                    brush.Circle(x - 2.5f, y - 3, 2.4f * size, Ink.White, false);
                    Lid(x, y, side, 13, -12 * size, 0, 3.2f);
                    break;
            }
            // Lashes continue from the outer corner of an open lid, so the closed Crescent goes
            // without them.
            if (Look.Female && f.Traits.Eyes != EyeShape.Crescent)
            {
                brush.Line(x + side * 12, y - 4, x + side * 18, y - 9, Ink.Line, 2.6f);
            }
            if (old || Look.Age == AgeGroup.Middle)
            {
                // Crow's feet, and bags under the eyes once old.
                var lines = old ? 3 : 1;
                // The lines fan out because their outer ends are spaced 7 apart and their inner
                // ends 5. For k = 0, 1, 2 the inner ends are at y, y + 5, y + 10 and the outer
                // ends at y - 3, y + 4, y + 11.
                for (var k = 0; k < lines; k++)
                {
                    brush.Line(x + side * 17, y + k * 5, x + side * 25, y - 3 + k * 7, f.SkinShadow, 2);
                }
                if (old)
                {
                    using var bag = new SKPath();
                    bag.MoveTo(x - 9, y + 10);
                    bag.QuadTo(x, y + 16, x + 9, y + 10);
                    brush.Stroke(bag, f.SkinShadow, 2);
                }
            }
        }
    }

    // The upper lid from the inner to the outer corner; lift raises its top, tilt moves the outer end.
    private void Lid(float x, float y, int side, float half, float lift, float tilt, float width)
    {
        // Multiplying by side puts the first point nearer the nose for both eyes. Lift is negative
        // to go up, and as a control point it is approached, not reached. Droopy's tilt of 5 puts
        // the outer end at y + 2 against y - 3 for the inner; Sharp's -5 puts it at y - 8.
        using var lid = new SKPath();
        lid.MoveTo(x - side * half, y - 3);
        lid.QuadTo(x, y + lift, x + side * half, y - 3 + tilt);
        brush.Stroke(lid, Ink.Line, width);
    }

    private void PaintBrows()
    {
        var grey = Look.Age == AgeGroup.Old;
        var colour = grey ? Ink.Mix(Look.HairColor, Ink.Line, 0.3) : Ink.Mix(Look.HairColor, Ink.Line, 0.5);
        // Width is the stroke, rise is how far the middle bows up, and a negative tilt lifts the
        // outer end. Thick and Thin use the same numbers for men and women; the other shapes are
        // finer on women. Arched takes the last arm.
        var (width, rise, tilt) = f.Traits.Brows switch
        {
            BrowShape.Thick => (9f, 3f, 0f),
            BrowShape.Thin => (2.6f, 7f, 0f),
            BrowShape.Straight => (Look.Female ? 3.6f : 6f, 1f, 0f),
            BrowShape.Angled => (Look.Female ? 3.6f : 6.5f, 2f, -6f),
            _ => (Look.Female ? 3.5f : 5.5f, Look.Female ? 11f : 7f, 0f),
        };
        foreach (var side in new[] { -1, 1 })
        {
            var x = f.Cx + side * f.EyeDx;
            // Inner end first: lowered when stern, raised when worried.
            var inner = Look.Mood switch { Expression.Stern => 4f, Expression.Worried => -7f, _ => 0f } - tilt * 0.5f;
            // Shape and mood add up. Angled and Stern together give inner 4 + 3 = 7 and outer -6,
            // so the brow runs from EyeY - 13 near the nose up to EyeY - 28 outside. Worried with
            // no tilt gives -7 and 4, which slopes the other way.
            var outer = (Look.Mood == Expression.Worried ? 4f : 0f) + tilt;
            using var brow = new SKPath();
            brow.MoveTo(x - side * 14, f.EyeY - 20 + inner);
            // The control point moves by the average of both end offsets, so a tilted brow keeps
            // its bow and rise alone sets how arched it is.
            brow.QuadTo(x, f.EyeY - 20 - rise + (inner + outer) / 2, x + side * 16, f.EyeY - 22 + outer);
            brush.Stroke(brow, colour, width);
        }
    }

    private void PaintNose()
    {
        // Only the Long and default noses use this factor; Button and Broad have fixed sizes. At
        // 1.35 the default nose reaches its base at top + 32.4 instead of top + 24.
        var size = Look.Foreign ? 1.35f : 1f;
        var top = f.EyeY + 6;
        switch (f.Traits.Nose)
        {
            case NoseShape.Button:
                using (var tip = new SKPath())
                {
                    tip.MoveTo(f.Cx - 7, top + 22);
                    tip.QuadTo(f.Cx, top + 28, f.Cx + 7, top + 22);
                    brush.Stroke(tip, f.SkinShadow, 3f);
                }
                break;
            case NoseShape.Broad:
                brush.Line(f.Cx + 2, top, f.Cx + 5, top + 18, f.SkinShadow, 2.6f);
                foreach (var side in new[] { -1, 1 })
                {
                    using var wing = new SKPath();
                    // Each wing starts under the nose, swings outwards and ends 10 higher, so the
                    // pair reads as nostrils. The line drawn afterwards joins them below.
                    wing.MoveTo(f.Cx + side * 6, top + 28);
                    wing.QuadTo(f.Cx + side * 16, top + 28, f.Cx + side * 13, top + 18);
                    brush.Stroke(wing, f.SkinShadow, 3.2f);
                }
                brush.Line(f.Cx - 5, top + 29, f.Cx + 5, top + 29, f.SkinShadow, 2.6f);
                break;
            case NoseShape.Long:
                using (var ridge = new SKPath())
                {
                    ridge.MoveTo(f.Cx + 3, top - 4);
                    ridge.LineTo(f.Cx + 8 * size, top + 30 * size);
                    ridge.QuadTo(f.Cx + 2, top + 36 * size, f.Cx - 8, top + 32 * size);
                    brush.Stroke(ridge, f.SkinShadow, 3.2f);
                }
                break;
            default:
                using (var nose = new SKPath())
                {
                    nose.MoveTo(f.Cx + 2, top);
                    nose.QuadTo(f.Cx + 9 * size, top + 20 * size, f.Cx + 2, top + 24 * size);
                    nose.QuadTo(f.Cx - 4, top + 26 * size, f.Cx - 8, top + 23 * size);
                    brush.Stroke(nose, f.SkinShadow, 3.2f);
                }
                break;
        }
    }

    private void PaintMouth()
    {
        // PaintBeard works out the same height for itself. Change the 0.62 in both places, or
        // moustaches and beards will drift away from the mouth.
        var y = f.Cy + f.Ry * 0.62f;
        var w = (Look.Female ? 15f : 18f) * f.Traits.MouthWidth;
        if (Look.Mood == Expression.Grin)
        {
            // A grin is an open shape with two edges, so it is finished here and skips the curve
            // and lips below. The outline is stroked after the teeth to keep its edge unbroken.
            using var open = new SKPath();
            open.MoveTo(f.Cx - w - 2, y - 2);
            open.QuadTo(f.Cx, y + 2, f.Cx + w + 2, y - 2);
            open.QuadTo(f.Cx, y + 24, f.Cx - w - 2, y - 2);
            open.Close();
            brush.Fill(open, Ink.Hex("#7A2A22"));
            using var teeth = Brush.Poly(f.Cx - w + 2, y - 1, f.Cx + w - 2, y - 1, f.Cx + w - 6, y + 5, f.Cx - w + 6, y + 5);
            brush.Fill(teeth, Ink.White);
            brush.Stroke(open, Ink.Line, 3);
            return;
        }
        // Positive values pull the middle below the corners, which makes a smile. A quadratic
        // curve goes halfway to its control point: 10 dips the line by 5, the old face's 4 by 2,
        // and Stern's 1 is nearly flat.
        var curve = Look.Mood switch { Expression.Stern => 1f, Expression.Worried => -7f, _ => Look.Age == AgeGroup.Old ? 4f : 10f };
        using var mouth = new SKPath();
        // A downturned mouth also drops its corners by 2. Worried then runs from y + 2 up to y -
        // 2.5 in the middle.
        mouth.MoveTo(f.Cx - w, y + (curve < 0 ? 2 : 0));
        mouth.QuadTo(f.Cx, y + curve, f.Cx + w, y + (curve < 0 ? 2 : 0));
        if (Look.Female && Look.Mood != Expression.Worried)
        {
            // The lips are filled before the mouth line is stroked, so the line stays visible
            // between them. They are shaped for an upward curve, hence no lips on a worried mouth;
            // a grin has already returned.
            using var lips = new SKPath();
            lips.MoveTo(f.Cx - w, y);
            lips.QuadTo(f.Cx, y + 13, f.Cx + w, y);
            lips.QuadTo(f.Cx, y - 4, f.Cx - w, y);
            brush.Fill(lips, Ink.Hex("#C2474A"));
        }
        brush.Stroke(mouth, Ink.Mix(Ink.Line, f.Skin, 0.2), 3.2f);
    }

    private void PaintAgeLines()
    {
        // Adult, Middle and Old all get the folds beside the nose. They are at full strength only
        // for Old and at alpha 130 for the other two; jowls and forehead lines are for Old alone.
        if (Look.Age is AgeGroup.Child or AgeGroup.Young)
        {
            return;
        }
        foreach (var side in new[] { -1, 1 })
        {
            using var fold = new SKPath();
            fold.MoveTo(f.Cx + side * 16, f.EyeY + 30);
            fold.QuadTo(f.Cx + side * 28, f.EyeY + 44, f.Cx + side * 24, f.EyeY + 56);
            brush.Stroke(fold, f.SkinShadow.WithAlpha(Look.Age == AgeGroup.Old ? (byte)255 : (byte)130), 2.4f);
        }
        if (Look.Age == AgeGroup.Old)
        {
            foreach (var side in new[] { -1, 1 })
            {
                using var jowl = new SKPath();
                jowl.MoveTo(f.Cx + side * f.Rx * 0.62f, f.Cy + f.Ry * 0.55f);
                jowl.QuadTo(f.Cx + side * f.Rx * 0.7f, f.Cy + f.Ry * 0.8f, f.Cx + side * f.Rx * 0.45f, f.Cy + f.Ry * 0.9f);
                brush.Stroke(jowl, f.SkinShadow.WithAlpha(160), 2.2f);
            }
            for (var k = 0; k < 3; k++)
            {
                using var line = new SKPath();
                // The three forehead lines go down in steps of 9 and narrow as they near the
                // brows, with half widths of 30, 26 and 22.
                var y = f.Cy - f.Ry * 0.42f + k * 9;
                line.MoveTo(f.Cx - 30 + k * 4, y);
                line.QuadTo(f.Cx, y - 5, f.Cx + 30 - k * 4, y);
                brush.Stroke(line, f.SkinShadow, 2);
            }
        }
    }

    private void PaintBeard()
    {
        // Old age overrides the hair colour for beards of every style except Stubble, which mixes
        // its own tone from the skin. LongWhite follows this rule too, so on younger faces it
        // takes the hair colour.
        var colour = Look.Age == AgeGroup.Old ? Ink.Hex("#EDEBE6") : Look.HairColor;
        var mouthY = f.Cy + f.Ry * 0.62f;
        // Beard.None matches no case and draws nothing. Goatee, LongWhite and Full add the
        // moustache after the beard, so that it lies on top.
        switch (Look.Beard)
        {
            case Beard.Stubble:
                using (var stubble = new SKPath())
                {
                    stubble.MoveTo(f.Cx - f.Rx * 0.8f, f.Cy + f.Ry * 0.45f);
                    stubble.CubicTo(f.Cx - f.Rx * 0.6f, f.ChinY + 2, f.Cx + f.Rx * 0.6f, f.ChinY + 2, f.Cx + f.Rx * 0.8f, f.Cy + f.Ry * 0.45f);
                    stubble.QuadTo(f.Cx, f.Cy + f.Ry * 0.75f, f.Cx - f.Rx * 0.8f, f.Cy + f.Ry * 0.45f);
                    // Filled without an outline and at alpha 120, so the skin shows through and it
                    // reads as a shadow, not as hair with an edge.
                    brush.Fill(stubble, Ink.Mix(f.Skin, Ink.Line, 0.25).WithAlpha(120));
                }
                break;
            case Beard.Moustache:
                Moustache(colour, mouthY);
                break;
            case Beard.Goatee:
                Moustache(colour, mouthY);
                using (var goatee = Brush.Poly(f.Cx - 12, mouthY + 12, f.Cx + 12, mouthY + 12, f.Cx + 6, f.ChinY + 28, f.Cx - 6, f.ChinY + 28))
                {
                    brush.Inked(goatee, colour);
                }
                break;
            case Beard.LongWhite:
                using (var beard = new SKPath())
                {
                    beard.MoveTo(f.Cx - f.Rx * 0.85f, f.Cy + f.Ry * 0.35f);
                    beard.CubicTo(f.Cx - f.Rx * 0.8f, f.ChinY + 40, f.Cx - 20, f.ChinY + 90, f.Cx, f.ChinY + 110);
                    beard.CubicTo(f.Cx + 20, f.ChinY + 90, f.Cx + f.Rx * 0.8f, f.ChinY + 40, f.Cx + f.Rx * 0.85f, f.Cy + f.Ry * 0.35f);
                    beard.QuadTo(f.Cx, mouthY + 24, f.Cx - f.Rx * 0.85f, f.Cy + f.Ry * 0.35f);
                    brush.Inked(beard, colour);
                    for (var k = -2; k <= 2; k++)
                    {
                        // The strands draw together downwards and shorten to the sides, following
                        // the beard's taper. The middle one ends at ChinY + 70; the outer two go
                        // from 24 to 12 off centre and end at ChinY + 46.
                        brush.Line(f.Cx + k * 12, f.ChinY + 10, f.Cx + k * 6, f.ChinY + 70 - Math.Abs(k) * 12, Ink.Hex("#B8B2A8"), 2);
                    }
                }
                Moustache(colour, mouthY);
                break;
            case Beard.Full:
                using (var full = new SKPath())
                {
                    full.MoveTo(f.Cx - f.Rx, f.Cy + 10);
                    full.CubicTo(f.Cx - f.Rx, f.ChinY + 20, f.Cx - 30, f.ChinY + 34, f.Cx, f.ChinY + 34);
                    full.CubicTo(f.Cx + 30, f.ChinY + 34, f.Cx + f.Rx, f.ChinY + 20, f.Cx + f.Rx, f.Cy + 10);
                    // From here the path returns along the inner edge, which passes 24 below the
                    // mouth line at the centre. That leaves the mouth clear of the beard.
                    full.LineTo(f.Cx + f.Rx - 10, f.Cy + 22);
                    full.QuadTo(f.Cx + 30, mouthY + 30, f.Cx, mouthY + 24);
                    full.QuadTo(f.Cx - 30, mouthY + 30, f.Cx - f.Rx + 10, f.Cy + 22);
                    full.Close();
                    brush.Inked(full, colour);
                }
                Moustache(colour, mouthY);
                break;
        }
    }

    /// <summary>
    /// Draws both halves as one closed path, out to tips 30 either side and back along the lower
    /// edge. At the centre it spans mouthY - 9 to mouthY - 3, just above the mouth line, and the
    /// tips droop to mouthY + 4. The caller passes the mouth height so that beard and moustache
    /// line up.
    /// </summary>
    private void Moustache(SKColor colour, float mouthY)
    {
        using var m = new SKPath();
        m.MoveTo(f.Cx, mouthY - 9);
        m.CubicTo(f.Cx - 14, mouthY - 16, f.Cx - 30, mouthY - 8, f.Cx - 30, mouthY + 4);
        m.CubicTo(f.Cx - 20, mouthY - 2, f.Cx - 8, mouthY - 2, f.Cx, mouthY - 3);
        m.CubicTo(f.Cx + 8, mouthY - 2, f.Cx + 20, mouthY - 2, f.Cx + 30, mouthY + 4);
        m.CubicTo(f.Cx + 30, mouthY - 8, f.Cx + 14, mouthY - 16, f.Cx, mouthY - 9);
        m.Close();
        brush.Fill(m, colour);
        brush.Stroke(m, Ink.Line, 2.5f);
    }

    private void PaintGlasses()
    {
        var frame = Look.Age == AgeGroup.Old ? Ink.GoldDark : Ink.Line;
        foreach (var side in new[] { -1, 1 })
        {
            // The lens is 38 wide and centred on the eye, so its edges lie 19 to each side. The
            // arms and the bridge start from those edges with the same 19; change them together or
            // gaps will show.
            using var lens = Brush.RoundRect(f.Cx + side * f.EyeDx - 19, f.EyeY - 15, 38, 30, 11);
            brush.Fill(lens, new SKColor(0xFF, 0xFF, 0xFF, 50));
            brush.Stroke(lens, frame, 3.5f);
            brush.Line(f.Cx + side * (f.EyeDx + 19), f.EyeY - 6, f.Cx + side * (f.Rx - 2), f.EyeY - 10, frame, 3.5f);
        }
        // The bridge spans the inner edges of the two lenses, so it needs EyeDx to be greater than
        // 19. With EyeDx at 30, for example, it would run from Cx - 11 to Cx + 11.
        brush.Line(f.Cx - f.EyeDx + 19, f.EyeY - 4, f.Cx + f.EyeDx - 19, f.EyeY - 4, frame, 3.5f);
    }
}
