/*
 * Forwards to ScheduleService, which keeps timers, real timers and frame tasks in separate lists.
 * The id returned by an Add method must go to the Remove method of the same kind, since another
 * list holds no task with that id.
 */
namespace Shitu.Core;

/// <summary>Static door to the schedule service (created on first use); the handler comes first here.</summary>
public static class ScheduleHandler
{
    private static ScheduleService Service => ScheduleService.GetInstance();

    /// <summary>
    /// The interval is in milliseconds. Zero or less returns 0 and adds nothing; above
    /// ScheduleService.MaxTimerInterval it throws.
    /// </summary>
    public static uint AddTimer(IScheduleHandler handler, int interval, bool repeat) =>
        Service.AddTimer(interval, repeat, handler);

    /// <summary>The handler is not consulted; the id alone picks the task.</summary>
    public static void RemoveTimer(IScheduleHandler handler, uint id) => Service.RemoveTimer(id);

    public static void RemoveTimer(IScheduleHandler handler) => Service.RemoveTimer(handler);

    public static uint AddRealTimer(IScheduleHandler handler, int interval, bool repeat) =>
        Service.AddRealTimer(interval, repeat, handler);

    public static void RemoveRealTimer(IScheduleHandler handler, uint id) => Service.RemoveRealTimer(id);

    public static void RemoveRealTimer(IScheduleHandler handler) => Service.RemoveRealTimer(handler);

    public static uint AddFrame(IScheduleHandler handler, int interval, bool repeat) =>
        Service.AddFrame(interval, repeat, handler);

    public static void RemoveFrame(IScheduleHandler handler, uint id) => Service.RemoveFrame(id);

    public static void RemoveFrame(IScheduleHandler handler) => Service.RemoveFrame(handler);

    /// <summary>
    /// Matches the handler by reference in all three lists. Its tasks stop firing at once, though
    /// the entries are only cleared out by a later step.
    /// </summary>
    public static void RemoveAllSchedule(IScheduleHandler handler)
    {
        Service.RemoveTimer(handler);
        Service.RemoveRealTimer(handler);
        Service.RemoveFrame(handler);
    }
}
