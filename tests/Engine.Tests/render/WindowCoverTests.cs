/*
 * Checks which widgets WindowCover finds hidden beneath a picture that fills the screen. The test
 * lays a stretched picture, a wider picture and a label under a cover, spoils the cover in the way
 * the case name asks for, and runs one frame. It then passes the frame's draw list to Find and
 * asks the result about each widget by its index in that list.
 */
using Microsoft.Xna.Framework;

namespace Shitu.Engine.Tests.Render;

public class WindowCoverTests
{
    [Theory]
    [InlineData("opaque, filling the canvas", 1920, 1080, true, true)]
    [InlineData("larger than the window", 1920, 1080, true, true)]
    [InlineData("opaque, in a wider window", 2400, 1080, true, false)]
    [InlineData("opaque, in a taller window", 1920, 1400, true, false)]
    [InlineData("one clear pixel", 1920, 1080, false, false)]
    [InlineData("faded a little", 1920, 1080, false, false)]
    [InlineData("tinted a little clear", 1920, 1080, false, false)]
    [InlineData("a pixel short of the right edge", 1920, 1080, false, false)]
    [InlineData("turned a degree", 1920, 1080, false, false)]
    [InlineData("nine-sliced", 1920, 1080, false, false)]
    [InlineData("under a mask", 1920, 1080, false, false)]
    public void OnlyAnOpaquePictureOverTheWholeCanvasHidesWhatLiesUnderIt(string cover, int width, int height, bool hidesPicture, bool hidesAll)
    {
        using var host = new HeadlessHost(width: width, height: height);
        var canvas = new SceneObject("Canvas");
        canvas.Layout!.Stretch();
        var under = canvas.Child<ImageView>("Under");
        under.Layout!.Stretch();
        under.Sprite = Picture(opaque: true);
        var wide = canvas.Child<ImageView>("Wide");
        wide.Layout!.Stretch();
        // Stretched anchors plus 400 make this picture reach 200 units past the canvas on both
        // sides, where a cover of exactly canvas size does not lie over it.
        wide.Layout.SizeDelta = new Vector2(400, 0);
        var label = canvas.Child<TextLabel>("Label");
        label.Text = "仕途";
        var parent = canvas;
        // The cover becomes a child of the masked frame, so it is the same opaque picture but
        // drawn through a mask.
        if (cover == "under a mask")
        {
            parent = canvas.Child("Frame");
            parent.Layout!.Stretch();
            parent.AddComponent<ImageView>();
            parent.AddComponent<Mask>();
        }
        var top = parent.Child<ImageView>("Cover");
        top.Layout!.Stretch();
        top.Sprite = Picture(opaque: cover != "one clear pixel");
        // The case name is the switch key. Names without a branch here leave the cover as it is,
        // because they differ in window size, pixels or parent instead.
        switch (cover)
        {
            case "larger than the window": top.Layout.SizeDelta = new Vector2(200, 200); break;
            case "faded a little": top.SceneObject.AddComponent<FadeGroup>().Alpha = 0.99f; break;
            case "tinted a little clear": top.Color = new Color(255, 255, 255, 254); break;
            // On a stretched rectangle SizeDelta is added to the parent's size, so -1 makes the
            // cover one unit narrower than the canvas.
            case "a pixel short of the right edge": top.Layout.SizeDelta = new Vector2(-1, 0); break;
            case "turned a degree": top.Node.LocalRotation = 1; break;
            case "nine-sliced": top.Kind = ImageKind.Sliced; break;
        }
        host.Step();

        var toViewport = WindowCover.DesignToViewport(host.WindowHeight, host.CanvasScale, host.CanvasOffset);
        var found = WindowCover.Find(host.Frame, toViewport, host.WindowWidth, host.WindowHeight);
        // Hides needs the position in the draw list as well as the item. IndexOf gives -1 for a
        // widget that was not drawn, so all the widgets asked about must be in the frame.
        bool Hidden(Widget widget)
        {
            var i = IndexOf(host.Frame, widget);
            return found.Hides(i, host.Frame[i], toViewport);
        }
        Assert.Equal(hidesPicture, Hidden(under));
        // Beyond the canvas, a wider picture shows in a window of another shape, and text may overflow its box.
        Assert.Equal((hidesAll, hidesAll), (Hidden(wide), Hidden(label)));
        // The cover must not count as hidden by itself.
        Assert.False(Hidden(top));
    }

    private static int IndexOf(DrawList frame, Widget widget)
    {
        for (var i = 0; i < frame.Count; i++)
            if (frame[i].Widget == widget) return i;
        return -1;
    }

    private static Sprite Picture(bool opaque)
    {
        var pixels = Enumerable.Repeat((byte)255, 4 * 4 * 4).ToArray();
        // Four bytes make a pixel and the last is its alpha, so byte 23 is the alpha of pixel 5,
        // in the second column of the second row.
        if (!opaque) pixels[4 * 5 + 3] = 0;
        return new Sprite("picture", 4, 4, pixels);
    }
}
