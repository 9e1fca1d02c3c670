namespace Shitu.Core;

/// <summary>Static door to the timer center, which is created on first use.</summary>
public static class Timer
{
    public static int AddTimeTask(int interval, Action? handler, int times) =>
        TimerCenter.GetInstance().AddTimeTask(interval, handler, times);

    public static int AddFrameTask(int interval, Action? handler, int times) =>
        TimerCenter.GetInstance().AddFrameTask(interval, handler, times);

    public static bool RemoveTimerTask(int id) => TimerCenter.GetInstance().RemoveTimerTask(id);
}
