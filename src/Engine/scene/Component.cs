namespace Shitu.Engine;

/// <summary>A piece of data or behaviour attached to one scene object.</summary>
public abstract class Component : EngineObject
{
    private SceneObject? _sceneObject;

    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException("component is not attached");

    public Node Node => SceneObject.Node;

    /// <summary>The rectangle layout of the owner, when it is a user-interface object.</summary>
    public RectLayout? Layout => SceneObject.Node as RectLayout;

    public string Name => SceneObject.Name;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>
    /// Called on a field-by-field copy made when an object without a template is copied; components
    /// that hold references to objects of the copied tree or own mutable lists fix them up here.
    /// </summary>
    protected internal virtual void OnCopied(CloneMap map) { }

    internal void Attach(SceneObject owner) => _sceneObject = owner;

    internal Component CopyFor(SceneObject owner)
    {
        var copy = (Component)MemberwiseClone();
        copy._sceneObject = owner;
        copy.IsDestroyed = false;
        copy.ResetAfterCopy();
        return copy;
    }

    private protected virtual void ResetAfterCopy() { }

    /// <summary>Runs OnDisable / OnDestroy as due and marks the component destroyed.</summary>
    internal virtual void Release() => IsDestroyed = true;

    internal override void DestroyNow()
    {
        if (IsDestroyed) return;
        Release();
        _sceneObject?.ComponentList.Remove(this);
    }
}
