using System.Text;
using Microsoft.Xna.Framework.Input;

namespace Shitu.Engine;

/// <summary>
/// Raw input fed by a host between frames (pointer, keys, text, touches, a game pad), latched once per frame into the values behaviours read.
/// A press and a release between two frames both count, so a quick tap is never lost; key presses are
/// counted, not sampled, so a key pressed twice between two frames counts twice.
/// </summary>
public sealed class InputState
{
    private const int KeyCount = 256;
    private readonly bool[] _rawKeys = new bool[KeyCount];
    private readonly int[] _rawKeyPresses = new int[KeyCount];
    private readonly bool[] _rawKeyReleased = new bool[KeyCount];
    private readonly bool[] _keys = new bool[KeyCount];
    private readonly int[] _keyPresses = new int[KeyCount];
    private readonly bool[] _keyReleased = new bool[KeyCount];
    private readonly StringBuilder _rawText = new();
    private Vector2 _rawPointer;
    private bool _rawPointerDown;
    private bool _rawPressed;
    private bool _rawReleased;
    private float _rawScroll;
    private readonly TouchTracker _touches = new();
    private readonly PadTracker _pad = new();
    private string _rawComposition = string.Empty;
    private LayoutRect? _textInputArea;
    private bool _textInputAreaChanged;

    /// <summary>Window pixels, origin bottom-left, y up.</summary>
    public Vector2 PointerPosition { get; private set; }

    public Vector2 PointerDelta { get; private set; }

    public bool PointerPressed { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerReleased { get; private set; }

    /// <summary>Mouse wheel notches turned since the last frame; positive away from the player (scroll up).</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>Fingers on a touch screen this frame, with their phases (a finger that lifted shows once as Ended).</summary>
    public IReadOnlyList<Touch> Touches => _touches.Touches;

    /// <summary>Text committed since the last frame (IME included); '\b' stands for a backspace.</summary>
    public string TextThisFrame { get; private set; } = string.Empty;

    /// <summary>Text the input method is composing and the player has not committed yet; empty when none.</summary>
    public string Composition { get; private set; } = string.Empty;

    /// <summary>The rectangle (window pixels, origin bottom-left) of the field being typed in; the host puts the candidate window next to it.</summary>
    public LayoutRect? TextInputArea
    {
        get => _textInputArea;
        set
        {
            if (_textInputArea == value) return;
            _textInputArea = value;
            _textInputAreaChanged = true;
        }
    }

    /// <summary>True once after the area changed; the host reads it to move the candidate window.</summary>
    public bool TakeTextInputAreaChange()
    {
        var changed = _textInputAreaChanged;
        _textInputAreaChanged = false;
        return changed;
    }

    public bool GetKey(Keys key) => Index(key) is var i && i >= 0 && _keys[i];

    public bool GetKeyDown(Keys key) => GetKeyDownCount(key) > 0;

    /// <summary>How many times the key went down since the last frame.</summary>
    public int GetKeyDownCount(Keys key) => Index(key) is var i && i >= 0 ? _keyPresses[i] : 0;

    /// <summary>Some key went down since the last frame.</summary>
    public bool AnyKeyDown { get; private set; }

    public bool GetKeyUp(Keys key) => Index(key) is var i && i >= 0 && _keyReleased[i];

    /// <summary>A game pad is plugged in; several play as one (hosts merge them).</summary>
    public bool GamePadConnected => _pad.Connected;

    /// <summary>Held this frame; the sticks pushed to a side count as the thumbstick buttons of that side.</summary>
    public bool GetButton(Buttons button) => (_pad.Held & button) != 0;

    public bool GetButtonDown(Buttons button) => GetButtonDownCount(button) > 0;

    /// <summary>How many times the button went down since the last frame (one button, not a combination).</summary>
    public int GetButtonDownCount(Buttons button) => _pad.Presses(button);

    public bool GetButtonUp(Buttons button) => (_pad.Released & button) != 0;

    /// <summary>Some pad button went down (or a stick was pushed to a side) since the last frame.</summary>
    public bool AnyButtonDown => _pad.AnyPressed;

    /// <summary>The sticks, each axis -1..1, y up.</summary>
    public Vector2 LeftStick => _pad.LeftStick;

    public Vector2 RightStick => _pad.RightStick;

    /// <summary>The game asks for the platform's on-screen keyboard (a text field is being typed in with a pad).</summary>
    public bool ScreenKeyboardWanted { get; set; }

    /// <summary>Set by a host whose platform has an on-screen keyboard it can open.</summary>
    public bool ScreenKeyboardAvailable { get; set; }

    public void SetPointerPosition(Vector2 windowPixels) => _rawPointer = windowPixels;

    public void SetPointerButton(bool down)
    {
        if (down == _rawPointerDown) return;
        _rawPointerDown = down;
        if (down) _rawPressed = true;
        else _rawReleased = true;
    }

    public void SetKey(Keys key, bool down)
    {
        var i = Index(key);
        if (i < 0 || _rawKeys[i] == down) return;
        _rawKeys[i] = down;
        if (down) _rawKeyPresses[i]++;
        else _rawKeyReleased[i] = true;
    }

    public void PushText(string text) => _rawText.Append(text);

    /// <summary>The input method's current composition; the empty text when it ends or is committed.</summary>
    public void SetComposition(string text) => _rawComposition = text ?? string.Empty;

    public void AddScroll(float notches) => _rawScroll += notches;

    /// <summary>The game pad as read this time; <c>default</c> (not connected) when there is none.</summary>
    public void SetGamePad(GamePadState state) => _pad.Set(state);

    /// <summary>A finger's state; hosts also feed the primary finger as the pointer.</summary>
    public void SetTouch(int id, Vector2 windowPixels, bool down) => _touches.Set(id, windowPixels, down);

    public void PushText(char character) => _rawText.Append(character);

    /// <summary>Called by the host at the start of a frame.</summary>
    public void Latch()
    {
        PointerDelta = _rawPointer - PointerPosition;
        PointerPosition = _rawPointer;
        PointerPressed = _rawPressed;
        PointerReleased = _rawReleased;
        PointerHeld = _rawPointerDown;
        _rawPressed = _rawReleased = false;
        _touches.Latch();
        _pad.Latch();
        ScrollDelta = _rawScroll;
        _rawScroll = 0;
        AnyKeyDown = false;
        for (var i = 0; i < KeyCount; i++)
        {
            _keys[i] = _rawKeys[i];
            _keyPresses[i] = _rawKeyPresses[i];
            AnyKeyDown |= _rawKeyPresses[i] > 0;
            _keyReleased[i] = _rawKeyReleased[i];
            _rawKeyPresses[i] = 0;
            _rawKeyReleased[i] = false;
        }
        TextThisFrame = _rawText.Length == 0 ? string.Empty : _rawText.ToString();
        Composition = _rawComposition;
        _rawText.Clear();
    }

    private static int Index(Keys key) => (int)key is >= 0 and < KeyCount ? (int)key : -1;
}
