namespace Shitu.E2E;

/// <summary>The demo's name field takes the window's text input: click it, type, backspace.</summary>
public class TextInputTests
{
    // The field sits at the bottom middle: 400×53 window pixels at 1280×720.
    private static readonly Region Field = new(450, 640, 380, 40);

    // Dark brown text; the vermilion pointer marker is not ink.
    private static bool IsInk((byte R, byte G, byte B) c) => Screenshot.Luminance(c) < 110 && c.R < 120;

    [Fact]
    public void TypedLettersAppearAndBackspaceTakesTheLastAway()
    {
        using var game = GameSession.Start("--size", "1280", "720");
        static int Ink(Screenshot shot) => shot.CountPixels(Field, IsInk);
        Assert.Equal(0, game.CaptureSettled("field-empty", Ink));

        // click the field and type
        game.Click(640, 660);
        game.MoveTo(640, 400);
        GameSession.Pause(0.3);
        game.Type("WWW");
        var three = game.CaptureSettled("field-typed", Ink);
        Assert.True(three > 150, $"typed letters show {three} ink pixels");

        // backspace once
        game.Key("BackSpace");
        GameSession.Pause(0.3);
        var two = game.CaptureSettled("field-backspace", Ink);
        Assert.InRange(two, three * 0.5, three * 0.8);
    }
}
