/*
 * Draws the one thing a portrait holds or wears, chosen by the value passed to Paint. Worn things
 * such as scarves, beads and pins are placed from the figure's measurements and follow its build,
 * while things in the hand sit at fixed points of the square, around x 130 on the left or x 410 on
 * the right. A held thing is drawn back to front and usually finished by Hand, which adds the
 * forearm through Arm and then the fist over it. Tilted things turn the canvas between Save and
 * Restore, so the tilt does not leak into what follows. Paint runs after the clothes, once for the
 * look's Prop and once for its Extra.
 */
using Shitu.Forge.Core;
using SkiaSharp;

namespace Shitu.Forge.Portraits;

/// <summary>What a person holds or wears on the chest, telling their trade at a glance.</summary>
public sealed class PropPainter(Brush brush, Figure f, Lettering lettering)
{
    /// <summary>
    /// Metal and wood shared by several props, so a change here alters all of them.
    /// </summary>
    private static readonly SKColor Steel = Ink.Hex("#A8ADB3");
    private static readonly SKColor Wood = Ink.Hex("#8A5A34");

    /// <summary>
    /// The same height OutfitPainter hangs the clothes from; worn props meet the collars only while
    /// both formulas agree.
    /// </summary>
    private float Top => f.ShoulderY - 14;

    public void Paint(Prop prop)
    {
        // None has no case and falls through without drawing, so callers can pass an empty slot
        // unchecked.
        switch (prop)
        {
            case Prop.WheatEar: WheatEar(); break;
            case Prop.Book: Book(); break;
            case Prop.Stethoscope: Stethoscope(); break;
            case Prop.Abacus: Abacus(); break;
            case Prop.Microphone: Microphone(); break;
            case Prop.Camera: Camera(); break;
            case Prop.Clipboard: Clipboard(); break;
            case Prop.Wrench: Wrench(); break;
            case Prop.Ladle: Ladle(); break;
            // Prayer beads and pearls are one routine with different numbers: beads of radius 11
            // hanging 130 deep here, against radius 8.5 and 46 deep for pearls.
            case Prop.PrayerBeads: Beads(Ink.Hex("#5A2E1A"), 11, 130, 22); break;
            case Prop.Fan: Fan(); break;
            case Prop.Placard: Placard(); break;
            case Prop.Pearls: Beads(Ink.Hex("#F6F2EA"), 8.5f, 46, 15); break;
            case Prop.Medal: Medal(); break;
            case Prop.Pipe: Pipe(); break;
            case Prop.RedScarf: RedScarf(); break;
            case Prop.Ingot: Ingot(395, 445); break;
            case Prop.Blueprint: Blueprint(); break;
            case Prop.Flask: Flask(); break;
            case Prop.Chart: Chart(); break;
            case Prop.Folder: Folder(); break;
            case Prop.RedPin: Pin(true); break;
            case Prop.FlagPin: Pin(false); break;
            case Prop.SteeringWheel: SteeringWheel(); break;
            case Prop.Pinwheel: Pinwheel(); break;
            case Prop.Bottle: Bottle(); break;
            case Prop.Seal: Seal(); break;
            case Prop.Phone: Phone(); break;
            case Prop.Coin: Coin(); break;
            case Prop.Thermos: Thermos(); break;
            case Prop.Rocket: Rocket(); break;
            case Prop.EnamelMug: EnamelMug(); break;
            case Prop.Megaphone: Megaphone(); break;
            case Prop.Notebook: Notebook(); break;
            case Prop.Briefcase: Briefcase(); break;
            case Prop.Tablet: Tablet(); break;
            case Prop.FountainPen: FountainPen(); break;
            case Prop.Dossier: Dossier(); break;
            case Prop.Newspaper: Newspaper(); break;
            case Prop.Gaiwan: Gaiwan(); break;
            case Prop.Cane: Cane(); break;
            case Prop.PaintRoller: PaintRoller(); break;
            case Prop.Map: Map(); break;
        }
    }

    private void Hand(float x, float y, float angle = 0)
    {
        // The arm goes first, so the palm covers the wrist, and before the turn, so angle tilts
        // only the fist. Since both are drawn over the prop, callers draw the prop beforehand to
        // make it look gripped.
        Arm(x, y);
        brush.Canvas.Save();
        // The palm turns about the hand's own point; a positive angle turns it clockwise on
        // screen.
        brush.Canvas.RotateDegrees(angle, x, y);
        using var palm = Brush.RoundRect(x - 24, y - 18, 48, 40, 16);
        brush.Inked(palm, f.Skin);
        // Three short lines at x - 12, x and x + 12 part the palm into four fingers.
        for (var i = 0; i < 3; i++)
        {
            brush.Line(x - 12 + i * 12, y - 16, x - 12 + i * 12, y + 2, f.SkinShadow, 2.5f);
        }
        brush.Canvas.Restore();
    }

    // The forearm that brings the hand up from below the bust's edge, bent at an elbow out of the picture,
    // so what a person holds is held, not floating beside a fist.
    private void Arm(float x, float y)
    {
        // A hand on the centre line or to the right of it gets the right elbow, any other the
        // left, so the sleeve does not cross the body.
        var side = x >= f.Cx ? 1 : -1;
        var elbow = new SKPoint(f.Cx + side * f.HalfWidth * 0.62f, Figure.Size + 24);
        var wrist = new SKPoint(x, y + 12);
        // Half the sleeve's width at the wrist: 34 across for a child, 44 for the other ages.
        var w = f.Look.Age == AgeGroup.Child ? 17f : 22f;
        var dx = wrist.X - elbow.X;
        var dy = wrist.Y - elbow.Y;
        // The elbow lies 24 below the square and the hands drawn here stay above it, so length is
        // not zero. A wrist exactly on the elbow would turn the offsets below into NaN.
        var length = MathF.Sqrt(dx * dx + dy * dy);
        // The arm's direction turned by a quarter and scaled to w gives the step from its middle
        // to its edge. For an arm going straight up by 100 with w at 22, dx is 0 and dy is -100,
        // so the step is (22, 0).
        var (nx, ny) = (-dy / length * w, dx / length * w);
        using var sleeve = new SKPath();
        // The elbow end is 1.2 times as wide as the wrist, 52.8 against 44 for a grown figure, so
        // the sleeve tapers towards the hand.
        sleeve.MoveTo(elbow.X + nx * 1.2f, elbow.Y + ny * 1.2f);
        sleeve.LineTo(wrist.X + nx, wrist.Y + ny);
        sleeve.LineTo(wrist.X - nx, wrist.Y - ny);
        sleeve.LineTo(elbow.X - nx * 1.2f, elbow.Y - ny * 1.2f);
        sleeve.Close();
        // These outfits leave the forearm bare, so it takes the skin colour; the rest take the
        // cloth. Either is then darkened a little to stand out from the chest behind it.
        var cloth = f.Look.Outfit is Outfit.TShirt or Outfit.Vest or Outfit.Apron or Outfit.Overalls ? f.Skin : f.Look.Cloth;
        brush.Inked(sleeve, Ink.Darker(cloth, 0.1));
        brush.Shade(sleeve, 0.2f);
    }

    private void WheatEar()
    {
        var gold = Ink.Hex("#D9A84A");
        // Stalks and handles start at y 520 or so, below the square, so that no cut end shows.
        brush.Line(400, 520, 436, 320, Ink.Darker(gold, 0.2), 6);
        for (var i = 0; i < 7; i++)
        {
            // Dividing by 7 rather than 6 stops t at 6/7, so the last pair of grains sits at about
            // (422, 391). The sideways drift of 16 over 92 matches the lean of the stalk.
            var t = i / 7f;
            var x = 436 - t * 16;
            var y = 312 + t * 92;
            foreach (var side in new[] { -1, 1 })
            {
                brush.Canvas.Save();
                // Each grain is turned 30 degrees outward about its point on the stalk. Restore
                // inside the loop keeps the turns from adding up.
                brush.Canvas.RotateDegrees(side * 30, x, y);
                brush.Oval(x + side * 10, y, 10, 16, gold);
                brush.Canvas.Restore();
            }
        }
        brush.Oval(438, 298, 8, 16, gold);
        Hand(404, 470, -10);
    }

    private void Book()
    {
        brush.Canvas.Save();
        brush.Canvas.RotateDegrees(-8, 130, 450);
        // The pages go down first, 8 to the right and 6 lower than the cover, so a strip of paper
        // shows along two edges once the cover is on.
        using var pages = Brush.RoundRect(66, 394, 140, 120, 4);
        brush.Inked(pages, Ink.PaperLight);
        using var cover = Brush.RoundRect(58, 388, 140, 124, 6);
        brush.Inked(cover, Ink.Jade);
        using var label = Brush.RoundRect(96, 408, 64, 26, 3);
        brush.Inked(label, Ink.Paper);
        brush.Line(62, 392, 62, 508, Ink.Darker(Ink.Jade, 0.3), 8);
        brush.Canvas.Restore();
        // The hand is drawn after Restore, in upright coordinates, and is given the book's tilt of
        // -8 itself.
        Hand(190, 470, -8);
    }

    private void Stethoscope()
    {
        using var tube = new SKPath();
        tube.MoveTo(f.Cx - f.NeckHalf - 16, Top - 4);
        tube.CubicTo(f.Cx - f.NeckHalf - 30, Top + 80, f.Cx - 10, Top + 120, f.Cx + 10, Top + 120);
        tube.CubicTo(f.Cx + 30, Top + 120, f.Cx + f.NeckHalf + 30, Top + 80, f.Cx + f.NeckHalf + 16, Top - 4);
        // A wide dark stroke with a narrower one on top leaves a rim of 2 on each side, which
        // outlines an open curve. The same trick draws the other tubes, handles and wires below.
        brush.Stroke(tube, Ink.Line, 11);
        brush.Stroke(tube, Ink.Hex("#3C3F44"), 7);
        using var drop = new SKPath();
        drop.MoveTo(f.Cx + 10, Top + 120);
        drop.QuadTo(f.Cx + 30, Top + 150, f.Cx + 44, Top + 170);
        brush.Stroke(drop, Ink.Line, 11);
        brush.Stroke(drop, Ink.Hex("#3C3F44"), 7);
        // The disc is centred just beyond the end of the short tube and covers it, so it must come
        // after.
        brush.Circle(f.Cx + 48, Top + 178, 16, Steel);
        brush.Circle(f.Cx + 48, Top + 178, 8, Ink.Lighter(Steel, 0.4), false);
    }

    private void Abacus()
    {
        brush.Canvas.Save();
        brush.Canvas.RotateDegrees(-6, 400, 450);
        using var frame = Brush.RoundRect(318, 400, 170, 104, 6);
        brush.Fill(frame, Ink.Hex("#F0E0C0"));
        brush.Stroke(frame, Wood, 10);
        // The outline follows the thick wooden stroke so that it is not painted over.
        brush.Outline(frame);
        brush.Line(318, 430, 488, 430, Wood, 6);
        for (var i = 0; i < 6; i++)
        {
            var x = 336 + i * 27;
            brush.Line(x, 402, x, 502, Ink.Soft, 2.5f);
            brush.Oval(x, 416, 11, 7, Ink.Hex("#5A2E1A"));
            for (var k = 0; k < 3; k++)
            {
                // Three beads under the bar, 16 apart; odd columns sit 4 lower, at 454, 470 and
                // 486 instead of 450, 466 and 482, so the rows look used rather than ruled.
                brush.Oval(x, 450 + k * 16 + (i % 2) * 4, 11, 7, Ink.Hex("#5A2E1A"));
            }
        }
        brush.Canvas.Restore();
    }

    private void Microphone()
    {
        // The stem is drawn first, and the label block and the round head then hide its upper end.
        brush.Line(402, 520, 414, 400, Ink.Line, 18);
        brush.Line(402, 520, 414, 400, Ink.Hex("#2E3035"), 12);
        using var block = Brush.RoundRect(388, 392, 52, 34, 4);
        brush.Inked(block, Ink.Vermilion);
        // The text is centred on (414, 409), the middle of the 52 by 34 block; move both together.
        lettering.Centered(brush.Canvas, "新闻", 414, 409, 18, Ink.White);
        brush.Circle(416, 368, 27, Ink.Hex("#6E737A"));
        for (var i = -2; i <= 2; i++)
        {
            brush.Line(416 + i * 9, 348, 416 + i * 9, 388, Ink.Hex("#8E939A"), 2);
        }
        Hand(404, 470, 5);
    }

    private void Camera()
    {
        // The camera hangs from the neck, so it has no hand. The straps start at the figure's neck
        // but end at fixed points, and the body drawn next covers those ends.
        brush.Line(f.Cx - f.NeckHalf - 10, Top - 4, 300, 430, Ink.Line, 7);
        brush.Line(f.Cx + f.NeckHalf + 10, Top - 4, 440, 430, Ink.Line, 7);
        using var body = Brush.RoundRect(282, 412, 170, 92, 12);
        brush.Inked(body, Ink.Hex("#2A2B2E"));
        using var top = Brush.RoundRect(318, 398, 56, 22, 4);
        brush.Inked(top, Ink.Hex("#3A3B3F"));
        brush.Circle(368, 458, 36, Ink.Hex("#4A4C52"));
        brush.Circle(368, 458, 22, Ink.Hex("#1F3A5A"));
        brush.Circle(360, 450, 6, Ink.Hex("#BFD4E8"), false);
        brush.Circle(430, 426, 6, Ink.Vermilion, false);
    }

    private void Clipboard()
    {
        brush.Canvas.Save();
        brush.Canvas.RotateDegrees(-6, 130, 450);
        using var board = Brush.RoundRect(60, 372, 146, 150, 8);
        brush.Inked(board, Wood);
        using var paper = Brush.RoundRect(72, 388, 122, 130, 3);
        brush.Inked(paper, Ink.PaperLight);
        for (var i = 0; i < 5; i++)
        {
            // Lines of writing 18 apart end at 180 and 156 by turns, which gives the text a ragged
            // edge.
            brush.Line(84, 412 + i * 18, 180 - (i % 2) * 24, 412 + i * 18, Ink.Soft, 2.5f);
        }
        // The clip comes last because it grips both the board and the sheet.
        using var clip = Brush.RoundRect(108, 364, 50, 20, 5);
        brush.Inked(clip, Steel);
        brush.Canvas.Restore();
        Hand(196, 478, -10);
    }

    private void Wrench()
    {
        brush.Line(372, 520, 446, 360, Ink.Line, 24);
        brush.Line(372, 520, 446, 360, Steel, 16);
        brush.Canvas.Save();
        // The head turns by 25 degrees, close to the handle's own lean of 74 across in 160 up, so
        // the jaw opens in line with the handle.
        brush.Canvas.RotateDegrees(25, 452, 340);
        using var head = new SKPath();
        head.AddCircle(452, 340, 30);
        using var gap = Brush.RoundRect(440, 300, 24, 40, 3);
        // Taking the bar away from the disc leaves a real opening, through which the clothes
        // behind show; painting the bar over it would not.
        using var jaw = head.Op(gap, SKPathOp.Difference);
        brush.Inked(jaw, Steel);
        brush.Canvas.Restore();
        Hand(392, 478, -20);
    }

    private void Ladle()
    {
        brush.Line(396, 520, 430, 350, Ink.Line, 14);
        brush.Line(396, 520, 430, 350, Steel, 8);
        using var bowl = new SKPath();
        bowl.MoveTo(392, 330);
        bowl.CubicTo(392, 380, 470, 380, 470, 330);
        bowl.Close();
        brush.Inked(bowl, Steel);
        // The dark ellipse has the same centre and width as the bowl's flat top, from 392 to 470,
        // and turns the half-round shape into a hollow one.
        brush.Oval(431, 330, 39, 9, Ink.Hex("#6E737A"));
        Hand(404, 472, -10);
    }

    private void Beads(SKColor colour, float radius, float depth, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Runs from 0 at the first bead to 1 at the last. It needs at least two beads: with
            // one, 0 / 0 gives NaN and the bead has no position.
            var t = i / (count - 1f);
            var x = f.Cx - (f.NeckHalf + 18) + t * (f.NeckHalf + 18) * 2;
            // Half a sine wave makes the string sag, with nothing added at the ends and depth in
            // the middle. The eighth of 15 pearls has t at 0.5 and so hangs at Top - 2 + 46 on the
            // centre line.
            var y = Top - 2 + MathF.Sin(t * MathF.PI) * depth;
            brush.Oval(x, y, radius, radius, colour, false);
            using var rim = Brush.Ellipse(x, y, radius, radius);
            brush.Stroke(rim, Ink.Soft, 2);
            brush.Circle(x - radius * 0.3f, y - radius * 0.35f, radius * 0.28f, new SKColor(255, 255, 255, 150), false);
        }
        // Only a string hanging deeper than 100 gets a tassel, which with the two calls in Paint
        // means the prayer beads and not the pearls.
        if (depth > 100)
        {
            using var tassel = Brush.Poly(f.Cx - 8, Top + depth + 6, f.Cx + 8, Top + depth + 6, f.Cx + 14, Top + depth + 54, f.Cx - 14, Top + depth + 54);
            brush.Inked(tassel, Ink.Vermilion);
        }
    }

    private void Fan()
    {
        brush.Line(404, 520, 408, 440, Ink.Line, 14);
        brush.Line(404, 520, 408, 440, Wood, 8);
        using var fan = new SKPath();
        fan.MoveTo(408, 440);
        fan.CubicTo(330, 400, 340, 290, 410, 276);
        fan.CubicTo(480, 290, 490, 400, 408, 440);
        fan.Close();
        brush.Fill(fan, Ink.PaperLight);
        brush.Shade(fan, 0.18f);
        brush.Outline(fan);
        for (var a = -3; a <= 3; a++)
        {
            // The ribs spread from near the handle. Their tips drop 14 for each step from the
            // middle, from y 296 to 338 at the outer ones, to stay under the rounded top.
            brush.Line(408, 438, 410 + a * 18, 296 + Math.Abs(a) * 14, Ink.PaperDark, 2.5f);
        }
        Hand(404, 478, 0);
    }

    private void Placard()
    {
        brush.Line(420, 520, 420, 320, Ink.Line, 14);
        brush.Line(420, 520, 420, 320, Wood, 8);
        brush.Canvas.Save();
        // The board, with its writing, tilts by 4 degrees while the post stays straight. The board
        // reaches down to about 356 and hides the post's top at 320.
        brush.Canvas.RotateDegrees(4, 420, 300);
        using var board = Brush.RoundRect(342, 236, 156, 120, 6);
        brush.Fill(board, Ink.PaperLight);
        brush.Shade(board, 0.12f);
        brush.Outline(board);
        lettering.Centered(brush.Canvas, "冤", 420, 296, 92, Ink.Vermilion);
        brush.Canvas.Restore();
        Hand(420, 470, 0);
    }

    private void Medal()
    {
        // Pinned 42% of the way from the middle to the side on the left of the picture, so it
        // stays on the chest whatever the build.
        var x = f.Cx - f.HalfWidth * 0.42f;
        var y = Top + 70;
        using var ribbon = Brush.Poly(x - 16, y - 26, x + 16, y - 26, x + 12, y + 4, x - 12, y + 4);
        brush.Inked(ribbon, Ink.Vermilion);
        brush.Line(x, y - 26, x, y + 2, Ink.Gold, 5);
        // The disc reaches up to y + 1 while the ribbon ends at y + 4, so drawing it second hides
        // the join.
        brush.Circle(x, y + 20, 19, Ink.Gold);
        using var star = Brush.Star(x, y + 20, 13);
        brush.Fill(star, Ink.Vermilion);
    }

    private void Pipe()
    {
        // The stem begins at a point worked out from the face, but the bowl has a fixed place, so
        // a different head changes the stem's length and slope. PaintLayers puts props on the body
        // bitmap, so there the pipe does not move with the head.
        var mouth = new SKPoint(f.Cx + 14, f.Cy + f.Ry * 0.66f);
        brush.Line(mouth.X, mouth.Y, 420, 430, Ink.Line, 11);
        brush.Line(mouth.X, mouth.Y, 420, 430, Ink.Hex("#6A3E20"), 6);
        using var bowl = Brush.RoundRect(408, 418, 30, 22, 6);
        brush.Inked(bowl, Ink.GoldDark);
        using var pouch = Brush.RoundRect(396, 452, 34, 40, 10);
        brush.Inked(pouch, Ink.Indigo);
        Hand(372, 394, -35);
    }

    private void RedScarf()
    {
        using var band = Brush.Poly(f.Cx - f.NeckHalf - 22, Top - 10, f.Cx + f.NeckHalf + 22, Top - 10, f.Cx + 12, Top + 28, f.Cx - 12, Top + 28);
        brush.Inked(band, Ink.Vermilion);
        using var left = Brush.Poly(f.Cx - 10, Top + 24, f.Cx - 4, Top + 30, f.Cx - 44, Top + 118, f.Cx - 66, Top + 104);
        brush.Inked(left, Ink.Vermilion);
        using var right = Brush.Poly(f.Cx + 4, Top + 30, f.Cx + 10, Top + 24, f.Cx + 50, Top + 108, f.Cx + 28, Top + 120);
        brush.Inked(right, Ink.Vermilion);
        // The knot goes on last and covers the place where the band and the two tails meet.
        brush.Circle(f.Cx, Top + 26, 12, Ink.VermilionDark);
    }

    private void Ingot(float x, float y)
    {
        using var boat = new SKPath();
        boat.MoveTo(x - 62, y - 22);
        boat.QuadTo(x - 40, y - 8, x - 26, y - 8);
        boat.LineTo(x + 26, y - 8);
        boat.QuadTo(x + 40, y - 8, x + 62, y - 22);
        boat.QuadTo(x + 50, y + 30, x, y + 34);
        boat.QuadTo(x - 50, y + 30, x - 62, y - 22);
        boat.Close();
        // The hump comes before the boat, whose body then hides the lower part of it.
        using var hump = Brush.Ellipse(x, y - 14, 28, 22);
        brush.Inked(hump, Ink.GoldLight);
        brush.Fill(boat, Ink.Gold);
        brush.Shade(boat, 0.3f);
        brush.Outline(boat);
        brush.Line(x - 30, y + 6, x + 10, y + 10, Ink.GoldLight, 4);
        // Two hands, one under each end, tilted towards each other. They hang on x and y, so they
        // follow if the ingot is moved.
        Hand(x - 40, y + 44, 10);
        Hand(x + 40, y + 44, -10);
    }

    private void Blueprint()
    {
        brush.Canvas.Save();
        brush.Canvas.RotateDegrees(-30, 130, 440);
        using var roll = Brush.RoundRect(50, 412, 170, 54, 26);
        brush.Inked(roll, Ink.Hex("#3A6EA5"));
        for (var i = 0; i < 4; i++)
        {
            brush.Line(80 + i * 32, 420, 80 + i * 32, 458, Ink.Hex("#A9C8E8"), 2);
        }
        // Two ellipses near the right end, a dark one and a smaller light one, show the paper
        // rolled up inside.
        brush.Oval(214, 439, 12, 26, Ink.Hex("#2A5585"));
        brush.Oval(214, 439, 5, 12, Ink.Hex("#A9C8E8"), false);
        brush.Canvas.Restore();
        Hand(150, 478, -20);
    }

    private void Flask()
    {
        using var glass = new SKPath();
        glass.MoveTo(400, 370);
        glass.LineTo(430, 370);
        glass.LineTo(430, 410);
        glass.LineTo(470, 486);
        glass.QuadTo(472, 500, 456, 500);
        glass.LineTo(374, 500);
        glass.QuadTo(358, 500, 360, 486);
        glass.LineTo(400, 410);
        glass.Close();
        // An alpha of 200 out of 255 lets the clothes show faintly through the glass.
        brush.Fill(glass, new SKColor(0xE8, 0xF4, 0xF4, 200));
        // The liquid is cut to the slope of the walls. At y 446 the glass runs from about 381 to
        // 449 and the surface from 384 to 446, so it stays 3 inside without a clip.
        using var liquid = Brush.Poly(384, 446, 446, 446, 468, 490, 362, 490);
        brush.Fill(liquid, Ink.Hex("#5FB58A"));
        // Outlining after the liquid keeps the glass edge on top of it.
        brush.Outline(glass);
        brush.Circle(404, 470, 6, Ink.Hex("#BFF0D0"), false);
        brush.Circle(426, 458, 4, Ink.Hex("#BFF0D0"), false);
        Hand(416, 506, 0);
    }

    private void Chart()
    {
        brush.Canvas.Save();
        brush.Canvas.RotateDegrees(-6, 130, 440);
        using var paper = Brush.RoundRect(58, 380, 150, 130, 4);
        brush.Inked(paper, Ink.PaperLight);
        brush.Line(76, 396, 76, 494, Ink.Soft, 3);
        brush.Line(76, 494, 194, 494, Ink.Soft, 3);
        using var line = new SKPath();
        // The line rises from y 480 to 408 with one dip on the way. Smaller y is higher, so these
        // numbers fall as the chart climbs.
        line.MoveTo(82, 480);
        line.LineTo(112, 456);
        line.LineTo(136, 470);
        line.LineTo(164, 426);
        line.LineTo(190, 408);
        brush.Stroke(line, Ink.Vermilion, 5);
        brush.Canvas.Restore();
        Hand(196, 480, -10);
    }

    private void Folder()
    {
        brush.Canvas.Save();
        brush.Canvas.RotateDegrees(-5, 130, 450);
        using var folder = Brush.RoundRect(56, 384, 150, 128, 6);
        brush.Fill(folder, Ink.VermilionDark);
        brush.Shade(folder, 0.2f);
        brush.Outline(folder);
        using var tab = Brush.RoundRect(56, 372, 60, 20, 4);
        brush.Inked(tab, Ink.VermilionDark);
        brush.Circle(131, 440, 20, Ink.Gold);
        using var star = Brush.Star(131, 440, 12);
        // The star has the colour of the cover, so it looks cut out of the gold disc.
        brush.Fill(star, Ink.VermilionDark);
        brush.Canvas.Restore();
        Hand(196, 476, -10);
    }

    private void Pin(bool party)
    {
        var y = Top + 46;
        if (party)
        {
            // On the lapel away from whatever the left hand holds.
            var heldLeft = f.Look.Prop is Prop.Folder or Prop.Book or Prop.Clipboard or Prop.Chart or Prop.Blueprint or Prop.Notebook
                or Prop.Briefcase or Prop.Dossier or Prop.Newspaper or Prop.Map;
            // With Folder in hand the pin goes to Cx + 0.45 of the half-width, with Seal to Cx -
            // 0.45. Only the look's Prop is asked, not its Extra, so a new prop held on the left
            // must join the list above or the pin will land on the same side.
            var x = f.Cx + (heldLeft ? 1 : -1) * f.HalfWidth * 0.45f;
            brush.Oval(x, y, 13, 10, Ink.Vermilion);
            using var star = Brush.Star(x, y, 7);
            brush.Fill(star, Ink.Gold);
            return;
        }
        // The flag pin stays on the right of the picture whatever is held, unlike the pin above.
        var fx = f.Cx + f.HalfWidth * 0.45f;
        // A made-up flag: no real country is meant.
        using var flag = Brush.RoundRect(fx - 16, y - 10, 32, 20, 2);
        brush.Fill(flag, Ink.Hex("#2F4FA0"));
        using var band = Brush.RoundRect(fx - 16, y - 2, 32, 5, 0);
        brush.Fill(band, Ink.White);
        using var mark = Brush.Star(fx - 8, y - 5, 4);
        brush.Fill(mark, Ink.Gold);
        // The border is stroked last, over the ends of the white band that reaches both edges of
        // the flag.
        brush.Stroke(flag, Ink.Line, 2.5f);
    }

    private void SteeringWheel()
    {
        // The centre lies at y 640, far below the square, so with a radius of 230 only the top of
        // the rim shows, from y 410 down.
        using var rim = Brush.Ellipse(f.Cx, 640, 230, 230);
        brush.Stroke(rim, Ink.Line, 30);
        brush.Stroke(rim, Ink.Hex("#33302C"), 22);
        // The spoke ends 120 across and 200 up, about 233 from the centre, which just reaches the
        // rim of 230.
        brush.Line(f.Cx, 640, f.Cx - 120, 440, Ink.Hex("#33302C"), 16);
        brush.Line(f.Cx, 640, f.Cx + 120, 440, Ink.Hex("#33302C"), 16);
        foreach (var side in new[] { -1, 1 })
        {
            // Gloves stand in for Hand here, so no forearm is drawn. They are placed on the rim at
            // 168 to each side of the centre.
            using var glove = Brush.RoundRect(f.Cx + side * 168 - 26, 430, 52, 46, 16);
            brush.Inked(glove, Ink.White);
        }
    }

    private void Pinwheel()
    {
        brush.Line(420, 520, 430, 360, Ink.Line, 8);
        brush.Line(420, 520, 430, 360, Wood, 4);
        SKColor[] colours = [Ink.Vermilion, Ink.Gold, Ink.Jade, Ink.Hex("#3E6FA0")];
        for (var i = 0; i < 4; i++)
        {
            brush.Canvas.Save();
            // Each blade is the same triangle turned about the hub, at 20, 110, 200 and 290
            // degrees. Save and Restore in each round make every turn start from upright, and
            // colours needs one entry per blade.
            brush.Canvas.RotateDegrees(i * 90 + 20, 430, 350);
            using var blade = Brush.Poly(430, 350, 430, 300, 462, 318);
            brush.Inked(blade, colours[i]);
            brush.Canvas.Restore();
        }
        // The hub covers the point where the four blades meet.
        brush.Circle(430, 350, 6, Ink.GoldLight);
        Hand(418, 480, 0);
    }

    private void Bottle()
    {
        using var bottle = new SKPath();
        bottle.MoveTo(402, 330);
        bottle.LineTo(420, 330);
        bottle.LineTo(422, 370);
        bottle.QuadTo(446, 390, 446, 420);
        bottle.LineTo(446, 510);
        bottle.LineTo(376, 510);
        bottle.LineTo(376, 420);
        bottle.QuadTo(376, 390, 400, 370);
        bottle.Close();
        brush.Fill(bottle, Ink.Hex("#6FAF7C"));
        brush.Shade(bottle, 0.25f);
        brush.Outline(bottle);
        // The label and its text share the centre (411, 444), and they follow the outline so that
        // it does not run across them.
        using var label = Brush.RoundRect(378, 424, 66, 40, 3);
        brush.Inked(label, Ink.Vermilion);
        lettering.Centered(brush.Canvas, "汽水", 411, 444, 22, Ink.White);
        // The cap covers the flat top of the neck at y 330 and is wider than it, 26 against 18.
        using var cap = Brush.RoundRect(398, 320, 26, 14, 3);
        brush.Inked(cap, Ink.Gold);
        Hand(411, 490, 0);
    }

    private void Seal()
    {
        // The knob is drawn first because the block, which starts at y 392, hides its lower edge
        // at 400.
        using var knob = Brush.Ellipse(414, 372, 30, 28);
        brush.Inked(knob, Ink.Hex("#5F9F7A"));
        using var body = Brush.RoundRect(378, 392, 72, 62, 6);
        brush.Fill(body, Ink.Hex("#4F8F6A"));
        brush.Shade(body, 0.25f);
        brush.Outline(body);
        // The inked face overlaps the foot of the block and reaches 8 below it, like a base
        // pressed in red paste.
        using var face = Brush.RoundRect(378, 446, 72, 16, 3);
        brush.Inked(face, Ink.Vermilion);
        using var tassel = Brush.Poly(440, 384, 452, 384, 470, 440, 456, 444);
        brush.Inked(tassel, Ink.Vermilion);
        Hand(414, 486, 0);
    }

    // The cadre's vacuum flask of tea.
    private void Thermos()
    {
        using var body = Brush.RoundRect(386, 356, 52, 130, 14);
        brush.Inked(body, Ink.Hex("#6F7F8C"));
        // The lid overlaps the top 10 units of the flask and is 4 wider on each side, which hides
        // the rounded shoulders.
        using var lid = Brush.RoundRect(382, 340, 60, 26, 8);
        brush.Inked(lid, Ink.Hex("#3E4A54"));
        // Half-transparent white gives a streak of light that lets the body colour through.
        brush.Line(392, 380, 392, 470, new SKColor(255, 255, 255, 120), 5);
        Hand(412, 470, 0);
    }

    // A model rocket, white with vermilion fins.
    private void Rocket()
    {
        brush.Canvas.Save();
        brush.Canvas.RotateDegrees(-10, 410, 420);
        // The fins go first so that the hull covers their inner edges. They turn with it because
        // they lie inside the same Save and Restore.
        foreach (var side in new[] { -1, 1 })
        {
            using var fin = Brush.Poly(410 + side * 16, 440, 410 + side * 36, 478, 410 + side * 14, 472);
            brush.Inked(fin, Ink.Vermilion);
        }
        using var hull = new SKPath();
        hull.MoveTo(410, 300);
        hull.CubicTo(432, 330, 428, 400, 426, 470);
        hull.LineTo(394, 470);
        hull.CubicTo(392, 400, 388, 330, 410, 300);
        hull.Close();
        brush.Inked(hull, Ink.Hex("#F4F3EE"));
        brush.Circle(410, 372, 9, Ink.Hex("#5F8FC0"));
        brush.Canvas.Restore();
        // The fist covers the flat tail at y 470, so the rocket seems to stand in the hand.
        Hand(412, 478, 0);
    }

    private void Phone()
    {
        brush.Canvas.Save();
        brush.Canvas.RotateDegrees(8, 410, 440);
        using var body = Brush.RoundRect(376, 370, 70, 128, 12);
        brush.Inked(body, Ink.Hex("#25272B"));
        // The screen leaves 8 of the case at each side, 14 above and 16 below.
        using var screen = Brush.RoundRect(384, 384, 54, 98, 6);
        brush.Fill(screen, Ink.Hex("#8EC3E8"));
        brush.Line(392, 404, 430, 404, Ink.White, 4);
        brush.Line(392, 418, 420, 418, Ink.White, 4);
        brush.Canvas.Restore();
        Hand(404, 488, 0);
    }

    private void Coin()
    {
        brush.Circle(410, 420, 46, Ink.Gold);
        brush.Circle(410, 420, 36, Ink.GoldLight, false);
        // The square hole is painted in dark gold, not cut out, so the clothes do not show
        // through. It is centred on the coin at (410, 420).
        using var hole = Brush.RoundRect(396, 406, 28, 28, 2);
        brush.Inked(hole, Ink.GoldDark);
        brush.Circle(396, 404, 6, new SKColor(255, 255, 255, 160), false);
        Hand(410, 484, 0);
    }

    // The township's white enamel mug with its red rim and motto, the grass-roots cadre's tea.
    private void EnamelMug()
    {
        // The handle is an open curve drawn before the mug, whose side at x 448 hides both of its
        // ends at 444.
        using var handle = new SKPath();
        handle.MoveTo(444, 392);
        handle.CubicTo(484, 392, 484, 452, 444, 450);
        brush.Stroke(handle, Ink.Line, 16);
        brush.Stroke(handle, Ink.Hex("#F4F1EA"), 8);
        using var body = Brush.RoundRect(372, 376, 76, 96, 10);
        brush.Fill(body, Ink.Hex("#F4F1EA"));
        brush.Shade(body, 0.18f);
        using var rim = Brush.RoundRect(372, 376, 76, 12, 6);
        brush.Fill(rim, Ink.Vermilion);
        // The outline waits for the red rim, so that one line runs round the mug and the rim
        // alike.
        brush.Outline(body);
        using var star = Brush.Star(410, 414, 13);
        brush.Fill(star, Ink.Vermilion);
        lettering.Centered(brush.Canvas, "为人民", 410, 446, 15, Ink.Vermilion);
        Hand(404, 486, 0);
    }

    // The tin loudspeaker a township clerk calls the village out with.
    private void Megaphone()
    {
        brush.Canvas.Save();
        brush.Canvas.RotateDegrees(-28, 414, 420);
        // The cone is drawn upright, its narrow end at y 440 and its wide mouth at 330, and the
        // canvas turn of -28 leans it to the left.
        using var cone = Brush.Poly(400, 440, 428, 440, 452, 330, 376, 330);
        brush.Fill(cone, Ink.Hex("#E8E4D8"));
        brush.Shade(cone, 0.25f);
        brush.Outline(cone);
        // The ellipse is as wide as the mouth, from 376 to 452, and makes it look open.
        using var bell = Brush.Ellipse(414, 330, 38, 10);
        brush.Inked(bell, Ink.Hex("#6E737A"));
        using var band = Brush.Poly(396, 404, 432, 404, 428, 420, 400, 420);
        brush.Inked(band, Ink.Vermilion);
        using var grip = Brush.RoundRect(402, 440, 24, 40, 6);
        brush.Inked(grip, Ink.Hex("#33302C"));
        brush.Canvas.Restore();
        Hand(418, 486, -20);
    }

    // A pocket notebook under an elastic band, its pen clipped to the cover; the cover takes the person's accent.
    private void Notebook()
    {
        // Darkening the accent keeps the cover apart from clothes that show the same colour.
        var cover = Ink.Darker(f.Look.Accent, 0.15);
        brush.Canvas.Save();
        brush.Canvas.RotateDegrees(-7, 130, 450);
        using var pages = Brush.RoundRect(80, 398, 112, 116, 4);
        brush.Inked(pages, Ink.PaperLight);
        using var book = Brush.RoundRect(72, 392, 112, 118, 8);
        brush.Fill(book, cover);
        brush.Shade(book, 0.22f);
        brush.Outline(book);
        brush.Line(164, 392, 164, 510, Ink.Hex("#2A2A2A"), 5);
        // The pen starts at y 380, 12 above the cover's edge, so its top sticks out; the gold dot
        // caps it.
        brush.Line(86, 380, 86, 470, Ink.Line, 11);
        brush.Line(86, 380, 86, 470, Ink.Hex("#2E3440"), 6);
        brush.Circle(86, 378, 5, Ink.Gold);
        brush.Canvas.Restore();
        Hand(192, 474, -10);
    }

    // A county cadre's black leather briefcase held against the chest.
    private void Briefcase()
    {
        var leather = Ink.Hex("#3A2C24");
        // The handle's ends at y 404 lie under the bag, which starts at 400 and is drawn next.
        using var grip = new SKPath();
        grip.MoveTo(104, 404);
        grip.CubicTo(104, 370, 160, 370, 160, 404);
        brush.Stroke(grip, Ink.Line, 14);
        brush.Stroke(grip, leather, 7);
        using var bag = Brush.RoundRect(46, 400, 168, 116, 10);
        brush.Fill(bag, leather);
        brush.Shade(bag, 0.25f);
        brush.Outline(bag);
        brush.Line(50, 436, 210, 436, Ink.Darker(leather, 0.3), 3);
        foreach (var x in new[] { 88f, 172f })
        {
            // The clasps span y 428 to 444, centred on the flap line at 436, so they seem to
            // fasten it.
            using var clasp = Brush.RoundRect(x - 9, 428, 18, 16, 3);
            brush.Inked(clasp, Ink.Gold);
        }
        Hand(206, 480, -10);
    }

    // A tablet with a map of roads and one route on it, the city's new way of carrying papers.
    private void Tablet()
    {
        brush.Canvas.Save();
        brush.Canvas.RotateDegrees(6, 410, 430);
        using var body = Brush.RoundRect(356, 352, 104, 144, 12);
        brush.Inked(body, Ink.Hex("#2A2C30"));
        using var screen = Brush.RoundRect(366, 364, 84, 118, 4);
        brush.Fill(screen, Ink.Hex("#DCE8EE"));
        // Three white strokes make the roads. They stay inside the screen by their coordinates
        // alone, as there is no clip here.
        brush.Line(372, 398, 444, 386, Ink.White, 7);
        brush.Line(392, 366, 402, 480, Ink.White, 7);
        brush.Line(372, 450, 444, 434, Ink.White, 7);
        using var route = new SKPath();
        route.MoveTo(376, 470);
        route.LineTo(398, 440);
        route.LineTo(420, 404);
        route.LineTo(440, 374);
        brush.Stroke(route, f.Look.Accent, 4);
        // The dot sits on the last point of the route; if the route's end moves, this has to move
        // with it.
        brush.Circle(440, 374, 6, Ink.Vermilion, false);
        brush.Canvas.Restore();
        Hand(404, 490, 0);
    }

    // A black fountain pen with a gold clip, held up ready to sign.
    private void FountainPen()
    {
        brush.Canvas.Save();
        brush.Canvas.RotateDegrees(14, 414, 430);
        using var body = Brush.RoundRect(402, 336, 24, 124, 10);
        brush.Fill(body, Ink.Hex("#1E1E22"));
        brush.Outline(body);
        using var band = Brush.RoundRect(402, 392, 24, 8, 0);
        brush.Fill(band, Ink.Gold);
        brush.Line(424, 344, 424, 384, Ink.Gold, 4);
        // The nib points up, with its tip at y 304, and overlaps the barrel by 2 so that no gap
        // opens between them.
        using var nib = Brush.Poly(405, 338, 423, 338, 414, 304);
        brush.Inked(nib, Ink.GoldLight);
        brush.Line(414, 336, 414, 316, Ink.Line, 2);
        brush.Canvas.Restore();
        Hand(412, 470, 0);
    }

    // A thick bound file, pages showing at the edge, its cover in the person's accent and a paper label.
    private void Dossier()
    {
        var cover = f.Look.Accent;
        brush.Canvas.Save();
        brush.Canvas.RotateDegrees(-5, 130, 450);
        using var block = Brush.RoundRect(62, 396, 146, 124, 4);
        brush.Inked(block, Ink.PaperLight);
        for (var i = 0; i < 4; i++)
        {
            // Page edges 6 apart, from y 504 upwards. The cover drawn next ends at 494, so it is
            // the lines at 504 and 498 that show across the block.
            brush.Line(66, 504 - i * 6, 204, 504 - i * 6, Ink.PaperDark, 2);
        }
        using var top = Brush.RoundRect(54, 380, 146, 114, 5);
        brush.Fill(top, cover);
        brush.Shade(top, 0.2f);
        brush.Outline(top);
        using var label = Brush.RoundRect(92, 400, 70, 36, 3);
        brush.Inked(label, Ink.PaperLight);
        // Centred on (127, 418), the middle of the paper label.
        lettering.Centered(brush.Canvas, "文件", 127, 418, 20, Ink.Line);
        brush.Line(58, 470, 196, 470, Ink.Darker(cover, 0.3), 3);
        brush.Canvas.Restore();
        Hand(200, 478, -10);
    }

    // A folded daily paper, masthead and columns.
    private void Newspaper()
    {
        brush.Canvas.Save();
        brush.Canvas.RotateDegrees(-10, 130, 450);
        using var sheet = Brush.Poly(54, 384, 200, 376, 208, 516, 62, 522);
        brush.Fill(sheet, Ink.Hex("#ECE8DC"));
        brush.Shade(sheet, 0.15f);
        brush.Outline(sheet);
        lettering.Centered(brush.Canvas, "日报", 104, 404, 24, Ink.Vermilion);
        brush.Line(70, 424, 192, 420, Ink.Line, 3);
        for (var i = 0; i < 5; i++)
        {
            // Two columns of five rows, 14 apart. Each stroke rises by 2 to the right, because the
            // sheet itself is drawn with a sloping top edge.
            brush.Line(72, 440 + i * 14, 124, 438 + i * 14, Ink.Soft, 3);
            brush.Line(138, 438 + i * 14, 192, 436 + i * 14, Ink.Soft, 3);
        }
        using var photo = Brush.RoundRect(142, 388, 50, 28, 2);
        brush.Fill(photo, Ink.Hex("#9A968A"));
        brush.Canvas.Restore();
        Hand(200, 482, -10);
    }

    // The lidded porcelain teacup of high office, blue on white, on its saucer.
    private void Gaiwan()
    {
        var blue = Ink.Hex("#2F5F9F");
        // Saucer, bowl and lid are stacked in that order, each hiding the edge of the one before,
        // which makes the cup look closed and seated.
        using var saucer = Brush.Ellipse(412, 466, 58, 14);
        brush.Inked(saucer, Ink.Hex("#F6F4EE"));
        using var bowl = new SKPath();
        bowl.MoveTo(370, 404);
        bowl.CubicTo(370, 450, 388, 462, 412, 462);
        bowl.CubicTo(436, 462, 454, 450, 454, 404);
        bowl.Close();
        brush.Fill(bowl, Ink.Hex("#F6F4EE"));
        brush.Shade(bowl, 0.15f);
        brush.Outline(bowl);
        using var band = new SKPath();
        band.MoveTo(374, 428);
        band.CubicTo(392, 440, 432, 440, 450, 428);
        brush.Stroke(band, blue, 4);
        brush.Circle(412, 444, 7, blue, false);
        using var lid = new SKPath();
        // The lid runs from 364 to 460, 6 wider than the bowl on each side, and its lower edge at
        // 406 covers the bowl's rim at 404.
        lid.MoveTo(364, 406);
        lid.CubicTo(372, 374, 452, 374, 460, 406);
        lid.Close();
        brush.Inked(lid, Ink.Hex("#F6F4EE"));
        brush.Line(384, 396, 440, 396, blue, 3);
        brush.Circle(412, 374, 9, Ink.Hex("#F6F4EE"));
        Hand(412, 494, 0);
    }

    // A walking stick of dark wood, its crook under the hand.
    private void Cane()
    {
        brush.Line(426, 400, 414, 530, Ink.Line, 18);
        brush.Line(426, 400, 414, 530, Ink.Hex("#5A3A22"), 11);
        using var crook = new SKPath();
        // The crook starts 4 below the top of the shaft so the two strokes overlap and the join
        // does not show.
        crook.MoveTo(426, 404);
        crook.CubicTo(426, 352, 372, 352, 370, 388);
        brush.Stroke(crook, Ink.Line, 18);
        brush.Stroke(crook, Ink.Hex("#5A3A22"), 11);
        Hand(414, 392, 0);
    }

    // A paint roller still wet, for the mayor who had the road side of every house painted.
    private void PaintRoller()
    {
        var paint = Ink.Hex("#F0B8A8");
        brush.Line(414, 480, 414, 392, Ink.Line, 14);
        brush.Line(414, 480, 414, 392, Ink.Hex("#C84A30"), 8);
        using var wire = new SKPath();
        // The wire leaves the handle, bends left and goes up to y 352, inside the roller that is
        // drawn next down to 356, so its end is hidden.
        wire.MoveTo(414, 392);
        wire.LineTo(414, 372);
        wire.LineTo(362, 372);
        wire.LineTo(362, 352);
        brush.Stroke(wire, Ink.Line, 8);
        brush.Stroke(wire, Steel, 4);
        using var roller = Brush.RoundRect(356, 316, 120, 40, 14);
        brush.Fill(roller, paint);
        brush.Shade(roller, 0.2f);
        brush.Outline(roller);
        // Two drips hang across the roller's lower edge at y 356. They come after its outline so
        // that the paint seems to run over it.
        brush.Oval(376, 360, 6, 9, paint, false);
        brush.Oval(446, 364, 5, 11, paint, false);
        Hand(414, 484, 0);
    }

    // A folded road map: creases, green land, blue river and a red route.
    private void Map()
    {
        brush.Canvas.Save();
        brush.Canvas.RotateDegrees(-6, 130, 450);
        using var sheet = Brush.RoundRect(52, 384, 156, 130, 3);
        brush.Fill(sheet, Ink.Hex("#EDE6CC"));
        // The land ends exactly on the sheet's edges at x 52 and 208 and y 514, since nothing
        // clips it; resizing the sheet means changing these points too.
        using var land = Brush.Poly(52, 430, 110, 400, 160, 430, 208, 410, 208, 514, 52, 514);
        brush.Fill(land, Ink.Hex("#B8CFA0"));
        using var river = new SKPath();
        river.MoveTo(52, 470);
        river.CubicTo(100, 440, 140, 500, 208, 460);
        brush.Stroke(river, Ink.Hex("#6FA0C8"), 8);
        using var route = new SKPath();
        route.MoveTo(70, 500);
        route.LineTo(100, 452);
        route.LineTo(150, 440);
        route.LineTo(190, 398);
        brush.Stroke(route, Ink.Vermilion, 4);
        // The creases lie at thirds of the sheet: 156 wide from x 52 gives 104 and 156. They are
        // partly transparent and drawn over the map, so the printing shows through the folds.
        foreach (var x in new[] { 104f, 156f })
        {
            brush.Line(x, 386, x, 512, new SKColor(0x5A, 0x46, 0x36, 90), 2);
        }
        // The outline is last because land and river run up to the edge and would otherwise cover
        // it.
        brush.Outline(sheet);
        brush.Canvas.Restore();
        Hand(200, 480, -10);
    }
}
