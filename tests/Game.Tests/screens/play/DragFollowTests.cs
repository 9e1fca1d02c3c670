/*
 * Checks the arithmetic of a dragged card with plain numbers and no running game: Zone turns the
 * pointer into a side, Limit turns a width into the furthest offset, and Step moves the card
 * towards its target within that offset.
 */
using Shitu.Play;

namespace Shitu.Game.Tests.Screens.Play;

public class DragFollowTests
{
    // A 1080-pixel-wide window: half is 540 and the dead zone is 70 pixels either side.
    [Theory]
    [InlineData(610, AddFingerAction.Right)]
    [InlineData(1000, AddFingerAction.Right)]
    [InlineData(609, AddFingerAction.Null)]
    [InlineData(540, AddFingerAction.Null)]
    [InlineData(471, AddFingerAction.Null)]
    [InlineData(470, AddFingerAction.Left)]
    [InlineData(0, AddFingerAction.Left)]
    public void ThePointerSideHasADeadZoneAroundTheMiddle(float x, AddFingerAction side) =>
        Assert.Equal(side, DragFollow.Zone(x, 540, 70));

    /// <summary>
    /// The expected limits fit half the gap between the width and 608, held to 0 to 180: 440 gives
    /// (608 - 440) / 2 = 84.
    /// </summary>
    [Theory]
    [InlineData(608, 0)]
    [InlineData(700, 0)]
    [InlineData(440, 84)]
    [InlineData(248, 180)]
    [InlineData(100, 180)]
    public void WideCardsMoveLessAndNarrowOnesAtMost180(float width, float limit) =>
        Assert.Equal(limit, DragFollow.Limit(width));

    /// <summary>
    /// The factor counts as 0 to 1, so 3 arrives at 100 and -1 stays at 50; the limit then caps the
    /// result on both sides.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0.25, 180, 25)]
    [InlineData(0, 100, 3, 180, 100)]
    [InlineData(50, 100, -1, 180, 50)]
    [InlineData(0, 900, 1, 180, 180)]
    [InlineData(0, -900, 1, 84, -84)]
    public void EachFrameCoversAShareOfTheWayWithinTheLimit(float current, float target, float factor, float limit, float expected) =>
        Assert.Equal(expected, DragFollow.Step(current, target, factor, limit), 3);
}
