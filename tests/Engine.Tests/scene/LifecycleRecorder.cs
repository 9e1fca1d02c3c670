/*
 * Gives the lifecycle tests a behaviour whose calls can be compared as one ordered list of
 * strings.
 */
namespace Shitu.Engine.Tests.Scene;

/// <summary>Writes every lifecycle call into a shared log as "name.Call".</summary>
public sealed class LifecycleRecorder : Behaviour
{
    /// <summary>
    /// Starts as a list of its own, so calls made before a shared log is assigned stay in the old
    /// list.
    /// </summary>
    public List<string> Log { get; set; } = [];

    public string Tag { get; set; } = "";

    private string Who => Tag.Length > 0 ? Tag : Name;

    protected internal override void Awake() => Log.Add(Who + ".Awake");

    protected internal override void OnEnable() => Log.Add(Who + ".OnEnable");

    protected internal override void Start() => Log.Add(Who + ".Start");

    protected internal override void Update() => Log.Add(Who + ".Update");

    protected internal override void OnDisable() => Log.Add(Who + ".OnDisable");

    protected internal override void OnDestroy() => Log.Add(Who + ".OnDestroy");
}
