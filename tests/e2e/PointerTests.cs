namespace Shitu.E2E;

/// <summary>The window's pointer as the title screen's start button sees it: a press dragged away is no click.</summary>
public class PointerTests
{
    [Fact]
    public void APressDraggedOffTheStartButtonDoesNotStartAndAClickDoes()
    {
        using var game = GameSession.Start("--size", "1280", "720");
        TitleScreen.WaitForStart(game);

        // press on the button, drag well away while holding, release there
        game.Drag(TitleScreen.StartX, TitleScreen.StartY, 150, 650, steps: 12);
        GameSession.Pause(1.5);
        var stayed = game.Capture("start-dragged-off");
        Assert.True(TitleScreen.StartShown(stayed), $"the drag ended as a click on the start button, see {stayed.Path}");

        // a plain click starts: the button goes at once and the title leaves
        game.Click(TitleScreen.StartX, TitleScreen.StartY);
        var started = game.CaptureWhen("start-clicked", s => !TitleScreen.StartShown(s), timeoutSeconds: 5);
        Assert.False(TitleScreen.StartShown(started), $"the click did not start the game, see {started.Path}");
    }
}
