using System.Diagnostics.CodeAnalysis;
using Shitu.Engine;

namespace Shitu.Util;

/// <summary>Helpers on anything the engine owns; a destroyed object counts as empty.</summary>
public static class ExtObject
{
    public static bool IsNull([NotNullWhen(false)] this EngineObject? obj) => !EngineObject.IsAlive(obj);

    public static bool IsNotNull([NotNullWhen(true)] this EngineObject? obj) => EngineObject.IsAlive(obj);

    /// <summary>Destroys the object after <paramref name="delayTime"/> seconds of game time (0: at the end of the frame).</summary>
    public static void DestroySelf(this EngineObject? obj, float delayTime)
    {
        if (obj.IsNotNull()) EngineObject.Destroy(obj, delayTime);
    }

    public static void ExtDestroyNow(this EngineObject? obj)
    {
        if (obj.IsNotNull()) EngineObject.DestroyImmediate(obj);
    }

    /// <summary>A component keeps its whole scene object; other engine objects are not part of a scene.</summary>
    public static void KeepAcrossScenes(this EngineObject? obj)
    {
        if (obj.IsNull()) return;
        var owner = obj switch
        {
            SceneObject sceneObject => sceneObject,
            Component component => component.SceneObject,
            _ => null,
        };
        if (owner is not null) owner.KeepAcrossScenes = true;
    }
}
