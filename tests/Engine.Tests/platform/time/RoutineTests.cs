/*
 * Checks routines: iterators that a Behaviour runs a piece at a time, each yield saying how long
 * to wait. HeadlessHost drives them with frames of a fixed length, so waits end on predictable
 * frames. The scripts write marks to a list, and the tests compare that list after a number of
 * steps. Time is static and follows the current host, so a host has to exist before a runner is
 * created.
 */
using System.Collections;

namespace Shitu.Engine.Tests.Frame;

public class RoutineTests
{
    private sealed class Runner : Behaviour
    {
        public List<string> Log { get; } = [];
    }

    private static IEnumerator Script(List<string> log, HeadlessHost host)
    {
        log.Add("start@" + host.Clock.FrameCount);
        yield return null;
        log.Add("frame@" + host.Clock.FrameCount);
        yield return new WaitSeconds(0.5f);
        log.Add("scaled@" + host.Clock.FrameCount);
        yield return new WaitRealSeconds(0.2f);
        log.Add("real@" + host.Clock.FrameCount);
        // Yielding another iterator runs it to its end before this one goes on.
        yield return Nested(log);
        log.Add("end");
    }

    private static IEnumerator Nested(List<string> log)
    {
        log.Add("nested");
        yield return new WaitSeconds(0.1f);
        log.Add("nested end");
    }

    [Fact]
    public void RoutineRunsToItsFirstYieldAtOnceThenWaitsAsAsked()
    {
        using var host = new HeadlessHost(0.1f);
        var runner = new SceneObject("R").AddComponent<Runner>();
        runner.StartRoutine(Script(runner.Log, host));
        Assert.Equal(["start@0"], runner.Log);
        host.Step(12);
        // Frames last 0.1 s. The null yield resumes on frame 1, 0.5 s more is frame 6 and 0.2 s
        // more is frame 8. The nested wait takes another 0.1 s, so 12 steps are enough.
        Assert.Equal(["start@0", "frame@1", "scaled@6", "real@8", "nested", "nested end", "end"], runner.Log);
    }

    [Fact]
    public void TimeScaleZeroHaltsScaledWaitsButNotRealOnes()
    {
        using var host = new HeadlessHost(0.1f);
        var runner = new SceneObject("R").AddComponent<Runner>();
        runner.StartRoutine(Wait(runner.Log, new WaitSeconds(0.3f), "scaled"));
        runner.StartRoutine(Wait(runner.Log, new WaitRealSeconds(0.3f), "real"));
        Time.TimeScale = 0;
        // Ten frames are one real second, well past 0.3 s, but scaled time stands still. After the
        // scale returns to 1, four frames give 0.4 s.
        host.Step(10);
        Assert.Equal(["real"], runner.Log);
        Assert.Equal(0, Time.DeltaTime);
        Assert.Equal(0.1f, Time.UnscaledDeltaTime, 5);
        Time.TimeScale = 1;
        host.Step(4);
        Assert.Equal(["real", "scaled"], runner.Log);
    }

    [Fact]
    public void RoutinesStopWithTheirObject()
    {
        using var host = new HeadlessHost(0.1f);
        var obj = new SceneObject("R");
        var runner = obj.AddComponent<Runner>();
        var routine = runner.StartRoutine(Wait(runner.Log, new WaitSeconds(0.3f), "done"));
        obj.SetActive(false);
        host.Step(5);
        // Deactivating the object ends the routine for good: activating it again below doesn't
        // bring back its mark.
        Assert.False(routine.IsRunning);
        Assert.Empty(runner.Log);

        obj.SetActive(true);
        var second = runner.StartRoutine(Wait(runner.Log, new WaitSeconds(0.3f), "done"));
        runner.StopRoutine(second);
        host.Step(5);
        Assert.Empty(runner.Log);
    }

    [Fact]
    public void ClockCountsFixedFramesAndRunForCoversTheTime()
    {
        using var host = new HeadlessHost(1f / 60);
        host.RunFor(0.35f);
        // 0.35 s at 60 frames a second is 21 frames; 20 would cover only 0.333 s.
        Assert.Equal(21, Time.FrameCount);
        Assert.True(Time.Elapsed >= 0.35f - 1e-4f);
        Assert.Equal(Time.Elapsed, Time.RealtimeSinceStartup, 5);
    }

    private static IEnumerator Wait(List<string> log, object wait, string mark)
    {
        yield return wait;
        log.Add(mark);
    }
}
