namespace Shitu.Engine;

/// <summary>A piece of data or behaviour attached to one scene object.</summary>
public abstract class Component : EngineObject
{
    private SceneObject? _sceneObject;

    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException("component is not attached");

    public Node Node => SceneObject.Node;

    /// <summary>The rectangle layout of the owner, when it is a user-interface object.</summary>
    public RectLayout? Layout => SceneObject.Node as RectLayout;

    internal void Attach(SceneObject owner) => _sceneObject = owner;
}
