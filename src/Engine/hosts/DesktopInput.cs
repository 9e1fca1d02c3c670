using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace Shitu.Engine;

/// <summary>
/// Feeds the frame loop's input from the window: keys and committed text as the window reports them (so a
/// tap shorter than a frame still counts), and once per frame the primary pointer (left button, or the
/// first touch) and the wheel turned since the last frame (a touchpad's two-finger scroll included).
/// </summary>
internal sealed class DesktopInput(InputState input)
{
    private const int KeyCount = 256;
    // MonoGame counts a wheel notch as 120, as the desktop systems do.
    private const float WheelUnitsPerNotch = 120;
    private readonly bool[] _held = new bool[KeyCount];
    private int _lastWheel;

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
