using System.Globalization;
using Shitu.Engine;

namespace Shitu.E2E;

/// <summary>
/// The settings panel in the real window: choosing a window and a resolution resizes the window at once,
/// and confirm keeps both in the stored settings. The game starts windowed at 1920×1080, as a player's
/// would after choosing a window once; every point below is in design units (1920×1080, y up) and is
/// mapped to the window as it is at that moment.
/// </summary>
public class SettingsWindowTests
{
    private static bool IsVermilion((byte R, byte G, byte B) c) => c.R > 170 && c.G < 90 && c.B < 80;

    [Fact]
    public void ChoosingASmallerResolutionResizesTheWindowAndConfirmKeepsIt()
    {
        var windowed = new Dictionary<string, object> { ["WindowSetKey"] = 1, ["ResolutionSetKey"] = 0 };
        using var game = GameSession.Start(windowed, "--keep-log");
        Assert.Equal((1920, 1080), WaitForSize(game, 1920, 1080));
        var start = game.CaptureWhen("settings-title", s => Vermilion(s, game, 780, 250, 360, 80), 20);
        Assert.True(Vermilion(start, game, 780, 250, 360, 80), $"no start button, see {start.Path}");
        GameSession.Pause(0.3);
        Click(game, 960, 290);
        NameEntry.Confirm(game, 960, 642);
        GameSession.Pause(1);

        // The gear at the top right; the panel's title "设置" is vermilion. The gear answers once the first
        // card has come in, which a loaded machine can take longer to do than the pause above.
        Screenshot open = null!;
        for (var tries = 0; tries < 4 && (tries == 0 || !Vermilion(open, game, 900, 850, 120, 60, share: 12)); tries++)
        {
            Click(game, 1822, 992);
            open = game.CaptureWhen("settings-open", s => Vermilion(s, game, 900, 850, 120, 60, share: 12), 5);
        }
        Assert.True(Vermilion(open, game, 900, 850, 120, 60, share: 12), $"no settings panel, see {open.Path}");

        // Resolution "1280 × 1024", fifth in the list, which opens upwards from the dropdown.
        Click(game, 1050, 400);
        GameSession.Pause(0.5);
        Click(game, 1050, 600);
        Assert.Equal((1280, 1024), WaitForSize(game, 1280, 1024));
        GameSession.Pause(0.5);
        var resized = game.Capture("settings-windowed-1280x1024");
        Assert.True(Vermilion(resized, game, 1190, 190, 200, 60), $"the panel is not redrawn in the smaller window, see {resized.Path}");

        Click(game, 1290, 220);
        GameSession.Pause(1);
        Assert.Equal((1280, 1024), WindowSize(game));
        var stored = PrefsFile.Read(File.ReadAllText(Path.Combine(game.Home, "config", Prefs.FileName)), []);
        Assert.Equal(1, stored["WindowSetKey"]);
        Assert.Equal(4, stored["ResolutionSetKey"]);
    }

    private static void Click(GameSession game, float x, float y)
    {
        var (px, py) = ToWindow(game, x, y);
        game.Click(px, py);
    }

    // A region of design units is mostly vermilion on the screenshot (by default a third of it).
    private static bool Vermilion(Screenshot shot, GameSession game, float x, float y, float width, float height, int share = 3)
    {
        var (left, top) = ToWindow(game, x, y + height);
        var (right, bottom) = ToWindow(game, x + width, y);
        var region = new Region(left, top, Math.Max(1, right - left), Math.Max(1, bottom - top));
        return shot.Width >= right && shot.Height >= bottom && shot.CountPixels(region, IsVermilion) > region.Width * region.Height / share;
    }

    // The canvas keeps its shape, scaled to fit and centred, as the desktop host draws it.
    private static (int, int) ToWindow(GameSession game, float x, float y)
    {
        var (width, height) = WindowSize(game);
        var scale = Math.Min(width / 1920f, height / 1080f);
        var (offsetX, offsetY) = ((width - 1920 * scale) / 2, (height - 1080 * scale) / 2);
        return ((int)(offsetX + x * scale), (int)(height - (offsetY + y * scale)));
    }

    private static (int Width, int Height) WaitForSize(GameSession game, int width, int height)
    {
        var deadline = DateTime.UtcNow.AddSeconds(15);
        var size = WindowSize(game);
        while (size != (width, height) && DateTime.UtcNow < deadline)
        {
            GameSession.Pause(0.2);
            size = WindowSize(game);
        }
        return size;
    }

    private static (int Width, int Height) WindowSize(GameSession game)
    {
        var geometry = Tool.Run("xdotool", "getwindowgeometry", game.WindowId);
        var size = geometry.Split("Geometry:")[1].Trim().Split('\n')[0].Split('x');
        return (int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture));
    }
}
