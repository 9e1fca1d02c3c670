namespace Shitu.Engine;

/// <summary>An entry of the scene tree: a name, an active flag, one node and its components.</summary>
public sealed class SceneObject : EngineObject
{
    internal readonly List<Component> ComponentList = [];
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private bool _dormant;

    /// <summary>
    /// A new object is a root of the running scene (with no host running it belongs to no scene). Made inside a template build it stays dormant (no
    /// lifecycle calls) until the build is finished and its view fields are wired.
    /// </summary>
    public SceneObject(string name = "SceneObject", bool isUi = true)
    {
        Name = name;
        Node = isUi ? new RectLayout(this) : new Node(this);
        _dormant = TemplateBuild.Track(this);
        _activeInHierarchy = !_dormant;
        EnterScene();
    }

    public string Name { get; set; }

    public Node Node { get; }

    public RectLayout? Layout => Node as RectLayout;

    /// <summary>The template this object was built from; copying re-runs it.</summary>
    public ViewTemplate? Template { get; internal set; }

    /// <summary>Survives <see cref="Engine.Scene.Change"/> (only roots are looked at).</summary>
    public bool KeepAcrossScenes { get; set; }

    /// <summary>The scene this object's root belongs to, if any.</summary>
    public Scene? Scene
    {
        get
        {
            var root = Node;
            while (root.Parent is not null) root = root.Parent;
            return root.SceneObject.RootScene;
        }
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and under active parents; only such objects update, draw and take input.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    public IReadOnlyList<Component> Components => ComponentList;

    internal Scene? RootScene { get; private set; }

    internal int RootIndex => RootScene?.RootList.IndexOf(Node) ?? 0;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        RefreshActivation();
    }

    /// <summary>Attaches a new component; on an active object a behaviour is awoken and enabled at once.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    internal void AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed");
        component.Attach(this);
        ComponentList.Add(component);
        if (component is Behaviour behaviour) behaviour.RefreshLifecycle();
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < ComponentList.Count; i++)
            if (ComponentList[i] is T t && !ComponentList[i].IsDestroyed) return t;
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < ComponentList.Count; i++)
            if (ComponentList[i] is T t && !ComponentList[i].IsDestroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = Node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        GetComponents(results);
        var children = Node.ChildList;
        for (var i = 0; i < children.Count; i++) children[i].SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = Node; n is not null; n = n.Parent)
        {
            var found = n.SceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Copies <paramref name="original"/> under <paramref name="parent"/>, keeping its local placement and
    /// active flag. An object built from a template is rebuilt by it, so its view fields are wired anew.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, Node? parent = null)
    {
        if (original.IsDestroyed) throw new InvalidOperationException($"'{original.Name}' is destroyed");
        return SceneCopier.Copy(original, parent);
    }

    public override string ToString() => Name;

    internal void RefreshActivation()
    {
        var parent = Node.Parent;
        var now = !_dormant && _activeSelf && !IsDestroyed && (parent is null || parent.SceneObject._activeInHierarchy);
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        for (var i = 0; i < ComponentList.Count; i++)
            if (ComponentList[i] is Behaviour behaviour) behaviour.RefreshLifecycle();
        var children = Node.ChildList;
        for (var i = 0; i < children.Count; i++) children[i].SceneObject.RefreshActivation();
    }

    internal bool IsDormant => _dormant;

    internal void Wake()
    {
        _dormant = false;
        Node.MarkDirty();
        if (Node.Parent is null) EnterScene();
    }

    internal void EnterScene()
    {
        if (_dormant || RootScene is not null) return;
        RootScene = Scene.Active;
        RootScene?.RootList.Add(Node);
    }

    internal void LeaveScene()
    {
        RootScene?.RootList.Remove(Node);
        RootScene = null;
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed) return;
        if (Node.Parent is not null) Node.Parent.ChildList.Remove(Node);
        else LeaveScene();
        DestroyTree();
    }

    private void DestroyTree()
    {
        var wasActive = _activeInHierarchy;
        IsDestroyed = true;
        _activeInHierarchy = false;
        for (var i = 0; i < ComponentList.Count; i++)
            if (ComponentList[i] is Behaviour behaviour && wasActive) behaviour.RefreshLifecycle();
        var children = Node.ChildList;
        for (var i = 0; i < children.Count; i++) children[i].SceneObject.DestroyTree();
        for (var i = 0; i < ComponentList.Count; i++) ComponentList[i].Release();
    }
}
