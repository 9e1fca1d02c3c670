namespace Shitu.Engine;

/// <summary>
/// A scene object's place in the tree: parent, ordered children, local placement. World placement is
/// computed lazily: setters only mark the node and its subtree dirty.
/// </summary>
public class Node
{
    internal readonly List<Node> ChildList = [];
    private protected Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;
    private Matrix _world = Matrix.Identity;
    private bool _dirty = true;

    public Node(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => ChildList;

    public int ChildCount => ChildList.Count;

    public Node GetChild(int index) => ChildList[index];

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Degrees about the screen normal, counter-clockwise positive.</summary>
    public float LocalRotation
    {
        get => _localEuler.Z;
        set
        {
            _localEuler.Z = value;
            MarkDirty();
        }
    }

    /// <summary>Degrees about x, y and z; x and y tilt the flat node and show as a squash on screen.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set
        {
            _localEuler = value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Maps this node's local space to canvas units (row vectors, MonoGame convention).</summary>
    public Matrix WorldMatrix
    {
        get
        {
            EnsureClean();
            return _world;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            var parentWorld = Parent?.WorldMatrix ?? Matrix.Identity;
            LocalPosition = Math.Abs(parentWorld.Determinant()) < 1e-12f
                ? value - parentWorld.Translation
                : Vector3.Transform(value, Matrix.Invert(parentWorld));
        }
    }

    /// <summary>World rotation about the screen normal, in degrees.</summary>
    public float Rotation
    {
        get => AngleOf(WorldMatrix);
        set => LocalRotation = value - (Parent is null ? 0 : AngleOf(Parent.WorldMatrix));
    }

    /// <summary>World Euler angles: z is the world turn; x and y tilts are the node's own (flat parents never tilt).</summary>
    public Vector3 EulerAngles
    {
        get => new(_localEuler.X, _localEuler.Y, Rotation);
        set
        {
            LocalEulerAngles = new Vector3(value.X, value.Y, _localEuler.Z);
            Rotation = value.Z;
        }
    }

    /// <summary>Sets the world rotation from a quaternion; only its turn about the screen normal counts.</summary>
    public void SetRotation(Quaternion rotation) =>
        Rotation = MathHelper.ToDegrees(2 * MathF.Atan2(rotation.Z, rotation.W));

    public Vector3 LossyScale
    {
        get
        {
            var m = WorldMatrix;
            return new Vector3(
                new Vector3(m.M11, m.M12, m.M13).Length(),
                new Vector3(m.M21, m.M22, m.M23).Length(),
                new Vector3(m.M31, m.M32, m.M33).Length());
        }
    }

    public int SiblingIndex
    {
        get => Parent is not null ? Parent.ChildList.IndexOf(this) : SceneObject.RootIndex;
        set => SetSiblingIndex(value);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetSiblingIndex(int index)
    {
        if (Parent is not null)
        {
            var siblings = Parent.ChildList;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        }
        else
        {
            SceneObject.Scene?.MoveRoot(SceneObject, index);
        }
    }

    /// <summary>
    /// Moves this node under <paramref name="parent"/> (null: a root of the scene). With
    /// <paramref name="worldPositionStays"/> the world placement is kept, otherwise (the default) the
    /// local values: a rectangle layout keeps its anchors, pivot, anchored position and size delta.
    /// </summary>
    public void SetParent(Node? parent, bool worldPositionStays = false)
    {
        if (parent == Parent) return;
        for (var n = parent; n is not null; n = n.Parent)
            if (n == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own subtree");
        if (parent is not null && parent.SceneObject.IsDestroyed)
            throw new InvalidOperationException($"'{Name}' cannot move under the destroyed '{parent.Name}'");

        var position = Vector3.Zero;
        var rotation = 0f;
        var scale = Vector3.One;
        if (worldPositionStays)
        {
            position = Position;
            rotation = Rotation;
            scale = LossyScale;
        }

        if (Parent is not null) Parent.ChildList.Remove(this);
        else SceneObject.LeaveScene();
        Parent = parent;
        if (parent is not null) parent.ChildList.Add(this);
        else SceneObject.EnterScene();
        MarkDirty();

        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Ratio(scale.X, parentScale.X), Ratio(scale.Y, parentScale.Y), Ratio(scale.Z, parentScale.Z));
            Rotation = rotation;
            Position = position;
        }
        SceneObject.RefreshActivation();
    }

    /// <summary>Finds a node below this one by a path of names such as "Panel/Title" (inactive ones too).</summary>
    public Node? Find(string path)
    {
        Node? node = this;
        var rest = path.AsSpan();
        while (rest.Length > 0 && node is not null)
        {
            var slash = rest.IndexOf('/');
            var segment = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? ReadOnlySpan<char>.Empty : rest[(slash + 1)..];
            if (segment.Length > 0) node = node.FindChild(segment);
        }
        return node;
    }

    public Node? FindChild(ReadOnlySpan<char> name)
    {
        for (var i = 0; i < ChildList.Count; i++)
        {
            var child = ChildList[i];
            if (!child.SceneObject.IsDestroyed && name.SequenceEqual(child.Name)) return child;
        }
        return null;
    }

    public bool IsChildOf(Node ancestor)
    {
        for (var n = this; n is not null; n = n.Parent)
            if (n == ancestor) return true;
        return false;
    }

    /// <summary>Names from the root down, joined with '/'.</summary>
    public string GetPath() => Parent is null ? Name : Parent.GetPath() + "/" + Name;

    public override string ToString() => GetPath();

    internal void MarkDirty()
    {
        // A dirty node's subtree is dirty already: a node is only cleaned after its parent.
        if (_dirty) return;
        _dirty = true;
        for (var i = 0; i < ChildList.Count; i++) ChildList[i].MarkDirty();
    }

    internal void EnsureClean()
    {
        if (!_dirty) return;
        var parent = Parent;
        var parentWorld = Matrix.Identity;
        var parentRect = RootRect();
        if (parent is not null)
        {
            parent.EnsureClean();
            parentWorld = parent._world;
            parentRect = parent is RectLayout layout ? layout.CachedRect : default;
        }
        ComputeLocal(parentRect);
        _world = LocalMatrix() * parentWorld;
        _dirty = false;
    }

    /// <summary>Rectangle layouts derive their local position from the parent's rectangle here.</summary>
    private protected virtual void ComputeLocal(LayoutRect parentRect) { }

    private protected LayoutRect ParentRect()
    {
        if (Parent is null) return RootRect();
        return Parent is RectLayout layout ? layout.Rect : default;
    }

    // Live roots lay out in the canvas; a root still being built by a template has no parent
    // rectangle yet, so the builder's local values are its anchored values.
    private LayoutRect RootRect() => SceneObject.IsDormant ? default : Canvas.Rect;

    private Matrix LocalMatrix()
    {
        var m = Matrix.CreateScale(_localScale);
        if (_localEuler.Z != 0) m *= Matrix.CreateRotationZ(MathHelper.ToRadians(_localEuler.Z));
        if (_localEuler.X != 0) m *= Matrix.CreateRotationX(MathHelper.ToRadians(_localEuler.X));
        if (_localEuler.Y != 0) m *= Matrix.CreateRotationY(MathHelper.ToRadians(_localEuler.Y));
        m.M41 = _localPosition.X;
        m.M42 = _localPosition.Y;
        m.M43 = _localPosition.Z;
        return m;
    }

    private static float AngleOf(Matrix m) => MathHelper.ToDegrees(MathF.Atan2(m.M12, m.M11));

    private static float Ratio(float value, float by) => Math.Abs(by) < 1e-6f ? value : value / by;
}
