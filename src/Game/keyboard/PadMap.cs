using Microsoft.Xna.Framework.Input;

namespace Shitu.Keyboard;

/// <summary>
/// The pad's buttons as the keyboard's commands: the d-pad or the left stick lean the card (or walk the
/// controls, up and down always walk them), A confirms, B goes back, Start toggles the settings, the
/// shoulder buttons or the right stick scroll a list.
/// </summary>
public static class PadMap
{
    private static readonly List<KeyCommand> NoCommands = [];

    private static readonly (Buttons Button, KeyCommand Command)[] Bindings =
    [
        (Buttons.DPadLeft, KeyCommand.LeanLeft),
        (Buttons.LeftThumbstickLeft, KeyCommand.LeanLeft),
        (Buttons.DPadRight, KeyCommand.LeanRight),
        (Buttons.LeftThumbstickRight, KeyCommand.LeanRight),
        (Buttons.DPadUp, KeyCommand.FocusPrevious),
        (Buttons.LeftThumbstickUp, KeyCommand.FocusPrevious),
        (Buttons.DPadDown, KeyCommand.FocusNext),
        (Buttons.LeftThumbstickDown, KeyCommand.FocusNext),
        (Buttons.A, KeyCommand.Confirm),
        (Buttons.B, KeyCommand.Back),
        (Buttons.Start, KeyCommand.ToggleSettings),
        (Buttons.LeftShoulder, KeyCommand.ScrollUp),
        (Buttons.RightThumbstickUp, KeyCommand.ScrollUp),
        (Buttons.RightShoulder, KeyCommand.ScrollDown),
        (Buttons.RightThumbstickDown, KeyCommand.ScrollDown),
    ];

    public static KeyCommand Command(Buttons button)
    {
        foreach (var (watched, command) in Bindings)
            if (watched == button) return command;
        return KeyCommand.None;
    }

    /// <summary>The commands of the buttons pressed since the last frame, one for every press, in a fixed order.</summary>
    public static List<KeyCommand> ThisFrame(Func<Buttons, int> presses)
    {
        List<KeyCommand>? commands = null;
        foreach (var (button, command) in Bindings)
            for (var press = presses(button); press > 0; press--)
                (commands ??= []).Add(command);
        // Most frames press nothing; they must not allocate.
        return commands ?? NoCommands;
    }
}
