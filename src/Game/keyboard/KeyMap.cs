using Microsoft.Xna.Framework.Input;

namespace Shitu.Keyboard;

/// <summary>
/// The keys of keyboard play. While a text field has the focus its keys are text, so only the keys that
/// leave it (Tab, Enter, Esc) count as commands.
/// </summary>
public static class KeyMap
{
    private static readonly List<KeyCommand> NoCommands = [];

    private static readonly Keys[] Watched =
        [Keys.Left, Keys.A, Keys.Right, Keys.D, Keys.Enter, Keys.Space, Keys.Escape, Keys.Tab, Keys.Up, Keys.Down];

    public static KeyCommand Command(Keys key, bool shift, bool typing) => key switch
    {
        Keys.Tab => shift ? KeyCommand.FocusPrevious : KeyCommand.FocusNext,
        Keys.Enter => KeyCommand.Confirm,
        Keys.Escape => KeyCommand.ToggleSettings,
        _ when typing => KeyCommand.None,
        Keys.Space => KeyCommand.Confirm,
        Keys.Left or Keys.A => KeyCommand.LeanLeft,
        Keys.Right or Keys.D => KeyCommand.LeanRight,
        Keys.Up => KeyCommand.ScrollUp,
        Keys.Down => KeyCommand.ScrollDown,
        _ => KeyCommand.None,
    };

    /// <summary>The commands of the keys that went down this frame, in a fixed order.</summary>
    public static List<KeyCommand> ThisFrame(Func<Keys, bool> wentDown, Func<Keys, bool> held, bool typing) =>
        ThisFrame(key => wentDown(key) ? 1 : 0, held, typing);

    /// <summary>As above, a command for every press: Tab pressed twice between two frames walks two steps.</summary>
    public static List<KeyCommand> ThisFrame(Func<Keys, int> presses, Func<Keys, bool> held, bool typing)
    {
        var shift = held(Keys.LeftShift) || held(Keys.RightShift);
        List<KeyCommand>? commands = null;
        foreach (var key in Watched)
        {
            var count = presses(key);
            var command = count == 0 ? KeyCommand.None : Command(key, shift, typing);
            for (var press = 0; command != KeyCommand.None && press < count; press++)
                (commands ??= []).Add(command);
        }
        // Most frames press no key; they must not allocate.
        return commands ?? NoCommands;
    }
}
