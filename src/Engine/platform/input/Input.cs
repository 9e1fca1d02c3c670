using Microsoft.Xna.Framework.Input;

namespace Shitu.Engine;

/// <summary>The current host's input as read during a frame: primary pointer, keys, typed text and the game pad.</summary>
public static class Input
{
    private static readonly InputState Idle = new();

    private static InputState State => Host.Current?.Input ?? Idle;

    /// <summary>Window pixels, origin bottom-left, y up.</summary>
    public static Vector2 PointerPosition => State.PointerPosition;

    public static Vector2 PointerDelta => State.PointerDelta;

    /// <summary>The primary pointer (left button or a touch) went down this frame.</summary>
    public static bool PointerPressed => State.PointerPressed;

    public static bool PointerHeld => State.PointerHeld;

    public static bool PointerReleased => State.PointerReleased;

    /// <summary>Mouse wheel notches this frame; positive scrolls up.</summary>
    public static float ScrollDelta => State.ScrollDelta;

    public static int TouchCount => State.Touches.Count;

    public static Touch GetTouch(int index) => State.Touches[index];

    public static string TextThisFrame => State.TextThisFrame;

    /// <summary>Text being composed in the input method, not committed yet.</summary>
    public static string Composition => State.Composition;

    /// <summary>Where the field being typed in is (window pixels, origin bottom-left), or null when none is.</summary>
    public static LayoutRect? TextInputArea
    {
        get => State.TextInputArea;
        set => State.TextInputArea = value;
    }

    public static bool GetKey(Keys key) => State.GetKey(key);

    public static bool GetKeyDown(Keys key) => State.GetKeyDown(key);

    public static bool GetKeyUp(Keys key) => State.GetKeyUp(key);

    /// <summary>Presses since the last frame: two quick presses between frames count as two.</summary>
    public static int GetKeyDownCount(Keys key) => State.GetKeyDownCount(key);

    public static bool AnyKeyDown => State.AnyKeyDown;

    public static bool GamePadConnected => State.GamePadConnected;

    public static bool GetButton(Buttons button) => State.GetButton(button);

    public static bool GetButtonDown(Buttons button) => State.GetButtonDown(button);

    public static int GetButtonDownCount(Buttons button) => State.GetButtonDownCount(button);

    public static bool GetButtonUp(Buttons button) => State.GetButtonUp(button);

    public static bool AnyButtonDown => State.AnyButtonDown;

    public static Vector2 LeftStick => State.LeftStick;

    public static Vector2 RightStick => State.RightStick;

    /// <summary>Asks the platform for its on-screen keyboard (true) or lets it go; hosts without one ignore it.</summary>
    public static bool ScreenKeyboardWanted
    {
        get => State.ScreenKeyboardWanted;
        set => State.ScreenKeyboardWanted = value;
    }

    /// <summary>The platform has an on-screen keyboard that <see cref="ScreenKeyboardWanted"/> opens.</summary>
    public static bool ScreenKeyboardAvailable => State.ScreenKeyboardAvailable;
}
