/*
 * Drives ScheduleService by hand, one Step per simulated frame, and checks when tasks fire, how
 * they are removed and what a throwing handler leaves behind. Tasks are added through
 * ScheduleHandler or the service itself, and Recorder notes the step number, kind and id of each
 * call. Within a step the timer pass comes before the frame pass. A removed task stops firing at
 * once but can stay listed until a later sweep, so several tests look at the lists as well as the
 * calls.
 */
using Shitu.Core;

namespace Shitu.Game.Tests.Core;

public class ScheduleServiceTests : CleanCore
{
    private const float SixtiethOfASecond = 1 / 60f;
    private readonly ScheduleService _service;
    private int _step;

    public ScheduleServiceTests() => _service = ScheduleService.GetInstance();

    private void Steps(int count, float delta = SixtiethOfASecond)
    {
        for (var i = 0; i < count; i++)
        {
            // Counted before the call, so handlers record steps from 1 upwards.
            _step++;
            _service.Step(delta);
        }
    }

    [Fact]
    public void RefusedAddsReturnZeroAndDoNotUseUpAnId()
    {
        var handler = new Recorder(() => _step);
        Assert.Equal(0u, ScheduleHandler.AddTimer(handler, 0, true));
        Assert.Equal(0u, ScheduleHandler.AddRealTimer(handler, -1, true));
        Assert.Equal(0u, _service.AddTimer(100, true, null));
        Assert.Equal(0u, _service.AddFrame(1, true, null));
        Assert.Equal(1u, ScheduleHandler.AddTimer(handler, 100, true));
        // An interval of zero is refused for a timer but accepted for a frame task. Ids run on
        // across the three kinds, and the four refusals above used none.
        Assert.Equal(2u, ScheduleHandler.AddFrame(handler, 0, false));
        Assert.Equal(3u, ScheduleHandler.AddRealTimer(handler, 100, false));
    }

    /// <summary>
    /// In nine steps interval 2 fires at 2, 4, 6 and 8, and interval 0 acts like 1. A task that
    /// does not repeat still waits its full interval, then fires once.
    /// </summary>
    [Theory]
    [InlineData(2, true, new[] { 2, 4, 6, 8 })]
    [InlineData(3, false, new[] { 3 })]
    [InlineData(0, true, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    public void FrameTasksFireOnEveryIntervalthStep(int interval, bool repeat, int[] expected)
    {
        var handler = new Recorder(() => _step);
        var id = ScheduleHandler.AddFrame(handler, interval, repeat);
        Steps(9);
        Assert.Equal(expected, handler.Calls.Select(c => c.Step));
        Assert.All(handler.Calls, c => Assert.Equal((ScheduleType.Frame, id), (c.Type, c.Id)));
    }

    [Fact]
    public void TimersCarryTheirOvershootButHoldStillAtTimeScaleZero()
    {
        var handler = new Recorder(() => _step);
        var id = ScheduleHandler.AddTimer(handler, 10, true);
        Steps(3, 0);
        // 35 ms against a 10 ms interval gives one call in step 4 with 25 ms left over, then one
        // each in steps 5 and 6 although no time passes. The last 5 ms are too little for step 7.
        Steps(1, 0.035f);
        Steps(3, 0);
        Assert.Equal([4, 5, 6], handler.Calls.Select(c => c.Step));
        Assert.All(handler.Calls, c => Assert.Equal((ScheduleType.Timer, id), (c.Type, c.Id)));
    }

    [Fact]
    public void AOneShotTimerIsAlreadyDeadWhileItsHandlerRunsAndLeavesAtTheEndOfTheNextStep()
    {
        uint id = 0;
        // The lambda reads id when it runs, after the assignment below, so the handler asks to
        // remove its own task.
        var handler = new Recorder(() => _step, () => _service.RemoveTimer(id));
        id = ScheduleHandler.AddTimer(handler, 10, false);

        Steps(1);
        Assert.Single(handler.Calls);
        // The entry is still listed but has lost its handler, which marks it as dead until the
        // next step sweeps it out.
        Assert.Null(_service.Timers.Single().Handler);
        Steps(1);
        Assert.Empty(_service.Timers);
        Assert.Single(handler.Calls);
    }

    [Fact]
    public void ARepeatingTaskRemovedByItsOwnHandlerStops()
    {
        uint id = 0;
        // Removal goes by id, so the handler argument can be null here.
        var handler = new Recorder(() => _step, () => ScheduleHandler.RemoveFrame(null!, id));
        id = ScheduleHandler.AddFrame(handler, 1, true);
        Steps(3);
        Assert.Equal([1], handler.Calls.Select(c => c.Step));
    }

    [Fact]
    public void RemoveAllScheduleStopsEveryTaskOfThatHandlerOnly()
    {
        var gone = new Recorder(() => _step);
        var kept = new Recorder(() => _step);
        ScheduleHandler.AddTimer(gone, 10, true);
        ScheduleHandler.AddRealTimer(gone, 10, true);
        ScheduleHandler.AddFrame(gone, 1, true);
        ScheduleHandler.AddFrame(gone, 2, true);
        ScheduleHandler.AddFrame(kept, 1, true);

        ScheduleHandler.RemoveAllSchedule(gone);
        Steps(2);

        Assert.Empty(gone.Calls);
        Assert.Equal([1, 2], kept.Calls.Select(c => c.Step));
        Assert.Empty(_service.Timers);
        Assert.Empty(_service.RealTimers);
        Assert.Single(_service.Frames);
    }

    [Fact]
    public void ATimerRemovedByAFrameHandlerStaysListedUntilTheEndOfTheNextStep()
    {
        var timer = new Recorder(() => _step);
        var timerId = ScheduleHandler.AddTimer(timer, 1000, true);
        // The timer pass of step 1 is over when this frame handler runs, so the removed timer is
        // not swept until step 2.
        ScheduleHandler.AddFrame(new Recorder(() => _step, () => _service.RemoveTimer(timerId)), 1, false);

        Steps(1);
        Assert.Single(_service.Timers);
        Steps(1);
        Assert.Empty(_service.Timers);
    }

    public static TheoryData<Func<ScheduleService, IScheduleHandler, uint>, string> FailingPasses => new()
    {
        { (s, h) => s.AddTimer(10, true, h), "ScheduleService.Update : timer exceptionboom at handler" + nameof(Recorder) },
        { (s, h) => s.AddFrame(1, true, h), "ScheduleService.Updata : frame exceptionboom at handler" + nameof(Recorder) },
    };

    [Theory]
    [MemberData(nameof(FailingPasses))]
    public void AFailingHandlerStopsTheStepAfterItsTaskWasStoredBack(
        Func<ScheduleService, IScheduleHandler, uint> add, string message)
    {
        var fail = true;
        var failing = new Recorder(() => _step, () =>
        {
            if (fail) throw new InvalidOperationException("boom");
        });
        add(_service, failing);
        var later = new Recorder(() => _step);
        ScheduleHandler.AddFrame(later, 1, true);
        // Added and removed at once, this task is dead and waits for a sweep. The unchanged count
        // below shows that the throwing step never got that far.
        ScheduleHandler.RemoveFrame(later, ScheduleHandler.AddFrame(later, 5, true));

        var listed = _service.Timers.Count + _service.Frames.Count;

        _step++;
        Assert.Equal(message, Assert.Throws<Exception>(() => _service.Step(SixtiethOfASecond)).Message);
        Assert.Empty(later.Calls);
        Assert.Equal(listed, _service.Timers.Count + _service.Frames.Count);

        fail = false;
        Steps(1);
        // Step 1 is listed because Recorder notes the call before it throws. The failing task
        // fires again in step 2, so the exception did not cost it its place.
        Assert.Equal([1, 2], failing.Calls.Select(c => c.Step));
        Assert.Equal([2], later.Calls.Select(c => c.Step));
    }

    private sealed class Recorder(Func<int> step, Action? also = null) : IScheduleHandler
    {
        public List<(int Step, ScheduleType Type, uint Id)> Calls { get; } = [];

        public void OnScheduleHandle(ScheduleType type, uint id)
        {
            Calls.Add((step(), type, id));
            also?.Invoke();
        }
    }
}
