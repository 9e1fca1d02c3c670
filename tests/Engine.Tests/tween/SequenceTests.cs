/*
 * Checks the timing, order and lifetime of tween sequences on a bare TweenEngine, with no host.
 * TweenA and TweenB drive the fields _a and _b linearly, Note writes labelled times to _log, and
 * Run ticks the engine in 1/60 s frames while advancing Elapsed. Tests build a sequence, run it to
 * a chosen moment and compare the fields and the log. Some tick the engine directly, which leaves
 * Elapsed where it was.
 */
namespace Shitu.Engine.Tests.TweenTests;

public class SequenceTests
{
    private const float Frame = 1f / 60f;

    private readonly TweenEngine _engine = new();
    private readonly List<string> _log = [];
    private float _a;
    private float _b;

    /// <summary>
    /// Linear easing keeps the value proportional to elapsed time, so expected values can be read
    /// off the timeline.
    /// </summary>
    private Tween<float> TweenA(float end, float duration) =>
        _engine.To(() => _a, v => _a = v, end, duration).SetEase(Ease.Linear);

    private Tween<float> TweenB(float end, float duration) =>
        _engine.To(() => _b, v => _b = v, end, duration).SetEase(Ease.Linear);

    /// <summary>
    /// The time is read when the callback runs, not when Note is called, so the log shows when a
    /// step fired.
    /// </summary>
    private Action Note(string what) => () => _log.Add($"{what}@{Elapsed:0.00}");

    private float Elapsed { get; set; }

    /// <summary>
    /// Rounds to whole frames, so 0.25 s is 15 ticks. Elapsed moves before the tick, so a callback
    /// due at time 0 is logged one frame in, as 0.02.
    /// </summary>
    private void Run(float seconds)
    {
        var frames = (int)Math.Round(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            Elapsed += Frame;
            _engine.Tick(Frame, Frame);
        }
    }

    [Fact]
    public void StepsFollowAppendJoinIntervalAndCallbackTiming()
    {
        // Join starts b together with a, so b ends at 1.0 and the interval runs from there to 1.5.
        // The inserted callback sits at 0.25 and moves nothing, which keeps the duration at 1.5.
        var sequence = _engine.Sequence()
            .AppendCallback(Note("start"))
            .Append(TweenA(10, 0.5f).OnComplete(Note("a")))
            .Join(TweenB(10, 1f).OnComplete(Note("b")))
            .AppendInterval(0.5f)
            .AppendCallback(Note("after-interval"))
            .InsertCallback(0.25f, Note("inserted"))
            .OnComplete(Note("done"));

        Assert.Equal(1.5f, sequence.Duration);
        Run(0.25f);
        Assert.Equal(5f, _a, 2);
        Assert.Equal(2.5f, _b, 2);
        Run(1.25f);

        Assert.Equal(
            ["start@0.02", "inserted@0.25", "a@0.50", "b@1.00", "after-interval@1.50", "done@1.50"],
            _log);
    }

    [Fact]
    public void InsertPlacesATweenAtAnAbsoluteTime()
    {
        // Insert ignores the current end: the second tween runs from 0.5 to 1.5, so it has only
        // started at 0.5 and is half way at 1.0.
        _engine.Sequence()
            .Append(TweenA(10, 1))
            .Insert(0.5f, TweenB(10, 1));

        Run(0.5f);
        Assert.Equal(0f, _b);
        Run(0.5f);
        Assert.Equal(5f, _b, 2);
        Assert.Equal(10f, _a);
    }

    [Fact]
    public void JoinStartsWithTheIntervalOrCallbackAddedLast()
    {
        // The joined tween shares the interval's start at 0.5. The callback sits at 1.0, and the
        // last Join starts there too, taking _a back from 10 to 0 by 1.5.
        _engine.Sequence()
            .Append(TweenA(10, 0.5f))
            .AppendInterval(0.5f)
            .Join(TweenB(10, 0.5f))
            .AppendCallback(Note("cb"))
            .Join(TweenA(0, 0.5f));

        Run(0.75f);
        Assert.Equal(5f, _b, 2);
        Assert.Equal(10f, _a);
        Run(0.5f);
        Assert.Equal(5f, _a, 2);
        Assert.Equal(["cb@1.00"], _log);
    }

    [Fact]
    public void AppendedTweenStartsFromTheValueLeftByTheStepBeforeIt()
    {
        // The second tween must read its start when its turn comes. Had it read 0 on creation, it
        // would run from 0 to 0 and miss the 5 expected at 0.75.
        _engine.Sequence()
            .Append(TweenA(10, 0.5f))
            .Append(TweenA(0, 0.5f));

        Run(0.75f);
        Assert.Equal(5f, _a, 2);
        Run(0.25f);
        Assert.Equal(0f, _a);
    }

    [Fact]
    public void CallbackFiresOnceEvenWhenOneFrameCrossesSeveralSteps()
    {
        _engine.Sequence()
            .AppendCallback(Note("first"))
            .AppendInterval(0.1f)
            .AppendCallback(Note("second"))
            .AppendInterval(0.1f)
            .AppendCallback(Note("third"));

        // One tick of 1 s jumps past the whole 0.2 s sequence, and the second tick shows that
        // nothing fires again. Elapsed is untouched here, hence the 0.00 stamps.
        _engine.Tick(1, 1);
        _engine.Tick(1, 1);
        Assert.Equal(["first@0.00", "second@0.00", "third@0.00"], _log);
    }

    [Fact]
    public void TimeScaleZeroHoldsTheSequenceUnlessItIsUnscaled()
    {
        var held = _engine.Sequence().Append(TweenA(10, 1));
        var free = _engine.Sequence().Append(TweenB(10, 1)).SetUpdate(true);

        // The first argument is scaled time and the second unscaled, so 30 frames give the free
        // sequence 0.5 s and the held one nothing.
        for (var i = 0; i < 30; i++) _engine.Tick(0, Frame);

        Assert.Equal(0f, _a);
        Assert.Equal(5f, _b, 2);
        Assert.True(held.IsAlive);
        Assert.True(free.IsAlive);
    }

    [Fact]
    public void CompleteRunsEveryRemainingStepInOrder()
    {
        var sequence = _engine.Sequence()
            .Append(TweenA(10, 1).OnComplete(Note("a")))
            .AppendCallback(Note("cb"))
            .Append(TweenB(5, 1).OnComplete(Note("b")))
            .OnComplete(Note("done"));
        Run(0.5f);

        // The remaining steps run at once, in timeline order, so their stamps stay at 0.50 and the
        // sequence's own callback comes last.
        sequence.Complete();

        Assert.Equal(10f, _a);
        Assert.Equal(5f, _b);
        Assert.Equal(["a@0.50", "cb@0.50", "b@0.50", "done@0.50"], _log);
        Assert.False(sequence.IsAlive);
    }

    [Fact]
    public void KillStopsTheSequenceAndItsSteps()
    {
        var sequence = _engine.Sequence()
            .Append(TweenA(10, 1))
            .AppendCallback(Note("cb"))
            .OnComplete(Note("done"));
        Run(0.5f);

        sequence.Kill();
        Run(1);

        // Killing leaves the value where it was, with no jump to the end and no completion
        // callback.
        Assert.Equal(5f, _a, 2);
        Assert.Empty(_log);
        Assert.Equal(0, _engine.Count);
    }

    [Fact]
    public void KeptSequenceStaysAliveAndCanBeRestarted()
    {
        // A start other than 0 shows that Rewind restores the captured value and not a default.
        // Half way through the replay the value is 1 + 9 × 0.5 = 5.5.
        _a = 1;
        var sequence = _engine.Sequence()
            .Append(TweenA(10, 0.5f))
            .AppendCallback(Note("cb"))
            .SetAutoKill(false);

        Run(1);
        Assert.True(sequence.IsComplete);
        Assert.True(sequence.IsAlive);
        Assert.Equal(1, _engine.Count);

        sequence.Rewind();
        Assert.Equal(1f, _a);

        sequence.Restart();
        Run(0.25f);
        Assert.Equal(5.5f, _a, 2);
        Run(0.25f);
        // One callback from the first play and one from the replay.
        Assert.Equal(2, _log.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKeptSequenceIsDroppedOnceItsTargetIsDestroyed(bool paused)
    {
        var panel = new Probe();
        var sequence = _engine.Sequence().Append(TweenA(10, 0.5f)).SetAutoKill(false).SetTarget(panel);
        Run(1);
        if (paused) sequence.Pause();

        panel.IsDestroyed = true;
        // A single frame must be enough, even though the sequence has already finished and may be
        // paused.
        Run(Frame);

        // Held on, it would keep the destroyed view and everything it shows.
        Assert.False(sequence.IsAlive);
        Assert.Equal(0, _engine.Count);
    }

    [Fact]
    public void DestroyedStepTargetStopsTheWholeSequence()
    {
        // Only the first tween has this target, yet the joined one and the callback must stop with
        // it, leaving no half-run sequence behind.
        var target = new Probe();
        _engine.Sequence()
            .Append(TweenA(10, 1).SetTarget(target))
            .Join(TweenB(10, 1))
            .AppendCallback(Note("cb"));
        Run(0.5f);

        target.IsDestroyed = true;
        Run(0.5f);

        Assert.Equal(5f, _a, 2);
        Assert.Equal(5f, _b, 2);
        Assert.Empty(_log);
        Assert.Equal(0, _engine.Count);
    }

    [Fact]
    public void DestroyedSequenceTargetStopsEverything()
    {
        var panel = new Probe();
        _engine.Sequence()
            .AppendInterval(0.5f)
            .AppendCallback(Note("cb"))
            .SetTarget(panel);
        Run(0.25f);
        panel.IsDestroyed = true;
        // Reaches 0.75 s, past the callback's 0.5 s, so silence means it was stopped.
        Run(0.5f);
        Assert.Empty(_log);
    }

    [Fact]
    public void LoopingSequenceReplaysFromItsStartValues()
    {
        // Three loops mean three plays in total. At 0.75 the second is half way, and it reads 5
        // only if the loop restarts from 0 and not from the 10 left behind.
        _engine.Sequence()
            .Append(TweenA(10, 0.5f))
            .AppendCallback(Note("loop"))
            .SetLoops(3);

        Run(0.75f);
        Assert.Equal(5f, _a, 2);
        Run(0.75f);
        Assert.Equal(10f, _a);
        Assert.Equal(3, _log.Count);
    }

    [Fact]
    public void CallbackThatKillsItsSequenceEndsItWithoutCompletion()
    {
        // Declared as null first so that the callback can capture the variable; it is assigned
        // before Complete runs the callback.
        Sequence? sequence = null;
        sequence = _engine.Sequence()
            .AppendCallback(() => sequence!.Kill())
            .Append(TweenA(10, 1))
            .OnComplete(Note("done"));
        // The kill happens in the middle of Complete, which must then skip the tween and the
        // completion callback.
        sequence.Complete();
        Assert.Equal(0f, _a);
        Assert.Empty(_log);
    }

    [Fact]
    public void NestedSequencePlaysOnItsParentsTimeline()
    {
        // The inner sequence comes from the same engine but must not play by itself: it fills 0.5
        // to 1.0 on the outer timeline, so _b is half way at 0.75.
        var inner = _engine.Sequence()
            .Append(TweenB(10, 0.5f))
            .AppendCallback(Note("inner"));
        _engine.Sequence()
            .Append(TweenA(10, 0.5f))
            .Append(inner)
            .AppendCallback(Note("outer"));

        Run(0.75f);
        Assert.Equal(10f, _a);
        Assert.Equal(5f, _b, 2);
        Run(0.25f);
        Assert.Equal(["inner@1.00", "outer@1.00"], _log);
        Assert.Equal(0, _engine.Count);
    }

    // The summary screen's opening: overlay in, headline typed for L × 0.15 s plus 0.5 s, overlay out,
    // ending animation, 2.5 s hold, then the name and the age line.
    [Fact]
    public void LongStepChainKeepsExactStartTimes()
    {
        const int headline = 10;
        // Typing starts at 0.2 and its interval lasts 10 × 0.15 + 0.5 = 2.0, so the overlay is out
        // at 2.4. The 2.5 hold ends at 4.9, the name finishes at 5.05 and the age at 5.30.
        _engine.Sequence()
            .Append(TweenA(1, 0.2f))
            .AppendCallback(Note("typing"))
            .AppendInterval(headline * 0.15f + 0.5f)
            .Append(TweenA(0, 0.2f).OnComplete(Note("overlay-out")))
            .AppendCallback(Note("ending"))
            .AppendInterval(2.5f)
            .Append(TweenB(1, 0.15f).OnComplete(Note("name")))
            .Append(TweenB(2, 0.25f).OnComplete(Note("age")))
            .SetAutoKill(false);

        Run(6);
        Assert.Equal(["typing@0.20", "overlay-out@2.40", "ending@2.40", "name@5.05", "age@5.30"], _log);
    }

    [Fact]
    public void DelayedCallFiresAfterItsDelay()
    {
        _engine.DelayedCall(0.5f, Note("late"));
        // Rounds to 29 frames, and the 0.02 below to one more, so the call is due on exactly the
        // 30th frame.
        Run(0.48f);
        Assert.Empty(_log);
        Run(0.02f);
        Assert.Equal(["late@0.50"], _log);
    }

    [Fact]
    public void TweenCannotJoinTwoSequences()
    {
        var tween = TweenA(1, 1);
        // Appending hands the tween to this sequence, which then owns its timing, so a second
        // owner is refused with an exception.
        _engine.Sequence().Append(tween);
        Assert.Throws<InvalidOperationException>(() => _engine.Sequence().Append(tween));
    }
}
