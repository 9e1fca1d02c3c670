/*
 * Checks the DrawList that the UI builds on each host.Step and exposes as host.Frame. The first
 * tests read its order and the alpha, clip and outline stored with each widget. The last two
 * concern lifetime: a destroyed widget must be missing from the next frame, and the lists must not
 * hold on to widgets of a screen that has closed.
 */
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
using static Shitu.Engine.Tests.Ui.UiFixture;

namespace Shitu.Engine.Tests.Ui;

public class DrawListTests
{
    private static List<string> Names(DrawList list) =>
        Enumerable.Range(0, list.Count).Select(i => list[i].Widget.Name).ToList();

    [Fact]
    public void DrawOrderIsDepthFirstWithLaterSiblingsAndRootsOnTop()
    {
        using var host = new HeadlessHost();
        var back = Image("Back", null, Vector2.Zero, new Vector2(10, 10));
        Image("BackChild", back, Vector2.Zero, new Vector2(10, 10));
        // Two ways to stay out of the list: this object is inactive, while Front below is active
        // but has its ImageView disabled.
        var hidden = Image("Hidden", back, Vector2.Zero, new Vector2(10, 10));
        hidden.SetActive(false);
        Image("Front", null, Vector2.Zero, new Vector2(10, 10)).GetComponent<ImageView>()!.Enabled = false;
        Image("Top", null, Vector2.Zero, new Vector2(10, 10));
        host.Step();
        Assert.Equal(["Back", "BackChild", "Top"], Names(host.Frame));
    }

    [Fact]
    public void NestedFadingGroupsMultiplyAndMasksIntersect()
    {
        using var host = new HeadlessHost();
        var outer = Box("Outer", null, Vector2.Zero, new Vector2(400, 400));
        outer.AddComponent<FadeGroup>().Alpha = 0.5f;
        outer.AddComponent<Mask>();
        var inner = Box("Inner", outer, new Vector2(150, 0), new Vector2(200, 200));
        inner.AddComponent<FadeGroup>().Alpha = 0.5f;
        inner.AddComponent<Mask>();
        var leaf = Image("Leaf", inner, Vector2.Zero, new Vector2(50, 50));
        leaf.GetComponent<ImageView>()!.Color = new Color(255, 0, 0, 200);
        host.Step();

        // Canvas coordinates put the centre at (960, 540). The outer mask covers x 760 to 1160 and
        // y 340 to 740, the inner one x 1010 to 1210 and y 440 to 640, so the overlap starts at
        // (1010, 440) and measures 150 by 200. The two alphas multiply to 0.25, which turns the
        // colour's alpha of 200 into 50 and leaves red as it is.
        ref readonly var item = ref host.Frame[0];
        Assert.Equal(0.25f, item.Alpha, 5);
        Assert.True(item.Clipped);
        Assert.Equal(new LayoutRect(1010, 440, 150, 200), item.Clip);
        Assert.Equal(new Color(255, 0, 0, 50), item.Widget.DrawColor(item.Alpha));
    }

    [Fact]
    public void OutlineTravelsWithItsWidget()
    {
        using var host = new HeadlessHost();
        var label = Box("Label", null, Vector2.Zero, new Vector2(100, 40));
        label.AddComponent<TextLabel>().Text = "描边";
        var outline = label.AddComponent<Outline>();
        outline.EffectDistance = new Vector2(2, -2);
        host.Step();
        // The outline is not an entry of its own: the label's entry refers to the very component
        // added above.
        Assert.Same(outline, host.Frame[0].Outline);
    }

    [Fact]
    public void DestroyedWidgetsLeaveTheFrameTheyDiedIn()
    {
        using var host = new HeadlessHost();
        var doomed = Image("Doomed", null, Vector2.Zero, new Vector2(10, 10));
        Image("Stays", null, Vector2.Zero, new Vector2(10, 10));
        // Destroyed before any frame was built, so the first list must already leave it out.
        EngineObject.Destroy(doomed);
        host.Step();
        Assert.Equal(["Stays"], Names(host.Frame));
    }

    [Fact]
    public void AClosedScreenIsNotKeptAliveByTheListsOfTheFramesAfterIt()
    {
        using var host = new HeadlessHost();
        // Keeps the later lists at one entry. Being far shorter than the list with 300 rows, they
        // would not overwrite old entries left beyond their count.
        Image("Stays", null, Vector2.Zero, new Vector2(10, 10));
        var closed = OpenAndCloseAScreen(host);
        host.Step(3);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection reclaims objects that were only waiting for their finalizers
        // during the first.
        GC.Collect();
        Assert.False(closed.IsAlive, "a widget of the closed screen is still reachable");
    }

    // In a method of its own, so no local of the test holds the screen.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference OpenAndCloseAScreen(HeadlessHost host)
    {
        var screen = Box("Screen", null, Vector2.Zero, new Vector2(400, 400));
        for (var i = 0; i < 300; i++) Image("Row" + i, screen, Vector2.Zero, new Vector2(10, 10));
        host.Step();
        EngineObject.Destroy(screen);
        host.Step();
        // Tracks the last row, which sat at the end of the long list, where shorter frames are
        // least likely to replace it. The weak reference does not itself keep the row alive.
        return new WeakReference(screen.Node.Children[^1].SceneObject);
    }
}
