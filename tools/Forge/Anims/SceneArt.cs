/*
 * Paints the backdrops of the ending scenes and the pieces laid over them, and writes each as a
 * PNG into the folder PartPainter also uses. Paint lists them: Back prepares a canvas for a full
 * scene, squeezes the 600-unit layout into 500 and softens the edges, while Front gives a piece a
 * canvas of its own size, unscaled and with its edges left alone. Both then call a painter with a
 * Brush, a random source asked for by picture name, and the area to fill. Painters build on the
 * small helpers Gradient, Rect, Floor and Window, working from back to front, since later shapes
 * cover earlier ones.
 */
using Shitu.Forge.Core;
using SkiaSharp;

namespace Shitu.Forge.Anims;

/// <summary>
/// The settings of the ending scenes, painted once each: a backdrop (800×600 design units, fading into the
/// page at its edges, no hard frame) and, where people stand behind something, a foreground strip drawn over
/// them. Each ending has a place of its own, so no two look alike at a glance.
/// </summary>
public sealed class SceneArt(ForgeContext context, Lettering lettering)
{
    /// <summary>
    /// The size of the finished backdrops. Scene painters use W as it is but must take their
    /// heights from LayoutH, because the vertical scale is applied around them.
    /// </summary>
    public const int W = 800, H = 500;

    // The scenes are laid out on a 600-unit height and drawn 500 high, leaving the summary's headline clear above them.
    private const int LayoutH = 600;

    /// <summary>
    /// The entries do not depend on each other's order, since each opens, paints and writes its own
    /// bitmap. The name serves as file name and as part of the random key, so renaming a picture
    /// can also change its random details.
    /// </summary>
    public void Paint()
    {
        Back("SceneOffice", Office);
        Back("SceneStreet", Street);
        Back("SceneCourt", Court);
        Back("SceneMeeting", Meeting);
        Back("SceneHall", Hall);
        Back("SceneDesk", DeskRoom);
        Back("SceneSquare", Square);
        Back("SceneGate", Gate);
        Back("SceneSunset", Sunset);
        Back("SceneFinale", Finale);
        Front("FrontDesk", 800, 170, DeskFront);
        Front("FrontDock", 800, 170, DockFront);
        Front("FrontTable", 800, 190, TableFront);
        Front("FrontWall", 800, 150, WallFront);
        Front("FrontHills", 800, 330, HillsFront);
        Front("FrontRail", 800, 150, RailFront);
        Front("GateDoor", 130, 250, GateDoor);
        Front("Sun", 160, 160, (b, _, _) => b.Circle(80, 80, 70, Ink.Hex("#F4A24A"), false));
        Front("Lantern", 70, 100, Lantern);
        Front("Banner", 380, 80, Banner);
        Front("Leaf", 40, 30, (b, _, _) => b.Inked(Brush.Ellipse(20, 15, 16, 8), Ink.Hex("#A0763A")));
    }

    /// <summary>
    /// Two states are stacked on the canvas: the outer layer collects the whole scene so that its
    /// edge can be erased, and the inner one confines the vertical scale to the painter. They are
    /// restored in reverse order, the scale before the fade and the layer after it.
    /// </summary>
    private void Back(string name, Action<Brush, Rng, SKRect> paint)
    {
        using var bitmap = PngFile.NewCanvas(W, H);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.SaveLayer();
            canvas.Save();
            // The factor is 500 / 600, about 0.83, so a floor laid out at y 420 lands at 350.
            // Without the cast, integer division would give 0 and flatten the scene. Only the
            // height shrinks: a circle of radius 52 comes out 104 wide and about 87 high.
            canvas.Scale(1, H / (float)LayoutH);
            paint(new Brush(canvas) { LineWidth = 3 }, ForgeContext.RngFor("scene/" + name), new SKRect(0, 0, W, LayoutH));
            canvas.Restore();
            // The scene fades into the page over its outer edge instead of ending on a hard frame: everything
            // outside a rounded inner frame is cleared away through a soft blur.
            using var edge = new SKPath { FillType = SKPathFillType.EvenOdd };
            // The outer rectangle goes 100 units past the canvas so that its own blurred border
            // falls out of sight. With the even-odd rule the rounded rectangle inside it becomes a
            // hole, and the scene there is kept.
            edge.AddRect(new SKRect(-100, -100, W + 100, H + 100));
            edge.AddRoundRect(new SKRoundRect(new SKRect(40, 30, W - 40, H - 30), 48));
            // DstOut removes what is already painted in proportion to the opacity of this paint,
            // so its alpha does the work and the black is never seen.
            using var clear = new SKPaint { BlendMode = SKBlendMode.DstOut, IsAntialias = true, Color = SKColors.Black };
            // The blur makes the erasing fade in across the inner frame, from 40 units inside the
            // sides and 30 inside top and bottom, instead of starting at a line.
            clear.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18);
            canvas.DrawPath(edge, clear);
            canvas.Restore();
        }
        // Written only after the block above has disposed of the canvas, so that drawing is
        // finished when the bitmap is read.
        PngFile.WritePacked(context.Resource(PartPainter.Folder + name + ".png"), bitmap);
    }

    /// <summary>
    /// The same steps as Back without layer, scale and fade. Coordinates are therefore final units,
    /// and a length in a front piece looks taller than the same length in a backdrop, which is
    /// drawn at five sixths.
    /// </summary>
    private void Front(string name, int w, int h, Action<Brush, Rng, SKRect> paint)
    {
        using var bitmap = PngFile.NewCanvas(w, h);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(new Brush(canvas) { LineWidth = 3 }, ForgeContext.RngFor("scene/" + name), new SKRect(0, 0, w, h));
        }
        PngFile.WritePacked(context.Resource(PartPainter.Folder + name + ".png"), bitmap);
    }

    /// <summary>
    /// The colours change only from top to bottom, as both points have x 0. They are tied to the
    /// rectangle's own top and bottom, so a shorter rectangle gets a steeper change, not a cropped
    /// one.
    /// </summary>
    private static void Gradient(Brush b, SKRect r, SKColor top, SKColor bottom)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        using var path = new SKPath();
        path.AddRect(r);
        b.Fill(path, shader);
    }

    /// <summary>
    /// Takes a width and height, unlike SKRect, which wants the right and bottom edges. Pass false
    /// for outline where an ink edge would crowd small details or draw a line along a border.
    /// </summary>
    private static void Rect(Brush b, float x, float y, float w, float h, SKColor c, bool outline = true)
    {
        using var path = new SKPath();
        path.AddRect(new SKRect(x, y, x + w, y + h));
        if (outline) b.Inked(path, c);
        else b.Fill(path, c);
    }

    /// <summary>
    /// Fills the full width from y down to the bottom of the layout and hides what was painted
    /// there before, so lines on the ground have to follow it. It relies on LayoutH and so suits
    /// backdrops, not front pieces.
    /// </summary>
    private static void Floor(Brush b, float y, SKColor top, SKColor bottom) => Gradient(b, new SKRect(0, y, W, LayoutH), top, bottom);

    /// <summary>
    /// Layers from back to front: a frame 8 units wider on each side, the sky, the buildings if
    /// lights is set, then the crossbars over the lot. Without lights no random numbers are used.
    /// </summary>
    private static void Window(Brush b, float x, float y, float w, float h, SKColor sky, Rng rng, bool lights)
    {
        Rect(b, x - 8, y - 8, w + 16, h + 16, Ink.Hex("#5A4030"));
        Gradient(b, new SKRect(x, y, x + w, y + h), Ink.Darker(sky, 0.3), sky);
        if (lights)
        {
            for (var i = 0; i < 9; i++)
            {
                // Buildings are spaced by a ninth of the usable width but are only a tenth of it
                // wide, which leaves slits of sky. For a 220-unit window that is a step of 22.7
                // and a width of 20.4.
                var bx = x + 8 + i * (w - 16) / 9f;
                // The height lies between a quarter and seven tenths of the window, so sky remains
                // above each roof. The building is measured up from the sill, hence y + h - bh.
                var bh = (float)rng.Range(h * 0.25, h * 0.7);
                Rect(b, bx, y + h - bh, (w - 16) / 10f, bh, Ink.Hex("#1E2838"), false);
                for (var k = 0; k < 3; k++) Rect(b, bx + 4, y + h - bh + 8 + k * 16, 5, 6, Ink.Hex("#F2D27A"), false);
            }
        }
        b.Line(x + w / 2, y, x + w / 2, y + h, Ink.Hex("#5A4030"), 6);
        b.Line(x, y + h / 2, x + w, y + h / 2, Ink.Hex("#5A4030"), 6);
    }

    // 钱多被查办: a panelled office at night, a city window, a safe standing open.
    private void Office(Brush b, Rng rng, SKRect r)
    {
        // The wall covers the whole area, floor included, and Floor then paints over its lower
        // part. Like other painters here, this one takes the random source and area because Back
        // expects that signature.
        Gradient(b, r, Ink.Hex("#6B4A32"), Ink.Hex("#4A3222"));
        for (var x = 20; x < W; x += 90) b.Line(x, 40, x, 420, Ink.Hex("#3E2A1C"), 3);
        Window(b, 90, 90, 220, 170, Ink.Hex("#2A3E66"), rng, true);
        // The safe, its door swung open on stacks of gold.
        Rect(b, 560, 190, 150, 200, Ink.Hex("#5E6670"));
        Rect(b, 575, 205, 120, 170, Ink.Hex("#2A2E34"));
        // Three bars at y 225, 275 and 325, each 30 high, stay inside the dark interior, which
        // spans 205 to 375. The interior must be painted before them.
        for (var i = 0; i < 3; i++) Rect(b, 585, 225 + i * 50, 100, 30, Ink.GoldLight);
        Rect(b, 700, 195, 40, 190, Ink.Hex("#737C86"));
        b.Circle(720, 290, 10, Ink.Hex("#C8CCD2"));
        Floor(b, 420, Ink.Hex("#5A2E24"), Ink.Hex("#3C1E18"));
    }

    // 破产: a shuttered shopfront at dusk, a notice of sale on the shutter.
    private void Street(Brush b, Rng rng, SKRect r)
    {
        Gradient(b, new SKRect(0, 0, W, 200), Ink.Hex("#8A8FA0"), Ink.Hex("#C8B8A8"));
        Rect(b, 80, 60, 640, 380, Ink.Hex("#9A8C7C"));
        Rect(b, 120, 130, 560, 300, Ink.Hex("#8E949A"));
        // Slats are 16 units apart and stop 2 units short of the shutter's sides, which keeps its
        // outline unbroken.
        for (var y = 140; y < 430; y += 16) b.Line(122, y, 678, y, Ink.Hex("#6E747A"), 2);
        Rect(b, 100, 80, 600, 44, Ink.Hex("#6A3A2A"));
        lettering.Centered(b.Canvas, "福 记 百 货", 400, 112, 30, Ink.Hex("#D8B870"));
        // Pasted off to one side of the shutter, where the official sitting against it leaves it legible.
        Rect(b, 180, 200, 140, 100, Ink.PaperLight);
        lettering.Centered(b.Canvas, "转让", 250, 260, 44, Ink.Vermilion);
        Floor(b, 430, Ink.Hex("#A8A49C"), Ink.Hex("#7E7A72"));
        // Each joint runs 60 units to the left on its way down, which makes the pavement look
        // slanted. The loop has to follow Floor, or the paving would cover it.
        for (var x = 0; x < W; x += 100) b.Line(x, 430, x - 60, LayoutH, Ink.Hex("#6E6A62"), 2);
    }

    // 关系多被查办: a courtroom, the judges' bench high under the scales.
    private void Court(Brush b, Rng rng, SKRect r)
    {
        Gradient(b, r, Ink.Hex("#C9C4B0"), Ink.Hex("#A8A28C"));
        Rect(b, 0, 0, W, 50, Ink.Hex("#7A5A3A"), false);
        // The emblem is a gold disc with a beam, a post and two pans at equal distances of 34 from
        // the centre line at x 400; the bench and seats below share that line.
        b.Circle(400, 120, 52, Ink.Hex("#B8942E"));
        b.Line(360, 120, 440, 120, Ink.Line, 4);
        b.Line(400, 84, 400, 150, Ink.Line, 4);
        b.Oval(366, 138, 16, 7, Ink.GoldLight);
        b.Oval(434, 138, 16, 7, Ink.GoldLight);
        Rect(b, 120, 190, 560, 130, Ink.Hex("#6A4226"));
        Rect(b, 140, 205, 520, 20, Ink.Hex("#8A5A34"), false);
        // The seat backs end at y 190, exactly where the bench begins, so they seem to rise from
        // behind it. Together they span x 230 to 570, centred on 400.
        for (var i = 0; i < 3; i++) Rect(b, 230 + i * 130, 150, 80, 40, Ink.Hex("#3A2A20"));
        Floor(b, 320, Ink.Hex("#8E7A5E"), Ink.Hex("#6A5640"));
    }

    // 被孤立排挤: a bare meeting room; the door the others leave by stands open.
    private void Meeting(Brush b, Rng rng, SKRect r)
    {
        Gradient(b, r, Ink.Hex("#D8D6CC"), Ink.Hex("#B8B6AC"));
        Rect(b, 560, 110, 150, 300, Ink.Hex("#8A7A62"));
        // The bright opening sits 15 units inside the frame at the sides and top but runs down to
        // y 410, where the floor starts, so it reads as a doorway and not a window.
        Gradient(b, new SKRect(575, 125, 695, 410), Ink.Hex("#F4EEDC"), Ink.Hex("#E0D6BA"));
        b.Circle(200, 110, 34, Ink.PaperLight);
        b.Line(200, 110, 200, 88, Ink.Line, 3);
        b.Line(200, 110, 216, 118, Ink.Line, 3);
        Rect(b, 60, 170, 260, 140, Ink.Hex("#EDEBE2"));
        b.Line(80, 260, 140, 220, Ink.Jade, 4);
        b.Line(140, 220, 200, 240, Ink.Jade, 4);
        b.Line(200, 240, 300, 190, Ink.Jade, 4);
        Floor(b, 410, Ink.Hex("#9A9488"), Ink.Hex("#7E786C"));
    }

    // 功高震主: a hall of honour in deep red between columns, lit from high above.
    private void Hall(Brush b, Rng rng, SKRect r)
    {
        Gradient(b, r, Ink.Hex("#5A1A16"), Ink.Hex("#3A100E"));
        for (var i = 0; i < 4; i++)
        {
            var x = 60 + i * 200;
            Rect(b, x, 30, 60, 420, Ink.Hex("#8E2A20"));
            Rect(b, x - 8, 30, 76, 24, Ink.Gold);
        }
        // The beam widens from 140 units at the top to 440 at the bottom. It comes after the
        // columns so that its faint gold, alpha 60 of 255, tints them too, and before the floor,
        // which cuts off its last 10 units.
        using var beam = new SKPath();
        beam.MoveTo(330, 0);
        beam.LineTo(470, 0);
        beam.LineTo(620, 460);
        beam.LineTo(180, 460);
        beam.Close();
        b.Fill(beam, Ink.GoldLight.WithAlpha(60));
        Floor(b, 450, Ink.Hex("#6A2A1E"), Ink.Hex("#3E160E"));
    }

    // 政绩差: an office of bookshelves and filing, the desk of office in front.
    private void DeskRoom(Brush b, Rng rng, SKRect r)
    {
        Gradient(b, r, Ink.Hex("#CFC6B2"), Ink.Hex("#B2A890"));
        for (var s = 0; s < 2; s++)
        {
            var x = s == 0 ? 70 : 560;
            Rect(b, x, 60, 170, 340, Ink.Hex("#6A4A30"));
            for (var row = 0; row < 4; row++)
            {
                for (var k = 0; k < 7; k++)
                {
                    // One colour is picked per book, 2 shelves by 4 rows by 7 books, or 56 picks
                    // in all. Seven books at a step of 21 end at x + 155, inside the 170-unit
                    // case.
                    var c = rng.Pick(new[] { Ink.Vermilion, Ink.Indigo, Ink.Jade, Ink.Gold, Ink.Hex("#8A6A4A") });
                    Rect(b, x + 12 + k * 21, 74 + row * 82, 17, 64, c);
                }
            }
        }
        Rect(b, 320, 90, 160, 110, Ink.PaperLight);
        lettering.Centered(b.Canvas, "为民务实", 400, 158, 30, Ink.Vermilion);
        Floor(b, 400, Ink.Hex("#8A7458"), Ink.Hex("#6A5640"));
    }

    // 捧杀: a village square at a festive dusk, red lanterns strung between the eaves.
    private void Square(Brush b, Rng rng, SKRect r)
    {
        Gradient(b, new SKRect(0, 0, W, 320), Ink.Hex("#E88A4A"), Ink.Hex("#F6C880"));
        // Both houses come from the same steps, given only a left edge and a width. The roof
        // overhangs the walls by 30 units a side, and roof and door are placed from the middle of
        // the house.
        foreach (var (x, w) in new[] { (20f, 240f), (540f, 240f) })
        {
            Rect(b, x, 170, w, 200, Ink.Hex("#C8B498"));
            using var roof = new SKPath();
            roof.MoveTo(x - 30, 180);
            roof.QuadTo(x + w / 2, 120, x + w + 30, 180);
            roof.LineTo(x + w + 10, 140);
            roof.QuadTo(x + w / 2, 90, x - 10, 140);
            roof.Close();
            b.Inked(roof, Ink.Hex("#4A4440"));
            Rect(b, x + w / 2 - 30, 260, 60, 110, Ink.Hex("#7A2A1E"));
        }
        // Only the cord is painted here. Lanterns are a separate front picture, so they can be
        // placed and moved apart from the backdrop.
        b.Line(120, 150, 680, 150, Ink.Line, 2);
        Floor(b, 370, Ink.Hex("#D8B88A"), Ink.Hex("#B89468"));
    }

    // 民心尽失: the village gate at a cold blue dusk, a bare tree bending in the wind.
    private void Gate(Brush b, Rng rng, SKRect r)
    {
        Gradient(b, new SKRect(0, 0, W, 380), Ink.Hex("#55657E"), Ink.Hex("#9AA6B4"));
        Rect(b, 0, 250, W, 140, Ink.Hex("#7E7A74"));
        for (var x = 0; x < W; x += 60) b.Line(x, 250, x, 390, Ink.Hex("#5E5A54"), 2);
        // The gate: two pillars, a beam and a tiled roof, its doorway dark.
        Rect(b, 255, 120, 290, 270, Ink.Hex("#2A2624"));
        // The pillars overlap the dark doorway by 15 units on each side and leave an opening from
        // x 270 to 530. Those 260 units are twice the width of the GateDoor picture, so the two
        // should be changed together.
        Rect(b, 230, 110, 40, 280, Ink.Hex("#8A7A68"));
        Rect(b, 530, 110, 40, 280, Ink.Hex("#8A7A68"));
        Rect(b, 210, 96, 380, 34, Ink.Hex("#6A5A4A"));
        using var roof = new SKPath();
        roof.MoveTo(180, 100);
        roof.QuadTo(400, 40, 620, 100);
        roof.LineTo(600, 70);
        roof.QuadTo(400, 20, 200, 70);
        roof.Close();
        b.Inked(roof, Ink.Hex("#3A3634"));
        lettering.Centered(b.Canvas, "杏花村", 400, 124, 24, Ink.PaperLight);
        b.Line(700, 390, 690, 200, Ink.Hex("#3A2E26"), 10);
        b.Line(692, 250, 740, 190, Ink.Hex("#3A2E26"), 5);
        b.Line(694, 230, 640, 170, Ink.Hex("#3A2E26"), 5);
        Floor(b, 390, Ink.Hex("#8E8A80"), Ink.Hex("#6A665E"));
    }

    // 告老还乡: the sky at sunset over the home hills (the hills are the foreground, the sun sinks behind them).
    private void Sunset(Brush b, Rng rng, SKRect r)
    {
        Gradient(b, r, Ink.Hex("#6A5A8A"), Ink.Hex("#F6B46A"));
        // Each cloud takes three random numbers, in the order x, y and width, while its height
        // stays at 12. The hills and the sun are not painted here, because both are front
        // pictures.
        for (var i = 0; i < 4; i++) b.Oval(rng.Int(100, 700), rng.Int(60, 200), rng.Int(60, 110), 12, Ink.Hex("#F8D8B0").WithAlpha(120), false);
    }

    // 圆满: the great hall on the day of days, red curtains drawn back, lanterns and golden rays.
    private void Finale(Brush b, Rng rng, SKRect r)
    {
        Gradient(b, r, Ink.Hex("#8E1E16"), Ink.Hex("#5A0E0A"));
        for (var i = 0; i < 14; i++)
        {
            using var ray = new SKPath();
            // Rays start about 0.22 radians apart and are 0.1 wide, so gaps remain between them.
            // The first begins at 0.05 and the last ends near 3.07, short of pi, which keeps the
            // fan above the horizon.
            var a0 = Math.PI * (i / 14.0) + 0.05;
            ray.MoveTo(400, 330);
            // The sine is subtracted because y grows downward. A length of 700 takes the ray past
            // the farthest corner, about 520 away, so its end is out of sight.
            ray.LineTo(400 + 700 * (float)Math.Cos(a0), 330 - 700 * (float)Math.Sin(a0));
            ray.LineTo(400 + 700 * (float)Math.Cos(a0 + 0.1), 330 - 700 * (float)Math.Sin(a0 + 0.1));
            ray.Close();
            b.Fill(ray, Ink.GoldLight.WithAlpha(46));
        }
        foreach (var left in new[] { true, false })
        {
            using var curtain = new SKPath();
            // The right curtain mirrors the left by measuring from W: 230 at the top, a bend
            // towards 150 and 60 at the bottom. A change to one of these numbers must be made in
            // both branches.
            var x = left ? 0f : W;
            var inner = left ? 150f : W - 150f;
            curtain.MoveTo(x, 0);
            curtain.LineTo(left ? 230 : W - 230, 0);
            curtain.QuadTo(inner, 200, left ? 60 : W - 60, 430);
            curtain.LineTo(x, 430);
            curtain.Close();
            b.Inked(curtain, Ink.Hex("#B8261C"));
            b.Shade(curtain, 0.3f);
        }
        Rect(b, 0, 0, W, 36, Ink.Gold, false);
        Rect(b, 250, 330, 300, 40, Ink.Hex("#D4A23A"));
        Floor(b, 370, Ink.Hex("#A82218"), Ink.Hex("#6A120C"));
    }

    /// <summary>
    /// The desk is symmetric about x 400 and its body runs to the bottom edge of the 170-unit
    /// canvas. The first 30 units stay clear.
    /// </summary>
    private static void DeskFront(Brush b, Rng rng, SKRect r)
    {
        Rect(b, 110, 30, 580, 36, Ink.Hex("#7A4A2A"));
        Rect(b, 130, 66, 540, 104, Ink.Hex("#5E3820"));
        Rect(b, 170, 84, 160, 60, Ink.Hex("#6A4026"));
        Rect(b, 470, 84, 160, 60, Ink.Hex("#6A4026"));
    }

    private static void DockFront(Brush b, Rng rng, SKRect r)
    {
        Rect(b, 40, 30, 720, 20, Ink.Hex("#6A4226"));
        for (var x = 60; x < 760; x += 44) Rect(b, x, 50, 14, 100, Ink.Hex("#7A5030"));
        // The lower rail comes last and starts at y 140, so it covers the final 10 units of the
        // posts and hides their ends.
        Rect(b, 40, 140, 720, 24, Ink.Hex("#5A3820"));
    }

    private static void TableFront(Brush b, Rng rng, SKRect r)
    {
        // Empty chairs along a long table.
        for (var i = 0; i < 5; i++)
        {
            var x = 90 + i * 140;
            Rect(b, x, 0, 70, 70, Ink.Hex("#3E4A5A"));
        }
        // The table top starts at y 60, over the last 10 units of the chairs, which therefore seem
        // to stand behind it.
        Rect(b, 40, 60, 720, 30, Ink.Hex("#8A6A4A"));
        Rect(b, 60, 90, 680, 100, Ink.Hex("#6E5238"));
    }

    private static void WallFront(Brush b, Rng rng, SKRect r)
    {
        Rect(b, 0, 30, W, 120, Ink.Hex("#A8886A"));
        for (var x = 0; x < W; x += 70) b.Line(x, 30, x, 150, Ink.Hex("#8A6A4E"), 2);
        // The coping is painted after the joints and covers their first 10 units, so the lines
        // appear to start beneath it.
        Rect(b, 0, 20, W, 20, Ink.Hex("#5A4A40"));
    }

    private static void HillsFront(Brush b, Rng rng, SKRect r)
    {
        // The far range, then the near hill with the home cottage and its path.
        using var far = new SKPath();
        far.MoveTo(0, 120);
        // The ridge is a slow sine wave around y 110, 40 units up and down, roughened by a few
        // random units at each step of 40. The loop includes x = W so that the ridge reaches the
        // right edge before the shape turns down.
        for (var x = 0; x <= W; x += 40) far.LineTo(x, 110 + 40 * (float)Math.Sin(x / 90.0) + rng.Int(-8, 8));
        far.LineTo(W, 330);
        far.LineTo(0, 330);
        far.Close();
        b.Fill(far, Ink.Hex("#6A5A6E"));
        // The near hill is painted over the far range, and the cottage over both. Its lower edge
        // at y 330 is the bottom of the canvas.
        using var near = new SKPath();
        near.MoveTo(0, 190);
        near.QuadTo(260, 130, 520, 200);
        near.QuadTo(680, 240, W, 180);
        near.LineTo(W, 330);
        near.LineTo(0, 330);
        near.Close();
        b.Fill(near, Ink.Hex("#4E5A3E"));
        Rect(b, 560, 150, 120, 70, Ink.Hex("#D8C8A8"));
        using var roof = new SKPath();
        roof.MoveTo(545, 155);
        roof.LineTo(620, 110);
        roof.LineTo(695, 155);
        roof.Close();
        b.Inked(roof, Ink.Hex("#5A3A2A"));
        Rect(b, 605, 180, 26, 40, Ink.Hex("#6A4A30"));
        Rect(b, 575, 168, 20, 16, Ink.Hex("#F6D27A"));
        // The path climbs from the left edge and stops at 600, 222, just beside the foot of the
        // cottage door, so moving the cottage means moving this end as well.
        b.Stroke(PathOf(0, 300, 300, 260, 600, 222), Ink.Hex("#B8A478"), 10);
    }

    private static void RailFront(Brush b, Rng rng, SKRect r)
    {
        Rect(b, 0, 30, W, 22, Ink.Gold);
        for (var x = 20; x < W; x += 50) Rect(b, x, 52, 18, 80, Ink.Hex("#E8C46A"));
        // The lower rail starts at y 128, 4 units above the ends of the balusters, and is painted
        // last to cover them.
        Rect(b, 0, 128, W, 22, Ink.GoldDark);
    }

    private static void GateDoor(Brush b, Rng rng, SKRect r)
    {
        Rect(b, 4, 4, 122, 242, Ink.Hex("#6A2A1E"));
        // Studs form a grid of six rows, y 30 to 230, and four columns, x 24 to 108. Both loops
        // stop before the edge of the leaf.
        for (var y = 30; y < 240; y += 40)
        {
            for (var x = 24; x < 120; x += 28) b.Circle(x, y, 4, Ink.GoldDark, false);
        }
    }

    private static void Lantern(Brush b, Rng rng, SKRect r)
    {
        b.Line(35, 0, 35, 14, Ink.Line, 2);
        b.Inked(Brush.Ellipse(35, 52, 30, 36), Ink.Vermilion);
        // The two caps follow the body because they cover its ends: the ellipse spans y 16 to 88,
        // the caps 12 to 20 and 86 to 94. The cord starts at y 0, so the lantern hangs from the
        // picture's top edge.
        Rect(b, 24, 12, 22, 8, Ink.Gold);
        Rect(b, 24, 86, 22, 8, Ink.Gold);
        b.Line(35, 94, 35, 100, Ink.Gold, 3);
    }

    private void Banner(Brush b, Rng rng, SKRect r)
    {
        Rect(b, 10, 8, 360, 64, Ink.Vermilion);
        Rect(b, 18, 16, 344, 48, Ink.VermilionDark, false);
        // The end rods are painted over the cloth, which reaches 4 units under each of them. The
        // writing comes last and centres on x 190, half the canvas width.
        Rect(b, 0, 4, 14, 72, Ink.GoldDark);
        Rect(b, 366, 4, 14, 72, Ink.GoldDark);
        lettering.Centered(b.Canvas, "众望所归", 190, 54, 38, Ink.GoldLight);
    }

    /// <summary>
    /// Joins points given as alternating x and y values into an open line. It needs at least one
    /// full pair, and an odd number of values runs past the end of the array: with three, the loop
    /// asks for a fourth. The path is handed to the caller.
    /// </summary>
    private static SKPath PathOf(params float[] xy)
    {
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        return p;
    }
}
