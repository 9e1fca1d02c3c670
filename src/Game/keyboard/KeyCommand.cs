namespace Shitu.Keyboard;

/// <summary>What a key press asks of the screen.</summary>
public enum KeyCommand
{
    None,
    LeanLeft,
    LeanRight,
    /// <summary>Presses the focused control, or commits the side the card leans to when nothing has focus.</summary>
    Confirm,
    ToggleSettings,
    FocusNext,
    FocusPrevious,
    ScrollUp,
    ScrollDown,
}
