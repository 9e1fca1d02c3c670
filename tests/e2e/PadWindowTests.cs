using System.Globalization;

namespace Shitu.E2E;

/// <summary>
/// The game played with a game pad in the real window. This machine has no pad: the game attaches SDL's
/// virtual controller (SHITU_VIRTUAL_PAD names the file the test writes its presses to), which MonoGame
/// reads as it reads a plugged-in one.
/// </summary>
public class PadWindowTests
{
    private static bool IsPadGreen((byte R, byte G, byte B) c) => c.G > 130 && c.R < 110 && c.B < 100 && c.G - c.R > 50;

    private sealed class VirtualPad(string file)
    {
        public void Press(string button)
        {
            File.AppendAllText(file, button + " down\n");
            GameSession.Pause(0.15);
            File.AppendAllText(file, button + " up\n");
            GameSession.Pause(0.25);
        }
    }

    private static (GameSession Game, VirtualPad Pad) Start(int width, int height, Dictionary<string, string>? environment = null)
    {
        var home = Directory.CreateTempSubdirectory("shitu-pad-").FullName;
        var file = Path.Combine(home, "pad.txt");
        File.WriteAllText(file, "");
        environment ??= [];
        environment["SHITU_VIRTUAL_PAD"] = file;
        var game = GameSession.StartIn(home, environment, "--size", width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture), "--keep-log");
        return (game, new VirtualPad(file));
    }

    // The hint strip's A button, in the window's bottom right corner.
    private static int HintGreen(Screenshot shot)
    {
        var scale = shot.Width / 1920f;
        var strip = new Region((int)(shot.Width - 700 * scale), (int)(shot.Height - 110 * scale), (int)(690 * scale), (int)(100 * scale));
        return shot.CountPixels(strip, IsPadGreen);
    }

    private static void WaitForOutput(GameSession game, string line, double seconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!game.Output.Contains(line, StringComparison.Ordinal) && DateTime.UtcNow < deadline) GameSession.Pause(0.1);
        Assert.Contains(line, game.Output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void ThePadStartsARunLeansTheCardAndItsHintsGoWhenTheKeysAreTakenUp(int width, int height)
    {
        var (game, pad) = Start(width, height);
        using (game)
        {
            var scale = width / 1920f;
            var title = game.CaptureWhen($"pad-title-wait-{width}", s => s.CountPixels(new Region((int)(780 * scale), (int)(745 * scale), (int)(360 * scale), (int)(90 * scale)), TitleScreen.IsVermilion) > 2000 * scale * scale, 20);
            Assert.Equal(0, HintGreen(title));
            GameSession.Pause(0.5);

            pad.Press("dpdown");
            var hinted = game.CaptureWhen($"pad-title-{width}", s => HintGreen(s) > 100 * scale * scale);
            Assert.True(HintGreen(hinted) > 100 * scale * scale, $"no pad hints on the title, see {hinted.Path}");
            pad.Press("a");
            GameSession.Pause(1.5);
            game.Capture($"pad-name-entry-{width}");
            pad.Press("a");
            WaitForOutput(game, "继续游戏");

            GameSession.Pause(6);
            pad.Press("dpright");
            var leaning = game.Capture($"pad-play-lean-{width}");
            Assert.True(HintGreen(leaning) > 100 * scale * scale, $"no pad hints on the play screen, see {leaning.Path}");
            pad.Press("start");
            GameSession.Pause(0.8);
            game.Capture($"pad-settings-{width}");
            pad.Press("b");
            GameSession.Pause(0.8);

            // A key: the hints go, the game looks as it does for keyboard play.
            game.Key("Left");
            var keys = game.CaptureWhen($"pad-keys-{width}", s => HintGreen(s) == 0);
            Assert.Equal(0, HintGreen(keys));
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void ThePadOpensTheAchievementsAndTheGalleryFromTheTitleAndBComesBack(int width, int height)
    {
        var (game, pad) = Start(width, height);
        using (game)
        {
            var scale = width / 1920f;
            var start = new Region((int)(780 * scale), (int)(745 * scale), (int)(360 * scale), (int)(90 * scale));
            bool TitleShown(Screenshot s) => s.CountPixels(start, TitleScreen.IsVermilion) > 2000 * scale * scale;
            game.CaptureWhen($"pad-title-wait-{width}", TitleShown, 20);
            GameSession.Pause(0.5);
            // 开始游戏 first, down from it to 成就 at the bottom left, and left of that 结局图鉴.
            foreach (var (steps, name) in new[] { (new[] { "dpdown", "dpdown" }, "achievements"), (["dpdown", "dpdown", "dpleft"], "gallery") })
            {
                foreach (var step in steps) pad.Press(step);
                pad.Press("a");
                GameSession.Pause(1.2);
                var open = game.Capture($"pad-{name}-{width}");
                Assert.False(TitleShown(open), $"the {name} did not open, see {open.Path}");
                Assert.True(HintGreen(open) > 100 * scale * scale, $"no pad hints on the {name}, see {open.Path}");
                pad.Press("b");
                var back = game.CaptureWhen($"pad-{name}-back-{width}", TitleShown);
                Assert.True(TitleShown(back), $"B did not go back from the {name}, see {back.Path}");
            }
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void AWholeRunIsPlayedWithThePadToTheSummaryAndItsRecords(int width, int height)
    {
        var (game, pad) = Start(width, height);
        using (game)
        {
            var scale = width / 1920f;
            var start = new Region((int)(780 * scale), (int)(745 * scale), (int)(360 * scale), (int)(90 * scale));
            game.CaptureWhen($"pad-title-wait-{width}", s => s.CountPixels(start, TitleScreen.IsVermilion) > 2000 * scale * scale, 20);
            GameSession.Pause(0.5);
            pad.Press("dpdown");
            pad.Press("a");
            GameSession.Pause(1.5);
            pad.Press("a");
            WaitForOutput(game, "继续游戏");

            // A shows the question whole, the d-pad leans the card, A commits it; a promotion's button has the focus, so A passes it.
            var deadline = DateTime.UtcNow.AddMinutes(4);
            while (!game.Output.Contains("游戏结束", StringComparison.Ordinal))
            {
                Assert.True(DateTime.UtcNow < deadline, "the run did not end in four minutes");
                pad.Press("a");
                pad.Press("dpright");
                pad.Press("a");
                GameSession.Pause(0.6);
            }
            var button = new Region((int)(840 * scale), (int)(982 * scale), (int)(240 * scale), (int)(66 * scale));
            bool Summary(Screenshot s) => s.CountPixels(button, TitleScreen.IsVermilion) > button.Width * button.Height / 3;
            var summary = game.CaptureWhen($"pad-summary-{width}", Summary, 40);
            Assert.True(Summary(summary), $"no summary, see {summary.Path}");
            Assert.True(HintGreen(summary) > 100 * scale * scale, $"no pad hints on the summary, see {summary.Path}");
            GameSession.Pause(0.5);
            pad.Press("a");
            GameSession.Pause(1.5);
            var records = game.Capture($"pad-records-{width}");
            Assert.False(Summary(records), $"A did not go on from the summary, see {records.Path}");
            Assert.True(HintGreen(records) > 100 * scale * scale, $"no pad hints on the records, see {records.Path}");
        }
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
        var (game, pad) = Start(1280, 720, new Dictionary<string, string>
        {
            ["SteamDeck"] = "1",
            ["PATH"] = bin + ":" + Environment.GetEnvironmentVariable("PATH"),
        });
        using (game)
        {
            TitleScreen.WaitForStart(game);
            pad.Press("dpdown");
            pad.Press("a");
            NameEntry.WaitFor(game, "pad-deck-name-entry");
            GameSession.Pause(0.8);
            // From 确定 up to the given-name field, and A on it.
            pad.Press("dpup");
            pad.Press("a");
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (!(File.Exists(asked) && File.ReadAllText(asked).Contains("steam://open/keyboard", StringComparison.Ordinal)) && DateTime.UtcNow < deadline)
                GameSession.Pause(0.1);
            Assert.True(File.Exists(asked), "Steam's keyboard was never asked for");
            Assert.Contains("steam://open/keyboard", File.ReadAllText(asked), StringComparison.Ordinal);
            pad.Press("b");
            deadline = DateTime.UtcNow.AddSeconds(10);
            while (!File.ReadAllText(asked).Contains("steam://close/keyboard", StringComparison.Ordinal) && DateTime.UtcNow < deadline)
                GameSession.Pause(0.1);
            Assert.Contains("steam://close/keyboard", File.ReadAllText(asked), StringComparison.Ordinal);
        }
        Directory.Delete(bin, true);
    }
}
