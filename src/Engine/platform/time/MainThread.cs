using System.Collections.Concurrent;

namespace Shitu.Engine;

/// <summary>Work posted from other threads (HTTP replies) runs on the frame loop, in post order.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Pending = new();

    public static void Post(Action work) => Pending.Enqueue(work);

    /// <summary>Called once per frame by the host.</summary>
    public static void Drain()
    {
        while (Pending.TryDequeue(out var work)) work();
    }
}
