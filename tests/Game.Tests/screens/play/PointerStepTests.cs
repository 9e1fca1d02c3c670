/*
 * Drives the play screen frame by frame on a headless host to check how a held pointer leans the
 * card and how a chosen card leaves. Each test begins with StartRun, because Role and CardX reach
 * into the live panel and assume its role image exists. Positions are read right after a stated
 * number of frames or seconds, so the stepping between assertions is part of what is checked.
 */
using Microsoft.Xna.Framework;
using Shitu.Play;

namespace Shitu.Game.Tests.Screens.Play;

public class PointerStepTests : PlayScreenTest
{
    private RoleImage Role => Panel._roleImage!;

    private float CardX => Role._rectTransform!.AnchoredPosition.X;

    [Fact]
    public void TheCardWaitsAHoldBeforeFollowingAndAgainAfterASideChangeAndStopsAtItsLimit()
    {
        StartRun();
        var y = Host.WindowHeight / 3f;
        Host.MovePointer(new(Half + 100, y));
        Host.PressPointer();

        // At 60 frames a second each frame covers a quarter of the way (15 a second).
        Host.Step();
        Assert.Equal(0, CardX, 3);
        // The first frame moved nothing; this one covers a quarter of the 100 units, giving 25,
        // and turns the direction to Right.
        Host.Step();
        Assert.Equal(25, CardX, 3);
        Assert.Equal(AddFingerAction.Right, Panel.Direction);
        // The side has just changed from none to Right, so the card holds for another frame. After
        // that it goes 25 + 75/4 = 43.75, then 43.75 + 56.25/4 = 57.8125.
        Host.Step();
        Assert.Equal(25, CardX, 3);
        Host.Step();
        Assert.Equal(43.75, CardX, 3);
        Host.Step();
        Assert.Equal(57.8125, CardX, 3);

        Host.MovePointer(new(Half + 700, y));
        // The pointer is now 700 units out, far past the limit of 104, and a second of quarter
        // steps is ample to reach it.
        Host.RunFor(1);
        Assert.Equal(104, Role.LimitingHorizontal, 3);
        Assert.Equal(104, CardX, 3);
        Host.ReleasePointer();
        Host.Step();
    }

    [Fact]
    public void HoldingThePointerOnTheSettingsButtonLeansNothing()
    {
        StartRun();
        Host.MovePointerTo(Panel._settingBtn!.SceneObject);
        Host.Step();
        Host.PressPointer();
        Host.RunFor(0.5f);

        Assert.Equal(AddFingerAction.Null, Panel.Direction);
        Assert.Equal(0, CardX, 3);
        Assert.False(Role._rightRect!.SceneObject.ActiveSelf);
        Host.ReleasePointer();
        Host.Step();
    }

    [Fact]
    public void TheNextCardComesOnlyOnceTheChosenOneHasFlownOff()
    {
        StartRun();
        var first = Card;
        DragRight();
        Host.RunFor(0.3f);
        Assert.Same(first, Card);
        Host.RunFor(0.1f);
        Assert.NotSame(first, Card);
    }

    [Theory]
    [InlineData(AddFingerAction.Right, 400, -50)]
    [InlineData(AddFingerAction.Left, -400, 50)]
    public void AFlownCardEndsACardWidthAsideHalfAScreenLowerAndTurned(AddFingerAction side, float x, float angle)
    {
        StartRun();
        var card = Role._rectTransform!;
        (Vector2 Position, float Rotation)? gone = null;
        // The position and angle are captured inside the callback, at the moment the flight ends.
        // Until then gone stays null, so it also tells whether the callback has run.
        Role.Hide(side, () => gone = (card.AnchoredPosition, card.LocalRotation));

        Host.RunFor(0.3f);
        Assert.Null(gone);
        Host.RunFor(0.1f);
        Assert.NotNull(gone);
        Assert.Equal(x, gone.Value.Position.X, 2);
        Assert.Equal(-Host.WindowHeight / 2, gone.Value.Position.Y, 2);
        Assert.Equal(angle, gone.Value.Rotation, 2);
    }
}
