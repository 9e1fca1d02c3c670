namespace Shitu.E2E;

/// <summary>Plays the cards of a run in a 1280×720 window with the mouse until the run ends.</summary>
internal static class RunPlayer
{
    // Window pixels at 1280×720: two thirds of the 1920×1080 canvas.
    public const int CentreX = 640;
    public const int CardY = 487;
    private const int PromotionContinueY = 533;
    private const int RewardYesX = 753;
    private const int RewardYesY = 440;

    /// <summary>
    /// Drags the card to one side and back to the other, as a hesitant player does, until the run ends;
    /// a promotion is taken through its continue button and the reward dialog's yes. <paramref name="afterDrag"/>
    /// runs the moment each drag is released.
    /// </summary>
    public static void PlayUntilTheRunEnds(GameSession game, Action<Screenshot>? onPromotion = null, Action? afterDrag = null)
    {
        var deadline = DateTime.UtcNow.AddMinutes(4);
        var promotions = 0;
        for (var choice = 0; !game.Output.Contains("游戏结束", StringComparison.Ordinal); choice++)
        {
            Assert.True(DateTime.UtcNow < deadline, "the run did not end in four minutes:\n" + game.Output);
            if (Count(game.Output, "升级") > promotions)
            {
                promotions++;
                GameSession.Pause(1.5);
                onPromotion?.Invoke(game.Capture("run-promotion"));
                game.Click(CentreX, PromotionContinueY);
                GameSession.Pause(0.8);
                game.Click(RewardYesX, RewardYesY);
                GameSession.Pause(2.5);
                continue;
            }
            var side = choice % 3 == 2 ? -1 : 1;
            game.Drag(CentreX, CardY, CentreX + side * 330, CardY, steps: 8);
            afterDrag?.Invoke();
            GameSession.Pause(2.5);
        }
    }

    public static int Count(string text, string piece)
    {
        var count = 0;
        for (var at = text.IndexOf(piece, StringComparison.Ordinal); at >= 0; at = text.IndexOf(piece, at + piece.Length, StringComparison.Ordinal))
            count++;
        return count;
    }
}
