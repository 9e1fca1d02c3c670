/*
 * Checks where UI children land in world space, with y growing upwards, for anchor presets,
 * offsets and separate pivots. Root supplies a 1000×500 parent with its lower left corner at the
 * origin, the Child helpers hang objects under it, and the tests compare the resulting
 * WorldBounds.
 */
using Microsoft.Xna.Framework;

namespace Shitu.Engine.Tests.Scene;

public class UiTreeTests
{
    /// <summary>
    /// Only its size reaches the root, and the expected boxes in the theory are worked out from it.
    /// </summary>
    private static readonly LayoutRect Parent = new(0, 0, 1000, 500);

    // Where a 100×50 child lands (its world box) for a preset, with the pivot following the anchor.
    [Theory]
    [InlineData(Anchor.TopLeft, 0, 450, 100, 50)]
    [InlineData(Anchor.TopCentre, 450, 450, 100, 50)]
    [InlineData(Anchor.Centre, 450, 225, 100, 50)]
    [InlineData(Anchor.CentreRight, 900, 225, 100, 50)]
    [InlineData(Anchor.BottomLeft, 0, 0, 100, 50)]
    [InlineData(Anchor.BottomRight, 900, 0, 100, 50)]
    [InlineData(Anchor.StretchTop, -50, 450, 1100, 50)]
    [InlineData(Anchor.StretchHorizontal, -50, 225, 1100, 50)]
    [InlineData(Anchor.StretchVertical, 450, -25, 100, 550)]
    [InlineData(Anchor.StretchRight, 900, -25, 100, 550)]
    [InlineData(Anchor.StretchBoth, -50, -25, 1100, 550)]
    public void APresetPutsTheChildWhereItsNameSays(Anchor anchor, float x, float y, float width, float height)
    {
        // On a stretched axis the size is added to the parent's: 1000 + 100 = 1100 wide, centred,
        // so x is -50. On a fixed axis it is the size itself, so a top child sits at 500 - 50 =
        // 450.
        var child = Root().Child("Child", anchor, Vector2.Zero, new Vector2(100, 50));
        Assert.Equal(new LayoutRect(x, y, width, height), child.Layout!.WorldBounds);
    }

    [Fact]
    public void PositionMovesFromTheAnchorAndAPivotCanDiffer()
    {
        var root = Root();
        // The pivot follows the anchor, so the child's top right corner goes to (1000 - 20, 500 -
        // 10); taking off 100×50 gives (880, 440).
        var corner = root.Child("Corner", Anchor.TopRight, new Vector2(-20, -10), new Vector2(100, 50));
        // Here the child's centre sits on the parent's corner, so its box starts at (1000 - 50,
        // 500 - 25).
        var centred = root.Child("Centred", Anchor.TopRight, Vector2.Zero, new Vector2(100, 50), pivot: Anchor.Centre);

        Assert.Equal(new LayoutRect(880, 440, 100, 50), corner.Layout!.WorldBounds);
        Assert.Equal(new LayoutRect(950, 475, 100, 50), centred.Layout!.WorldBounds);
    }

    [Fact]
    public void AChildWithAComponentAndAFillingChildHangUnderTheParent()
    {
        var root = Root();
        var label = root.Child<TextLabel>("Label", Anchor.Centre, Vector2.Zero, new Vector2(10, 10));
        // Without an anchor or size the child fills its parent.
        var fill = label.SceneObject.Child("Fill");

        Assert.Same(root.Node, label.Node.Parent);
        Assert.Equal(label.Layout!.WorldBounds, fill.Layout!.WorldBounds);
    }

    private static SceneObject Root()
    {
        var root = new SceneObject("Root");
        root.Layout!.Place(Anchor.BottomLeft, Vector2.Zero, Parent.Size);
        return root;
    }
}
