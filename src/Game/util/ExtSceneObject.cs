using System.Globalization;
using Microsoft.Xna.Framework;
using Shitu.Engine;

namespace Shitu.Util;

/// <summary>
/// One engine operation each on a scene object, returning the object so calls chain. Helpers whose name
/// is also a member of the object (<see cref="Name(SceneObject, string)"/>) are called in the static form.
/// </summary>
public static class ExtSceneObject
{
    private const string MissingResource = "资源路径不存在：";

    // The helper tweens last one second whatever duration their callers pass.
    private const float TweenSeconds = 1f;

    public static void DestroySelf(this SceneObject go) => EngineObject.Destroy(go);

    public static SceneObject Hide(this SceneObject go)
    {
        go.SetActive(false);
        return go;
    }

    public static SceneObject Show(this SceneObject go)
    {
        go.SetActive(true);
        return go;
    }

    public static bool IsActive(this SceneObject? go)
    {
        if (go.IsNotNull()) return go.ActiveInHierarchy;
        Log.Error("go is null");
        return false;
    }

    /// <summary>Copies the object into the scene; the copy is not returned.</summary>
    public static SceneObject Instantiate(this SceneObject go)
    {
        SceneObject.Instantiate(go);
        return go;
    }

    /// <summary>A shown copy under <paramref name="parent"/>, keeping the original's local placement.</summary>
    public static SceneObject Instantiate(this SceneObject go, Node parent) => SceneObject.Instantiate(go, parent).Show();

    /// <summary>With <paramref name="worldPosition"/> the world placement is kept, otherwise the local values.</summary>
    public static SceneObject SetParent(this SceneObject go, SceneObject? parent, bool worldPosition)
    {
        if (parent.IsNull())
        {
            Log.Error("parent is null");
            return go;
        }
        go.Node.SetParent(parent.Node, worldPosition);
        return go;
    }

    public static SceneObject AddChildren(this SceneObject go, SceneObject child, bool worldPosition)
    {
        child.SetParent(go, worldPosition);
        return go;
    }

    public static SceneObject Name(SceneObject go, string name)
    {
        go.Name = name;
        return go;
    }

    public static Node? Name(Node? node, string name)
    {
        if (node is null || node.SceneObject.IsNull()) return null;
        node.Name = name;
        return node;
    }

    public static SceneObject Position0(this SceneObject go) => go.Position(Vector3.Zero);

    public static SceneObject LocalPosition0(this SceneObject go) => go.LocalPosition(Vector3.Zero);

    public static SceneObject Position(this SceneObject go, Vector3 position)
    {
        go.Node.Position = position;
        return go;
    }

    public static SceneObject LocalPosition(this SceneObject go, Vector3 position)
    {
        go.Node.LocalPosition = position;
        return go;
    }

    public static SceneObject LocalScale(this SceneObject go, float scale)
    {
        go.Node.LocalScale = new Vector3(scale);
        return go;
    }

    public static SceneObject LocalScale0(this SceneObject go) => go.LocalScale(0);

    public static SceneObject LocalScale1(this SceneObject go) => go.LocalScale(1);

    /// <summary>With no parent node, the active object at <paramref name="pathDesc"/> in the whole scene; else the one below the parent.</summary>
    public static SceneObject? FindSelf(this SceneObject? go, out SceneObject? self, string pathDesc, Node? parent)
    {
        self = parent is null || parent.SceneObject.IsNull() ? Scene.Active?.Find(pathDesc) : parent.Find(pathDesc)?.SceneObject;
        return self;
    }

    /// <summary>A copy of the template at <paramref name="resPath"/> + <paramref name="objName"/>, moved under the parent's object when one is given.</summary>
    public static SceneObject LoadRes(this string objName, out SceneObject self, string resPath, Node? parent)
    {
        self = CopyOf(resPath + objName, resPath, parent?.SceneObject);
        return self;
    }

    /// <summary>The template itself, not a copy; empty, without a message, when there is none.</summary>
    public static ViewTemplate? LoadRes(out ViewTemplate? self, string resPath)
    {
        self = Resources.LoadTemplate(resPath, reportMissing: false);
        return self;
    }

    public static SceneObject LoadResAndInstantiate(out SceneObject self, string resPath, SceneObject? parent = null)
    {
        self = CopyOf(resPath, resPath, parent);
        return self;
    }

    public static SceneObject LoadResAndInstantiate(out SceneObject self, string resPath, Node? parent)
    {
        self = CopyOf(resPath, resPath, parent?.SceneObject);
        return self;
    }

    public static SceneObject DoMoveX(this SceneObject go, float endValue, float duration, Action? callback = null) =>
        Tweened(go, go.Node.DoMoveX(endValue, TweenSeconds), callback);

    public static SceneObject DoMoveY(this SceneObject go, float endValue, float duration, Action? callback = null) =>
        Tweened(go, go.Node.DoMoveY(endValue, TweenSeconds), callback);

    public static SceneObject DoMoveZ(this SceneObject go, float endValue, float duration, Action? callback = null) =>
        Tweened(go, go.Node.DoMoveZ(endValue, TweenSeconds), callback);

    public static SceneObject DoLocalMoveX(this SceneObject go, float endValue, float duration, Action? callback = null) =>
        Tweened(go, go.Node.DoLocalMoveX(endValue, TweenSeconds), callback);

    public static SceneObject DoLocalMoveY(this SceneObject go, float endValue, float duration, Action? callback = null) =>
        Tweened(go, go.Node.DoLocalMoveY(endValue, TweenSeconds), callback);

    public static SceneObject DoLocalMoveZ(this SceneObject go, float endValue, float duration, Action? callback = null) =>
        Tweened(go, go.Node.DoLocalMoveZ(endValue, TweenSeconds), callback);

    public static SceneObject DoMove(this SceneObject go, Vector3 endValue, float duration, Action? callback = null) =>
        Tweened(go, go.Node.DoMove(endValue, TweenSeconds), callback);

    public static SceneObject DoLocalMove(this SceneObject go, Vector3 endValue, float duration, Action? callback = null) =>
        Tweened(go, go.Node.DoLocalMove(endValue, TweenSeconds), callback);

    public static SceneObject DoScale(this SceneObject go, float endValue, float duration, Action? callback = null) =>
        Tweened(go, go.Node.DoScale(endValue, TweenSeconds), callback);

    public static SceneObject ToLogSelfPosition(this SceneObject go)
    {
        var p = go.Node.Position;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"({p.X}, {p.Y}, {p.Z})"));
        return go;
    }

    // Any failure to load or copy names the folder asked for, then still reaches the caller.
    private static SceneObject CopyOf(string templatePath, string resPath, SceneObject? parent)
    {
        try
        {
            var template = Resources.LoadTemplate(templatePath, reportMissing: false)
                ?? throw new KeyNotFoundException("没有这个模板: " + templatePath);
            var copy = template.Instantiate();
            return parent is null ? copy : copy.SetParent(parent, false);
        }
        catch (Exception)
        {
            resPath.ToLogError(MissingResource);
            throw;
        }
    }

    private static SceneObject Tweened(SceneObject go, Tween tween, Action? callback)
    {
        tween.OnComplete(callback);
        return go;
    }
}
