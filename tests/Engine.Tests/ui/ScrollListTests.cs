/*
 * Drives a vertical scroll list through a headless host: a 400 by 300 masked viewport at the
 * centre of the canvas holds ten 90-high button rows stacked by a VerticalLayout. The constructor
 * builds that tree and runs one step, so layout is settled before a test reads positions. The
 * tests then drag, turn the wheel or click at canvas points and compare the content's
 * AnchoredPosition.Y, which grows from 0 as the list scrolls down, or the row names gathered in
 * the shared click list.
 */
using Microsoft.Xna.Framework;
using static Shitu.Engine.Tests.Ui.UiFixture;

namespace Shitu.Engine.Tests.Ui;

public sealed class ScrollListTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ScrollView _scroll;
    private readonly SceneObject _content;
    private readonly List<string> _clicks = [];

    public ScrollListTests()
    {
        var viewport = Image("Viewport", null, Vector2.Zero, new Vector2(400, 300));
        viewport.AddComponent<Mask>();
        _content = Box("Content", viewport, Vector2.Zero, new Vector2(400, 0));
        var stack = _content.AddComponent<VerticalLayout>();
        stack.Spacing = 10;
        stack.PaddingTop = 5;
        for (var i = 0; i < 10; i++)
        {
            var (row, clicks) = Button("Row" + i, _content, Vector2.Zero, new Vector2(0, 90));
            var name = row.Name;
            row.GetComponent<Button>()!.AddListener(() => _clicks.Add(name));
        }
        _scroll = viewport.AddComponent<ScrollView>();
        _scroll.Content = _content.Layout;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private SceneObject Row(int i) => _content.Node.GetChild(i).SceneObject;

    [Fact]
    public void RowsStackInSiblingOrderAndTheContentFitsThem()
    {
        Assert.Equal(5 + 10 * 90 + 9 * 10, _content.Layout!.Height, 3);
        var top = 540 + 150f;
        Assert.Equal(top - 5, Row(0).Layout!.WorldBounds.Max.Y, 3);
        Assert.Equal(top - 5 - 100, Row(1).Layout!.WorldBounds.Max.Y, 3);

        // Row looks children up by current index: after the move the order is Row3, Row0, Row1, so
        // Row(1) hides Row0, and Row(2), which is Row1, must close up into the second slot.
        Row(3).Node.SetAsFirstSibling();
        Row(1).SetActive(false);
        _host.Step();
        Assert.Equal(top - 5, Row(0).Layout!.WorldBounds.Max.Y, 3);
        Assert.Equal("Row3", Row(0).Name);
        Assert.Equal(top - 5 - 100, Row(2).Layout!.WorldBounds.Max.Y, 3);
    }

    [Fact]
    public void DraggingScrollsWithinTheEndsAndSwallowsTheClick()
    {
        _host.Drag(_host.CanvasToWindow(Centre(0, -100)), _host.CanvasToWindow(Centre(0, 100)));
        Assert.Equal(200, _content.Layout!.AnchoredPosition.Y, 3);
        Assert.Empty(_clicks);

        // With 200 already scrolled, two drags of 280 ask for 760, past the 695 by which the
        // 995-high content exceeds the 300-high viewport, so the offset must stop at the end.
        _host.Drag(_host.CanvasToWindow(Centre(0, -140)), _host.CanvasToWindow(Centre(0, 140)), 4);
        _host.Drag(_host.CanvasToWindow(Centre(0, -140)), _host.CanvasToWindow(Centre(0, 140)), 4);
        Assert.Equal(_scroll.ScrollRange, _content.Layout.AnchoredPosition.Y, 3);
        Assert.Equal(1, _scroll.Position, 3);
    }

    [Fact]
    public void WheelScrollsOnlyWhileThePointerIsOverTheList()
    {
        // 600 units right of the centre lies outside the viewport, whose half width is 200.
        _host.MovePointerToCanvas(Centre(600));
        _host.Scroll(-1);
        _host.Step();
        Assert.Equal(0, _content.Layout!.AnchoredPosition.Y);

        _host.MovePointerToCanvas(Centre());
        _host.Step();
        _host.Scroll(-2);
        _host.Step();
        Assert.Equal(2 * _scroll.WheelStep, _content.Layout.AnchoredPosition.Y, 3);
        // Five notches back outweigh the two taken, so the offset must stop at 0 instead of going
        // negative.
        _host.Scroll(5);
        _host.Step();
        Assert.Equal(0, _content.Layout.AnchoredPosition.Y);
    }

    [Fact]
    public void RowsScrolledOutOfTheViewportCannotBeClicked()
    {
        ClickAt(_host, Centre(0, -200)); // below the viewport: row 3 is there but masked
        Assert.Empty(_clicks);
        ClickAt(_host, Centre(0, 100));
        Assert.Equal(["Row0"], _clicks);
    }
}
