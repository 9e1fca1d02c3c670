using Shitu.Engine;

namespace Shitu.Core;

/// <summary>
/// Runs callbacks after a delay in scaled game time (time tasks) or in frames (frame tasks),
/// once, a number of times or for ever. Dead tasks stay listed until a later step purges them.
/// </summary>
public sealed class TimerCenter : MonoSingleton<TimerCenter>
{
    /// <summary>Largest time-task interval, in milliseconds, whose hundredths still fit a 32-bit integer.</summary>
    public const int MaxTimeInterval = int.MaxValue / 100;

    private const string TimePassFailure = "计时器(时间定时)方法";
    private const string FramePassFailure = "计时器(帧定时)方法";

    public readonly List<TimerData> TimeTasks = [];
    public readonly List<TimerData> FrameTasks = [];

    private readonly object obj = new();
    private int mCurrentTaskID;

    public override void UnInitialize()
    {
        TimeTasks.Clear();
        FrameTasks.Clear();
        mCurrentTaskID = 0;
    }

    /// <summary>Runs <paramref name="handler"/> every <paramref name="interval"/> ms of game time; 0 for an empty handler.</summary>
    public int AddTimeTask(int interval, Action? handler, int times)
    {
        if (handler is null) return 0;
        ArgumentOutOfRangeException.ThrowIfGreaterThan(interval, MaxTimeInterval);
        ArgumentOutOfRangeException.ThrowIfLessThan(interval, -MaxTimeInterval);
        return Append(TimeTasks, interval * 100, handler, times);
    }

    /// <summary>Runs <paramref name="handler"/> every <paramref name="interval"/> frames; 0 for an empty handler.</summary>
    public int AddFrameTask(int interval, Action? handler, int times) => Append(FrameTasks, interval, handler, times);

    /// <summary>Marks the first task with that id dead, time tasks searched first; it leaves its list later.</summary>
    public bool RemoveTimerTask(int id) => id != 0 && (Remove(TimeTasks, id) || Remove(FrameTasks, id));

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>One frame: time pass, frame pass, then the purge.</summary>
    internal void Step(float scaledDeltaSeconds)
    {
        var elapsed = (int)(scaledDeltaSeconds * 100000);
        var deadTime = Pass(TimeTasks, elapsed, TimePassFailure);
        var deadFrame = Pass(FrameTasks, 1, FramePassFailure);
        // One dead time task leaves per frame; dead frame tasks all leave at once.
        var firstDead = deadTime ? TimeTasks.FindIndex(t => t.Handler is null) : -1;
        if (firstDead >= 0) TimeTasks.RemoveAt(firstDead);
        if (deadFrame) FrameTasks.RemoveAll(t => t.Handler is null);
    }

    private int Append(List<TimerData> list, int interval, Action? handler, int times)
    {
        if (handler is null) return 0;
        var id = GetTaskID();
        list.Add(new TimerData { ID = id, Interval = interval, Times = times, Remain = interval, Handler = handler });
        return id;
    }

    private int GetTaskID()
    {
        lock (obj) return ++mCurrentTaskID;
    }

    private static bool Remove(List<TimerData> list, int id)
    {
        var index = list.FindIndex(t => t.ID == id);
        if (index < 0) return false;
        var task = list[index];
        task.Handler = null;
        list[index] = task;
        return true;
    }

    /// <summary>Advances every task of one list; true when it met a task that was already dead.</summary>
    private static bool Pass(List<TimerData> tasks, int elapsed, string failure)
    {
        var metDead = false;
        // The length is re-read each time: tasks added by a handler run in this same pass.
        for (var i = 0; i < tasks.Count; i++)
        {
            var task = tasks[i];
            if (task.Handler is null)
            {
                metDead = true;
                continue;
            }
            task.Remain = (int)Math.Max(int.MinValue, (long)task.Remain - elapsed);
            if (task.Remain < 1)
            {
                Run(task.Handler, failure);
                if (task.Times == 1)
                {
                    task.Handler = null;
                }
                else
                {
                    if (task.Times >= 2) task.Times--;
                    task.Remain = (int)Math.Min(int.MaxValue, (long)task.Remain + task.Interval);
                }
                // A removal made by the handler itself holds.
                if (i >= tasks.Count || tasks[i].ID != task.ID) continue;
                if (tasks[i].Handler is null) task.Handler = null;
            }
            tasks[i] = task;
        }
        return metDead;
    }

    private static void Run(Action handler, string failure)
    {
        try
        {
            handler();
        }
        catch (Exception error)
        {
            throw new Exception(failure + handler.GetType().Name + "调用错误", error);
        }
    }
}
