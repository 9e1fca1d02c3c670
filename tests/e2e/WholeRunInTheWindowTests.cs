using System.Buffers.Binary;
using System.Text.Json.Nodes;

namespace Shitu.E2E;

/// <summary>
/// A whole run as a person plays it, in the real program in a real window: the splash, the title, the
/// name, cards dragged with the mouse until the run ends, the summary, the records, the quote and the
/// next run's first card; what it played is captured through OpenAL Soft's wave output. Then the game
/// is quit and started again, and what it stored is still there.
/// </summary>
public sealed class WholeRunInTheWindowTests : IDisposable
{
    private const int SampleRate = 44100;

    // Window pixels at 1280×720: two thirds of the 1920×1080 canvas.
    private const int CentreX = RunPlayer.CentreX;
    private const int NameConfirmY = 427;
    private const int SummaryContinueY = 677;
    private const int RecordsCloseY = 627;
    private const int QuoteCloseY = 625;

    private readonly string _home = Directory.CreateTempSubdirectory("shitu-e2e-run-").FullName;
    private readonly string _wave;
    private readonly Dictionary<string, string> _environment;

    public WholeRunInTheWindowTests()
    {
        _wave = Path.Combine(_home, "played.wav");
        var config = Path.Combine(_home, "alsoft.conf");
        File.WriteAllText(config, $"[general]\ndrivers=wave\nchannels=stereo\nsample-type=int16\nfrequency={SampleRate}\n[wave]\nfile={_wave}\n");
        _environment = new() { ["ALSOFT_CONF"] = config, ["ALSOFT_LOGLEVEL"] = "0" };
    }

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Fact]
    public void APlayerGoesFromTheTitleThroughARunToTheNextRunAndFindsItAllAgainAfterARestart()
    {
        using (var game = Start())
        {
            AssertDrawn(game.Capture("run-splash"), "the splash");
            var title = TitleScreen.WaitForStart(game);
            AssertDrawn(title, "the title");
            var titleHeard = SecondsPlayed();
            game.Click(TitleScreen.StartX, TitleScreen.StartY);

            GameSession.Pause(2.5);
            AssertDrawn(game.Capture("run-name"), "the name entry");
            game.Click(CentreX, NameConfirmY);

            RunPlayer.PlayUntilTheRunEnds(game, shot => AssertDrawn(shot, "the promotion"));
            var summary = game.CaptureWhen("run-summary", s => s.InkBlobs(new Region(0, 0, s.Width, s.Height / 2), IsLight) > 10, 20);
            AssertDrawn(summary, "the summary");
            // The headline types out, the ending plays, the character's lines follow; then "查看往届" slides in.
            GameSession.Pause(12);
            game.Click(CentreX, SummaryContinueY);
            GameSession.Pause(2.5);
            AssertDrawn(game.Capture("run-records"), "the records");
            game.Click(CentreX, RecordsCloseY);
            GameSession.Pause(1.5);
            AssertDrawn(game.Capture("run-quote"), "the quote");
            // One tap shows the whole quote, and its button leads into the next run.
            game.Click(CentreX, 360);
            GameSession.Pause(1);
            game.Click(CentreX, QuoteCloseY);
            // Logged once as the first run began and once more as the next one begins.
            WaitUntil(() => RunPlayer.Count(game.Output, "继续游戏") >= 2, "the next run", 20);
            GameSession.Pause(3);
            var next = game.Capture("run-next-card");
            AssertDrawn(next, "the next run's first card");
            // The play screen is warm paper, not the quote's black.
            Assert.True(next.CountPixels(next.Whole, c => Screenshot.Luminance(c) > 90) > next.Width * next.Height / 2, $"no play screen in {next.Path}");

            game.Quit(TimeSpan.FromSeconds(20));
            // The title music was heard before the first click.
            Assert.True(Loudness(0, titleHeard) > 0.005, "no title music in " + _wave);
        }

        var records = File.ReadAllText(Path.Combine(_home, "data", "PlayerData.txt"));
        var counter = StoredInt("GetPeridalesKey");
        Assert.Equal(1, counter);

        using var again = Start();
        TitleScreen.WaitForStart(again);
        Assert.Equal(records, File.ReadAllText(Path.Combine(_home, "data", "PlayerData.txt")));
        Assert.Equal(counter, StoredInt("GetPeridalesKey"));
        Assert.Single(JsonNode.Parse(records)!["singleDatas"]!.AsArray());
    }

    private GameSession Start() => GameSession.StartIn(_home, _environment, "--size", "1280", "720", "--keep-log");

    private static void WaitUntil(Func<bool> condition, string what, double seconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition() && DateTime.UtcNow < deadline)
            GameSession.Pause(0.2);
        Assert.True(condition(), "waited " + seconds + " s for " + what);
    }

    private static void AssertDrawn(Screenshot shot, string what)
    {
        Assert.True(shot.DistinctColours(shot.Whole) > 50, $"{what} looks blank: {shot.Path}");
        Assert.True(shot.InkBlobs(shot.Whole, IsDark) + shot.InkBlobs(shot.Whole, IsLight) > 8, $"{what} shows no text: {shot.Path}");
    }

    private static bool IsDark((byte R, byte G, byte B) c) => Screenshot.Luminance(c) < 80;

    private static bool IsLight((byte R, byte G, byte B) c) => Screenshot.Luminance(c) > 215;

    private int StoredInt(string key) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(_home, "config", "prefs.json")))![key]!["value"]!.GetValue<int>();

    private double SecondsPlayed() => File.Exists(_wave) ? Math.Max(0, new FileInfo(_wave).Length - 44) / 4.0 / SampleRate : 0;

    /// <summary>Root mean square of the left channel between two times, from 0 (silence) to 1.</summary>
    private double Loudness(double fromSeconds, double toSeconds)
    {
        var bytes = File.ReadAllBytes(_wave);
        var from = 44 + (int)(fromSeconds * SampleRate) * 4;
        var to = Math.Min(bytes.Length - 3, 44 + (int)(toSeconds * SampleRate) * 4);
        double sum = 0;
        var count = 0;
        for (var at = from; at < to; at += 4)
        {
            var sample = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(at)) / 32768.0;
            sum += sample * sample;
            count++;
        }
        return count == 0 ? 0 : Math.Sqrt(sum / count);
    }
}
