namespace Shitu.Core;

public enum ScheduleType
{
    Timer = 0,
    Frame = 1,

    /// <summary>Declared for handlers; the service never reports it.</summary>
    Update = 2,
    RealTimer = 3,
}
