namespace Shitu.E2E;

/// <summary>The demo scene's marker follows the window's pointer: vermilion when free, gold while pressed.</summary>
public class PointerTests
{
    private static bool IsVermilion((byte R, byte G, byte B) c) => c.R > 170 && c.G < 100 && c.B < 80;

    private static bool IsGold((byte R, byte G, byte B) c) => c.R > 180 && c.G is > 130 and < 190 && c.B < 70;

    [Fact]
    public void MarkerFollowsMovesPressesAndDrags()
    {
        using var game = GameSession.Start("--size", "1280", "720");

        // move the pointer to the lower left
        game.MoveTo(150, 620);
        GameSession.Pause(0.4);
        AssertMarker(game.Capture("pointer-moved"), 150, 620, IsVermilion, "free");

        // press and hold there
        game.Press();
        GameSession.Pause(0.4);
        AssertMarker(game.Capture("pointer-pressed"), 150, 620, IsGold, "pressed");

        // drag to the right while holding: the marker must keep up with the drag
        for (var x = 150; x <= 1100; x += 50)
        {
            game.MoveTo(x, 620);
            GameSession.Pause(0.02);
        }
        GameSession.Pause(0.4);
        var dragged = game.Capture("pointer-dragged");
        AssertMarker(dragged, 1100, 620, IsGold, "dragged");
        Assert.False(IsGold(dragged.At(150, 620)), "the marker stayed at the press position");

        // release
        game.Release();
        GameSession.Pause(0.4);
        AssertMarker(game.Capture("pointer-released"), 1100, 620, IsVermilion, "released");
    }

    private static void AssertMarker(Screenshot shot, int x, int y, Func<(byte R, byte G, byte B), bool> colour, string state)
    {
        // The marker is 36 design units wide, 24 window pixels at this size; look at its middle.
        var hits = shot.CountPixels(new Region(x - 6, y - 6, 12, 12), colour);
        Assert.True(hits >= 120, $"{state}: marker not under the pointer at ({x}, {y}); {hits} of 144 pixels match, see {shot.Path}");
    }
}
