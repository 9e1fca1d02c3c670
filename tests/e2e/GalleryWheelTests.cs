namespace Shitu.E2E;

/// <summary>
/// The mouse wheel in the real window: turned over the endings gallery it scrolls the list down and back,
/// as it does in any list of the game (the window host passes the wheel on; a headless test cannot show that).
/// </summary>
public class GalleryWheelTests
{
    // The rank names down the gallery's left side, in vermilion, inside the sheet's frame (1280×720).
    private static readonly Region RankColumn = new(50, 140, 100, 520);
    private static readonly Region Title = new(560, 30, 160, 50);

    [Fact]
    public void TheWheelScrollsTheGalleryDownAndBackUp()
    {
        using var game = GameSession.Start("--size", "1280", "720");
        TitleScreen.WaitForStart(game);
        // The title's buttons take clicks once they have faded in, which a busy machine makes late: clicked until it opens.
        bool Open(Screenshot s) => s.CountPixels(Title, TitleScreen.IsVermilion) > 200;
        var opened = game.Capture("gallery-open");
        for (var attempt = 0; attempt < 6 && !Open(opened); attempt++)
        {
            game.Click(146, 633);
            opened = game.CaptureWhen("gallery-open", Open, 4);
        }
        Assert.True(opened.CountPixels(Title, TitleScreen.IsVermilion) > 200, $"the gallery did not open, see {opened.Path}");
        game.MoveTo(640, 400);
        // The sheet slides in; its rows are where they rest once two captures agree.
        var top = RankRows(game.Capture("gallery-top"));
        for (var settled = DateTime.UtcNow.AddSeconds(10); DateTime.UtcNow < settled;)
        {
            GameSession.Pause(0.3);
            var again = RankRows(game.Capture("gallery-top"));
            if (again.SequenceEqual(top)) break;
            top = again;
        }

        Wheel(down: true, notches: 3);
        var scrolled = game.CaptureWhen("gallery-scrolled", s => Differs(RankRows(s), top));
        // The list glides to its place; measured mid-glide, the evenly spaced names can line up either way.
        var down = RankRows(scrolled);
        for (var settled = DateTime.UtcNow.AddSeconds(10); DateTime.UtcNow < settled;)
        {
            GameSession.Pause(0.3);
            scrolled = game.Capture("gallery-scrolled");
            var again = RankRows(scrolled);
            if (again.SequenceEqual(down)) break;
            down = again;
        }
        Assert.True(Differs(down, top), $"the wheel did not scroll the gallery, see {scrolled.Path}");
        // The names moved up the screen: the list's content went up, as scrolling down moves it.
        Assert.True(Shift(down, top) > 0, $"the gallery scrolled the wrong way, see {scrolled.Path}");

        Wheel(down: false, notches: 3);
        var back = game.CaptureWhen("gallery-back", s => !Differs(RankRows(s), top));
        Assert.False(Differs(RankRows(back), top), $"the wheel did not bring the gallery back to its top, see {back.Path}");
    }

    // X's buttons 4 and 5 are the wheel turned up and down, a notch a click, as a real mouse sends them.
    private static void Wheel(bool down, int notches) =>
        Tool.Run("xdotool", "click", "--repeat", notches.ToString(System.Globalization.CultureInfo.InvariantCulture), "--delay", "40", down ? "5" : "4");

    // The screen rows in the rank column that hold vermilion ink.
    private static List<int> RankRows(Screenshot shot)
    {
        var rows = new List<int>();
        for (var y = RankColumn.Y; y < RankColumn.Y + RankColumn.Height; y++)
            if (shot.CountPixels(new Region(RankColumn.X, y, RankColumn.Width, 1), TitleScreen.IsVermilion) > 0)
                rows.Add(y);
        return rows.Count == 0 ? [0] : rows;
    }

    // How far up the screen the rows moved from the first list to the second: the shift that lines them up best.
    private static int Shift(List<int> moved, List<int> before)
    {
        var rows = before.ToHashSet();
        return Enumerable.Range(-400, 801).MaxBy(s => moved.Count(y => rows.Contains(y + s)));
    }

    private static bool Differs(List<int> a, List<int> b) => a.Except(b).Count() + b.Except(a).Count() > 10;
}
