using System.Globalization;

namespace Shitu.Engine;

/// <summary>
/// Command-line switches of the desktop host:
/// <c>--screenshot &lt;seconds&gt; &lt;file.png&gt;</c> writes the back buffer after that many seconds and quits;
/// <c>--exit-after-first-frame</c> quits once the first frame is presented (start-up timing; the marker line is printed always);
/// <c>--size &lt;width&gt; &lt;height&gt;</c> opens the window at that size and keeps it there for the launch
/// (mode changes the game asks for are logged and left alone, so window tests see the size they asked for).
/// The window's title, its font and its background come from the program, not from the command line.
/// </summary>
public sealed record DesktopOptions
{
    public const string FirstFrameMarker = "first frame presented";

    public float? ScreenshotAfterSeconds { get; init; }

    public string? ScreenshotPath { get; init; }

    public bool ExitAfterFirstFrame { get; init; }

    public string Title { get; init; } = "";

    /// <summary>The TrueType file all text is drawn with; without one text is laid out by estimate and not drawn.</summary>
    public string? FontFile { get; init; }

    /// <summary>Shows in the letterbox bands and wherever the scene leaves the window uncovered.</summary>
    public Color Background { get; init; } = Color.Black;

    public bool KeepSize { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Reads the switches it knows and ignores the rest; a malformed switch is an error message.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var options = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--screenshot" when i + 2 < args.Count && TryPositive(args[i + 1], out var seconds):
                    options = options with { ScreenshotAfterSeconds = seconds, ScreenshotPath = args[i + 2] };
                    i += 2;
                    break;
                case "--screenshot":
                    error = "--screenshot wants a number of seconds and a PNG file name";
                    break;
                case "--size" when i + 2 < args.Count && TryPixels(args[i + 1], out var w) && TryPixels(args[i + 2], out var h):
                    options = options with { Width = w, Height = h, KeepSize = true };
                    i += 2;
                    break;
                case "--size":
                    error = "--size wants a width and a height in pixels";
                    break;
                case "--exit-after-first-frame":
                    options = options with { ExitAfterFirstFrame = true };
                    break;
            }
        }
        return options;
    }

    private static bool TryPositive(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value >= 0 && float.IsFinite(value);

    private static bool TryPixels(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value is >= 1 and <= 16384;
}
