using System.Numerics;
using Microsoft.Xna.Framework.Input;
using Vector2 = Microsoft.Xna.Framework.Vector2;

namespace Shitu.Engine;

/// <summary>
/// Game-pad states reported by a host between frames, turned into per-frame buttons. The sticks count as
/// four buttons each, pushed past half-way and let go again under a third, so a stick resting near the
/// line does not flicker between pushed and not. A press and its release between two frames both count.
/// </summary>
internal sealed class PadTracker
{
    private const float StickPush = 0.5f;
    private const float StickLetGo = 0.35f;
    private const int Bits = 32;

    private readonly int[] _rawPresses = new int[Bits];
    private readonly int[] _presses = new int[Bits];
    private Buttons _raw;
    private Buttons _released;
    private Vector2 _rawLeft;
    private Vector2 _rawRight;
    private bool _rawConnected;

    public bool Connected { get; private set; }

    public Buttons Held { get; private set; }

    public Buttons Released { get; private set; }

    public Vector2 LeftStick { get; private set; }

    public Vector2 RightStick { get; private set; }

    public bool AnyPressed { get; private set; }

    public int Presses(Buttons button) => Bit(button) is var i && i >= 0 ? _presses[i] : 0;

    /// <summary>A pad's state as read; a disconnected one (or none: <c>default</c>) lets every button go.</summary>
    public void Set(GamePadState state)
    {
        _rawConnected = state.IsConnected;
        _rawLeft = state.IsConnected ? state.ThumbSticks.Left : Vector2.Zero;
        _rawRight = state.IsConnected ? state.ThumbSticks.Right : Vector2.Zero;
        var buttons = state.IsConnected ? Plain(state) | Stick(_rawLeft, _raw, Left) | Stick(_rawRight, _raw, Right) : 0;
        var pressed = buttons & ~_raw;
        _released |= _raw & ~buttons;
        for (var i = 0; i < Bits; i++)
            if (((uint)pressed & (1u << i)) != 0) _rawPresses[i]++;
        _raw = buttons;
    }

    public void Latch()
    {
        Connected = _rawConnected;
        LeftStick = _rawLeft;
        RightStick = _rawRight;
        Held = _raw;
        Released = _released;
        _released = 0;
        AnyPressed = false;
        for (var i = 0; i < Bits; i++)
        {
            _presses[i] = _rawPresses[i];
            AnyPressed |= _rawPresses[i] > 0;
            _rawPresses[i] = 0;
        }
    }

    private static readonly Buttons[] Left = [Buttons.LeftThumbstickLeft, Buttons.LeftThumbstickRight, Buttons.LeftThumbstickDown, Buttons.LeftThumbstickUp];
    private static readonly Buttons[] Right = [Buttons.RightThumbstickLeft, Buttons.RightThumbstickRight, Buttons.RightThumbstickDown, Buttons.RightThumbstickUp];

    // The d-pad and the face, shoulder and menu buttons; the triggers count as pressed half-way down.
    private static Buttons Plain(GamePadState state)
    {
        Buttons buttons = 0;
        foreach (var button in PlainButtons)
            if ((state.Buttons.Buttons & button) != 0) buttons |= button;
        if (state.DPad.Left == ButtonState.Pressed) buttons |= Buttons.DPadLeft;
        if (state.DPad.Right == ButtonState.Pressed) buttons |= Buttons.DPadRight;
        if (state.DPad.Up == ButtonState.Pressed) buttons |= Buttons.DPadUp;
        if (state.DPad.Down == ButtonState.Pressed) buttons |= Buttons.DPadDown;
        if (state.Triggers.Left > StickPush) buttons |= Buttons.LeftTrigger;
        if (state.Triggers.Right > StickPush) buttons |= Buttons.RightTrigger;
        return buttons;
    }

    private static readonly Buttons[] PlainButtons =
    [
        Buttons.A, Buttons.B, Buttons.X, Buttons.Y, Buttons.Start, Buttons.Back, Buttons.BigButton,
        Buttons.LeftShoulder, Buttons.RightShoulder, Buttons.LeftStick, Buttons.RightStick,
    ];

    // Left, right, down, up: each pushed past half-way, or still held while above the let-go line.
    private static Buttons Stick(Vector2 at, Buttons before, Buttons[] sides) =>
        Side(-at.X, before, sides[0]) | Side(at.X, before, sides[1]) | Side(-at.Y, before, sides[2]) | Side(at.Y, before, sides[3]);

    private static Buttons Side(float along, Buttons before, Buttons side) =>
        along > ((before & side) != 0 ? StickLetGo : StickPush) ? side : 0;

    private static int Bit(Buttons button)
    {
        var value = (uint)button;
        return value != 0 && BitOperations.IsPow2(value) ? BitOperations.TrailingZeroCount(value) : -1;
    }
}
