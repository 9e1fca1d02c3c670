namespace Shitu.E2E;

/// <summary>The title screen in a real window once the splash is over, read back from the screenshot switch.</summary>
public class TitleScreenTests
{
    private static bool IsInk((byte R, byte G, byte B) c) => Screenshot.Luminance(c) < 70;

    private static bool IsVermilion((byte R, byte G, byte B) c) => c.R > 170 && c.G < 90 && c.B < 80;

    private static bool IsPaperText((byte R, byte G, byte B) c) => Screenshot.Luminance(c) > 200;

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void AfterTheSplashTheLogoAndTheStartButtonWithItsChineseTextAreDrawn(int width, int height)
    {
        var path = Path.Combine(GameSession.ScreenshotFolder, $"title-{width}x{height}.png");
        File.Delete(path);

        using var game = GameSession.Launch("--size", $"{width}", $"{height}", "--screenshot", "7", path);
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));

        var shot = Screenshot.Load(path);
        Assert.Equal((width, height), (shot.Width, shot.Height));
        var scale = width / 1920f;
        Region Canvas(int x, int y, int w, int h) => new((int)(x * scale), (int)(y * scale), (int)(w * scale), (int)(h * scale));

        // The logo's two dark characters: large ink strokes in the upper middle.
        var logo = Canvas(560, 180, 760, 360);
        Assert.True(shot.CountPixels(logo, IsInk) > logo.Width * logo.Height / 8, $"no logo in {path}");
        // The start button: a vermilion plate with light characters on it, several strokes each.
        var button = Canvas(780, 740, 360, 100);
        Assert.True(shot.CountPixels(button, IsVermilion) > button.Width * button.Height / 3, $"no start button in {path}");
        var strokes = shot.InkBlobs(button, IsPaperText);
        Assert.True(strokes >= 6, $"only {strokes} strokes of text on the start button in {path}");
    }
}
