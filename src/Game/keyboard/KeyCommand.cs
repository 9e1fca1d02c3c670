namespace Shitu.Keyboard;

/// <summary>What a key or pad button press asks of the screen.</summary>
public enum KeyCommand
{
    None,
    LeanLeft,
    LeanRight,
    /// <summary>Presses the focused control, or commits the side the card leans to when nothing has focus.</summary>
    Confirm,
    ToggleSettings,
    /// <summary>The pad's B: goes back or cancels where Esc does, and brings a leaning card upright.</summary>
    Back,
    FocusNext,
    FocusPrevious,
    ScrollUp,
    ScrollDown,
}
