/*
 * Drives the timer center and the schedule service with a headless host at 60 frames a second.
 * Each test registers a callback, advances the host by frames or seconds, and checks on which
 * frame, or whether, it ran.
 */
using Shitu.Core;
using Shitu.Engine;
using Timer = Shitu.Core.Timer;

namespace Shitu.Game.Tests.Core;

/// <summary>The timer center and the schedule service advance with the host's frames.</summary>
public sealed class FrameDrivenServicesTests : CleanCore
{
    private readonly HeadlessHost _host;

    /// <summary>
    /// The base constructor runs first and empties the core state, so the host is created on a
    /// clean state.
    /// </summary>
    public FrameDrivenServicesTests() => _host = new HeadlessHost(1f / 60);

    public override void Dispose()
    {
        // The core state is reset while the host still exists, and the host is disposed after
        // that.
        base.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Thirty frames of 1/60 second add up to the 500 ms, and the task is expected on the frame
    /// after them. The nine frames left of the 40 show that a count of 1 does not repeat, and the
    /// finished task must be gone from the list.
    /// </summary>
    [Fact]
    public void HalfASecondTimerRunsOnTheThirtyFirstFrame()
    {
        var runs = new List<int>();
        Timer.AddTimeTask(500, () => runs.Add(Time.FrameCount), 1);
        _host.Step(40);
        Assert.Equal([31], runs);
        Assert.Empty(TimerCenter.GetInstance().TimeTasks);
    }

    /// <summary>
    /// With TimeScale at 0, game time stands still. The real timer of 1000 ms is silent after 0.9 s
    /// and has fired once after 1.1 s, while the game timer with the same delay has not moved.
    /// </summary>
    [Fact]
    public void ARealTimerFiresWhileGameTimeIsPausedAndAGameTimerWaits()
    {
        Time.TimeScale = 0;
        var real = new FiredAt();
        var game = new FiredAt();
        ScheduleHandler.AddRealTimer(real, 1000, false);
        ScheduleHandler.AddTimer(game, 1000, false);

        _host.RunFor(0.9f);
        Assert.Empty(real.Frames);
        _host.RunFor(0.2f);
        Assert.Single(real.Frames);
        Assert.Empty(game.Frames);
    }

    /// <summary>
    /// Five seconds pass before the first schedule call. If real time were counted from the start
    /// of the application, the one-second timer would already be due on the next frame.
    /// </summary>
    [Fact]
    public void RealTimersCountFromTheServiceCreationNotFromTheApplicationStart()
    {
        _host.RunFor(5);
        var real = new FiredAt();
        ScheduleHandler.AddRealTimer(real, 1000, true);
        _host.Step();
        Assert.Empty(real.Frames);
        _host.RunFor(1);
        Assert.Single(real.Frames);
    }

    /// <summary>
    /// Notes the frame of each call and ignores the type and id, so the length of Frames is the
    /// number of times the timer fired.
    /// </summary>
    private sealed class FiredAt : IScheduleHandler
    {
        public List<int> Frames { get; } = [];

        public void OnScheduleHandle(ScheduleType type, uint id) => Frames.Add(Time.FrameCount);
    }
}
