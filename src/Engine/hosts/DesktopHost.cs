using System.Diagnostics;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;

namespace Shitu.Engine;

/// <summary>
/// The window host: a resizable MonoGame window with vsync, running the shared frame loop and
/// drawing the scene with the GPU renderer. Input comes from the window: SDL's pointer (a touch counts as
/// the pointer), the keyboard and committed text input.
/// </summary>
public sealed class DesktopHost : Host
{
    // A stall (window dragged, debugger) must not turn into one giant step of every tween and routine.
    private const float MaxStepSeconds = 1f / 3;

    private readonly DesktopOptions _options;
    private readonly Task<FontSystem?>? _fonts;
    private readonly DesktopGame _game;
    private readonly DesktopWindow _window;
    private readonly DesktopInput _input;
    private double _runSeconds;
    private bool _presentedOnce;
    private bool _quitAfterPresent;
    private string? _screenshotPath;

    public DesktopHost(DesktopOptions options)
    {
        _options = options;
        if (options.FontFile is { } font) _fonts = FontLoader.LoadAsync(font);
        _game = new DesktopGame(this, options.Width, options.Height, options.Title);
        if (options.KeepSize) KeepOnTheScreen(options);
        _window = new DesktopWindow(_game, options.KeepSize);
        _input = new DesktopInput(Input);
        Screen.Window = _window;
    }

    // A size asked for on the command line is a window on this screen: a larger one only costs memory
    // (16384 x 16384 back buffers are gigabytes) and shows nothing more.
    private void KeepOnTheScreen(DesktopOptions options)
    {
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        if (display.Width <= 0 || display.Height <= 0) return;
        var (width, height) = (Math.Min(options.Width, display.Width), Math.Min(options.Height, display.Height));
        if ((width, height) == (options.Width, options.Height)) return;
        Console.Error.WriteLine($"--size {options.Width}x{options.Height} is larger than the screen ({display.Width}x{display.Height}); the window opens at {width}x{height}");
        _game.Graphics.PreferredBackBufferWidth = width;
        _game.Graphics.PreferredBackBufferHeight = height;
    }

    /// <summary>Raised once the window and device exist, before the first frame: build the first scene here.</summary>
    public event Action? Started;

    public override int WindowWidth => Math.Max(1, _window.Width);

    public override int WindowHeight => Math.Max(1, _window.Height);

    /// <summary>CPU time and managed allocation of the last frame's update and draw submission (excluding present).</summary>
    public FrameTimes LastFrame { get; private set; }

    /// <summary>Raised after every presented frame with what that frame cost.</summary>
    public event Action<FrameTimes>? FramePresented;

    /// <summary>Shows the window if minimised and raises it above the others (the window manager may still keep the focus elsewhere).</summary>
    public void BringToFront() => SdlWindow.Raise(_game.Window.Handle);

    /// <summary>Opens the window and runs until the game quits.</summary>
    public void Run()
    {
        using (_game) _game.Run();
    }

    /// <summary>A failing behaviour is logged and the frame goes on, so one bad callback does not close the game.</summary>
    public override void ReportCallbackError(Exception exception) => Log.Error(exception.ToString());

    internal void OnInitialized(GameWindow window)
    {
        window.TextInput += (_, e) => _input.OnText(e.Character);
        window.KeyDown += (_, e) => _input.OnKey(e.Key, true);
        window.KeyUp += (_, e) => _input.OnKey(e.Key, false);
        SdlPointer.WatchPresses();
        SdlWheel.Watch();
        SdlTextInput.Watch(Input);
    }

    internal void OnDeviceReady(GraphicsDevice device)
    {
        Renderer = new SceneRenderer(new GpuCanvas(device, _fonts?.Result), _options.Background);
        Started?.Invoke();
    }

    internal void OnDeviceLost()
    {
        (Renderer as IDisposable)?.Dispose();
        Renderer = NullRenderer.Instance;
    }

    internal void OnUpdate(float elapsedSeconds)
    {
        var start = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        _window.ApplyPendingMode();
        _input.Poll(WindowHeight, _game.IsActive);
        if (Input.TakeTextInputAreaChange() && Input.TextInputArea is { } area)
            SdlTextInput.PlaceCandidates((int)area.X, (int)(WindowHeight - area.Y - area.Height), (int)area.Width, (int)area.Height);
        var step = Math.Clamp(elapsedSeconds, 0, MaxStepSeconds);
        _runSeconds += elapsedSeconds;
        Update(step);
        LastFrame = new FrameTimes(Stopwatch.GetElapsedTime(start), TimeSpan.Zero, TimeSpan.Zero, 0, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    internal void OnDraw()
    {
        var start = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Renderer.Render(this, Frame);
        var (drawCalls, apiTime) = Renderer is SceneRenderer scene ? scene.LastFrame : (0, TimeSpan.Zero);
        LastFrame = LastFrame with
        {
            Draw = Stopwatch.GetElapsedTime(start),
            GraphicsApi = apiTime,
            DrawCalls = drawCalls,
            AllocatedBytes = LastFrame.AllocatedBytes + GC.GetAllocatedBytesForCurrentThread() - allocated,
        };
    }

    /// <summary>Writes the next frame, as presented, to a PNG file (an error line if it cannot be written).</summary>
    public void RequestScreenshot(string path) => _screenshotPath = path;

    /// <summary>A requested screenshot could not be written; the program exits with an error then.</summary>
    public bool ScreenshotFailed { get; private set; }

    internal void OnBeforePresent()
    {
        if (_options.ScreenshotPath is { } timed && !_quitAfterPresent && _runSeconds >= _options.ScreenshotAfterSeconds)
        {
            _screenshotPath = timed;
            _quitAfterPresent = true;
        }
        if (_screenshotPath is not { } path) return;
        _screenshotPath = null;
        try
        {
            BackBufferCapture.WritePng(_game.GraphicsDevice, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            ScreenshotFailed = true;
            var said = $"screenshot {path} could not be written: {e.Message}";
            // Said on the console even when the game has switched its log off, as it does once it runs.
            if (Log.Enabled) Log.Error(said);
            else Console.Error.WriteLine(said);
        }
    }

    internal void OnPresented()
    {
        if (!_presentedOnce)
        {
            _presentedOnce = true;
            Console.WriteLine(DesktopOptions.FirstFrameMarker);
            _quitAfterPresent |= _options.ExitAfterFirstFrame;
        }
        FramePresented?.Invoke(LastFrame);
        if (_quitAfterPresent) _game.Exit();
    }
}
