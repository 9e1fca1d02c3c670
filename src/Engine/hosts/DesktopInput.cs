using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace Shitu.Engine;

/// <summary>
/// Feeds the frame loop's input from the window: keys and committed text as the window reports them (so a
/// tap shorter than a frame still counts), and once per frame the primary pointer (left button, or the
/// first touch), the wheel turned since the last frame (a touchpad's two-finger scroll included) and the
/// game pads, read through MonoGame as one pad: their buttons together, the stick pushed furthest. A pad
/// plugged in or out between frames is simply read as there or not; while the window is in the
/// background the pads read as let go, as the keys do.
/// </summary>
internal sealed class DesktopInput(InputState input)
{
    private const int KeyCount = 256;
    // MonoGame counts a wheel notch as 120, as the desktop systems do.
    private const float WheelUnitsPerNotch = 120;
    private readonly bool[] _held = new bool[KeyCount];
    private int _lastWheel;
    private bool _padsStarted;
    private bool _screenKeyboardShown;

    public void OnText(char character)
    {
        // Backspace travels as '\b'; other control characters (enter, tab, escape) are read as keys.
        if (character == '\b' || !char.IsControl(character)) input.PushText(character);
    }

    public void OnKey(Keys key, bool down)
    {
        if ((int)key is < 0 or >= KeyCount) return;
        _held[(int)key] = down;
        input.SetKey(key, down);
    }

    /// <summary>Reads the pointer; window pixels are turned to its convention (origin bottom-left, y up).</summary>
    public void Poll(int windowHeight, bool windowActive)
    {
        if (!windowActive) ReleaseHeldKeys();
        PollWheel();
        PollPads(windowActive);
        FollowScreenKeyboard();
        if (TryFirstTouch(out var touch))
        {
            input.SetPointerPosition(new Vector2(touch.X, windowHeight - touch.Y));
            input.SetPointerButton(true);
        }
        else if (SdlPointer.IsAvailable)
        {
            var (x, y, down, pressed) = SdlPointer.Read();
            input.SetPointerPosition(new Vector2(x, windowHeight - y));
            // A click that went down and up again between two frames: report both.
            if (pressed && !down) input.SetPointerButton(true);
            input.SetPointerButton(down);
        }
        else
        {
            var mouse = Mouse.GetState();
            input.SetPointerPosition(new Vector2(mouse.X, windowHeight - mouse.Y));
            input.SetPointerButton(mouse.LeftButton == ButtonState.Pressed);
        }
    }

    private void PollWheel()
    {
        if (SdlWheel.IsAvailable)
        {
            var notches = SdlWheel.Take();
            if (notches != 0) input.AddScroll(notches);
            return;
        }
        var wheel = Mouse.GetState().ScrollWheelValue;
        if (wheel != _lastWheel) input.AddScroll((wheel - _lastWheel) / WheelUnitsPerNotch);
        _lastWheel = wheel;
    }

    private void PollPads(bool windowActive)
    {
        if (!_padsStarted)
        {
            _padsStarted = true;
            SdlVirtualPad.AttachIfAsked();
            input.ScreenKeyboardAvailable = SdlScreenKeyboard.Supported;
            // Where SDL has a screen keyboard, text input stays on for a hardware keyboard without opening it.
            if (input.ScreenKeyboardAvailable) SdlScreenKeyboard.TypeWithoutIt();
        }
        input.SetGamePad(windowActive ? ReadPads() : default);
        // After the read: what a test asks for now is read in the next frame, so each change is read once at least.
        SdlVirtualPad.Apply();
    }

    private static GamePadState ReadPads()
    {
        var connected = false;
        Buttons buttons = 0;
        Vector2 left = Vector2.Zero, right = Vector2.Zero;
        float leftTrigger = 0, rightTrigger = 0;
        for (var i = 0; i < GamePad.MaximumGamePadCount; i++)
        {
            var state = GamePad.GetState(i);
            if (!state.IsConnected) continue;
            connected = true;
            buttons |= state.Buttons.Buttons;
            if (state.DPad.Left == ButtonState.Pressed) buttons |= Buttons.DPadLeft;
            if (state.DPad.Right == ButtonState.Pressed) buttons |= Buttons.DPadRight;
            if (state.DPad.Up == ButtonState.Pressed) buttons |= Buttons.DPadUp;
            if (state.DPad.Down == ButtonState.Pressed) buttons |= Buttons.DPadDown;
            if (state.ThumbSticks.Left.LengthSquared() > left.LengthSquared()) left = state.ThumbSticks.Left;
            if (state.ThumbSticks.Right.LengthSquared() > right.LengthSquared()) right = state.ThumbSticks.Right;
            leftTrigger = Math.Max(leftTrigger, state.Triggers.Left);
            rightTrigger = Math.Max(rightTrigger, state.Triggers.Right);
        }
        return connected ? new GamePadState(left, right, leftTrigger, rightTrigger, buttons) : default;
    }

    private void FollowScreenKeyboard()
    {
        if (!input.ScreenKeyboardAvailable || input.ScreenKeyboardWanted == _screenKeyboardShown) return;
        _screenKeyboardShown = input.ScreenKeyboardWanted;
        if (_screenKeyboardShown) SdlScreenKeyboard.Show();
        else SdlScreenKeyboard.Hide();
    }

    // A key released while another window had the focus never reports its release here.
    private void ReleaseHeldKeys()
    {
        for (var key = 0; key < KeyCount; key++)
            if (_held[key]) OnKey((Keys)key, false);
    }

    private static bool TryFirstTouch(out Vector2 position)
    {
        foreach (var touch in TouchPanel.GetState())
        {
            if (touch.State is TouchLocationState.Pressed or TouchLocationState.Moved)
            {
                position = touch.Position;
                return true;
            }
        }
        position = default;
        return false;
    }
}
