namespace Shitu.E2E;

/// <summary>The name entry that opens after the title's start button, in a 1280×720 window: waiting for it and confirming it.</summary>
internal static class NameEntry
{
    // Its confirm button, in window pixels: two thirds of its place on the 1920×1080 canvas.
    public static readonly Region ConfirmButton = new(560, 408, 160, 40);
    public const int ConfirmX = 640;
    public const int ConfirmY = 428;

    public static bool Shown(Screenshot shot) =>
        shot.CountPixels(ConfirmButton, TitleScreen.IsVermilion) > ConfirmButton.Width * ConfirmButton.Height / 2;

    /// <summary>Waits until the entry's confirm button is drawn; gives that capture.</summary>
    public static Screenshot WaitFor(GameSession game, string name)
    {
        var shot = game.CaptureWhen(name, Shown, timeoutSeconds: 20);
        Assert.True(Shown(shot), $"no name entry, see {shot.Path}");
        return shot;
    }

    /// <summary>
    /// Presses the confirm button until the run has begun (it takes clicks once it has faded in); the
    /// button is at (<paramref name="x"/>, <paramref name="y"/>) in windows of other sizes.
    /// </summary>
    public static void Confirm(GameSession game, int x = ConfirmX, int y = ConfirmY)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!game.Output.Contains("继续游戏", StringComparison.Ordinal) && DateTime.UtcNow < deadline)
        {
            GameSession.Pause(0.5);
            game.Click(x, y);
            GameSession.Pause(0.5);
        }
        Assert.Contains("继续游戏", game.Output);
    }
}
