/*
 * Covers the chainable helpers that set anchors, size, pivot, position and rotation on a
 * RectLayout. Each test builds a new layout, applies helpers and reads the properties back.
 */
using Microsoft.Xna.Framework;
using Shitu.Engine;
using Shitu.Util;

namespace Shitu.Game.Tests.Util;

public class ExtRectLayoutTests : UtilTest
{
    /// <summary>
    /// Relies on a SceneObject being created as a UI object by default, which is what gives it a
    /// Layout.
    /// </summary>
    private static RectLayout Layout() => new SceneObject("rect").Layout!;

    [Theory]
    [InlineData("AnchorTopLeft", 0, 1)]
    [InlineData("AnchorTopCenter", 0.5f, 1)]
    [InlineData("AnchorTopRight", 1, 1)]
    [InlineData("AnchorMiddleLeft", 0, 0.5f)]
    [InlineData("AnchorMiddleCenter", 0.5f, 0.5f)]
    [InlineData("AnchorMiddleRight", 1, 0.5f)]
    [InlineData("AnchorBottomLeft", 0, 0)]
    [InlineData("AnchorBottomCenter", 0.5f, 0)]
    [InlineData("AnchorBottomRight", 1, 0)]
    public void AnchorPresetsPutBothAnchorsOnOnePoint(string preset, float x, float y)
    {
        var layout = Layout();
        // Starts with the anchors apart and on none of the preset points, so a preset that moved
        // only one of them would be caught. In the expected values y is 1 at the top and 0 at the
        // bottom.
        layout.SetAnchors(new Vector2(0.2f, 0.3f), new Vector2(0.7f, 0.8f));
        // The last arm catches every other name, so a new preset needs its own arm or its case
        // would run AnchorBottomRight.
        var result = preset switch
        {
            "AnchorTopLeft" => layout.AnchorTopLeft(),
            "AnchorTopCenter" => layout.AnchorTopCenter(),
            "AnchorTopRight" => layout.AnchorTopRight(),
            "AnchorMiddleLeft" => layout.AnchorMiddleLeft(),
            "AnchorMiddleCenter" => layout.AnchorMiddleCenter(),
            "AnchorMiddleRight" => layout.AnchorMiddleRight(),
            "AnchorBottomLeft" => layout.AnchorBottomLeft(),
            "AnchorBottomCenter" => layout.AnchorBottomCenter(),
            _ => layout.AnchorBottomRight(),
        };
        Assert.Same(layout, result);
        Assert.Equal((new Vector2(x, y), new Vector2(x, y)), (layout.AnchorMin, layout.AnchorMax));
    }

    [Fact]
    public void SizesChangeOneOrBothAxes()
    {
        var layout = ExtRectLayout.Size(Layout(), 300, 200);
        Assert.Equal(new Vector2(300, 200), layout.SizeDelta);
        // The calls build on each other: SizeX keeps the height of 200, then SizeY keeps the width
        // of 50.
        Assert.Equal(new Vector2(50, 200), layout.SizeX(50).SizeDelta);
        Assert.Equal(new Vector2(50, 80), layout.SizeY(80).SizeDelta);
    }

    [Fact]
    public void PivotAnchoredPositionAndRotation()
    {
        var layout = ExtRectLayout.Pivot(Layout(), 0, 1);
        ExtRectLayout.AnchoredPosition(layout, new Vector2(12, -4));
        // A quaternion turning by an angle about z has z = sin(angle/2) and w = cos(angle/2). Both
        // equal 0.7071 at 45 degrees, so the turn is 90 degrees.
        var half = MathF.Sqrt(0.5f);
        ExtRectLayout.Rotation(layout, 0, 0, half, half);
        Assert.Equal((new Vector2(0, 1), new Vector2(12, -4)), (layout.Pivot, layout.AnchoredPosition));
        Assert.Equal(90, layout.Rotation, 3);
    }
}
