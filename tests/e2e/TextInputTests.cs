namespace Shitu.E2E;

/// <summary>The name entry takes the window's text input: click the family-name field, type, backspace.</summary>
public class TextInputTests
{
    // Inside the family-name field of the name entry (133×59 window pixels at 1280×720).
    private static readonly Region Field = new(445, 302, 110, 48);
    private const int FieldX = 500;
    private const int FieldY = 327;

    private static bool IsInk((byte R, byte G, byte B) c) => Screenshot.Luminance(c) < 110 && c.R < 120;

    [Fact]
    public void TypedLettersAppearAndBackspaceTakesTheLastAway()
    {
        using var game = GameSession.Start("--size", "1280", "720");
        TitleScreen.WaitForStart(game);
        game.Click(TitleScreen.StartX, TitleScreen.StartY);
        NameEntry.WaitFor(game, "name-entry-fields");
        static int Ink(Screenshot shot) => shot.CountPixels(Field, IsInk);
        // The fields take clicks once the entry has faded in: its offered name stops changing.
        game.CaptureSettled("name-entry-fields", Ink);
        GameSession.Pause(0.3);

        // The entry offers a name; empty the field first. A click beside the fields ends the editing, so the
        // caret is not counted as ink.
        Edit(game, () =>
        {
            for (var i = 0; i < 4; i++) game.Key("BackSpace");
        });
        Assert.InRange(game.CaptureSettled("field-empty", Ink), 0, 10);

        Edit(game, () => game.Type("WWW"));
        var three = game.CaptureSettled("field-typed", Ink);
        Assert.True(three > 150, $"typed letters show {three} ink pixels");

        Edit(game, () => game.Key("BackSpace"));
        var two = game.CaptureSettled("field-backspace", Ink);
        Assert.InRange(two, three * 0.5, three * 0.8);
    }

    private static void Edit(GameSession game, Action typing)
    {
        game.Click(FieldX, FieldY);
        game.MoveTo(640, 650);
        GameSession.Pause(0.3);
        typing();
        GameSession.Pause(0.2);
        game.Click(850, 250);
        GameSession.Pause(0.3);
    }
}
