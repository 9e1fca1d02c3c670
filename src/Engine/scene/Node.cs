namespace Shitu.Engine;

/// <summary>A scene object's place in the tree: parent, ordered children, local placement.</summary>
public class Node
{
    private readonly List<Node> _children = [];

    public Node(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    public Vector3 LocalPosition { get; set; }

    /// <summary>Degrees about the screen normal, counter-clockwise positive.</summary>
    public float LocalRotation { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public void SetParent(Node? parent)
    {
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
    }
}
