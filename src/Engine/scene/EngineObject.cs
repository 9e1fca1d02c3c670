namespace Shitu.Engine;

/// <summary>Anything the engine owns. Once destroyed it counts as empty everywhere.</summary>
public abstract class EngineObject
{
    public bool IsDestroyed { get; internal set; }

    /// <summary>Empty test that also counts destroyed objects as empty.</summary>
    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>
    /// Destroys a scene object (with its subtree) or a component at the end of the frame, or after
    /// <paramref name="delay"/> seconds of scaled time. Without a running host it happens at once.
    /// </summary>
    public static void Destroy(EngineObject? obj, float delay = 0)
    {
        if (!IsAlive(obj)) return;
        var host = Host.Current;
        if (host is null) obj!.DestroyNow();
        else host.Destroys.Enqueue(obj!, host.Clock.Elapsed + Math.Max(0, delay));
    }

    public static void DestroyImmediate(EngineObject? obj)
    {
        if (IsAlive(obj)) obj!.DestroyNow();
    }

    internal virtual void DestroyNow() => IsDestroyed = true;
}
