using Shitu.Engine;

namespace Shitu.Keyboard;

/// <summary>
/// Whether the player plays with a pad right now: a pad button or a pushed stick says so, a key, a click,
/// the wheel or the pointer moved says not, and so does a pad unplugged. Read once a frame.
/// </summary>
public sealed class PadUse
{
    // A hand resting on the mouse nudges it a pixel or two; that is not taking it up.
    private const float PointerMove = 6;

    public bool Active { get; private set; }

    public void Update()
    {
        if (!Input.GamePadConnected) Active = false;
        else if (Input.AnyButtonDown) Active = true;
        else if (Input.AnyKeyDown || Input.PointerPressed || Input.ScrollDelta != 0 || Input.PointerDelta.Length() > PointerMove) Active = false;
    }
}
