/*
 * Plays the Moods states on a small tree in a headless host and checks the values that reach the
 * objects. The constructor names the children Icon and Face because the tracks find them by those
 * paths. xUnit makes a new instance for each test, so host and tree start fresh, and Dispose
 * restores the static time scale.
 */
using Microsoft.Xna.Framework;

namespace Shitu.Engine.Tests.Anim;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Declared first because field initialisers run in textual order: the host has to exist before
    /// the scene objects are created.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _gauge = new("Gauge");
    private readonly Animator _animator;
    private readonly ImageView _icon;
    private readonly RectLayout _face;

    public AnimatorTests()
    {
        var icon = new SceneObject("Icon");
        icon.Node.SetParent(_gauge.Node);
        _icon = icon.AddComponent<ImageView>();
        var face = new SceneObject("Face");
        face.Node.SetParent(icon.Node);
        _face = face.Layout!;
        _animator = _gauge.AddComponent<Animator>();
        _animator.Data = AnimatorData.Parse(AnimatorDataTests.Moods, out _);
    }

    public void Dispose()
    {
        // TimeScale is static; left at 0 by the freezing test, it would stop time for the tests
        // after it.
        Time.TimeScale = 1;
        _host.Dispose();
    }

    [Fact]
    public void LoopingStateAnimatesTheObjectItself()
    {
        Assert.True(_animator.Play("normol"));
        // Halfway to the key at 0.5, where InOutQuad also yields one half: 1 + 0.1 × 0.5 = 1.05.
        _host.RunFor(0.25f);
        Assert.Equal(1.05f, _gauge.Node.LocalScale.X, 3);
        _host.RunFor(0.25f);
        Assert.Equal(1.1f, _gauge.Node.LocalScale.Y, 3);
        // The total is now 1.25 seconds; with a duration of 1 the loop wraps to 0.25, hence the
        // same scale as in the first check.
        _host.RunFor(0.75f);
        Assert.Equal("normol", _animator.CurrentState);
        Assert.Equal(0.25f, _animator.StateTime, 3);
        Assert.Equal(1.05f, _gauge.Node.LocalScale.X, 3);
    }

    [Fact]
    public void StatesDriveChildrenByPath()
    {
        _animator.Play("more");
        // Half of the 0.4 seconds to the second key, so 15 degrees becomes 7.5. The colour track
        // has a single key, which simply holds.
        _host.RunFor(0.2f);
        Assert.Equal(7.5f, _icon.Node.LocalRotation, 2);
        Assert.Equal(new Color(0, 255, 0, 255), _icon.Color);

        _animator.Play("less");
        // Exactly the length of "less": the last keys apply and playing stops, yet CurrentState
        // keeps the name.
        _host.RunFor(0.6f);
        Assert.Equal("less", _animator.CurrentState);
        Assert.Equal(0.3f, _icon.Alpha, 2);
        Assert.Equal(new Vector2(0, -12), _face.AnchoredPosition);
        Assert.False(_animator.IsPlaying);
    }

    [Fact]
    public void PlayingTheRunningStateAgainDoesNotRestartIt()
    {
        _animator.Play("normol");
        _host.RunFor(0.5f);
        _animator.Play("normol");
        Assert.Equal(0.5f, _animator.StateTime, 3);
    }

    [Fact]
    public void FinishedStateRestartsWhenPlayedAgain()
    {
        _animator.Play("less");
        // One second is past the end at 0.6, so the next Play starts over. It applies the first
        // key at once: alpha is back at 1 without another frame.
        _host.RunFor(1);
        _animator.Play("less");
        Assert.Equal(0f, _animator.StateTime);
        Assert.Equal(1f, _icon.Alpha);
    }

    [Fact]
    public void UnknownStateIsRefusedAndTheCurrentOneKeepsPlaying()
    {
        var log = Log.StartCapture();
        try
        {
            _animator.Play("normol");
            Assert.False(_animator.Play("angry"));
            Assert.Equal("normol", _animator.CurrentState);
            Assert.Contains(log.Lines(LogLevel.Warning), line => line.Contains("angry"));
        }
        finally
        {
            // In a finally block, so that a failed assertion does not leave the capture attached
            // to the log.
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void TimeScaleZeroFreezesTheState()
    {
        _animator.Play("normol");
        _host.RunFor(0.1f);
        Time.TimeScale = 0;
        // The host still runs its frames, but scaled time adds nothing, so the state stays at 0.1.
        _host.RunFor(1);
        Assert.Equal(0.1f, _animator.StateTime, 3);
    }
}
