/*
 * TouchTracker.Latch derives one of these per reported finger each frame.
 */
namespace Shitu.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}
