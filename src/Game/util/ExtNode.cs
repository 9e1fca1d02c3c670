using Shitu.Engine;

namespace Shitu.Util;

/// <summary>Finding nodes and their components, in the whole scene or below a parent.</summary>
public static class ExtNode
{
    /// <summary>With no parent, the node of the active object at <paramref name="pathDesc"/> in the scene; else the child node at that path.</summary>
    public static Node? FindSelf(this Node? node, out Node? self, string pathDesc, Node? parent)
    {
        self = Locate(pathDesc, parent);
        return self;
    }

    public static Node? FindSelf(this Node? node, out Node? self, string pathDesc, SceneObject? parent)
    {
        self = Locate(pathDesc, parent?.Node);
        return self;
    }

    public static T? FindSelf<T>(this T? value, out T? self, string pathDesc, Node? parent) where T : Component
    {
        self = Locate(pathDesc, parent)?.SceneObject.GetComponent<T>();
        return self;
    }

    public static T? FindSelf<T>(this T? value, out T? self, string pathDesc, SceneObject? parent) where T : Component
    {
        self = Locate(pathDesc, parent?.Node)?.SceneObject.GetComponent<T>();
        return self;
    }

    // A destroyed parent counts as none, so the whole scene is searched.
    private static Node? Locate(string pathDesc, Node? parent) =>
        parent is null || parent.SceneObject.IsNull() ? Scene.Active?.Find(pathDesc)?.Node : parent.Find(pathDesc);
}
