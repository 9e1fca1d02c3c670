namespace Shitu.E2E;

/// <summary>Where the title screen's start button is in a 1280×720 window, and how to wait for it.</summary>
internal static class TitleScreen
{
    public const int StartX = 640;
    public const int StartY = 527;

    public static readonly Region StartButton = new(520, 497, 240, 60);

    public static bool IsVermilion((byte R, byte G, byte B) c) => c.R > 170 && c.G < 90 && c.B < 80;

    public static bool StartShown(Screenshot shot) => shot.CountPixels(StartButton, IsVermilion) > StartButton.Width * StartButton.Height / 3;

    /// <summary>Waits out the six-second splash until the start button is drawn.</summary>
    public static Screenshot WaitForStart(GameSession game)
    {
        var shot = game.CaptureWhen("title", StartShown, timeoutSeconds: 20);
        Assert.True(StartShown(shot), $"the start button never showed, see {shot.Path}");
        // The button fades in with the logo's last frame; a moment more and it takes clicks.
        GameSession.Pause(0.3);
        return shot;
    }
}
