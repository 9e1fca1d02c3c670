using System.Collections;

namespace Shitu.Engine;

/// <summary>
/// A running routine. Yield null to wait a frame, a <see cref="WaitSeconds"/> or
/// <see cref="WaitRealSeconds"/>, another routine, or an enumerator to run as a nested routine.
/// </summary>
public sealed class Routine
{
    private readonly IEnumerator _body;
    private float _resumeScaled = float.NegativeInfinity;
    private float _resumeUnscaled = float.NegativeInfinity;
    private Routine? _waitingFor;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _body = body;
    }

    public Behaviour Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal int LastStepFrame { get; private set; } = -1;

    public void Stop() => IsRunning = false;

    internal bool Ready(FrameClock clock) =>
        clock.Elapsed >= _resumeScaled && clock.UnscaledElapsed >= _resumeUnscaled && _waitingFor is not { IsRunning: true };

    /// <summary>Advances to the next yield; returns false when the body has ended.</summary>
    internal void Step(Routines scheduler, FrameClock clock)
    {
        LastStepFrame = clock.FrameCount;
        _waitingFor = null;
        if (!_body.MoveNext())
        {
            IsRunning = false;
            return;
        }
        switch (_body.Current)
        {
            case WaitSeconds wait:
                _resumeScaled = clock.Elapsed + wait.Seconds;
                break;
            case WaitRealSeconds wait:
                _resumeUnscaled = clock.UnscaledElapsed + wait.Seconds;
                break;
            case Routine other:
                _waitingFor = other;
                break;
            case IEnumerator nested:
                _waitingFor = scheduler.Start(Owner, nested);
                break;
        }
    }
}
