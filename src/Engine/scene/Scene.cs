namespace Shitu.Engine;

/// <summary>The running scene: its root objects, in draw order (later roots on top).</summary>
public sealed class Scene
{
    internal readonly List<Node> RootList = [];

    /// <summary>The scene of the current host; new objects become its roots.</summary>
    public static Scene? Active => Host.Current?.Scene;

    public int RootCount => RootList.Count;

    public SceneObject GetRoot(int index) => RootList[index].SceneObject;

    /// <summary>
    /// The active object at a path of names from a root, such as "Canvas/Panel". A single name with no
    /// root of that name is searched for through the whole tree.
    /// </summary>
    public SceneObject? Find(string path)
    {
        var trimmed = path.AsSpan().TrimStart('/');
        var slash = trimmed.IndexOf('/');
        var first = slash < 0 ? trimmed : trimmed[..slash];
        var rest = slash < 0 ? string.Empty : trimmed[(slash + 1)..].ToString();
        for (var i = 0; i < RootList.Count; i++)
        {
            var root = RootList[i];
            if (!first.SequenceEqual(root.Name) || !root.SceneObject.ActiveInHierarchy) continue;
            var found = rest.Length == 0 ? root : root.Find(rest);
            if (found is not null && found.SceneObject.ActiveInHierarchy) return found.SceneObject;
        }
        if (slash >= 0 || path.StartsWith('/')) return null;
        for (var i = 0; i < RootList.Count; i++)
        {
            var found = FindByName(RootList[i], first);
            if (found is not null) return found.SceneObject;
        }
        return null;
    }

    /// <summary>A scene change: every root not kept across scenes is destroyed at the end of the frame.</summary>
    public void Change()
    {
        for (var i = 0; i < RootList.Count; i++)
        {
            var root = RootList[i].SceneObject;
            if (!root.KeepAcrossScenes) EngineObject.Destroy(root);
        }
    }

    internal void MoveRoot(SceneObject root, int index)
    {
        if (!RootList.Remove(root.Node)) return;
        RootList.Insert(Math.Clamp(index, 0, RootList.Count), root.Node);
    }

    private static Node? FindByName(Node node, ReadOnlySpan<char> name)
    {
        if (!node.SceneObject.ActiveInHierarchy) return null;
        if (name.SequenceEqual(node.Name)) return node;
        for (var i = 0; i < node.ChildList.Count; i++)
        {
            var found = FindByName(node.ChildList[i], name);
            if (found is not null) return found;
        }
        return null;
    }
}
