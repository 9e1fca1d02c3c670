/*
 * Runs a host's coroutines: Start takes a body to its first yield at once, and Tick resumes those
 * whose waits are over. Stopping only clears a routine's running flag; the sweep ending Tick drops
 * it from the list, so indexes stay valid while bodies start or stop routines.
 */
using System.Collections;

namespace Shitu.Engine;

/// <summary>The routines of one host, resumed once per frame after the behaviours' Update.</summary>
public sealed class Routines
{
    private readonly List<Routine> _running = new(32);
    private readonly Host _host;

    internal Routines(Host host) => _host = host;

    /// <summary>
    /// Includes stopped routines until the next Tick sweeps them out.
    /// </summary>
    public int Count => _running.Count;

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        _running.Add(routine);
        try
        {
            routine.Step(this, _host.Clock);
        }
        catch
        {
            routine.Stop();
            throw;
        }
        return routine;
    }

    internal void StopAll(Behaviour owner)
    {
        for (var i = 0; i < _running.Count; i++)
            if (_running[i].Owner == owner) _running[i].Stop();
    }

    internal void Tick()
    {
        var clock = _host.Clock;
        for (var i = 0; i < _running.Count; i++)
        {
            var routine = _running[i];
            // A routine started by a body during this loop is appended and reached here too, but
            // its first step already stamped this frame, so it waits for the next.
            if (!routine.IsRunning || routine.LastStepFrame == clock.FrameCount) continue;
            var owner = routine.Owner;
            if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
            {
                routine.Stop();
                continue;
            }
            if (!routine.Ready(clock)) continue;
            try
            {
                routine.Step(this, clock);
            }
            catch (Exception error)
            {
                routine.Stop();
                _host.ReportCallbackError(error);
            }
        }
        _running.RemoveAll(static r => !r.IsRunning);
    }
}
