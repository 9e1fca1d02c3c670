/*
 * Checks that the game refuses to start on damaged content and can still be quit. The constructor
 * builds a temporary content folder with one truncated file, the test launches the game on it, and
 * Dispose removes the folder afterwards.
 */
namespace Shitu.E2E;

public class ContentProblemScreenTests : IDisposable
{
    private readonly string _content = Directory.CreateTempSubdirectory("shitu-e2e-content-").FullName;

    public ContentProblemScreenTests()
    {
        var data = Directory.CreateDirectory(Path.Combine(_content, "Data")).FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "resources", "Data"), "*.json"))
            File.Copy(file, Path.Combine(data, Path.GetFileName(file)));
        var cards = Path.Combine(data, "CardData.json");
        var text = File.ReadAllText(cards);
        // Cutting the JSON at half its length drops its closing bracket, so it cannot parse; only
        // this copy is damaged.
        File.WriteAllText(cards, text[..(text.Length / 2)]);
    }

    public void Dispose()
    {
        // The test's using has already disposed the game session by now.
        Directory.Delete(_content, recursive: true);
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void BrokenContentShowsTheProblemInsteadOfTheGameAndQuitLeaves()
    {
        using var game = GameSession.Start("--size", "1280", "720", "--content", _content);
        // The red quit button sits in the lower middle of the window; the demo has no such band.
        var button = new Region(560, 560, 160, 40);
        // 2000 is just under a third of the region's 160 × 40 = 6400 pixels.
        var shot = game.CaptureWhen("content-problem", s => s.CountPixels(button, IsVermilion) > 2000);
        Assert.True(shot.CountPixels(button, IsVermilion) > 2000, "no quit button on the problem screen");
        var message = new Region(260, 190, 760, 120);
        Assert.True(shot.InkBlobs(message, IsInk) > 20, "the problem screen shows no message");
        Assert.Contains("游戏内容有误，游戏不开始", game.Output);

        // Inside the button region, x 560–720 and y 560–600.
        game.Click(640, 583);

        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(20)));
    }

    private static bool IsInk((byte R, byte G, byte B) c) => Screenshot.Luminance(c) < 110;

    private static bool IsVermilion((byte R, byte G, byte B) c) => c.R > 160 && c.G < 90 && c.B < 80;
}
