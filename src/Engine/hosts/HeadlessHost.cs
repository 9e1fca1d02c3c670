using Microsoft.Xna.Framework.Input;

namespace Shitu.Engine;

/// <summary>
/// The frame loop with no window and no GPU, for tests: a fixed frame time, a simulated pointer,
/// keyboard and text input, and a record of the sounds the game asked for.
/// </summary>
public sealed class HeadlessHost : Host
{
    private readonly HeadlessWindow _window = new();

    /// <summary>Installs a headless window of the given size and points the audio record at this clock.</summary>
    public HeadlessHost(float frameTime = 1f / 60, int width = (int)Canvas.Width, int height = (int)Canvas.Height)
    {
        FrameTime = frameTime;
        _window.SetResolution(width, height, false);
        Screen.Window = _window;
        Audio.Clock = () => Clock.UnscaledElapsed;
    }

    public float FrameTime { get; }

    public override int WindowWidth => _window.Width;

    public override int WindowHeight => _window.Height;

    public HeadlessWindow Window => _window;

    /// <summary>Every sound the game asked the audio layer for (recent ones), oldest first.</summary>
    public IReadOnlyList<SoundRequest> SoundsRequested => Audio.Requests;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Step(FrameTime);
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void RunFor(float seconds)
    {
        var end = Clock.UnscaledElapsed + seconds - FrameTime * 1e-3f;
        while (Clock.UnscaledElapsed < end) Step(FrameTime);
    }

    /// <summary>Moves the pointer to a point in window pixels (origin bottom-left).</summary>
    public void MovePointer(Vector2 windowPixels) => Input.SetPointerPosition(windowPixels);

    public void MovePointerToCanvas(Vector2 canvasPoint) => MovePointer(CanvasToWindow(canvasPoint));

    /// <summary>Moves the pointer to the centre of an object's rectangle.</summary>
    public void MovePointerTo(SceneObject target)
    {
        var layout = target.Layout ?? throw new ArgumentException($"'{target.Name}' has no rectangle", nameof(target));
        MovePointerToCanvas(layout.LocalToWorld(layout.Rect.Center));
    }

    public void PressPointer() => Input.SetPointerButton(true);

    public void ReleasePointer() => Input.SetPointerButton(false);

    /// <summary>A player's click on an object: move there, press for a frame, release for a frame.</summary>
    public void Click(SceneObject target)
    {
        MovePointerTo(target);
        Press();
    }

    /// <summary>A click at a point in window pixels.</summary>
    public void Click(Vector2 windowPixels)
    {
        MovePointer(windowPixels);
        Press();
    }

    private void Press()
    {
        Step();
        PressPointer();
        Step();
        ReleasePointer();
        Step();
    }

    /// <summary>A drag in window pixels over <paramref name="frames"/> frames, ending with the release.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        MovePointer(from);
        PressPointer();
        Step();
        for (var i = 1; i <= frames; i++)
        {
            MovePointer(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }
        ReleasePointer();
        Step();
    }

    /// <summary>Puts a finger down, moves it, or lifts it (down false); the primary finger is not the pointer here.</summary>
    public void Touch(int id, Vector2 windowPixels, bool down = true) => Input.SetTouch(id, windowPixels, down);

    /// <summary>Turns the mouse wheel; positive scrolls up. Takes effect in the next frame.</summary>
    public void Scroll(float notches) => Input.AddScroll(notches);

    /// <summary>Committed text, as an IME delivers it; shows up in the next frame.</summary>
    public void TypeText(string text) => Input.PushText(text);

    /// <summary>What an input method shows while the player composes; the empty text ends the composition.</summary>
    public void Compose(string text) => Input.SetComposition(text);

    public void PressBackspace() => Input.PushText('\b');

    public void KeyDown(Keys key) => Input.SetKey(key, true);

    public void KeyUp(Keys key) => Input.SetKey(key, false);

    /// <summary>What the game pad reads from now on; <c>default</c> is a pad unplugged.</summary>
    public void SetGamePad(GamePadState state) => Input.SetGamePad(state);

    /// <summary>Holds pad buttons for one frame and lets them go in the next, on a pad left plugged in.</summary>
    public void PressButton(params Buttons[] buttons)
    {
        Input.SetGamePad(new GamePadState(Vector2.Zero, Vector2.Zero, 0f, 0f, buttons));
        Step();
        Input.SetGamePad(new GamePadState(Vector2.Zero, Vector2.Zero, 0f, 0f, (Buttons)0));
        Step();
    }

    /// <summary>Holds a key for one frame and lets it go in the next.</summary>
    public void PressKey(Keys key)
    {
        KeyDown(key);
        Step();
        KeyUp(key);
        Step();
    }
}
