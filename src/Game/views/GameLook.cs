using Shitu.Engine;

namespace Shitu.Views;

/// <summary>What the game tells the host about itself: the window's title, its font and its background.</summary>
public static class GameLook
{
    public const string Title = "仕途";

    public static string FontFile => Path.Combine(Resources.Root, "Fonts", "ShituKai-Regular.ttf");

    /// <summary>The command-line options completed with the game's own look.</summary>
    public static DesktopOptions Apply(DesktopOptions options) =>
        options with { Title = Title, FontFile = FontFile, Background = Palette.Paper };

    /// <summary>Text is measured with the game's font wherever no window has loaded it yet.</summary>
    public static void UseGameFont()
    {
        FontFace.DefaultFile ??= FontFile;
    }
}
