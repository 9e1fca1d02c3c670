/*
 * Pins down when the engine calls Awake, OnEnable, Start, Update, OnDisable and OnDestroy, and in
 * which order across objects. The tests build objects under a HeadlessHost, advance it with Step,
 * and compare what LifecycleRecorder wrote. AddComponent on an active object wakes the component
 * before it returns, so a log assigned afterwards lacks Awake and OnEnable. Meddler and SelfHider
 * change the scene from inside a callback to test re-entry.
 */
namespace Shitu.Engine.Tests.Scene;

public class LifecycleTests
{
    [Fact]
    public void AddingToActiveObjectAwakesAtOnceThenStartsBeforeFirstUpdate()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var obj = new SceneObject("A");
        obj.AddComponent<LifecycleRecorder>().Log = log;
        Assert.Empty(log); // Awake ran inside AddComponent, before the log was handed over

        var second = obj.AddComponent<LifecycleRecorder>();
        Assert.Equal(["A.Awake", "A.OnEnable"], second.Log);

        second.Log = log;
        host.Step(2);
        // Both components start before either one updates, and the second frame adds only updates:
        // two recorders over two frames give four.
        Assert.Equal(["A.Start", "A.Start", "A.Update", "A.Update", "A.Update", "A.Update"], log);
    }

    [Fact]
    public void InactiveObjectDefersAwakeUntilActivated()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("A");
        // Must come before AddComponent, which would otherwise wake the recorder at once.
        obj.SetActive(false);
        var recorder = obj.AddComponent<LifecycleRecorder>();
        host.Step();
        Assert.Empty(recorder.Log);

        obj.SetActive(true);
        host.Step();
        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start", "A.Update"], recorder.Log);
    }

    [Fact]
    public void ActivationPropagatesThroughTheHierarchy()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child");
        child.Node.SetParent(parent.Node);
        var hiddenChild = new SceneObject("Hidden");
        hiddenChild.Node.SetParent(parent.Node);
        hiddenChild.SetActive(false);
        parent.AddComponent<LifecycleRecorder>().Log = log;
        child.AddComponent<LifecycleRecorder>().Log = log;
        hiddenChild.AddComponent<LifecycleRecorder>().Log = log;
        log.Clear();

        parent.SetActive(false);
        // The hidden child is silent because its own flag was already off. The visible child keeps
        // ActiveSelf, since only the state inherited from the parent has changed.
        Assert.Equal(["Parent.OnDisable", "Child.OnDisable"], log);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        log.Clear();
        parent.SetActive(true);
        // Awake does not run a second time, and the hidden child stays off because its own flag
        // outlives the parent's return.
        Assert.Equal(["Parent.OnEnable", "Child.OnEnable"], log);
        Assert.False(hiddenChild.ActiveInHierarchy);
    }

    [Fact]
    public void ReparentingUnderInactiveParentDisables()
    {
        using var host = new HeadlessHost();
        var inactive = new SceneObject("Off");
        inactive.SetActive(false);
        var obj = new SceneObject("A");
        var recorder = obj.AddComponent<LifecycleRecorder>();
        recorder.Log.Clear();

        obj.Node.SetParent(inactive.Node, false);
        // The calls arrive inside SetParent itself, with no Step in between.
        Assert.Equal(["A.OnDisable"], recorder.Log);
        obj.Node.SetParent(null, false);
        Assert.Equal(["A.OnDisable", "A.OnEnable"], recorder.Log);
    }

    [Fact]
    public void DisablingABehaviourStopsItsUpdatesOnly()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("A");
        var recorder = obj.AddComponent<LifecycleRecorder>();
        host.Step();
        recorder.Log.Clear();

        recorder.Enabled = false;
        host.Step();
        recorder.Enabled = true;
        host.Step();
        // Two frames ran but only one update is logged, as the first fell in the disabled stretch.
        // Start is missing because it ran before the log was cleared and is not repeated on
        // enabling.
        Assert.Equal(["A.OnDisable", "A.OnEnable", "A.Update"], recorder.Log);
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrame()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child");
        child.Node.SetParent(parent.Node);
        var log = new List<string>();
        parent.AddComponent<LifecycleRecorder>().Log = log;
        child.AddComponent<LifecycleRecorder>().Log = log;
        host.Step();
        log.Clear();

        // Destroy only schedules the removal, so until the next Step the object can still be found
        // and no callback has run.
        EngineObject.Destroy(parent);
        Assert.False(parent.IsDestroyed);
        Assert.Same(parent, host.Scene.Find("Parent"));
        Assert.Empty(log);

        host.Step();
        // The doomed objects still get their update in this frame. OnDisable then goes from parent
        // to child, while OnDestroy goes from child to parent.
        Assert.Equal(["Parent.Update", "Child.Update", "Parent.OnDisable", "Child.OnDisable", "Child.OnDestroy", "Parent.OnDestroy"], log);
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.False(EngineObject.IsAlive(child));
        Assert.Null(host.Scene.Find("Parent"));
        Assert.Equal(0, host.Scene.RootCount);
    }

    [Fact]
    public void DestroyWithDelayWaitsScaledSeconds()
    {
        using var host = new HeadlessHost(0.1f);
        var obj = new SceneObject("A");
        EngineObject.Destroy(obj, 0.5f);
        // Four frames of 0.1 s make 0.4 s, short of the delay of 0.5 s.
        host.Step(4);
        Assert.False(obj.IsDestroyed);
        Time.TimeScale = 0;
        // With the time scale at 0 these ten frames add nothing to the wait.
        host.Step(10);
        Assert.False(obj.IsDestroyed);
        Time.TimeScale = 1;
        // Two frames bring the scaled total to 0.6 s, so rounding in the sum near 0.5 cannot
        // decide the outcome.
        host.Step(2);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void DestroyingAComponentRemovesItAtFrameEnd()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("A");
        var recorder = obj.AddComponent<LifecycleRecorder>();
        recorder.Log.Clear();
        EngineObject.Destroy(recorder);
        Assert.Same(recorder, obj.GetComponent<LifecycleRecorder>());
        host.Step();
        Assert.Null(obj.GetComponent<LifecycleRecorder>());
        // The component was destroyed before its first frame, yet it still starts and updates once
        // before it goes.
        Assert.Equal(["A.Start", "A.Update", "A.OnDisable", "A.OnDestroy"], recorder.Log);
    }

    [Fact]
    public void DestroyImmediateTakesEffectAtOnce()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child");
        child.Node.SetParent(parent.Node);
        EngineObject.DestroyImmediate(child);
        Assert.True(child.IsDestroyed);
        // The child has left its parent's list without a Step.
        Assert.Equal(0, parent.Node.ChildCount);
    }

    [Fact]
    public void SceneChangeKeepsOnlyMarkedRoots()
    {
        using var host = new HeadlessHost();
        var kept = new SceneObject("Services") { KeepAcrossScenes = true };
        var dropped = new SceneObject("Canvas");
        host.Scene.Change();
        host.Step();
        Assert.False(kept.IsDestroyed);
        Assert.True(dropped.IsDestroyed);
        Assert.Same(kept, host.Scene.GetRoot(0));
    }

    /// <summary>
    /// Acts once from inside its own Update and then clears its orders, so later frames do nothing.
    /// Log has to be set whenever ToGrow is.
    /// </summary>
    private sealed class Meddler : Behaviour
    {
        public SceneObject? ToDestroyNow { get; set; }

        public SceneObject? ToGrow { get; set; }

        public List<string>? Log { get; set; }

        protected internal override void Update()
        {
            if (ToDestroyNow is not null) DestroyImmediate(ToDestroyNow);
            // The new recorder wakes inside AddComponent, before it receives the log, which is why
            // the expected list has no Grown.Awake or Grown.OnEnable.
            if (ToGrow is not null) ToGrow.AddComponent<LifecycleRecorder>().Log = Log!;
            ToDestroyNow = ToGrow = null;
        }
    }

    [Fact]
    public void ChangesMadeDuringUpdateTakeEffectAtDefinedPoints()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        // Created before the victim: the expected log has no Victim.Update, which depends on this
        // behaviour updating first.
        var meddler = new SceneObject("M").AddComponent<Meddler>();
        var victim = new SceneObject("Victim");
        victim.AddComponent<LifecycleRecorder>().Log = log;
        var grown = new SceneObject("Grown");
        // Lets the victim pass its Start and first Update while the meddler still has no orders.
        host.Step();
        log.Clear();

        meddler.ToDestroyNow = victim;
        meddler.ToGrow = grown;
        meddler.Log = log;
        host.Step();
        // The destroyed one updates no more this frame; the new one starts on the next frame.
        Assert.Equal(["Victim.OnDisable", "Victim.OnDestroy"], log);
        host.Step();
        Assert.Equal(["Victim.OnDisable", "Victim.OnDestroy", "Grown.Start", "Grown.Update"], log);
    }

    /// <summary>
    /// Switches its own object off while it is being enabled, so OnDisable has to follow although
    /// activation is still under way.
    /// </summary>
    private sealed class SelfHider : Behaviour
    {
        public List<string> Log { get; } = [];

        protected internal override void OnEnable()
        {
            Log.Add("enable");
            SceneObject.SetActive(false);
        }

        protected internal override void OnDisable() => Log.Add("disable");
    }

    [Fact]
    public void DeactivatingFromOnEnableEndsDisabled()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("A");
        var hider = obj.AddComponent<SelfHider>();
        // Both entries exist as soon as AddComponent returns, each of them once.
        Assert.Equal(["enable", "disable"], hider.Log);
        Assert.False(obj.ActiveInHierarchy);
        Assert.False(hider.IsActiveAndEnabled);
    }
}
