using System.Globalization;

namespace Shitu.E2E;

/// <summary>
/// With 显示履历 on, a run lost in the real window shows its career from the summary's 履历 button, and the summary's
/// ending and the career are each saved as pictures the game drew itself.
/// </summary>
public class CareerWindowTests
{
    private static bool IsVermilion((byte R, byte G, byte B) c) => c.R > 170 && c.G < 90 && c.B < 80;

    private static bool IsInk((byte R, byte G, byte B) c) => c.R < 110 && c.G < 90 && c.B < 70;

    // The page is laid out on 1920×1080 and scaled to the window.
    private static Region At(float scale, float x, float y, float w, float h) =>
        new((int)(x * scale), (int)(y * scale), (int)(w * scale), (int)(h * scale));

    private static bool Filled(Screenshot s, Region r) => s.CountPixels(r, IsVermilion) > r.Width * r.Height / 3;

    // The veil dims the summary around the sheet, the sheet's 返回 is vermilion, and its lines are written in ink.
    private static bool SheetShown(Screenshot s, float scale)
    {
        var aside = At(scale, 40, 400, 200, 200);
        return s.CountPixels(aside, c => Screenshot.Luminance(c) < 140) > aside.Width * aside.Height / 2
               && Filled(s, At(scale, 880, 930, 160, 40))
               && s.InkBlobs(At(scale, 300, 260, 1320, 300), IsInk) >= 20;
    }

    // The cards dragged to one side and the other, promotions taken, until the run ends: at any window size.
    private static void PlayUntilTheRunEnds(GameSession game, float scale)
    {
        var deadline = DateTime.UtcNow.AddMinutes(4);
        var promotions = 0;
        int X(float x) => (int)(x * scale);
        for (var choice = 0; !game.Output.Contains("游戏结束", StringComparison.Ordinal); choice++)
        {
            Assert.True(DateTime.UtcNow < deadline, "the run did not end in four minutes");
            if (RunPlayer.Count(game.Output, "升级") > promotions)
            {
                promotions++;
                GameSession.Pause(1.5);
                game.Click(X(960), X(800));
                GameSession.Pause(0.8);
                game.Click(X(1130), X(660));
                GameSession.Pause(2.5);
                continue;
            }
            var side = choice % 3 == 2 ? -1 : 1;
            game.Drag(X(960), X(730), X(960 + side * 495), X(730), steps: 8);
            GameSession.Pause(2.5);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void TheSummarysCareerButtonOpensTheRunsResumeOnItsSheet(int width, int height)
    {
        var scale = width / 1920f;
        var size = width.ToString(CultureInfo.InvariantCulture);
        var settings = new Dictionary<string, object> { ["ShowCareerKey"] = 1 };
        using var game = GameSession.Start(settings, "--size", size, height.ToString(CultureInfo.InvariantCulture), "--keep-log");
        var start = At(scale, 780, 745, 360, 90);
        Assert.True(Filled(game.CaptureWhen("career-title-" + size, s => Filled(s, start), 20), start), "no start button");
        GameSession.Pause(0.3);
        game.Click((int)(960 * scale), (int)(790 * scale));
        var confirm = At(scale, 840, 612, 240, 60);
        Assert.True(Filled(game.CaptureWhen("career-name-entry-" + size, s => Filled(s, confirm), 20), confirm), "no name entry");
        NameEntry.Confirm(game, (int)(960 * scale), (int)(642 * scale));
        PlayUntilTheRunEnds(game, scale);

        var continueButton = At(scale, 840, 965, 240, 100);
        var careerButton = At(scale, 1250, 975, 220, 80);
        var summary = game.CaptureWhen("career-summary-" + size, s => Filled(s, continueButton), 40);
        Assert.True(Filled(summary, continueButton), $"no continue button, see {summary.Path}");
        Assert.True(summary.InkBlobs(careerButton, IsInk) >= 2, $"no 履历 button beside the continue button, see {summary.Path}");

        game.Click((int)(560 * scale), (int)(1015 * scale));
        CheckPictures(game, "结局", size);

        game.Click((int)(1360 * scale), (int)(1015 * scale));
        var sheet = game.CaptureWhen("career-sheet-" + size, s => SheetShown(s, scale), 10);
        Assert.True(SheetShown(sheet, scale), $"no career sheet, see {sheet.Path}");
        game.Click((int)(1380 * scale), (int)(950 * scale));
        CheckPictures(game, "履历", size);
    }

    // The upright and the lying picture, each at its size, with the logo's seal in its red and more on the page than paper.
    private static void CheckPictures(GameSession game, string kind, string size)
    {
        var folder = Path.Combine(game.Home, "pictures", "仕途");
        string[] Saved() => Directory.Exists(folder) ? Directory.GetFiles(folder, "仕途-" + kind + "-*.png") : [];
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (Saved().Length < 2 && DateTime.UtcNow < deadline) GameSession.Pause(0.2);
        var files = Saved();
        Assert.True(files.Length == 2, $"{files.Length} {kind} pictures in {folder}:\n{game.Output}");
        foreach (var file in files)
        {
            var picture = Screenshot.Load(file);
            var upright = file.EndsWith("-竖.png", StringComparison.Ordinal);
            File.Copy(file, Path.Combine(GameSession.ScreenshotFolder, "share-" + kind + (upright ? "-portrait-" : "-landscape-") + size + ".png"), true);
            Assert.Equal(upright ? (1080, 1920) : (1920, 1080), (picture.Width, picture.Height));
            var seal = upright ? new Region(804, 298, 48, 59) : new Region(611, 262, 39, 47);
            Assert.True(picture.CountPixels(seal, IsSealRed) > seal.Width * seal.Height * 2 / 5, $"no red seal in {file}");
            Assert.True(picture.DistinctColours(picture.Whole) > 200, $"a blank picture: {file}");
            Assert.True(picture.InkBlobs(picture.Whole, IsInk) >= 30, $"no writing on {file}");
        }
    }

    private static bool IsSealRed((byte R, byte G, byte B) c) => c.R > 150 && c.G < 90 && c.B < 80;
}
