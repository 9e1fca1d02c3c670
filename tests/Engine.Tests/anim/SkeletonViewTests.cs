/*
 * Plays the fixture skeleton through SkeletonView and checks bone positions, the draw list,
 * completion events and refusals. The constructor gives each test a fresh view with the parsed
 * data and a list of completed names. Most of the tests then call SetAnimation and move time by
 * hand with Advance, so the expected numbers are exact. One test lets a HeadlessHost frame loop
 * drive the view instead, and another leaves the view without data.
 */
using Microsoft.Xna.Framework;

namespace Shitu.Engine.Tests.Anim;

public class SkeletonViewTests
{
    private readonly SkeletonView _view;
    private readonly List<string> _completed = [];

    public SkeletonViewTests()
    {
        _view = new SceneObject("Ending").AddComponent<SkeletonView>();
        // Stands in for file loading: a one-pixel sprite (four bytes) named after the requested
        // path, which lets a test read the path back from Sprite.Name.
        _view.SpriteLoader = path => new Sprite(path, 1, 1, new byte[4]);
        _view.Data = SkeletonData.Parse(SkeletonFixtures.Arm, out _);
        _view.Completed += name => _completed.Add(name);
    }

    /// <summary>
    /// M41 and M42 hold the x and y translation of an XNA matrix, so this is where the bone's own
    /// origin lands in the skeleton's space.
    /// </summary>
    private static Vector2 Origin(Matrix m) => Round(new Vector2(m.M41, m.M42));

    /// <summary>
    /// Sines and cosines leave small float errors, so both sides are compared at three decimals.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));

    [Fact]
    public void SetupPoseBeforeAnyAnimation()
    {
        Assert.Equal(new Vector2(110, 20), Origin(_view.BoneWorld("hand")!.Value));
        Assert.Equal(2, _view.DrawList.Count);
        Assert.Null(_view.CurrentAnimation);
    }

    /// <summary>
    /// At 0.5 s the arm stands at 45° and InQuad gives 0.25² × -40 = -2.5, so the hand is at x = 10
    /// + 70.711 and y = 20 - 2.5 + 70.711 = 88.211. The ease sits on the later key and shapes the
    /// way towards it.
    /// </summary>
    [Theory]
    [InlineData(0f, 110f, 20f)]
    [InlineData(0.5f, 80.71068f, 88.21068f)]
    [InlineData(1f, 10f, 110f)]
    [InlineData(1.5f, 10f, 97.5f)]
    public void PoseFollowsTheTimelinesThroughTheHierarchy(float time, float handX, float handY)
    {
        _view.SetAnimation(0, "wave", loop: false);
        _view.Advance(time);

        // The arm turns 0→90° linearly over 1 s and sinks 40 units over 2 s on InQuad.
        Assert.Equal(Round(new Vector2(handX, handY)), Origin(_view.BoneWorld("hand")!.Value));
    }

    [Fact]
    public void DrawListCarriesSlotsInOrderWithColourAndPlacement()
    {
        _view.SetAnimation(0, "wave", loop: false);
        _view.Advance(1);

        var sleeve = _view.DrawList[0];
        Assert.Equal("cuffs", sleeve.Attachment.Name);
        Assert.Equal("Effects/Parts/cuffs", sleeve.Sprite!.Name);
        Assert.Equal(90f, sleeve.Rotation, 3);

        // The hand is scaled (2,1) × (0.5,3) = (1,3); the sun sits 5 units along the hand's x.
        var glow = _view.DrawList[1];
        Assert.Equal(AttachmentKind.Ellipse, glow.Attachment.Kind);
        Assert.Equal(new Vector2(10, 115), Round(glow.Position));
        Assert.Equal(new Vector2(1, 3), Round(glow.Scale));
        // Slot and attachment colours multiply: the slot's alpha is halfway from 128 to 0, so 64,
        // over the sun's opaque red.
        Assert.Equal(new Color(255, 0, 0, 64), glow.Color);
    }

    [Fact]
    public void AttachmentSwitchHidesTheSlot()
    {
        _view.SetAnimation(0, "wave", loop: false);
        // The null attachment key is at 1.5 s, so the two steps land just before it (1.49) and
        // just after it (1.51).
        _view.Advance(1.49f);
        Assert.Equal(2, _view.DrawList.Count);
        _view.Advance(0.02f);
        Assert.Single(_view.DrawList);
        Assert.Equal("sleeve", _view.Data!.Slots[_view.DrawList[0].Slot].Name);
    }

    [Fact]
    public void NonLoopingAnimationCompletesOnceAndHoldsItsLastPose()
    {
        _view.SetAnimation(0, "wave", loop: false);
        // 150 steps of 1/60 s make 2.5 s, which runs past the 2 s end and would show a second
        // completion or a drifting pose.
        for (var i = 0; i < 150; i++) _view.Advance(1f / 60);

        Assert.Equal(["wave"], _completed);
        Assert.True(_view.IsComplete);
        Assert.Equal(2f, _view.AnimationTime);
        Assert.Equal(new Vector2(10, 80), Origin(_view.BoneWorld("hand")!.Value));
    }

    [Fact]
    public void LoopingAnimationCompletesEveryPlayThrough()
    {
        _view.SetAnimation(0, "pop", loop: true);
        // One step of 1.25 s spans two whole 0.5 s rounds and leaves 0.25 s, so a single Advance
        // must raise Completed twice.
        _view.Advance(1.25f);
        Assert.Equal(["pop", "pop"], _completed);
        Assert.Equal(0.25f, _view.AnimationTime, 4);
        Assert.False(_view.IsComplete);
    }

    [Fact]
    public void SettingAnotherAnimationStartsItFromTheBeginning()
    {
        _view.SetAnimation(0, "wave", loop: false);
        _view.Advance(1);
        Assert.True(_view.SetAnimation(0, "pop", loop: false));

        Assert.Equal("pop", _view.CurrentAnimation);
        Assert.Equal(0f, _view.AnimationTime);
        // No Advance is needed: the new animation's pose at time 0 applies at once, and nothing of
        // the arm's 90° turn from "wave" remains.
        Assert.Equal(new Vector2(110, 20), Origin(_view.BoneWorld("hand")!.Value));
    }

    [Theory]
    [InlineData(0, "missing")]
    [InlineData(1, "wave")]
    public void UnknownAnimationOrTrackIsRefused(int track, string name)
    {
        Assert.False(_view.SetAnimation(track, name, false));
        Assert.Null(_view.CurrentAnimation);
    }

    [Fact]
    public void FrameLoopPlaysTheAnimationOnScaledTime()
    {
        using var host = new HeadlessHost();
        var view = new SceneObject("Ending").AddComponent<SkeletonView>();
        view.SpriteLoader = _ => null;
        view.Data = SkeletonData.Parse(SkeletonFixtures.Arm, out _);
        var done = 0;
        view.Completed += _ => done++;
        view.SetAnimation(0, "wave", loop: false);
        try
        {
            // Played time adds up as 1 + 0 + 0.9 + 0.1 = 2 s; the 5 s run at scale 0 must add
            // nothing.
            host.RunFor(1);
            Time.TimeScale = 0;
            host.RunFor(5);
            Assert.Equal(0, done);
            Time.TimeScale = 1;
            host.RunFor(0.9f);
            Assert.Equal(0, done);
            host.RunFor(0.1f);
            Assert.Equal(1, done);
        }
        finally
        {
            // TimeScale is static, so it is put back even when an assertion fails, or later tests
            // would run with time stopped.
            Time.TimeScale = 1;
        }
    }

    [Fact]
    public void ViewWithoutDataDrawsNothing()
    {
        var empty = new SceneObject("Empty").AddComponent<SkeletonView>();
        Assert.False(empty.SetAnimation(0, "wave", false));
        Assert.Empty(empty.DrawList);
        empty.Advance(1);
    }
}
