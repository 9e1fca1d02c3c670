namespace Shitu.Engine;

/// <summary>
/// Builds trees of user-interface objects in one call per child: the child, its anchor preset, its
/// position from the anchor, its size and its pivot (by default the anchor's own point).
/// </summary>
public static class UiTree
{
    /// <summary>A child that fills its parent.</summary>
    public static SceneObject Child(this SceneObject parent, string name) =>
        parent.Child(name, Anchor.StretchBoth, Vector2.Zero, Vector2.Zero);

    /// <summary>
    /// A child placed on the parent. For a stretched anchor the size is what it adds to the stretched
    /// extent (zero fills it exactly).
    /// </summary>
    public static SceneObject Child(this SceneObject parent, string name, Anchor anchor, Vector2 position, Vector2 size, Anchor? pivot = null)
    {
        var child = new SceneObject(name);
        child.Node.SetParent(parent.Node, worldPositionStays: false);
        child.Layout!.Place(anchor, position, size, pivot);
        return child;
    }

    /// <summary>A placed child carrying a new component, which is returned.</summary>
    public static T Child<T>(this SceneObject parent, string name, Anchor anchor, Vector2 position, Vector2 size, Anchor? pivot = null)
        where T : Component, new() =>
        parent.Child(name, anchor, position, size, pivot).AddComponent<T>();

    /// <summary>A child that fills its parent, carrying a new component.</summary>
    public static T Child<T>(this SceneObject parent, string name) where T : Component, new() =>
        parent.Child(name).AddComponent<T>();
}
