/*
 * Drives a TweenEngine by hand with chosen time steps and checks the values, callbacks and
 * lifetime of its tweens. Each test starts tweens through the Tween helper or directly on the
 * engine, advances them with Tick, and reads back the float that the setter wrote, usually _value.
 * Tick takes a scaled and an unscaled step, and the two are equal unless a test is about their
 * difference. xUnit builds a new instance for each test, so the engine starts empty and _value
 * starts at 0.
 */
namespace Shitu.Engine.Tests.TweenTests;

public class TweenPlaybackTests
{
    private const float Frame = 1f / 60f;

    private readonly TweenEngine _engine = new();
    private float _value;

    /// <summary>
    /// Animates _value with linear easing, so an expected value is simply start + (end - start) *
    /// elapsed / duration. The returned tween can be configured further before the first tick.
    /// </summary>
    private Tween<float> Tween(float end, float duration) =>
        _engine.To(() => _value, v => _value = v, end, duration).SetEase(Ease.Linear);

    private void Frames(int count, float scaled = Frame, float unscaled = Frame)
    {
        for (var i = 0; i < count; i++) _engine.Tick(scaled, unscaled);
    }

    [Fact]
    public void CompletesOnTheFrameItsDurationIsReached()
    {
        var completed = 0;
        Tween(10, 0.35f).OnComplete(() => completed++);

        // 0.35 s at 60 frames a second is 21 frames: 20 frames reach about 0.333 s, and the next
        // one lands on the duration. Adding 1/60 repeatedly in floats need not give exactly 0.35,
        // so this also requires that a tiny shortfall does not cost an extra frame.
        Frames(20);
        Assert.Equal(0, completed);
        Frames(1);
        Assert.Equal(1, completed);
        Assert.Equal(10f, _value);
        // Further frames must not fire the callback again, and a finished tween leaves the engine
        // without being killed by hand.
        Frames(5);
        Assert.Equal(1, completed);
        Assert.Equal(0, _engine.Count);
    }

    [Fact]
    public void StartValueIsReadWhenTheDelayEnds()
    {
        var tween = Tween(10, 1).SetDelay(0.5f);
        _engine.Tick(0.25f, 0.25f);
        // Changed halfway through the delay. The second quarter second uses the delay up, so the
        // tween starts from 4 and not from the 0 it was created at; half its duration later it
        // stands at 4 + (10 - 4) * 0.5 = 7.
        _value = 4;
        _engine.Tick(0.25f, 0.25f);
        _engine.Tick(0.5f, 0.5f);

        Assert.Equal(4f, tween.StartValue);
        Assert.Equal(7f, _value, 4);
    }

    [Fact]
    public void FromOverridesTheCurrentValue()
    {
        _value = 9;
        // From(0) replaces the 9 that the getter would supply. Half way is then 0.5, where a start
        // of 9 would give 5.
        Tween(1, 1).From(0);
        _engine.Tick(0.5f, 0.5f);
        Assert.Equal(0.5f, _value, 4);
    }

    [Fact]
    public void TimeScaleZeroHaltsScaledTweensButNotUnscaledOnes()
    {
        var scaled = 0f;
        _engine.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        Tween(1, 1).SetUpdate(true);

        // Only the scaled step is zero; the unscaled one keeps its default, so 30 frames give the
        // unscaled tween half of its second.
        Frames(30, scaled: 0);
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, _value, 3);

        Frames(30, scaled: 0);
        Assert.Equal(1f, _value);
        Assert.Equal(0f, scaled);
    }

    [Fact]
    public void DelayCountsInTheTweensOwnTime()
    {
        Tween(1, 1).SetDelay(1).SetUpdate(true);
        // The scaled step is 0, so the delay can only be running on unscaled time. Of the 1.5 s,
        // the first 1 s pays for the delay and the remaining 0.5 s is played in the same tick,
        // which gives 0.5.
        _engine.Tick(0, 1.5f);
        Assert.Equal(0.5f, _value, 4);
    }

    [Fact]
    public void CompleteJumpsToTheEndAndFiresCallbacksOnce()
    {
        var completed = 0;
        var updates = 0;
        var tween = Tween(10, 5).SetDelay(1).OnComplete(() => completed++).OnUpdate(() => updates++);
        // Uses 0.1 s of the 1 s delay, so no update has fired when Complete is called. The single
        // update counted below comes from the jump to the end.
        _engine.Tick(0.1f, 0.1f);

        tween.Complete();
        // The first call has already ended the tween, so this one must change nothing and fire
        // nothing.
        tween.Complete();

        Assert.Equal(10f, _value);
        Assert.Equal(1, completed);
        Assert.Equal(1, updates);
        Assert.False(tween.IsAlive);
    }

    [Fact]
    public void KillStopsWhereItIsWithoutCallbacks()
    {
        var completed = false;
        var tween = Tween(10, 1).OnComplete(() => completed = true);
        _engine.Tick(0.5f, 0.5f);

        tween.Kill();
        // Long enough to finish the tween had it survived, so a value still at 5 shows that the
        // kill took effect.
        _engine.Tick(1, 1);

        Assert.Equal(5f, _value, 4);
        Assert.False(completed);
        Assert.Equal(0, _engine.Count);
    }

    [Fact]
    public void KillWithCompleteWritesTheEndAndFiresTheCallback()
    {
        var completed = false;
        // With auto-kill off, completing alone would leave the tween alive, so the IsAlive check
        // below tests Kill itself.
        var tween = Tween(10, 1).OnComplete(() => completed = true).SetAutoKill(false);
        _engine.Tick(0.5f, 0.5f);

        tween.Kill(complete: true);

        Assert.Equal(10f, _value);
        Assert.True(completed);
        Assert.False(tween.IsAlive);
    }

    [Fact]
    public void DestroyedTargetStopsTheTweenSilently()
    {
        var target = new Probe();
        var completed = false;
        Tween(10, 1).SetTarget(target).OnComplete(() => completed = true);
        _engine.Tick(0.5f, 0.5f);

        // Nobody kills the tween here: the engine has to notice the destroyed target on the next
        // tick, before it writes a value or fires the callback, and then drop the tween.
        target.IsDestroyed = true;
        _engine.Tick(1, 1);

        Assert.Equal(5f, _value, 4);
        Assert.False(completed);
        Assert.Equal(0, _engine.Count);
    }

    [Fact]
    public void KillByTargetStopsOnlyThatTargetsTweens()
    {
        var card = new Probe();
        var other = 0f;
        var completed = 0;
        Tween(10, 1).SetTarget(card).OnComplete(() => completed++);
        // Keeps the default ease, so only its end value is checked, after two half-second ticks.
        _engine.To(() => other, v => other = v, 1f, 1f).SetTarget(new Probe());
        _engine.Tick(0.5f, 0.5f);

        // Kill returns how many tweens it ended. With complete set, the card's tween writes 10 and
        // fires its callback here, and the tick that follows must not fire it again.
        Assert.Equal(1, _engine.Kill(card, complete: true));
        _engine.Tick(0.5f, 0.5f);

        Assert.Equal(10f, _value);
        Assert.Equal(1, completed);
        Assert.Equal(1f, other);
    }

    [Fact]
    public void CompleteOnADestroyedTargetWritesNothing()
    {
        var target = new Probe();
        var completed = false;
        var tween = Tween(10, 1).SetTarget(target).OnComplete(() => completed = true);
        // Destroyed before the first tick, so _value is still 0. Complete must end the tween
        // without writing 10 to a target that is gone.
        target.IsDestroyed = true;

        tween.Complete();

        Assert.Equal(0f, _value);
        Assert.False(completed);
        Assert.False(tween.IsAlive);
    }

    [Fact]
    public void CompletionCallbackCanRestartTheTween()
    {
        var runs = 0;
        // Declared before it is assigned so that the callback can capture it. The callback runs
        // only during a tick, by which time the variable is set.
        Tween<float>? tween = null;
        tween = Tween(10, 0.5f).OnComplete(() =>
        {
            // Restarting inside the callback must win over the automatic kill that follows
            // completion. The first two completions restart the tween and the third lets it die.
            if (++runs < 3) tween!.Restart();
        });

        _engine.Tick(0.5f, 0.5f);
        // Half of the second run. The value is 5 because the restart keeps the start value 0;
        // reading it again would have started at 10.
        _engine.Tick(0.25f, 0.25f);
        Assert.Equal(5f, _value, 3);
        _engine.Tick(0.5f, 0.5f);
        _engine.Tick(0.5f, 0.5f);
        Assert.Equal(3, runs);
        Assert.False(tween.IsAlive);
    }

    /// <summary>
    /// Each pass lasts 1 s and a single tick may cross several. Restart at 2.5 is half way through
    /// the third pass, giving 5. Yoyo at 1.75 is three quarters through the backward second pass,
    /// giving 10 * (1 - 0.75) = 2.5. After all four passes Restart rests at 10 and Yoyo, whose last
    /// pass runs backwards, at 0.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2.5f, 5f)]
    [InlineData(LoopType.Restart, 3.75f, 7.5f)]
    [InlineData(LoopType.Restart, 4f, 10f)]
    [InlineData(LoopType.Yoyo, 1.5f, 5f)]
    [InlineData(LoopType.Yoyo, 1.75f, 2.5f)]
    [InlineData(LoopType.Yoyo, 3f, 10f)]
    [InlineData(LoopType.Yoyo, 4f, 0f)]
    public void LoopsRepeatOrPlayBack(LoopType type, float at, float expected)
    {
        _value = 0;
        Tween(10, 1).SetLoops(4, type);
        _engine.Tick(at, at);
        Assert.Equal(expected, _value, 3);
    }

    [Fact]
    public void CallbackFiresOnceAfterAllLoops()
    {
        var completed = 0;
        Tween(10, 1).SetLoops(3).OnComplete(() => completed++);
        // Three loops of 1 s are 180 frames, so the callback must stay silent at the two inner
        // loop ends and through frame 179.
        Frames(179);
        Assert.Equal(0, completed);
        Frames(1);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void EndlessLoopsRunUntilKilled()
    {
        var tween = Tween(10, 1).SetLoops(-1);
        // Crosses 100 whole loops in one tick and stops a quarter into the next, at 2.5.
        _engine.Tick(100.25f, 100.25f);
        Assert.Equal(2.5f, _value, 2);
        Assert.True(tween.IsAlive);

        // An endless tween has no last loop, yet Complete still writes the end value and ends it.
        tween.Complete();
        Assert.Equal(10f, _value);
        Assert.False(tween.IsAlive);
    }

    [Fact]
    public void KeptTweenRestartsAndRewindsToItsStartValue()
    {
        _value = 2;
        var tween = Tween(10, 1).SetAutoKill(false);
        _engine.Tick(1, 1);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsAlive);

        // Rewind puts the start value 2 back and leaves the tween stopped, so the following tick
        // moves nothing until Restart is called.
        tween.Rewind();
        Assert.Equal(2f, _value);
        _engine.Tick(0.5f, 0.5f);
        Assert.Equal(2f, _value);

        tween.Restart();
        // Half way from the kept start value: 2 + (10 - 2) * 0.5 = 6.
        _engine.Tick(0.5f, 0.5f);
        Assert.Equal(6f, _value, 4);
    }

    [Fact]
    public void PausedTweenHoldsItsValue()
    {
        var tween = Tween(10, 1);
        _engine.Tick(0.2f, 0.2f);
        tween.Pause();
        _engine.Tick(0.5f, 0.5f);
        Assert.Equal(2f, _value, 4);
        tween.Play();
        // The time spent paused does not count: 0.2 s before and 0.3 s after make half the
        // duration.
        _engine.Tick(0.3f, 0.3f);
        Assert.Equal(5f, _value, 4);
    }

    // Both tweens run; the one started later writes last each frame. When it ends first, the
    // earlier tween carries on writing until it ends as well.
    [Fact]
    public void LaterTweenOnTheSamePropertyWinsWhileBothRun()
    {
        Tween(100, 1);
        _engine.Tick(0.5f, 0.5f);
        Tween(0, 0.25f);

        // The earlier tween writes 62.5 first. The later one reads its start value only now, so it
        // starts from 62.5 and, half done, writes 31.25. Reading at creation would have started it
        // from 50 and given 25.
        _engine.Tick(0.125f, 0.125f);
        Assert.Equal(31.25f, _value, 3);

        _engine.Tick(0.125f, 0.125f);
        Assert.Equal(0f, _value);

        // Only the first tween is left, now at 0.875 s, so the value jumps back up to 87.5.
        _engine.Tick(0.125f, 0.125f);
        Assert.Equal(87.5f, _value, 3);
    }

    [Fact]
    public void TweenStartedFromACallbackRunsFromTheNextTick()
    {
        var second = 0f;
        // Adds a tween while the engine is inside Tick. The new tween must not use any of the step
        // that is under way, so it still reads 0 after this tick and 0.5 after a further quarter
        // second.
        Tween(1, 0.5f).OnComplete(() =>
            _engine.To(() => second, v => second = v, 1f, 0.5f).SetEase(Ease.Linear));

        _engine.Tick(0.5f, 0.5f);
        Assert.Equal(0f, second);
        _engine.Tick(0.25f, 0.25f);
        Assert.Equal(0.5f, second, 4);
    }

    [Fact]
    public void ShortestRotationTurnsThroughZero()
    {
        var angle = 350f;
        // From 350 to 10 the short way is +20 degrees, not -340. The halfway value is therefore
        // 360, not wrapped to 0, while the last tick writes the requested 10 and not 370.
        _engine.To(() => angle, a => angle = a, 10f, 1f, Lerps.ShortestAngle).SetEase(Ease.Linear);
        _engine.Tick(0.5f, 0.5f);
        Assert.Equal(360f, angle, 3);
        _engine.Tick(0.5f, 0.5f);
        Assert.Equal(10f, angle);
    }

    [Fact]
    public void ZeroDurationTweenEndsOnTheFirstTick()
    {
        var completed = false;
        // There is no fraction of a zero duration to work out, so the first tick, however short,
        // must write the end value and complete.
        Tween(3, 0).OnComplete(() => completed = true);
        _engine.Tick(Frame, Frame);
        Assert.Equal(3f, _value);
        Assert.True(completed);
    }
}
