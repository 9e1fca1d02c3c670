namespace Shitu.E2E;

/// <summary>Plays the cards of a run in a 1280×720 window with the mouse until the run ends.</summary>
internal static class RunPlayer
{
    // Window pixels at 1280×720: two thirds of the 1920×1080 canvas.
    public const int CentreX = 640;
    public const int CardY = 487;
    private const int PromotionContinueY = 533;

    /// <summary>The card's question, where it types out.</summary>
    public static readonly Region Question = new(350, 214, 580, 104);

    private static readonly Region PromotionContinue = new(560, 513, 160, 40);

    // A typed question has at least this much ink; a new one changes at least this many of its pixels.
    private const int TypedInk = 200;
    private const int NewQuestion = 300;

    // A drag the card did not take (it came a moment early) leaves the question as it was; after this
    // long the card is dragged again.
    private const double NoNextCardSeconds = 6;

    public static bool IsInk((byte R, byte G, byte B) c) => Screenshot.Luminance(c) < 110;

    /// <summary>
    /// Drags the card to one side and back to the other, as a hesitant player does, until the run ends;
    /// a promotion is taken through its continue button (no video to wait for on the desktop). Each card is dragged
    /// once its question has typed out, which the screen shows. <paramref name="afterDrag"/> runs the
    /// moment each drag is released.
    /// </summary>
    public static void PlayUntilTheRunEnds(GameSession game, Action<Screenshot>? onPromotion = null, Action? afterDrag = null)
    {
        // A safety net only: a run takes two or three minutes, more on a busy machine.
        var deadline = DateTime.UtcNow.AddMinutes(8);
        var promotions = 0;
        var seen = new List<Screenshot>();
        for (var choice = 0; !RunEnded(game);)
        {
            Assert.True(DateTime.UtcNow < deadline, "the run did not end in eight minutes:\n" + game.Output);
            if (Count(game.Output, "升级") > promotions)
            {
                promotions++;
                var panel = game.CaptureWhen("run-promotion", s => s.CountPixels(PromotionContinue, TitleScreen.IsVermilion) > PromotionContinue.Width * PromotionContinue.Height / 2);
                // Its button scales in; a moment more and it takes the click.
                GameSession.Pause(0.5);
                onPromotion?.Invoke(panel);
                // The next question must differ from the banner as well as from the card played last.
                seen.Add(game.CaptureArea("run-card", Question));
                game.Click(CentreX, PromotionContinueY);
                continue;
            }
            var shown = promotions;
            var card = WaitForCard(game, seen, () => RunEnded(game) || Count(game.Output, "升级") > shown);
            if (card is null) continue;
            var side = choice % 3 == 2 ? -1 : 1;
            game.Drag(CentreX, CardY, CentreX + side * 330, CardY, steps: 8);
            afterDrag?.Invoke();
            seen.Clear();
            seen.Add(card);
            choice++;
        }
    }

    /// <summary>
    /// Waits until a question unlike those <paramref name="seen"/> (the card dragged last) has typed out
    /// (its ink stops changing) and gives that capture of the question area; null once <paramref name="stop"/> holds (the run
    /// ended, a promotion came).
    /// </summary>
    public static Screenshot? WaitForCard(GameSession game, IReadOnlyList<Screenshot> seen, Func<bool>? stop = null, double timeoutSeconds = 20)
    {
        var start = DateTime.UtcNow;
        Screenshot? last = null;
        while (true)
        {
            if (stop?.Invoke() == true) return null;
            var shot = game.CaptureArea("run-card", Question);
            var waited = (DateTime.UtcNow - start).TotalSeconds;
            var isNew = seen.All(before => Changed(shot, before) > NewQuestion) || waited > NoNextCardSeconds;
            if (isNew && shot.CountPixels(shot.Whole, IsInk) > TypedInk && last is not null && Changed(shot, last) == 0)
                return shot;
            if (waited > timeoutSeconds) return shot;
            last = shot;
            GameSession.Pause(0.15);
        }
    }

    /// <summary>How many pixels of two captures of the question area turned from ink to paper or back.</summary>
    public static int Changed(Screenshot shot, Screenshot before)
    {
        var changed = 0;
        for (var y = 0; y < shot.Height; y++)
            for (var x = 0; x < shot.Width; x++)
                if (IsInk(shot.At(x, y)) != IsInk(before.At(x, y))) changed++;
        return changed;
    }

    private static bool RunEnded(GameSession game) => game.Output.Contains("游戏结束", StringComparison.Ordinal);

    public static int Count(string text, string piece)
    {
        var count = 0;
        for (var at = text.IndexOf(piece, StringComparison.Ordinal); at >= 0; at = text.IndexOf(piece, at + piece.Length, StringComparison.Ordinal))
            count++;
        return count;
    }
}
