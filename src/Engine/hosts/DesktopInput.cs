using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace Shitu.Engine;

/// <summary>
/// Feeds the frame loop's input from the window once per frame: the primary pointer (left button, or the
/// first touch), every key, and text the window committed since the last frame.
/// </summary>
internal sealed class DesktopInput(InputState input)
{
    private const int KeyCount = 256;

    public void OnText(char character)
    {
        // Backspace travels as '\b'; other control characters (enter, tab, escape) are read as keys.
        if (character == '\b' || !char.IsControl(character)) input.PushText(character);
    }

    /// <summary>Reads the devices; window pixels are turned to the pointer's convention (origin bottom-left, y up).</summary>
    public void Poll(int windowHeight, bool windowActive)
    {
        if (TryFirstTouch(out var touch))
        {
            input.SetPointerPosition(new Vector2(touch.X, windowHeight - touch.Y));
            input.SetPointerButton(true);
        }
        else if (SdlPointer.IsAvailable)
        {
            var (x, y, down) = SdlPointer.Read();
            input.SetPointerPosition(new Vector2(x, windowHeight - y));
            input.SetPointerButton(down);
        }
        else
        {
            var mouse = Mouse.GetState();
            input.SetPointerPosition(new Vector2(mouse.X, windowHeight - mouse.Y));
            input.SetPointerButton(mouse.LeftButton == ButtonState.Pressed);
        }

        var keyboard = Keyboard.GetState();
        for (var key = 0; key < KeyCount; key++)
            input.SetKey((Keys)key, windowActive && keyboard.IsKeyDown((Keys)key));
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
