namespace Shitu.E2E;

public class BackBufferTests
{
    private static bool IsInk((byte R, byte G, byte B) c) => Screenshot.Luminance(c) < 110;

    [Fact]
    public void ScreenshotSwitchWritesTheBackBufferWithChineseTextThenQuits()
    {
        var path = Path.Combine(GameSession.ScreenshotFolder, "back-buffer.png");
        File.Delete(path);

        using var game = GameSession.Launch("--size", "1280", "720", "--screenshot", "1.5", path);
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));

        var shot = Screenshot.Load(path);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        // The demo's title sits in the top third of the canvas: anti-aliased strokes give many shades
        // and many separate ink blobs, which neither a blank frame nor flat shapes can.
        var title = new Region(0, 0, shot.Width, shot.Height / 3);
        Assert.True(shot.DistinctColours(title) >= 24, $"only {shot.DistinctColours(title)} colours in the title band");
        var blobs = shot.InkBlobs(title, IsInk);
        Assert.True(blobs >= 12, $"only {blobs} ink blobs in the title band");
    }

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
