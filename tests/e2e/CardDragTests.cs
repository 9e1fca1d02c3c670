namespace Shitu.E2E;

/// <summary>The play screen in the real window: a card dragged past the dead zone with the real pointer and released.</summary>
public class CardDragTests
{
    // At 1280×720 a design unit is two thirds of a pixel: the card's centre.
    private const int CardX = 640;
    private const int CardY = 487;
    private static readonly Region Question = new(350, 214, 580, 104);

    private static bool IsInk((byte R, byte G, byte B) c) => Screenshot.Luminance(c) < 110;

    [Fact]
    public void ADragPastTheZoneCommitsAndTheNextCardComes()
    {
        // The log tells when the run has begun.
        using var game = GameSession.Start("--size", "1280", "720", "--keep-log");
        TitleScreen.WaitForStart(game);
        game.Click(TitleScreen.StartX, TitleScreen.StartY);
        NameEntry.WaitFor(game, "name-entry");

        NameEntry.Confirm(game);
        // The question types out; once its ink stops growing, the card takes drags.
        var typed = game.CaptureSettled("first-card", s => s.CountPixels(Question, IsInk), timeoutSeconds: 20);
        Assert.True(typed > 200, "no question was typed");
        var first = game.Capture("first-card");

        game.Drag(CardX, CardY, CardX + 260, CardY, steps: 12);

        // The question clears as the card flies off, and the next card's question types into its place.
        var next = game.CaptureWhen("next-card", s => Differs(s, first) && s.CountPixels(Question, IsInk) > 200, timeoutSeconds: 15);
        Assert.True(Differs(next, first) && next.CountPixels(Question, IsInk) > 200, $"no next card after the drag, see {first.Path} and {next.Path}");
    }

    // A new question: many pixels of the question area changed.
    private static bool Differs(Screenshot shot, Screenshot before)
    {
        var changed = 0;
        for (var y = Question.Y; y < Question.Y + Question.Height; y++)
            for (var x = Question.X; x < Question.X + Question.Width; x++)
                if (IsInk(shot.At(x, y)) != IsInk(before.At(x, y))) changed++;
        return changed > 300;
    }
}
