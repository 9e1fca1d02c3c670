namespace Shitu.Core;

/// <summary>Called back by the schedule service with the kind of schedule and the task id that fired.</summary>
public interface IScheduleHandler
{
    void OnScheduleHandle(ScheduleType type, uint id);
}
