using System.Globalization;
using System.Text.Json.Nodes;
using Shitu.Engine;
using Xunit.Abstractions;

namespace Shitu.E2E;

/// <summary>
/// A whole run as a person plays it, in the real program in a real window: the splash, the title, the
/// name, cards dragged with the mouse until the run ends, the summary, the records, the quote and the
/// next run's first card; what it played is captured through OpenAL Soft's wave output and the music and
/// the effects are found in it at the stored volumes. Then the sound is turned off in the settings, the
/// game is quit from there and started again: what it stored is still there, and only the music is heard.
/// </summary>
public sealed class WholeRunInTheWindowTests(ITestOutputHelper output) : IDisposable
{
    private const float StoredSound = 0.8f;
    private const float StoredMusic = 0.3f;

    // A clip played at the stored volume comes out within this share of it, and a clip counts as heard
    // where it matches the capture at least this closely; with nothing played, no match comes near.
    private const double VolumeTolerance = 0.15;
    private const double Heard = 0.8;
    private const double NotHeard = 0.5;

    private static readonly string[] TypingVoices = ["Man", "Women", "Child", "Elder"];
    private static readonly string[] OtherSounds = ["GaugeUp", "GaugeDown", "Lean", "Close", "LevelUp", "Achievement"];

    // Window pixels at 1280×720: two thirds of the 1920×1080 canvas.
    private const int CentreX = RunPlayer.CentreX;
    private static readonly Region SummaryContinue = new(560, 655, 160, 44);
    private static readonly Region RecordsClose = new(560, 607, 160, 40);
    private static readonly Region QuoteClose = new(560, 605, 160, 40);
    private static readonly Region SettingsTitle = new(600, 113, 80, 40);
    private const int GearX = 1215, GearY = 59;
    private const int SoundSliderY = 233, SoundSliderLeft = 507, SoundSliderRight = 853;
    private const int SettingsConfirmX = 860, SettingsQuitX = 420, SettingsButtonsY = 573;
    // The yes of the dialog that asks before a run in progress is left or thrown away.
    private static readonly Region ConfirmYes = new(707, 407, 120, 40);

    private readonly string _home = StartingHome();

    private static string StartingHome()
    {
        var home = Directory.CreateTempSubdirectory("shitu-e2e-run-").FullName;
        var config = Directory.CreateDirectory(Path.Combine(home, "config")).FullName;
        File.WriteAllText(Path.Combine(config, Prefs.FileName),
            PrefsFile.Write(new Dictionary<string, object> { ["SetSoundValue"] = StoredSound, ["SetMusicValue"] = StoredMusic }));
        return home;
    }

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Fact]
    public void APlayerPlaysARunHearsItTurnsTheSoundOffAndFindsItAllAgainAfterARestart()
    {
        var firstWave = Path.Combine(_home, "first.wav");
        var releases = PlayARunAndTurnTheSoundOff(firstWave);

        var first = WaveCapture.Load(firstWave);
        // The maker's mark is heard once as the splash opens, the title music when the title shows, some six seconds on.
        // The sound device opens while the window is made, so how soon the mark follows the capture's start is
        // the machine's speed; the title music after it tells that it came with the splash.
        var mark = first.Find(WaveCapture.Clip("Mark"), Heard).Hits;
        Assert.True(mark.Count == 1, $"{mark.Count} maker's marks, the first at {mark.FirstOrDefault().Seconds:F2} s in {firstWave}");
        var titleMusic = first.Find(WaveCapture.Clip("BGM02", 0.5, 1.5), 0.95).Hits;
        // The splash runs on the game's clock, which a loaded machine slows against the sound's, so only its least is checked.
        Assert.True(titleMusic.Count > 0, $"no title music in {firstWave}");
        Assert.True(titleMusic[0].Seconds - mark[0].Seconds > 4, $"the title music at {titleMusic[0].Seconds:F2} s, not after the splash's mark at {mark[0].Seconds:F2} s, in {firstWave}");
        // The settings are heard on a decibel curve: a clip at a setting comes out at its perceived gain. The
        // mark (mono, like every effect) tells how loud a mono clip at full volume comes out; the title music
        // (stereo, which the output places differently) tells the same for the music.
        var fullVolume = mark[0].Gain / Audio.Perceived(StoredSound);
        var fullMusicVolume = titleMusic[0].Gain / Audio.Perceived(StoredMusic);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"mark at {mark[0].Gain:F3}, title music at {titleMusic[0].Gain:F3}: a clip at full volume comes out at {fullVolume:F3}, music at {fullMusicVolume:F3}"));

        // The page turns as a card is played (but the last, which ends the run), soon after the release; on a
        // busy machine a drag can land while the next card is still coming in, and plays nothing.
        var pageTurns = first.Find(WaveCapture.Clip("Turnthepage"), Heard).Hits;
        Assert.All(pageTurns, turn => Assert.Contains(releases, release => turn.Seconds - release is > -0.3 and < 1.5));
        Assert.True(pageTurns.Count >= releases.Count / 2,
            $"{pageTurns.Count} page turns for {releases.Count} drags in {firstWave}");
        AssertAtVolume(pageTurns, fullVolume * Audio.Perceived(StoredSound), $"page turn after {releases.Count} drags");
        // Each question types out to its speaker's voice (a man's, a woman's, a child's or an elder's) ticking every second character.
        // Voices alike in pitch can both match one tick; the one that matches it best is the voice that spoke.
        var ticks = TypingVoices.SelectMany(voice => first.Find(WaveCapture.Clip(voice), Heard).Hits)
            .GroupBy(hit => Math.Round(hit.Seconds * 20)).Select(g => g.MaxBy(hit => hit.Correlation)).OrderBy(hit => hit.Seconds).ToList();
        Assert.True(ticks.Count >= 5 * releases.Count, $"{ticks.Count} typing ticks over {releases.Count} cards in {firstWave}");
        // The gauges are heard moving as the next question starts, an achievement chimes, a promotion closes with its own sound; a tick
        // under another sound is measured with it, so it is left out.
        var others = OtherSounds.SelectMany(sound =>
        {
            var clip = WaveCapture.Clip(sound);
            return first.Find(clip, Heard).Hits.Select(hit => (From: hit.Seconds - 0.12, To: hit.Seconds + clip.Length / (double)first.SampleRate));
        }).ToList();
        // The run's own questions: after its last card the summary and its bed play, with plucked notes a voice can be taken for.
        var clear = ticks.Where(tick => tick.Seconds < releases[^1] + 1 && !others.Any(other => tick.Seconds > other.From && tick.Seconds < other.To)).ToList();
        Assert.True(clear.Count >= ticks.Count * 3 / 4, $"{clear.Count} of {ticks.Count} typing ticks clear of the gauges' sounds");
        // A tick that matches its voice less closely has a note of the music under it, which the gain then
        // measures too; the volume is read from the ticks heard clean.
        var clean = clear.Where(tick => tick.Correlation >= 0.95).ToList();
        Assert.True(clean.Count >= clear.Count / 4, $"{clean.Count} of {clear.Count} typing ticks heard clean");
        // Even a clean tick can take in a little of the music under it, so the ticks' median is what sits at
        // the typing volume.
        var typingGain = fullVolume * Audio.Perceived(StoredSound);
        var median = clean.Select(tick => tick.Gain).Order().ElementAt(clean.Count / 2);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"typing tick: {clean.Count} heard clean, median gain {median:F3} (expected {typingGain:F3})"));
        Assert.True(Math.Abs(median - typingGain) <= typingGain * VolumeTolerance, $"typing ticks came out at a median {median:F3}, expected {typingGain:F3}");

        var records = File.ReadAllText(Path.Combine(_home, "data", "PlayerData.txt"));
        Assert.Single(JsonNode.Parse(records)!["singleDatas"]!.AsArray());
        Assert.Equal(1, Stored()["GetPeridalesKey"]);
        Assert.Equal(0f, Stored()["SetSoundValue"]);

        var secondWave = Path.Combine(_home, "second.wav");
        StartAgainAndPlayACardOrTwo(secondWave, records);

        var second = WaveCapture.Load(secondWave);
        // The music goes on at its volume, on the title and in the run, with nothing over it any more.
        foreach (var music in new[] { "BGM02", "BGM01" })
        {
            var heard = second.Find(WaveCapture.Clip(music, 0.5, 1.5), 0.95).Hits;
            Assert.True(heard.Count > 0, $"no {music} in {secondWave}");
            AssertAtVolume(heard, fullMusicVolume * Audio.Perceived(StoredMusic), music);
        }
        // A typing voice is a syllable of a tenth of a second, short enough for a note of the stereo music to
        // come near it; with the sound off it must only never match as closely as a heard tick does.
        foreach (var (effect, limit) in new[] { ("StartGame", NotHeard), ("StartName", NotHeard), ("Turnthepage", NotHeard), ("Man", Heard), ("Women", Heard) })
        {
            var best = second.Find(WaveCapture.Clip(effect), NotHeard).Best;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{effect} with the sound off: best match {best.Correlation:F2}, gain {best.Gain:F4}"));
            Assert.True(best.Correlation < limit, $"{effect} heard with the sound off at {best.Seconds:F2} s in {secondWave}");
        }
    }

    // The splash, the title, the name, a whole run, the summary, the records, the quote and the next run's
    // first card; then the sound turned off and the game quit from the settings. Gives the moments, in the
    // capture, at which the drags were released.
    private List<double> PlayARunAndTurnTheSoundOff(string wave)
    {
        var releases = new List<double>();
        using var game = Start(wave);
        AssertDrawn(game.Capture("run-splash"), "the splash");
        var title = TitleScreen.WaitForStart(game);
        AssertDrawn(title, "the title");
        HearTheTitleMusicAlone(wave);
        game.Click(TitleScreen.StartX, TitleScreen.StartY);

        AssertDrawn(NameEntry.WaitFor(game, "run-name"), "the name entry");
        NameEntry.Confirm(game);

        RunPlayer.PlayUntilTheRunEnds(game, shot => AssertDrawn(shot, "the promotion"),
            afterDrag: () => releases.Add(WaveCapture.SecondsWritten(wave)));
        var summary = game.CaptureWhen("run-summary", s => s.InkBlobs(new Region(0, 0, s.Width, s.Height / 2), IsLight) > 10, 20);
        AssertDrawn(summary, "the summary");
        // The headline types out, the ending plays, the character's lines follow; then "查看往届" slides in.
        ClickWhenShown(game, "run-summary-continue", SummaryContinue, 40);
        AssertDrawn(WaitForButton(game, "run-records", RecordsClose, 20), "the records");
        ClickWhenShown(game, "run-records", RecordsClose, 5);
        // The quote types out in light text on black.
        var quote = game.CaptureWhen("run-quote", s => s.CountPixels(s.Whole, IsDark) > s.Width * s.Height / 2 && Drawn(s), 20);
        AssertDrawn(quote, "the quote");
        // One tap shows the whole quote, and its button leads into the next run.
        game.Click(CentreX, 360);
        ClickWhenShown(game, "run-quote-close", QuoteClose, 20);
        // Logged once as the first run began and once more as the next one begins.
        WaitUntil(() => RunPlayer.Count(game.Output, "继续游戏") >= 2, "the next run", 20);
        // The play screen is warm paper, not the quote's black.
        var next = game.CaptureWhen("run-next-card", IsPlayScreen, 20);
        Assert.True(IsPlayScreen(next), $"no play screen in {next.Path}");
        Assert.NotNull(RunPlayer.WaitForCard(game, []));
        AssertDrawn(game.Capture("run-next-card"), "the next run's first card");

        TurnTheSoundOffAndQuit(game);
        return releases;
    }

    // A few seconds of the title music alone, counted from the title on, before the start click's sound
    // falls on the stretch of music the checks look for.
    private static void HearTheTitleMusicAlone(string wave)
    {
        var shown = WaveCapture.SecondsWritten(wave);
        WaitUntil(() => WaveCapture.SecondsWritten(wave) > shown + 2.5, "the title music", 20);
    }

    // What the first launch stored is found as it was; then everything that sounded before is done again:
    // the start, the name, questions typing and cards played.
    private void StartAgainAndPlayACardOrTwo(string wave, string records)
    {
        using var again = Start(wave);
        TitleScreen.WaitForStart(again);
        Assert.Equal(records, File.ReadAllText(Path.Combine(_home, "data", "PlayerData.txt")));
        Assert.Equal(1, Stored()["GetPeridalesKey"]);
        Assert.Equal(0f, Stored()["SetSoundValue"]);
        Assert.Equal(StoredMusic, Stored()["SetMusicValue"]);

        HearTheTitleMusicAlone(wave);
        again.Click(TitleScreen.StartX, TitleScreen.StartY);
        // The run quit from the settings stayed saved: a new one asks before it throws that away.
        ClickWhenShown(again, "run-start-asked", ConfirmYes, 10);
        NameEntry.WaitFor(again, "run-name-again");
        NameEntry.Confirm(again);
        // Each card once its question has typed out; the last drag's page turn comes before the next question.
        var seen = new List<Screenshot>();
        for (var card = 0; card <= 3; card++)
        {
            var shown = RunPlayer.WaitForCard(again, seen);
            Assert.NotNull(shown);
            if (card == 3) break;
            again.Drag(CentreX, RunPlayer.CardY, CentreX + 330, RunPlayer.CardY, steps: 8);
            seen = [shown];
        }
        again.Quit(TimeSpan.FromSeconds(20));
    }

    private GameSession Start(string wave)
    {
        var config = Path.ChangeExtension(wave, ".conf");
        File.WriteAllText(config, $"[general]\ndrivers=wave\nchannels=stereo\nsample-type=int16\nfrequency=44100\n[wave]\nfile={wave}\n");
        var environment = new Dictionary<string, string> { ["ALSOFT_CONF"] = config, ["ALSOFT_LOGLEVEL"] = "0" };
        return GameSession.StartIn(_home, environment, "--size", "1280", "720", "--keep-log");
    }

    // The gear, the sound slider pulled past its left end, confirm; the gear again and quit from the panel, saying yes.
    private void TurnTheSoundOffAndQuit(GameSession game)
    {
        OpenSettings(game, "run-settings");
        var handle = SoundSliderLeft + (int)((SoundSliderRight - SoundSliderLeft) * StoredSound);
        game.Drag(handle, SoundSliderY, SoundSliderLeft - 80, SoundSliderY);
        WaitUntil(() => Stored()["SetSoundValue"] is 0f, "the sound setting at 0", 10);
        game.Capture("run-settings-sound-off");
        game.Click(SettingsConfirmX, SettingsButtonsY);
        WaitUntil(() => !SettingsShown(game.Capture("run-settings-closed")), "the settings to close", 10);

        OpenSettings(game, "run-settings-again");
        game.Click(SettingsQuitX, SettingsButtonsY);
        // During a run the game asks once before it quits.
        ClickWhenShown(game, "run-quit-asked", ConfirmYes, 10);
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(20)));
    }

    private static void OpenSettings(GameSession game, string name)
    {
        game.Click(GearX, GearY);
        var shot = game.CaptureWhen(name, SettingsShown, 10);
        Assert.True(SettingsShown(shot), $"no settings panel, see {shot.Path}");
        // The sheet scales in; its buttons take clicks once it is up.
        GameSession.Pause(0.8);
    }

    private static bool SettingsShown(Screenshot shot) => shot.CountPixels(SettingsTitle, TitleScreen.IsVermilion) > SettingsTitle.Width * SettingsTitle.Height / 12;

    private Dictionary<string, object> Stored() => PrefsFile.Read(File.ReadAllText(Path.Combine(_home, "config", Prefs.FileName)), []);

    private void AssertAtVolume(List<WaveCapture.Hit> hits, double gain, string what)
    {
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{what}: {hits.Count} heard, gain {hits.Min(h => h.Gain):F3}–{hits.Max(h => h.Gain):F3} (expected {gain:F3}), correlation from {hits.Min(h => h.Correlation):F2}"));
        Assert.All(hits, hit => Assert.True(Math.Abs(hit.Gain - gain) <= gain * VolumeTolerance,
            $"{what} at {hit.Seconds:F2} s came out at {hit.Gain:F3}, expected {gain:F3}"));
    }

    private static bool IsPlayScreen(Screenshot shot) => shot.CountPixels(shot.Whole, c => Screenshot.Luminance(c) > 90) > shot.Width * shot.Height / 2;

    private static bool ButtonShown(Screenshot shot, Region button) => shot.CountPixels(button, TitleScreen.IsVermilion) > button.Width * button.Height / 2;

    private static Screenshot WaitForButton(GameSession game, string name, Region button, double seconds)
    {
        var shot = game.CaptureWhen(name, s => ButtonShown(s, button), seconds);
        Assert.True(ButtonShown(shot, button), $"waited {seconds} s for the button at {button}, see {shot.Path}");
        return shot;
    }

    // Waits for the button, lets its slide or fade settle, then presses its middle.
    private static void ClickWhenShown(GameSession game, string name, Region button, double seconds)
    {
        WaitForButton(game, name, button, seconds);
        GameSession.Pause(0.5);
        game.Click(button.X + button.Width / 2, button.Y + button.Height / 2);
    }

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
        Assert.True(HasText(shot), $"{what} shows no text: {shot.Path}");
    }

    private static bool Drawn(Screenshot shot) => shot.DistinctColours(shot.Whole) > 50 && HasText(shot);

    private static bool HasText(Screenshot shot) => shot.InkBlobs(shot.Whole, IsDark) + shot.InkBlobs(shot.Whole, IsLight) > 8;

    private static bool IsDark((byte R, byte G, byte B) c) => Screenshot.Luminance(c) < 80;

    private static bool IsLight((byte R, byte G, byte B) c) => Screenshot.Luminance(c) > 215;
}
