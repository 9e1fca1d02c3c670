namespace Shitu.Engine;

/// <summary>An entry of the scene tree: a name, an active flag, one node and its components.</summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> _components = [];

    public SceneObject(string name = "SceneObject", bool isUi = true)
    {
        Name = name;
        Node = isUi ? new RectLayout(this) : new Node(this);
    }

    public string Name { get; set; }

    public Node Node { get; }

    public RectLayout? Layout => Node as RectLayout;

    /// <summary>The template this object was built from; copying re-runs it.</summary>
    public ViewTemplate? Template { get; internal set; }

    public bool ActiveSelf { get; private set; } = true;

    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool value) => ActiveSelf = value;

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        _components.Add(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public override string ToString() => Name;
}
