namespace Shitu.E2E;

/// <summary>A whole run lost in the real window, card after card dragged with the mouse, ends on the summary.</summary>
public class SummaryWindowTests
{
    private static bool IsVermilion((byte R, byte G, byte B) c) => c.R > 170 && c.G < 90 && c.B < 80;

    private static bool IsPaper((byte R, byte G, byte B) c) => c.R > 200 && c.G > 180 && c.B > 140 && c.R >= c.B;

    private static int Third(Region r) => r.Width * r.Height / 3;

    // At 1280×720 a design unit is two thirds of a pixel.
    private static readonly Region ContinueButton = new(560, 655, 160, 44);
    private static readonly Region Headline = new(340, 20, 600, 70);

    private static void WaitUntilLogged(GameSession game, string line, double seconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!game.Output.Contains(line, StringComparison.Ordinal) && DateTime.UtcNow < deadline)
            GameSession.Pause(0.2);
    }

    [Fact]
    public void ALostRunEndsOnTheSummaryWithItsHeadlineAndContinueButton()
    {
        using var game = GameSession.Start("--size", "1280", "720", "--keep-log");
        TitleScreen.WaitForStart(game);
        game.Click(TitleScreen.StartX, TitleScreen.StartY);

        NameEntry.WaitFor(game, "summary-name-entry");
        NameEntry.Confirm(game);

        RunPlayer.PlayUntilTheRunEnds(game);
        WaitUntilLogged(game, "ADShowChaPing", 20);
        Assert.Contains("ADShowChaPing", game.Output);

        // The headline types out, the ending plays and the character's lines follow before the button slides in:
        // ten seconds on a quiet machine, more on a busy one.
        var shot = game.CaptureWhen("summary-after-lost-run", s => s.CountPixels(ContinueButton, IsVermilion) > Third(ContinueButton), 40);
        Assert.True(shot.CountPixels(ContinueButton, IsVermilion) > Third(ContinueButton), $"no continue button, see {shot.Path}");
        Assert.True(shot.CountPixels(shot.Whole, IsPaper) > shot.Width * shot.Height / 3, $"no summary page, see {shot.Path}");
        Assert.True(shot.InkBlobs(Headline, IsVermilion) >= 3, $"no headline, see {shot.Path}");
    }
}
