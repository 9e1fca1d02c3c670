/*
 * Checks which object receives pointer input and which events follow. Tests lay out overlapping,
 * nested, masked or faded widgets, move and press the pointer on a HeadlessHost, and compare the
 * recorded clicks or the PointerRecorder log. The Button helper returns the object together with a
 * list that gains the button's name on each click. Pointer state set on the host is handled in
 * Step, and ClickAt performs a complete click.
 */
using Microsoft.Xna.Framework;
using static Shitu.Engine.Tests.Ui.UiFixture;

namespace Shitu.Engine.Tests.Ui;

public class PointerDispatchTests
{
    [Fact]
    public void LaterSiblingOnTopTakesTheClick()
    {
        using var host = new HeadlessHost();
        var canvas = Box("Canvas", null, Vector2.Zero, new Vector2(1920, 1080));
        var (_, below) = Button("Below", canvas, Vector2.Zero, new Vector2(200, 200));
        var (_, above) = Button("Above", canvas, new Vector2(50, 0), new Vector2(200, 200));

        // Below spans x -100 to 100 and Above -50 to 150. At 100 the later sibling is on top and
        // takes the click, while -90 lies only on Below.
        ClickAt(host, Centre(100));
        ClickAt(host, Centre(-90));
        Assert.Equal(["Above"], above);
        Assert.Equal(["Below"], below);
    }

    [Fact]
    public void GroupThatDoesNotBlockLetsThePointerThrough()
    {
        using var host = new HeadlessHost();
        var (_, below) = Button("Below", null, Vector2.Zero, new Vector2(200, 200));
        var overlay = Box("Overlay", null, Vector2.Zero, new Vector2(400, 400));
        var group = overlay.AddComponent<FadeGroup>();
        var (_, above) = Button("Above", overlay, Vector2.Zero, new Vector2(200, 200));

        // The setting sits on the parent but must cover the button inside it, so the click passes
        // Above and reaches the button behind the overlay.
        group.BlocksPointer = false;
        ClickAt(host, Centre());
        Assert.Empty(above);
        Assert.Equal(["Below"], below);

        group.BlocksPointer = true;
        group.Interactable = false;
        ClickAt(host, Centre());
        Assert.Empty(above);
        Assert.Single(below); // the disabled group still catches the pointer
    }

    [Fact]
    public void FullyFadedGroupStillCatchesThePointerUnlessItStopsBlocking()
    {
        using var host = new HeadlessHost();
        var (_, below) = Button("Below", null, Vector2.Zero, new Vector2(200, 200));
        var mask = Image("Mask", null, Vector2.Zero, new Vector2(1920, 1080));
        var group = mask.AddComponent<FadeGroup>();
        // Invisible, yet still in front of the whole canvas: alpha alone does not let the pointer
        // through. Deactivating the object does.
        group.Alpha = 0;

        ClickAt(host, Centre());
        Assert.Empty(below);
        mask.SetActive(false);
        ClickAt(host, Centre());
        Assert.Equal(["Below"], below);
    }

    [Fact]
    public void MaskClipsHitsToItsRectangle()
    {
        using var host = new HeadlessHost();
        var viewport = Box("Viewport", null, Vector2.Zero, new Vector2(100, 100));
        viewport.AddComponent<Mask>();
        // The button reaches from -300 to 300 but the mask shows only -50 to 50. The click at 200
        // is on the button and outside the mask, so it must miss; the one at 20 is inside both.
        var (_, clicks) = Button("Wide", viewport, Vector2.Zero, new Vector2(600, 100));

        ClickAt(host, Centre(200));
        Assert.Empty(clicks);
        ClickAt(host, Centre(20));
        Assert.Equal(["Wide"], clicks);
    }

    [Fact]
    public void HiddenMaskGraphicIsNotDrawnButStillCatchesThePointer()
    {
        using var host = new HeadlessHost();
        var (_, below) = Button("Below", null, Vector2.Zero, new Vector2(200, 200));
        var viewport = Image("Viewport", null, Vector2.Zero, new Vector2(200, 200));
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        ClickAt(host, Centre());
        Assert.Empty(below);
        // The single entry is Below's image. The viewport is left out of drawing but still took
        // the click.
        Assert.Equal(1, host.Frame.Count);
    }

    [Fact]
    public void ClickOnALabelBubblesToTheButtonAbove()
    {
        using var host = new HeadlessHost();
        var (button, clicks) = Button("Ok", null, Vector2.Zero, new Vector2(300, 100));
        // Covers the whole button and lies on top of it, so the pointer hits the label, and the
        // click has to travel up to the parent that handles it.
        var label = Box("Text", button, Vector2.Zero, new Vector2(300, 100));
        label.AddComponent<TextLabel>().Text = "确定";

        ClickAt(host, Centre());
        Assert.Equal(["Ok"], clicks);
    }

    [Fact]
    public void ReleaseOutsideIsNoClickAndDisabledButtonsIgnoreClicks()
    {
        using var host = new HeadlessHost();
        var (button, clicks) = Button("Ok", null, Vector2.Zero, new Vector2(100, 100));
        host.MovePointerToCanvas(Centre());
        host.PressPointer();
        // Steps with the button held, so that the press is registered on it before the pointer
        // leaves.
        host.Step();
        host.MovePointerToCanvas(Centre(500));
        // Released at 500, far beyond the button's edge at 50. A click needs both press and
        // release on the button.
        host.ReleasePointer();
        host.Step();
        Assert.Empty(clicks);

        button.GetComponent<Button>()!.Interactable = false;
        ClickAt(host, Centre());
        Assert.Empty(clicks);
    }

    [Fact]
    public void TapWithinOneFrameStillClicks()
    {
        using var host = new HeadlessHost();
        var (_, clicks) = Button("Ok", null, Vector2.Zero, new Vector2(100, 100));
        host.MovePointerToCanvas(Centre());
        host.PressPointer();
        // Press and release both come before a single Step. Looking only at whether the pointer is
        // down at that moment would miss the tap.
        host.ReleasePointer();
        host.Step();
        Assert.Equal(["Ok"], clicks);
    }

    [Fact]
    public void EnterAndExitFollowThePointerAcrossNestedObjects()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var badge = Image("Badge", null, Vector2.Zero, new Vector2(200, 200));
        badge.AddComponent<PointerRecorder>().Log = log;
        var icon = Image("Icon", badge, Vector2.Zero, new Vector2(50, 50));
        icon.AddComponent<PointerRecorder>().Log = log;

        // Badge reaches 100 to each side and Icon, its child, 25. At 80 the pointer is on Badge
        // alone.
        host.MovePointerToCanvas(Centre(80));
        host.Step();
        // Moving on to the child does not leave the parent, so only Icon.Enter is logged. Going
        // back to 80 likewise logs Icon.Exit and no second Badge.Enter.
        host.MovePointerToCanvas(Centre());
        host.Step();
        host.MovePointerToCanvas(Centre(80));
        host.Step();
        host.MovePointerToCanvas(Centre(500));
        host.Step();
        Assert.Equal(["Badge.Enter", "Icon.Enter", "Icon.Exit", "Badge.Exit"], log);
    }

    [Fact]
    public void CoveringAnObjectSendsItExit()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var settings = Image("Settings", null, Vector2.Zero, new Vector2(100, 100));
        settings.AddComponent<PointerRecorder>().Log = log;
        host.MovePointerToCanvas(Centre());
        host.Step();
        // The pointer stays still while a later root covers the settings image. The exit must come
        // from the next Step looking again at what lies under the pointer, not from movement.
        Image("Panel", null, Vector2.Zero, new Vector2(1920, 1080));
        host.Step();
        Assert.Equal(["Settings.Enter", "Settings.Exit"], log);
    }

    [Fact]
    public void DownAndUpGoToThePressedObjectEvenWhenReleasedElsewhere()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var card = Image("Card", null, Vector2.Zero, new Vector2(100, 100));
        card.AddComponent<PointerRecorder>().Log = log;
        host.MovePointerToCanvas(Centre());
        host.PressPointer();
        host.Step();
        host.MovePointerToCanvas(Centre(400));
        host.ReleasePointer();
        host.Step();
        // Card.Exit comes before Card.Up: the pointer has left by the time of the release, but the
        // object that was pressed still gets its matching Up.
        Assert.Equal(["Card.Enter", "Card.Down", "Card.Exit", "Card.Up"], log);
    }

    [Fact]
    public void LetterboxedWindowMapsPixelsToTheCanvas()
    {
        using var host = new HeadlessHost(width: 960, height: 1080);
        // The canvas centre is (960, 540), so this button is centred at (60, 40).
        var (_, clicks) = Button("Corner", null, new Vector2(-900, -500), new Vector2(100, 60));
        // The canvas is scaled by a half and centred vertically: 270 pixels of bar below it.
        host.MovePointer(new Vector2(30, 270 + 20));
        host.PressPointer();
        host.ReleasePointer();
        host.Step();
        Assert.Equal(["Corner"], clicks);
        // Undoes the bar and the scale: x is 30 / 0.5 = 60 and y is (290 - 270) / 0.5 = 40.
        Assert.Equal(new Vector2(60, 40), host.WindowToCanvas(new Vector2(30, 290)));
    }
}
