namespace Shitu.E2E;

public class BackBufferTests
{
    [Fact]
    public void AScreenshotThatCannotBeWrittenEndsTheProgramWithAnError()
    {
        // A file where the folder should be: the capture cannot make the folder or write below it.
        var blocker = Path.Combine(GameSession.ScreenshotFolder, "not-a-folder");
        File.WriteAllText(blocker, "");
        var path = Path.Combine(blocker, "back-buffer.png");

        using var game = GameSession.Launch("--size", "640", "360", "--screenshot", "0.5", path);

        Assert.Equal(1, game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.False(File.Exists(path));
    }
}
