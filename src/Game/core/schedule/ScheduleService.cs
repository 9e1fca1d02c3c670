using System.Globalization;
using Shitu.Engine;

namespace Shitu.Core;

/// <summary>
/// Calls back <see cref="IScheduleHandler"/>s after a delay in scaled game time, in real time (which
/// runs on while the game is paused) or in frames, once or for ever. A firing task is stored back
/// before its handler runs, so a handler may remove its own task.
/// </summary>
public sealed class ScheduleService : MonoSingleton<ScheduleService>
{
    /// <summary>Largest timer interval, in milliseconds, whose hundredths still fit a 32-bit integer.</summary>
    public const int MaxTimerInterval = int.MaxValue / 100;

    public readonly List<Data> Timers = [];
    public readonly List<Data> RealTimers = [];
    public readonly List<Data> Frames = [];

    private uint mCurrentID = 1;
    private double mLastFrameRealTime;

    public struct Data
    {
        public uint ID;

        /// <summary>Hundredths of a millisecond for timers and real timers, frames for frame tasks.</summary>
        public int Interval;

        public bool Repeat;

        public int Remain;

        public IScheduleHandler? Handler;
    }

    public override bool Initialize()
    {
        // Real timers count from the service's creation, not from the application's start.
        mLastFrameRealTime = Time.RealtimeSinceStartup;
        return true;
    }

    public override void UnInitialize()
    {
        Timers.Clear();
        RealTimers.Clear();
        Frames.Clear();
        mCurrentID = 1;
        mLastFrameRealTime = 0;
    }

    /// <summary>0 (nothing added) for an interval of 0 or less or an empty handler.</summary>
    public uint AddTimer(int interval, bool repeat, IScheduleHandler? handler) => AddTimed(Timers, interval, repeat, handler);

    public uint AddRealTimer(int interval, bool repeat, IScheduleHandler? handler) =>
        AddTimed(RealTimers, interval, repeat, handler);

    /// <summary>An interval of 0 or less fires on every step; 0 (nothing added) for an empty handler.</summary>
    public uint AddFrame(int interval, bool repeat, IScheduleHandler? handler) =>
        handler is null ? 0 : Append(Frames, interval, repeat, handler);

    public void RemoveTimer(uint id) => MarkDead(Timers, id);

    public void RemoveRealTimer(uint id) => MarkDead(RealTimers, id);

    public void RemoveFrame(uint id) => MarkDead(Frames, id);

    public void RemoveTimer(IScheduleHandler handler) => MarkDead(Timers, handler);

    public void RemoveRealTimer(IScheduleHandler handler) => MarkDead(RealTimers, handler);

    public void RemoveFrame(IScheduleHandler handler) => MarkDead(Frames, handler);

    protected override void Update() => Step(Time.DeltaTime);

    internal void Step(float scaledDeltaSeconds)
    {
        var deadTimers = Pass(Timers, (int)(scaledDeltaSeconds * 100000), ScheduleType.Timer,
            "ScheduleService.Update : timer exception{0} at handler{1}");
        var realElapsed = (int)((Time.RealtimeSinceStartup - mLastFrameRealTime) * 100000);
        var deadRealTimers = Pass(RealTimers, realElapsed, ScheduleType.RealTimer,
            "ScheduleService.Update:timer exception {0} at handler{1}");
        // Read again so the time the real-timer handlers took is not charged to the next step.
        mLastFrameRealTime = Time.RealtimeSinceStartup;
        var deadFrames = Pass(Frames, 1, ScheduleType.Frame, "ScheduleService.Updata : frame exception{0} at handler{1}");
        if (deadTimers) Timers.RemoveAll(t => t.Handler is null);
        if (deadRealTimers) RealTimers.RemoveAll(t => t.Handler is null);
        if (deadFrames) Frames.RemoveAll(t => t.Handler is null);
    }

    private uint AddTimed(List<Data> list, int interval, bool repeat, IScheduleHandler? handler)
    {
        if (interval <= 0 || handler is null) return 0;
        ArgumentOutOfRangeException.ThrowIfGreaterThan(interval, MaxTimerInterval);
        return Append(list, interval * 100, repeat, handler);
    }

    private uint Append(List<Data> list, int interval, bool repeat, IScheduleHandler handler)
    {
        var id = mCurrentID++;
        list.Add(new Data { ID = id, Interval = interval, Repeat = repeat, Remain = interval, Handler = handler });
        return id;
    }

    private static void MarkDead(List<Data> list, uint id)
    {
        var index = list.FindIndex(t => t.ID == id);
        if (index >= 0) list[index] = Dead(list[index]);
    }

    private static void MarkDead(List<Data> list, IScheduleHandler handler)
    {
        for (var i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i].Handler, handler)) list[i] = Dead(list[i]);
    }

    private static Data Dead(Data task)
    {
        task.Handler = null;
        return task;
    }

    /// <summary>
    /// Advances one list; true when it met a task already dead. Timers carry their overshoot into the
    /// next period, frame tasks restart theirs.
    /// </summary>
    private static bool Pass(List<Data> tasks, int elapsed, ScheduleType type, string failure)
    {
        var metDead = false;
        for (var i = 0; i < tasks.Count; i++)
        {
            var task = tasks[i];
            if (task.Handler is not { } handler)
            {
                metDead = true;
                continue;
            }
            task.Remain = (int)Math.Max(int.MinValue, (long)task.Remain - elapsed);
            if (task.Remain >= 1)
            {
                tasks[i] = task;
                continue;
            }
            if (!task.Repeat) task.Handler = null;
            else if (type == ScheduleType.Frame) task.Remain = task.Interval;
            else task.Remain = (int)Math.Min(int.MaxValue, (long)task.Remain + task.Interval);
            tasks[i] = task;
            Fire(handler, type, task.ID, failure);
        }
        return metDead;
    }

    private static void Fire(IScheduleHandler handler, ScheduleType type, uint id, string failure)
    {
        try
        {
            handler.OnScheduleHandle(type, id);
        }
        catch (Exception error)
        {
            throw new Exception(string.Format(CultureInfo.InvariantCulture, failure, error.Message, handler.GetType().Name), error);
        }
    }
}
