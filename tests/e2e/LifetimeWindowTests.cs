using System.Globalization;
using Shitu.Engine;

namespace Shitu.E2E;

/// <summary>With the careers shown, the title's 生涯 opens the lifetime, its ways out drawn as bars in the real window.</summary>
public class LifetimeWindowTests
{
    // Four runs ended on money run out, two on the poll lost, one on the age reached.
    private const string Lifetime = """
        {"Runs":7,"Years":131,
         "Reached":[{"Rank":0,"Runs":7},{"Rank":1,"Runs":5},{"Rank":2,"Runs":3},{"Rank":3,"Runs":1}],
         "Ways":[{"Way":"MoneyMin","Runs":4},{"Way":"PollMin","Runs":2},{"Way":"Retire","Runs":1}],
         "Fastest":[{"Rank":1,"Years":3,"Age":25,"Name":"张三","Date":"2026:12:20"},{"Rank":2,"Years":9,"Age":31,"Name":"李四","Date":"2026:12:21"},{"Rank":3,"Years":20,"Age":42,"Name":"李四","Date":"2026:12:22"}],
         "Longest":{"Name":"李四","Years":38,"Age":60,"Rank":3,"Date":"2026:12:22"}}
        """;

    private static bool IsVermilion((byte R, byte G, byte B) c) => c.R > 170 && c.G < 90 && c.B < 80;

    // The page is laid out on 1920×1080, y down from the top, and scaled to the window.
    private static Region At(float scale, float x, float y, float w, float h) =>
        new((int)(x * scale), (int)(y * scale), (int)(w * scale), (int)(h * scale));

    private static bool Filled(Screenshot s, Region r) => s.CountPixels(r, IsVermilion) > r.Width * r.Height * 2 / 3;

    private static bool Bare(Screenshot s, Region r) => s.CountPixels(r, IsVermilion) < r.Width * r.Height / 20;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void TheTitlesLifetimeButtonOpensTheRecordWithItsWaysOutAsBars(int width, int height)
    {
        var scale = width / 1920f;
        var size = width.ToString(CultureInfo.InvariantCulture);
        var home = Directory.CreateTempSubdirectory("shitu-e2e-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(home, "config")).FullName, Prefs.FileName),
                PrefsFile.Write(new Dictionary<string, object> { ["ShowCareerKey"] = 1 }));
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(home, "data")).FullName, "LifetimeRecord.json"), Lifetime);
            using var game = GameSession.StartIn(home, new Dictionary<string, string>(), "--size", size, height.ToString(CultureInfo.InvariantCulture));
            var start = At(scale, 780, 745, 360, 90);
            var title = game.CaptureWhen("lifetime-title-" + size, s => s.CountPixels(start, IsVermilion) > start.Width * start.Height / 3, 20);
            Assert.True(title.CountPixels(start, IsVermilion) > start.Width * start.Height / 3, $"no start button, see {title.Path}");
            GameSession.Pause(0.3);
            game.Click((int)(800 * scale), (int)(950 * scale));

            // The bars stand on a base line 892 units down, 76 units a way: money run out (the most) full height,
            // the poll lost at half, the top rank never cleared bare.
            var full = At(scale, 1112, 540, 24, 330);
            var halfLower = At(scale, 1568, 740, 24, 130);
            var halfUpper = At(scale, 1568, 540, 24, 150);
            var cleared = At(scale, 1704, 540, 24, 330);
            var shot = game.CaptureWhen("lifetime-" + size, s => Filled(s, full) && Filled(s, halfLower), 10);
            Assert.True(Filled(shot, full), $"no full bar for money run out, see {shot.Path}");
            Assert.True(Filled(shot, halfLower) && Bare(shot, halfUpper), $"the poll's bar is not half as high, see {shot.Path}");
            Assert.True(Bare(shot, cleared), $"a bar for an ending never reached, see {shot.Path}");
            // The figures across the top are written in ink and vermilion on their tiles.
            Assert.True(shot.InkBlobs(At(scale, 150, 190, 1620, 150), c => Screenshot.Luminance(c) < 120) >= 12, $"no figures, see {shot.Path}");
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }
}
