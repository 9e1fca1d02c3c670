namespace Shitu.E2E;

public class WindowSizeTests
{
    private static bool IsVermilion((byte R, byte G, byte B) c) => c.R > 170 && c.G < 100 && c.B < 80;

    [Fact]
    public void ShrunkToOnePixelAndMinimisedTheGameKeepsRunningAndRedrawsLetterboxed()
    {
        using var game = GameSession.Start("--size", "1280", "720");

        // squeeze the window to a single pixel, then minimise it
        game.Resize(1, 1);
        GameSession.Pause(0.5);
        Tool.Run("xdotool", "windowminimize", game.WindowId);
        GameSession.Pause(0.5);
        Assert.False(game.HasExited, $"the game quit:\n{game.Output}");

        // bring it back at 4:3: the 16:9 canvas fits the width, with bands above and below
        Tool.Run("xdotool", "windowmap", game.WindowId);
        game.Resize(960, 720);
        // the border along the canvas top (vermilion) moved down by the band height, 90 px
        var shot = game.CaptureWhen("resized-4x3", s => s.Width == 960 && TitleTop(s) is >= 90 and <= 200);
        Assert.Equal((960, 720), (shot.Width, shot.Height));
        Assert.False(game.HasExited, $"the game quit:\n{game.Output}");
        Assert.InRange(TitleTop(shot), 90, 200);
        Assert.DoesNotContain("Exception", game.Output);
    }

    private static int TitleTop(Screenshot shot) =>
        Enumerable.Range(0, shot.Height).FirstOrDefault(y => shot.CountPixels(new Region(0, y, shot.Width, 1), IsVermilion) > 20, -1);
}
