/*
 * Checks how anchors, pivot, size, scale and rotation turn into positions on a canvas of 1920 by
 * 1080, with the origin at the bottom left and y up. The tests set layout properties and read
 * world bounds, corners or positions straight back without stepping a frame, so the values must
 * follow each change at once. Later tests cover parents, reparenting, hit tests and rotations
 * given as quaternions or Euler angles. Positions are compared through AssertClose, which allows
 * for float rounding.
 */
using Microsoft.Xna.Framework;

namespace Shitu.Engine.Tests.Scene;

public class RectLayoutTests
{
    /// <summary>
    /// In the horizontal band the anchors span 1920 across and nothing upwards, so the size is 1920
    /// - 20 by 80. Its bottom-centre pivot stands at (960, 545), which gives x 10 to 1910 and y 545
    /// to 625. In the quarter turn, a 200 by 100 box about (960, 540) becomes 100 wide and 200
    /// high.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, float, float, Vector2, Vector2> RootCases => new()
    {
        // name, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, scale, rotation, expected min, expected max
        { "centre point", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100, 100), 1, 0, new(910, 490), new(1010, 590) },
        { "bottom-left point", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(200, 100), 1, 0, new(10, 20), new(210, 120) },
        { "top-right point", Vector2.One, Vector2.One, Vector2.One, new(-10, -10), new(100, 50), 1, 0, new(1810, 1020), new(1910, 1070) },
        { "pivot top-left", new(0.5f), new(0.5f), new(0, 1), Vector2.Zero, new(100, 100), 1, 0, new(960, 440), new(1060, 540) },
        { "stretched full", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero, 1, 0, Vector2.Zero, new(1920, 1080) },
        { "stretched with margins", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-100, -50), 1, 0, new(50, 25), new(1870, 1055) },
        { "stretched margins moved", Vector2.Zero, Vector2.One, new(0, 0), new(30, 0), new(-100, -50), 1, 0, new(30, 0), new(1850, 1030) },
        { "horizontal band", new(0, 0.5f), new(1, 0.5f), new(0.5f, 0), new(0, 5), new(-20, 80), 1, 0, new(10, 545), new(1910, 625) },
        { "scaled about centre", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100, 100), 2, 0, new(860, 440), new(1060, 640) },
        { "scaled about corner", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100, 100), 2, 0, Vector2.Zero, new(200, 200) },
        { "quarter turn", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(200, 100), 1, 90, new(910, 440), new(1010, 640) },
        { "quarter turn about corner", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(500, 500), new(200, 100), 1, 90, new(400, 500), new(500, 700) },
    };

    [Theory]
    [MemberData(nameof(RootCases))]
    public void RootRectanglesLayOutInTheCanvas(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 anchored, Vector2 sizeDelta, float scale, float rotation, Vector2 min, Vector2 max)
    {
        using var host = new HeadlessHost();
        var layout = new SceneObject(name).Layout!;
        layout.AnchorMin = anchorMin;
        layout.AnchorMax = anchorMax;
        layout.Pivot = pivot;
        layout.AnchoredPosition = anchored;
        layout.SizeDelta = sizeDelta;
        layout.LocalScale = new Vector3(scale, scale, 1);
        layout.LocalRotation = rotation;

        var bounds = layout.WorldBounds;
        AssertClose(min, bounds.Min);
        AssertClose(max, bounds.Max);
    }

    [Fact]
    public void CornersTurnCounterClockwise()
    {
        using var host = new HeadlessHost();
        var layout = new SceneObject("Card").Layout!;
        layout.SizeDelta = new Vector2(200, 100);
        layout.LocalRotation = 90;
        Span<Vector2> corners = stackalloc Vector2[4];
        // The caller supplies room for four corners, starting at the bottom left.
        layout.GetWorldCorners(corners);
        // The bottom-left corner (-100, -50) turns a quarter counter-clockwise to (50, -100).
        AssertClose(new Vector2(1010, 440), corners[0]);
        // The last corner is the bottom right: (100, -50) turns to (50, 100), and adding the
        // centre (960, 540) gives this point.
        AssertClose(new Vector2(1010, 640), corners[3]);
    }

    [Fact]
    public void ChildAnchorsFollowTheParentRectangle()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("Panel").Layout!;
        parent.Stretch();
        var child = new SceneObject("Middle").Layout!;
        child.SetParent(parent);
        // With no extra size the child fills exactly the span between its anchors, so its lower
        // corner is a quarter of 1920 by 1080.
        child.SetAnchors(new Vector2(0.25f), new Vector2(0.75f));
        child.SizeDelta = Vector2.Zero;
        AssertClose(new Vector2(480, 270), child.WorldBounds.Min);

        // The parent shrinks to 960 by 540 with its lower corner at (480, 270). A quarter of that
        // size further in is (720, 405), and three quarters is (1200, 675).
        parent.SizeDelta = new Vector2(-960, -540);
        AssertClose(new Vector2(720, 405), child.WorldBounds.Min);
        AssertClose(new Vector2(1200, 675), child.WorldBounds.Max);
    }

    [Fact]
    public void ChildOfTurnedAndScaledParentTurnsAndScalesWithIt()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("Card").Layout!;
        parent.LocalRotation = 90;
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("Badge").Layout!;
        child.SetParent(parent);
        child.AnchoredPosition = new Vector2(10, 0);

        // The offset (10, 0) is doubled to (20, 0) and turned to (0, 20), then added to the
        // parent's position (960, 540).
        AssertClose(new Vector2(960, 560), To2(child.Position));
        Assert.Equal(90, child.Rotation, 3);
        Assert.Equal(2, child.LossyScale.X, 3);
    }

    [Fact]
    public void SettingLocalPositionMovesTheAnchoredPosition()
    {
        using var host = new HeadlessHost();
        var layout = new SceneObject("A").Layout!;
        layout.SetAnchor(Vector2.Zero);
        layout.LocalPosition = new Vector3(100, 50, 0);
        // With the anchor at the bottom-left corner, local and anchored position coincide.
        AssertClose(new Vector2(100, 50), layout.AnchoredPosition);
        layout.SetAnchor(Vector2.One);
        // Moving the anchor keeps the anchored position of (100, 50), so the rectangle itself
        // jumps by the size of the canvas.
        AssertClose(new Vector2(1920 + 100, 1080 + 50), To2(layout.LocalPosition));
    }

    [Fact]
    public void WorldPositionStaysWhenAskedOnReparent()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("Parent").Layout!;
        parent.AnchoredPosition = new Vector2(200, 0);
        parent.LocalRotation = 30;
        var child = new SceneObject("Child").Layout!;
        child.AnchoredPosition = new Vector2(-50, 40);
        var before = child.Position;

        child.SetParent(parent, worldPositionStays: true);
        AssertClose(To2(before), To2(child.Position));
        // The parent is turned by 30 degrees, so keeping the world rotation at 0 means the child
        // has to take on a local turn of -30.
        Assert.Equal(0, child.Rotation, 3);

        child.SetParent(null);
        // At the root the centre anchor is (960, 540) again, so the sum holds for whatever
        // anchored position the child has by then.
        AssertClose(new Vector2(960, 540) + child.AnchoredPosition, To2(child.Position));
    }

    [Theory]
    [InlineData(960, 540, true)]
    [InlineData(960 + 99, 540, true)]
    [InlineData(960 + 101, 540, false)]
    [InlineData(960 + 40, 540 + 40, true)]
    [InlineData(960 + 60, 540 + 60, false)]
    public void HitTestFollowsTheTurnedShapeNotItsBox(float x, float y, bool inside)
    {
        using var host = new HeadlessHost();
        var layout = new SceneObject("Diamond").Layout!;
        // A square with this side has a half-diagonal of 100. Turned by 45 degrees it holds the
        // points whose distances from the centre in x and y add up to at most 100: (40, 40) gives
        // 80 and is inside, while (60, 60) gives 120 and is outside, though still within the
        // bounding box.
        layout.SizeDelta = new Vector2(100 * MathF.Sqrt(2), 100 * MathF.Sqrt(2));
        layout.LocalRotation = 45;
        Assert.Equal(inside, layout.ContainsPoint(new Vector2(x, y)));
    }

    [Fact]
    public void SquashedToNothingHitsNothing()
    {
        using var host = new HeadlessHost();
        var layout = new SceneObject("Gone").Layout!;
        layout.LocalScale = Vector3.Zero;
        // The point is the layout's own centre, the one place a rectangle shrunk to nothing might
        // still claim. A zero scale also has no inverse to carry the point back into local space.
        Assert.False(layout.ContainsPoint(new Vector2(960, 540)));
    }

    [Fact]
    public void QuaternionSetsTheTurnAboutTheScreenNormal()
    {
        using var host = new HeadlessHost();
        var node = new SceneObject("A").Node;
        node.SetRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.ToRadians(-50)));
        // The angle comes back signed, as -50 and not 310.
        Assert.Equal(-50, node.Rotation, 3);
    }

    [Fact]
    public void SpinAboutTheVerticalAxisSquashesTheWidth()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("Holder").Layout!;
        parent.LocalRotation = 30;
        var coin = new SceneObject("Coin").Layout!;
        coin.SetParent(parent);
        // EulerAngles are in world space, so a Z of 30 under a parent turned by 30 leaves a local
        // rotation of 0.
        coin.EulerAngles = new Vector3(0, 60, 30);
        Assert.Equal(0, coin.LocalRotation, 3);
        Assert.Equal(30, coin.EulerAngles.Z, 3);

        coin.SetParent(null);
        coin.LocalEulerAngles = new Vector3(0, 60, 0);
        // A spin of 60 degrees about the vertical axis scales the width by cos 60° = 0.5, from 100
        // to 50, and leaves the height alone. The local Z was set to 0, so no turn distorts the
        // bounds.
        Assert.Equal(50, coin.WorldBounds.Width, 2);
        Assert.Equal(100, coin.WorldBounds.Height, 2);
    }

    private static Vector2 To2(Vector3 v) => new(v.X, v.Y);

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        // The message prints both vectors, since a bare failed condition would not show how far
        // apart they are.
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
