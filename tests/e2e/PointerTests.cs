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
        AssertMarker(game, "pointer-moved", 150, 620, IsVermilion, "free");

        // press and hold there
        game.Press();
        AssertMarker(game, "pointer-pressed", 150, 620, IsGold, "pressed");

        // drag to the right while holding: the marker must keep up with the drag
        for (var x = 150; x <= 1100; x += 50)
        {
            game.MoveTo(x, 620);
            GameSession.Pause(0.02);
        }
        var dragged = AssertMarker(game, "pointer-dragged", 1100, 620, IsGold, "dragged");
        Assert.False(IsGold(dragged.At(150, 620)), "the marker stayed at the press position");

        // release
        game.Release();
        AssertMarker(game, "pointer-released", 1100, 620, IsVermilion, "released");
    }

    private static Screenshot AssertMarker(GameSession game, string name, int x, int y, Func<(byte R, byte G, byte B), bool> colour, string state)
    {
        // The marker is 36 design units wide, 24 window pixels at this size; look at its middle.
        int Hits(Screenshot shot) => shot.CountPixels(new Region(x - 6, y - 6, 12, 12), colour);
        var shot = game.CaptureWhen(name, s => Hits(s) >= 120, timeoutSeconds: 5);
        Assert.True(Hits(shot) >= 120, $"{state}: marker not under the pointer at ({x}, {y}); {Hits(shot)} of 144 pixels match, see {shot.Path}");
        return shot;
    }
}
