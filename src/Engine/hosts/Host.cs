using System.Runtime.ExceptionServices;

namespace Shitu.Engine;

/// <summary>
/// The frame loop both hosts share. One host is current per process; making a host makes it current.
/// Each frame: clock, input, pointer dispatch, behaviours (Start, Update), routines, tweens, posted work,
/// layout, deferred destroys, renderer.
/// </summary>
public abstract class Host : IDisposable
{
    private readonly List<Behaviour> _frameBehaviours = new(512);

    protected Host()
    {
        Routines = new Routines(this);
        Current = this;
    }

    public static Host? Current { get; private set; }

    public Scene Scene { get; } = new();

    public TweenEngine Tweens { get; } = new();

    /// <summary>Views registered for this host only, over the process-wide ones.</summary>
    public TemplateRegistry Templates { get; } = new(Resources.SharedTemplates);

    public IRenderer Renderer { get; set; } = NullRenderer.Instance;

    public FrameClock Clock { get; } = new();

    public InputState Input { get; } = new();

    public PointerDispatcher Pointer { get; } = new();

    /// <summary>What the last frame drew, in draw order.</summary>
    public DrawList Frame { get; } = new();

    public Routines Routines { get; }

    internal DestroyQueue Destroys { get; } = new();

    /// <summary>Window size in pixels.</summary>
    public abstract int WindowWidth { get; }

    public abstract int WindowHeight { get; }

    /// <summary>Window pixels per canvas unit: the canvas fits the window, letterboxed.</summary>
    public float CanvasScale => Math.Max(1e-4f, Math.Min(WindowWidth / Canvas.Width, WindowHeight / Canvas.Height));

    /// <summary>Window pixels from the window's bottom-left corner to the canvas's.</summary>
    public Vector2 CanvasOffset =>
        new((WindowWidth - Canvas.Width * CanvasScale) / 2, (WindowHeight - Canvas.Height * CanvasScale) / 2);

    public Vector2 WindowToCanvas(Vector2 windowPixels) => (windowPixels - CanvasOffset) / CanvasScale;

    public Vector2 CanvasToWindow(Vector2 canvasPoint) => canvasPoint * CanvasScale + CanvasOffset;

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> unscaled seconds and hands it to the renderer.</summary>
    public void Step(float deltaSeconds)
    {
        Update(deltaSeconds);
        Renderer.Render(this, Frame);
    }

    /// <summary>One frame without drawing (the desktop host draws in its own draw call).</summary>
    public void Update(float deltaSeconds)
    {
        Clock.Advance(deltaSeconds);
        Input.Latch();
        Pointer.Process(this);
        RunBehaviours();
        Routines.Tick();
        Tweens.Tick(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        MainThread.Drain();
        Frame.Build(Scene);
        if (Destroys.Count > 0)
        {
            Destroys.Flush(Clock.Elapsed);
            Frame.RemoveDestroyed();
        }
    }

    /// <summary>
    /// A behaviour callback, routine or pointer handler threw. The headless host lets it surface so tests
    /// fail; a desktop host may log it and carry on with the frame.
    /// </summary>
    public virtual void ReportCallbackError(Exception exception) => ExceptionDispatchInfo.Throw(exception);

    public void Dispose()
    {
        if (Current == this) Current = null;
        GC.SuppressFinalize(this);
    }

    private void RunBehaviours()
    {
        _frameBehaviours.Clear();
        for (var i = 0; i < Scene.RootList.Count; i++) Collect(Scene.RootList[i].SceneObject);
        for (var i = 0; i < _frameBehaviours.Count; i++)
        {
            var behaviour = _frameBehaviours[i];
            if (behaviour.Started || !behaviour.IsActiveAndEnabled) continue;
            try
            {
                behaviour.RunStart();
            }
            catch (Exception error)
            {
                ReportCallbackError(error);
            }
        }
        for (var i = 0; i < _frameBehaviours.Count; i++)
        {
            var behaviour = _frameBehaviours[i];
            if (!behaviour.Started || !behaviour.IsActiveAndEnabled) continue;
            try
            {
                behaviour.Update();
            }
            catch (Exception error)
            {
                ReportCallbackError(error);
            }
        }
        _frameBehaviours.Clear();
    }

    private void Collect(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { IsActiveAndEnabled: true } behaviour) _frameBehaviours.Add(behaviour);
        var children = obj.Node.ChildList;
        for (var i = 0; i < children.Count; i++) Collect(children[i].SceneObject);
    }
}
