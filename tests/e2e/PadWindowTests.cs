using System.Globalization;

namespace Shitu.E2E;

/// <summary>
/// The game played with a game pad in the real window. This machine has no pad: the game attaches SDL's
/// virtual controller (SHITU_VIRTUAL_PAD names the file the test writes its presses to), which MonoGame
/// reads as it reads a plugged-in one. The game reads each press and each release in a frame of its own,
/// so a press is never lost to a slow frame; the steps wait for what the screen shows.
/// </summary>
public class PadWindowTests
{
    private static bool IsPadGreen((byte R, byte G, byte B) c) => c.G > 130 && c.R < 110 && c.B < 100 && c.G - c.R > 50;

    private static bool IsPadRed((byte R, byte G, byte B) c) => c.R > 170 && c.G < 90 && c.B < 70;

    private sealed class Session(GameSession game, string home, int width) : IDisposable
    {
        public GameSession Game => game;

        public float Scale => width / 1920f;

        /// <summary>A region of the 1920×1080 design, in window pixels.</summary>
        public Region At(float x, float y, float w, float h) => new((int)(x * Scale), (int)(y * Scale), (int)(w * Scale), (int)(h * Scale));

        /// <summary>A pulled cable ("unplug") or the pad put back ("plug").</summary>
        public void Cable(string what)
        {
            File.AppendAllText(Path.Combine(home, "pad.txt"), what + "\n");
            GameSession.Pause(0.3);
        }

        public void Press(params string[] buttons)
        {
            foreach (var button in buttons)
                File.AppendAllText(Path.Combine(home, "pad.txt"), button + " down\n" + button + " up\n");
            GameSession.Pause(0.3);
        }

        public Screenshot Until(string name, Func<Screenshot, bool> condition, string what, double seconds = 20)
        {
            var shot = game.CaptureWhen($"{name}-{width}", condition, seconds);
            Assert.True(condition(shot), $"{what}, see {shot.Path}");
            return shot;
        }

        // The hint strip in the bottom right corner: its A is green, its B red.
        public int Hint(Screenshot shot, Func<(byte R, byte G, byte B), bool> colour) =>
            shot.CountPixels(new Region((int)(shot.Width - 700 * Scale), (int)(shot.Height - 110 * Scale), (int)(690 * Scale), (int)(100 * Scale)), colour);

        public bool Hinted(Screenshot shot) => Hint(shot, IsPadGreen) > 100 * Scale * Scale;

        public bool TitleShown(Screenshot shot) => shot.CountPixels(At(780, 745, 360, 90), TitleScreen.IsVermilion) > 2000 * Scale * Scale;

        public void Dispose()
        {
            game.Dispose();
            Directory.Delete(home, true);
        }
    }

    private static Session Start(int width, int height, Dictionary<string, string>? environment = null)
    {
        var home = Directory.CreateTempSubdirectory("shitu-pad-").FullName;
        File.WriteAllText(Path.Combine(home, "pad.txt"), "");
        environment ??= [];
        environment["SHITU_VIRTUAL_PAD"] = Path.Combine(home, "pad.txt");
        var game = GameSession.StartIn(home, environment, "--size", width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture), "--keep-log");
        var session = new Session(game, home, width);
        var title = session.Until("pad-title-wait", session.TitleShown, "no title");
        Assert.False(session.Hinted(title), $"pad hints before the pad was used, see {title.Path}");
        // The start button fades in with the logo's last frame; a moment more and it takes presses.
        GameSession.Pause(0.5);
        return session;
    }

    private static bool Logged(GameSession game, string line, double seconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!game.Output.Contains(line, StringComparison.Ordinal) && DateTime.UtcNow < deadline) GameSession.Pause(0.1);
        return game.Output.Contains(line, StringComparison.Ordinal);
    }

    /// <summary>From the title to a run begun with the name offered, by the pad alone.</summary>
    private static void StartARun(Session pad)
    {
        pad.Press("dpdown");
        pad.Until("pad-title", pad.Hinted, "no pad hints on the title");
        pad.Press("a");
        // The name entry's 确定, which has the ring: A takes the name offered once the entry has faded in.
        var confirm = pad.At(840, 612, 240, 60);
        pad.Until("pad-name-entry", s => s.CountPixels(confirm, TitleScreen.IsVermilion) > confirm.Width * confirm.Height / 2, "no name entry");
        for (var i = 0; i < 10 && !Logged(pad.Game, "继续游戏", 1); i++) pad.Press("a");
        Assert.Contains("继续游戏", pad.Game.Output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void ThePadStartsARunLeansTheCardOpensTheSettingsAndItsHintsGoWhenTheKeysAreTakenUp(int width, int height)
    {
        using var pad = Start(width, height);
        StartARun(pad);

        LeanTheCard(pad, $"pad-play-lean-{width}");

        var sure = pad.At(1230, 812, 240, 96);
        bool Settings(Screenshot s) => s.CountPixels(sure, TitleScreen.IsVermilion) > sure.Width * sure.Height / 3;
        pad.Press("start");
        pad.Until("pad-settings", s => Settings(s) && pad.Hinted(s), "Start did not open the settings");
        pad.Press("b");
        pad.Until("pad-settings-closed", s => !Settings(s), "B did not close the settings");

        // A key: the hints go, and the game looks as it does for keyboard play.
        pad.Game.Key("Left");
        pad.Until("pad-keys", s => pad.Hint(s, IsPadGreen) == 0, "the pad hints stayed after a key");
    }

    // B's round red button is as large as A's green one; the d-pad's marked arms are far smaller.
    private static bool Leaning(Session pad, Screenshot s) => pad.Hinted(s) && pad.Hint(s, IsPadRed) > pad.Hint(s, IsPadGreen) / 2;

    // A shows the question whole (or does nothing on a card that waits), then the d-pad leans the card:
    // the hints then offer B to bring it upright.
    private static void LeanTheCard(Session pad, string name)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        Screenshot shot;
        do
        {
            pad.Press("a", "dpright");
            shot = pad.Game.Capture(name);
        }
        while (!Leaning(pad, shot) && DateTime.UtcNow < deadline);
        Assert.True(Leaning(pad, shot), $"the card did not lean, see {shot.Path}");
    }

    [Fact]
    public void APadPulledOutMidLeanTakesItsHintsAwayAndPutBackFindsTheCardStillLeaning()
    {
        using var pad = Start(1280, 720);
        StartARun(pad);
        LeanTheCard(pad, "pad-unplug-lean");
        pad.Cable("unplug");
        pad.Until("pad-unplugged", s => pad.Hint(s, IsPadGreen) == 0, "the hints stayed with the pad pulled out");
        GameSession.Pause(1);
        pad.Cable("plug");
        // Any press shows the hints again; down does nothing on the card, which still leans (B still offered).
        pad.Press("dpdown");
        pad.Until("pad-plugged", s => Leaning(pad, s), "the card's lean was lost with the pad");
        pad.Press("a");
        pad.Until("pad-committed", s => pad.Hinted(s) && !Leaning(pad, s), "A did not commit the lean after the pad came back");
        Assert.False(pad.Game.HasExited, "the game closed");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void ThePadOpensTheAchievementsAndTheGalleryFromTheTitleAndBComesBack(int width, int height)
    {
        using var pad = Start(width, height);
        // 开始游戏 first, down from it to 成就 at the bottom left, and left of that 结局图鉴.
        foreach (var (steps, name) in new[] { (new[] { "dpdown", "dpdown" }, "achievements"), (["dpdown", "dpdown", "dpleft"], "gallery") })
        {
            pad.Press(steps);
            pad.Press("a");
            pad.Until($"pad-{name}", s => !pad.TitleShown(s) && pad.Hinted(s), $"the {name} did not open");
            pad.Press("b");
            pad.Until($"pad-{name}-back", pad.TitleShown, $"B did not go back from the {name}");
            GameSession.Pause(0.3);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void AWholeRunIsPlayedWithThePadToTheSummaryAndItsRecords(int width, int height)
    {
        using var pad = Start(width, height);
        StartARun(pad);

        // A shows the question whole, the d-pad leans the card, A commits it; a promotion's button has the ring, so A passes it.
        var deadline = DateTime.UtcNow.AddMinutes(4);
        while (!pad.Game.Output.Contains("游戏结束", StringComparison.Ordinal))
        {
            Assert.True(DateTime.UtcNow < deadline, "the run did not end in four minutes");
            pad.Press("a", "dpright", "a");
            GameSession.Pause(0.4);
        }
        var button = pad.At(840, 982, 240, 66);
        bool Summary(Screenshot s) => s.CountPixels(button, TitleScreen.IsVermilion) > button.Width * button.Height / 3;
        pad.Until("pad-summary", s => Summary(s) && pad.Hinted(s), "no summary with pad hints", 40);
        // Its 查看往届 has the ring once it has slid in.
        Screenshot records = pad.Game.Capture($"pad-records-{width}");
        for (var i = 0; i < 5 && Summary(records); i++)
        {
            pad.Press("a");
            records = pad.Game.CaptureWhen($"pad-records-{width}", s => !Summary(s), 4);
        }
        Assert.False(Summary(records), $"A did not go on from the summary, see {records.Path}");
        Assert.True(pad.Hinted(records), $"no pad hints on the records, see {records.Path}");
    }

    [Fact]
    public void OnASteamDeckANameFieldAsksSteamForItsKeyboardAndBPutsItAway()
    {
        // SDL opens Steam's keyboard by a steam:// link through xdg-open; a stand-in writes down what it was asked.
        var bin = Directory.CreateTempSubdirectory("shitu-xdg-").FullName;
        var asked = Path.Combine(bin, "asked.txt");
        var opener = Path.Combine(bin, "xdg-open");
        File.WriteAllText(opener, $"#!/bin/sh\necho \"$1\" >> '{asked}'\n");
        Tool.Run("chmod", "+x", opener);
        bool Asked(string link) => File.Exists(asked) && File.ReadAllText(asked).Contains(link, StringComparison.Ordinal);
        try
        {
            using var pad = Start(1280, 720, new Dictionary<string, string>
            {
                ["SteamDeck"] = "1",
                ["PATH"] = bin + ":" + Environment.GetEnvironmentVariable("PATH"),
            });
            pad.Press("dpdown");
            pad.Press("a");
            NameEntry.WaitFor(pad.Game, "pad-deck-name-entry");
            // The entry fades in; once it stands still its 确定 has the ring.
            pad.Game.CaptureSettled("pad-deck-name-entry", s => s.CountPixels(s.Whole, c => Screenshot.Luminance(c) < 110));
            // From 确定 up to the given-name field above it, and A on it.
            pad.Press("dpup", "a");
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (!Asked("steam://open/keyboard") && DateTime.UtcNow < deadline) GameSession.Pause(0.1);
            Assert.True(Asked("steam://open/keyboard"), "Steam's keyboard was never asked for");
            pad.Press("b");
            deadline = DateTime.UtcNow.AddSeconds(10);
            while (!Asked("steam://close/keyboard") && DateTime.UtcNow < deadline) GameSession.Pause(0.1);
            Assert.True(Asked("steam://close/keyboard"), "Steam's keyboard was never put away");
        }
        finally
        {
            Directory.Delete(bin, true);
        }
    }
}
