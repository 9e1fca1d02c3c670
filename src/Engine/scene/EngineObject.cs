namespace Shitu.Engine;

/// <summary>Anything the engine owns. Once destroyed it counts as empty everywhere.</summary>
public abstract class EngineObject
{
    public bool IsDestroyed { get; internal set; }

    /// <summary>Empty test that also counts destroyed objects as empty.</summary>
    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
