/*
 * Drives TimerCenter by hand, adding tasks through the static Timer calls and advancing them one
 * Step at a time. Record notes the current step number, so expected results are lists of steps.
 * The tests cover time tasks, which consume the delta, and frame tasks, which count steps; both
 * draw ids from one counter and sit in separate lists. They also pin down when finished or removed
 * tasks leave those lists and what remains after a handler throws.
 */
using Shitu.Core;
using Timer = Shitu.Core.Timer;

namespace Shitu.Game.Tests.Core;

public class TimerCenterTests : CleanCore
{
    private const float SixtiethOfASecond = 1 / 60f;
    private readonly TimerCenter _center;
    private readonly List<int> _runSteps = [];
    private int _step;

    public TimerCenterTests() => _center = TimerCenter.GetInstance();

    private void Steps(int count, float delta = SixtiethOfASecond)
    {
        for (var i = 0; i < count; i++)
        {
            // Raised before the Step, so the first run is recorded as step 1.
            _step++;
            _center.Step(delta);
        }
    }

    private void Record() => _runSteps.Add(_step);

    [Fact]
    public void HalfASecondAtSixtyFramesRunsInThe31stStepAndIsPurgedInTheNext()
    {
        Timer.AddTimeTask(500, Record, 1);
        Steps(30);
        Assert.Empty(_runSteps);
        // Time is kept in hundredths of a millisecond, and each step is cut to a whole number of
        // them. 500 ms is 50000, a sixtieth of a second is 1666, and 50000 - 30 × 1666 leaves 20,
        // so the task is due only in step 31.
        Assert.Equal(20, _center.TimeTasks[0].Remain);

        Steps(1);
        Assert.Equal([31], _runSteps);
        Assert.Single(_center.TimeTasks);

        Steps(1);
        Assert.Empty(_center.TimeTasks);
        Steps(60);
        Assert.Equal([31], _runSteps);
    }

    /// <summary>
    /// A times value of 0 repeats without limit, and an interval of zero or below acts like 1.
    /// Interval 3 with two runs gives steps 3 and 6, and nothing at 9.
    /// </summary>
    [Theory]
    [InlineData(1, 0, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(3, 2, new[] { 3, 6 })]
    [InlineData(3, 1, new[] { 3 })]
    [InlineData(0, 3, new[] { 1, 2, 3 })]
    [InlineData(-5, 0, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    public void FrameTasksRunOnEveryIntervalthStepForTheirNumberOfTimes(int interval, int times, int[] expected)
    {
        Timer.AddFrameTask(interval, Record, times);
        Steps(9);
        Assert.Equal(expected, _runSteps);
    }

    [Fact]
    public void ARemovedTaskStopsRunning()
    {
        var id = Timer.AddFrameTask(1, Record, 0);
        Steps(2);
        Assert.True(Timer.RemoveTimerTask(id));
        Steps(3);
        Assert.Equal([1, 2], _runSteps);
    }

    [Fact]
    public void ALongFrameIsCaughtUpOneRunPerFollowingStep()
    {
        Timer.AddTimeTask(10, Record, 0);
        // 50 ms holds five intervals of 10 ms. One runs in this step and one in each of the next
        // four, although their delta is zero; the sixth step has nothing left to run.
        Steps(1, 0.05f);
        Steps(5, 0);
        Assert.Equal([1, 2, 3, 4, 5], _runSteps);
    }

    [Fact]
    public void TimeTasksHoldStillAtTimeScaleZeroWhileFrameTasksGoOn()
    {
        var timeRuns = 0;
        Timer.AddTimeTask(1, () => timeRuns++, 0);
        Timer.AddFrameTask(1, Record, 0);
        Steps(4, 0);
        Assert.Equal(0, timeRuns);
        Assert.Equal([1, 2, 3, 4], _runSteps);
    }

    [Fact]
    public void DeadTimeTasksLeaveOnePerStepButDeadFrameTasksAllAtOnce()
    {
        var timeIds = new[] { Timer.AddTimeTask(1000, Record, 0), Timer.AddTimeTask(1000, Record, 0) };
        var frameIds = new[] { Timer.AddFrameTask(100, Record, 0), Timer.AddFrameTask(100, Record, 0) };
        foreach (var id in timeIds.Concat(frameIds)) Assert.True(Timer.RemoveTimerTask(id));

        // One pass drops a single dead time task but both dead frame tasks, so the second time
        // task needs another step.
        Steps(1);
        Assert.Single(_center.TimeTasks);
        Assert.Empty(_center.FrameTasks);
        Steps(1);
        Assert.Empty(_center.TimeTasks);
    }

    [Fact]
    public void IdsAreSharedAcrossBothKindsAndRestartAfterUnInitialize()
    {
        Assert.Equal(1, Timer.AddTimeTask(10, Record, 1));
        Assert.Equal(2, Timer.AddFrameTask(10, Record, 1));
        // An empty handler gives 0 and uses up no id, so the next task gets 3.
        Assert.Equal(0, Timer.AddFrameTask(10, null, 1));
        Assert.Equal(3, Timer.AddTimeTask(10, Record, 1));

        _center.UnInitialize();
        Assert.Empty(_center.TimeTasks);
        Assert.Equal(1, Timer.AddFrameTask(10, Record, 1));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(99)]
    public void RemovingAnUnknownIdIsFalse(int id) => Assert.False(Timer.RemoveTimerTask(id));

    [Theory]
    [InlineData(10)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void AnEmptyHandlerAddsNothing(int interval)
    {
        // The handler is checked before the interval: int.MaxValue gives 0 here, although with a
        // handler it would be out of range.
        Assert.Equal(0, Timer.AddTimeTask(interval, null, 1));
        Assert.Empty(_center.TimeTasks);
    }

    [Fact]
    public void ATaskAddedByAHandlerRunsInTheSamePass()
    {
        // The new task joins the list while the pass is still going and is reached before it ends.
        // With interval 0 it is due at once.
        Timer.AddFrameTask(1, () => Timer.AddFrameTask(0, Record, 1), 1);
        Steps(1);
        Assert.Equal([1], _runSteps);
    }

    [Fact]
    public void ARepeatingTaskThatRemovesItselfFromItsHandlerStops()
    {
        var id = 0;
        // The variable is declared first because the lambda reads it at run time, when it already
        // holds the id.
        id = Timer.AddFrameTask(1, () =>
        {
            Record();
            Timer.RemoveTimerTask(id);
        }, 0);
        Steps(4);
        Assert.Equal([1], _runSteps);
        Assert.Empty(_center.FrameTasks);
    }

    [Theory]
    [InlineData(true, "计时器(时间定时)方法Action调用错误")]
    [InlineData(false, "计时器(帧定时)方法Action调用错误")]
    public void AFailingHandlerStopsTheStepAndLeavesItsTaskDueAgain(bool timeTask, string message)
    {
        var fail = true;
        Action failing = () =>
        {
            Record();
            if (fail) throw new InvalidOperationException("boom");
        };
        if (timeTask) Timer.AddTimeTask(10, failing, 1);
        else Timer.AddFrameTask(1, failing, 1);
        var later = 0;
        Timer.AddFrameTask(1, () => later++, 0);
        var dead = Timer.AddFrameTask(100, Record, 0);
        // A dead task left for the sweep. It still counts among the three below, because the
        // exception ends the step before any sweep of the frame list.
        Timer.RemoveTimerTask(dead);

        _step++;
        var error = Assert.Throws<Exception>(() => _center.Step(SixtiethOfASecond));
        Assert.Equal(message, error.Message);
        Assert.Equal(0, later);
        Assert.Equal(3, _center.FrameTasks.Count + _center.TimeTasks.Count);

        fail = false;
        Steps(1);
        // The task was allowed one run, yet it runs again in step 2: a run that throws is not
        // counted.
        Assert.Equal([1, 2], _runSteps);
        Assert.Equal(1, later);
    }

    [Fact]
    public void IntervalsWhoseHundredthsWouldOverflowAreRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Timer.AddTimeTask(TimerCenter.MaxTimeInterval + 1, Record, 1));
}
