namespace Shitu.Engine;

/// <summary>
/// A component with a lifecycle: Awake, OnEnable, Start (once, before the first Update), Update,
/// OnDisable, OnDestroy.
/// </summary>
public abstract class Behaviour : Component
{
    public bool Enabled { get; set; } = true;

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }
}
