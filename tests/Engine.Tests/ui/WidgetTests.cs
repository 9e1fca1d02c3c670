/*
 * Checks labels, images and sprite atlases one widget at a time, under a headless host wherever a
 * scene object is involved. Some results are read straight after a property is set, with no step
 * between, so those properties must be up to date on demand; the relayout test steps the host
 * before reading its lines.
 */
using Microsoft.Xna.Framework;
using static Shitu.Engine.Tests.Ui.UiFixture;

namespace Shitu.Engine.Tests.Ui;

public class WidgetTests
{
    [Fact]
    public void LabelLaysOutAgainWhenItsRectangleChanges()
    {
        using var host = new HeadlessHost();
        var obj = Box("Question", null, Vector2.Zero, new Vector2(1000, 200));
        var label = obj.AddComponent<TextLabel>();
        label.FontSize = 40;
        label.Text = "你愿意帮村里修一条路吗？";
        host.Step();
        Assert.Single(label.TextLayout.Lines);

        // Twelve full-width characters at size 40 need about 480 units: they fit on one line in
        // 1000 but must wrap in 200.
        obj.Layout!.SizeDelta = new Vector2(200, 200);
        host.Step();
        Assert.True(label.TextLayout.Lines.Count > 1);
    }

    [Fact]
    public void LabelBestFitShrinksToItsBox()
    {
        using var host = new HeadlessHost();
        var label = Box("Name", null, Vector2.Zero, new Vector2(120, 50)).AddComponent<TextLabel>();
        label.FontSize = 36;
        label.BestFit = true;
        label.MinSize = 10;
        label.MaxSize = 36;
        label.Text = "欧阳司马诸葛";
        // Six characters at 36 would need about 216 units in a 120-wide box, and two lines of that
        // size would be taller than 50, so the size has to drop.
        Assert.InRange(label.ResolvedFontSize, 10, 30);
        Assert.True(label.TextLayout.ContentSize.Y <= 50);
        label.Text = "张";
        // A single character fits at MaxSize, so the size must grow back and not stay at the value
        // found for the longer text.
        Assert.Equal(36, label.ResolvedFontSize);
    }

    [Fact]
    public void PreferredSizeMeasuresTheTextWithoutTags()
    {
        using var host = new HeadlessHost();
        var label = Box("Rank", null, Vector2.Zero, new Vector2(10, 10)).AddComponent<TextLabel>();
        label.FontSize = 30;
        label.Text = "<color=red>仕途</color>";
        // The expected width is two glyph advances: the tag characters add nothing, and the
        // 10-unit box does not limit the preferred width.
        Assert.Equal(2 * label.Font.Advance('仕', 30), label.PreferredWidth, 2);
        Assert.True(label.PreferredHeight > 30); // wraps to two lines in a 10-unit box
    }

    [Fact]
    public void NativeSizeAndPreservedAspectFollowTheSprite()
    {
        using var host = new HeadlessHost();
        var image = Image("Role", null, Vector2.Zero, new Vector2(300, 300)).GetComponent<ImageView>()!;
        image.Sprite = new Sprite("farmer_old", 200, 100, new byte[200 * 100 * 4]);
        image.PreserveAspect = true;
        // A 200 by 100 sprite is twice as wide as high, so in a 300 by 300 box it is drawn 300 by
        // 150, centred on the origin.
        Assert.Equal(new LayoutRect(-150, -75, 300, 150), image.DrawRect);
        image.SetNativeSize();
        Assert.Equal(new Vector2(200, 100), image.Layout!.SizeDelta);
    }

    [Fact]
    public void FillAmountAndAlphaStayInRange()
    {
        using var host = new HeadlessHost();
        var image = Image("Gauge", null, Vector2.Zero, new Vector2(10, 100)).GetComponent<ImageView>()!;
        image.FillAmount = 1.4f;
        Assert.Equal(1, image.FillAmount);
        image.FillAmount = -1;
        Assert.Equal(0, image.FillAmount);
        image.Color = Color.Red;
        image.Alpha = 0.5f;
        // Half of 255 is 127.5, stored as 128; setting Alpha must leave the red, green and blue
        // channels alone.
        Assert.Equal(new Color(255, 0, 0, 128), image.Color);
    }

    [Fact]
    public void AtlasFindsSpritesByName()
    {
        var atlas = new SpriteAtlas("Achievement", [new Sprite("1004", 8, 8, new byte[256]), new Sprite("1005", 8, 8, new byte[256])]);
        Assert.Equal("1005", atlas.GetSprite("1005")!.Name);
        Assert.Null(atlas.GetSprite("9999"));
        Assert.Equal(2, atlas.Count);
    }
}
