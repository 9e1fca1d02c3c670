namespace Shitu.Core;

/// <summary>One task of the timer center; an empty handler marks it dead.</summary>
public struct TimerData
{
    public int ID;

    /// <summary>Hundredths of a millisecond for time tasks, frames for frame tasks.</summary>
    public int Interval;

    /// <summary>1 = one more run, 2 or more counts down, 0 or less repeats for ever.</summary>
    public int Times;

    public int Remain;

    public Action? Handler;
}
