/*
 * Follows the title screen from boot through the splash to the start button, the letter and the
 * hand-over to the play screen. Times are counted from the end of Boot, which notes the clock, and
 * RunUntil takes the game to a moment on that scale. Preferences, the window size and swapped
 * views must be in place before Boot, as the title takes them up while it starts. The start button
 * comes at about six seconds, so most tests wait for the title first; a second launch can skip
 * there by a click or a key.
 */
using Microsoft.Xna.Framework;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Game.Tests.Driver;
using Shitu.Screens;

namespace Shitu.Game.Tests.Screens.Title;

public sealed class LoadingPanelTests : IDisposable
{
    private const string Panel = UIPanel.LoadingPanel;
    private readonly GameDriver _game = new();
    /// <summary>
    /// Clock reading taken just after boot, the zero point for the times in these tests.
    /// </summary>
    private float _bootedAt;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up at each use; it throws once the title has closed, so parts needed after that must
    /// be fetched beforehand.
    /// </summary>
    private LoadingPanel Title => _game.Panel<LoadingPanel>() ?? throw new InvalidOperationException("the title is not open");

    private void Boot()
    {
        Assert.True(_game.Boot());
        _bootedAt = _game.Host.Clock.UnscaledElapsed;
    }

    /// <summary>
    /// Takes a moment, not a length: with the boot at 0.5 s and the clock at 2 s, RunUntil(5.9)
    /// runs for 5.9 - 1.5 = 4.4 s. Moments must be asked for in rising order.
    /// </summary>
    private void RunUntil(float secondsAfterBoot) => _game.RunFor(secondsAfterBoot - (_game.Host.Clock.UnscaledElapsed - _bootedAt));

    private void WaitForTheTitle()
    {
        RunUntil(6.05f);
        _game.WaitForText(LoadingPanelView.StartText);
    }

    // The splash, step by step: the maker's mark shows once, holds and fades away; then the logo fades in.
    [Theory]
    [InlineData(0.5f, 1f, 0f, true, false)]
    [InlineData(2f, 1f, 0f, true, false)]
    [InlineData(4f, 0.5f, 0f, true, false)]
    [InlineData(4.75f, 0f, 0f, true, false)]
    [InlineData(5.5f, 0f, 0.5f, false, false)]
    [InlineData(6.1f, 0f, 1f, false, true)]
    public void TheSplashRunsToItsTimes(float at, float mark, float logo, bool splashShown, bool startShown)
    {
        Boot();
        RunUntil(at);

        // The tolerance allows for the frame the clock stops on, as a fade moves a little with
        // each frame.
        Assert.Equal(mark, Title._quendale!.Alpha, 0.05f);
        Assert.Equal(logo, Title._logo!.Alpha, 0.05f);
        Assert.Equal(splashShown, _game.Find.IsShown(Panel + "/SplashImage"));
        Assert.Equal(startShown, _game.Find.IsShown(Panel + "/StartBtn"));
    }

    [Fact]
    public void TheFirstLaunchShowsTheWholeSplashAndALaterOneSkipsItAtAClickOrAKey()
    {
        Boot();
        RunUntil(1.5f);
        // Both ways of skipping are tried, and on a first launch neither may bring the start
        // button before its time.
        _game.Host.Click(Title.SceneObject);
        _game.PressKey(Microsoft.Xna.Framework.Input.Keys.Space);
        RunUntil(5.9f);
        Assert.False(_game.Find.IsShown(Panel + "/StartBtn"));
        WaitForTheTitle();
        // The key is stored by the time the title is up, which is what lets the next launch skip.
        Assert.Equal(1, Prefs.GetInt(LoadingPanel.SplashSeenKey));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FromTheSecondLaunchAClickOrAKeySkipsTheSplashToTheTitle(bool key)
    {
        // Written before Boot so that this launch counts as a later one.
        Prefs.SetInt(LoadingPanel.SplashSeenKey, 1);
        Boot();
        RunUntil(0.5f);
        if (key) _game.PressKey(Microsoft.Xna.Framework.Input.Keys.Escape);
        else _game.Host.Click(Title.SceneObject);

        Assert.True(_game.Find.IsShown(Panel + "/StartBtn"));
        Assert.False(_game.Find.IsShown(Panel + "/SplashImage"));
        Assert.Equal(1, Title._logo!.Alpha, 0.01f);
        Assert.Equal("BGM02", _game.MusicPlaying);
        // The press that skipped does not also press start.
        _game.RunFor(0.5f);
        Assert.Equal([UIPanel.LoadingPanel], _game.OpenPanels);
    }

    [Fact]
    public void NoParagraphOfTheLetterEndsOnAStrayCharacterOrTwo()
    {
        Boot();
        WaitForTheTitle();
        _game.ClickText(LoadingPanelView.LetterText);
        _game.RunFor(0.6f);
        var letter = Title._text!;
        var layout = letter.TextLayout;
        // A line holds only the range of its runs, so its text is put together from those runs to
        // be measured against the paragraph.
        var lines = layout.Lines.Select(l => (Text: string.Concat(layout.Runs.Skip(l.FirstRun).Take(l.RunCount).Select(r => r.Text)), l.Width)).ToList();

        var at = 0;
        // The colour tags are stripped first, because the laid-out lines hold only shown text and
        // the lengths would not match otherwise.
        foreach (var paragraph in RichText.Strip(letter.Text).Split('\n'))
        {
            var (shown, last, count) = ("", 0f, 0);
            // Takes lines until they cover the paragraph's length. A paragraph of 45 characters
            // set as 20, 20 and 5 uses three lines, and last is then the width of the 5. The bound
            // on the index ends the loop if the lines run out early.
            while (shown.Length < paragraph.Length && at < lines.Count)
            {
                (shown, last, count) = (shown + lines[at].Text, lines[at].Width, count + 1);
                at++;
            }
            // A paragraph on a single line may be as short as it likes; only a wrapped one must
            // end on at least 0.3 of the letter's width.
            if (count > 1)
                Assert.True(last >= letter.Layout!.Width * 0.3f, $"'{paragraph}' ends on a line {last:0} wide of {letter.Layout.Width:0}");
        }
        // Every line must have been given to a paragraph, or some of the layout went unchecked.
        Assert.Equal(lines.Count, at);
    }

    [Fact]
    public void TheMakersMarkIsHeardOnceAsItAppears()
    {
        Boot();
        RunUntil(0.2f);
        Assert.Single(_game.Sounds, s => s.Name == "Mark");
        WaitForTheTitle();
        // Counted again after the whole splash, so a second sounding later on would fail.
        Assert.Single(_game.Sounds, s => s.Name == "Mark");
    }

    [Fact]
    public void StartCannotBePressedDuringTheSplashAndCanAtSixSeconds()
    {
        Boot();
        RunUntil(5.8f);
        // Pressed while the button is still hidden, to show that an early press is neither taken
        // nor kept for later.
        _game.Host.Click(Title._startBtn!.SceneObject);
        RunUntil(5.9f);
        Assert.False(_game.Find.IsShown(Panel + "/StartBtn"));
        Assert.Equal([Panel], _game.OpenPanels);

        WaitForTheTitle();
        _game.ClickText(LoadingPanelView.StartText);
        // Long enough for the title to leave and the play screen to take its place.
        _game.RunFor(1.1f);

        Assert.Equal([UIPanel.GameingPanel], _game.OpenPanels);
        Assert.Null(_game.Find.Object(Panel));
        Assert.Contains(_game.Sounds, s => s.Name == "StartGame");
    }

    [Fact]
    public void TheTitleMusicStartsAtSixSecondsAndStopsBeforeThePlayScreenIsAskedFor()
    {
        // Starts as a text that is not null, so the null expected below can only come from the
        // probe having run while no music played.
        string? musicWhenPlayOpened = "not opened";
        // The probe replaces the play screen and notes the music at the moment it is built; it
        // must be swapped in before the game starts.
        _game.SwapView("Prefabs/UI/" + UIPanel.GameingPanel, () => ProbePanel.Build(UIPanel.GameingPanel, () => musicWhenPlayOpened = _game.MusicPlaying));
        Boot();
        WaitForTheTitle();

        var music = Assert.Single(_game.MusicRequested);
        Assert.Equal("BGM02", music.Name);
        Assert.InRange(music.Time - _bootedAt, 5.98, 6.05);
        Assert.True(Audio.Music.Loop);
        Assert.Equal("BGM02", _game.MusicPlaying);

        _game.ClickText(LoadingPanelView.StartText);
        // Fetched while the title is still open, as the lookup would fail after the hand-over.
        var logo = Title._logo!.Layout!;
        _game.RunFor(0.9f);
        Assert.True(logo.AnchoredPosition.Y > 600, "the logo did not leave upwards");
        _game.RunFor(0.2f);

        Assert.Null(musicWhenPlayOpened);
        Assert.Equal([UIPanel.GameingPanel], _game.OpenPanels);
    }

    [Fact]
    public void AStoredFullScreenFlagKeepsTheScreenSizeAndSwitchesToFullScreen()
    {
        Prefs.SetInt("WindowSetKey", 0);
        // Index 5 would be 1024 × 768, but in full screen it is not applied: the size set on the
        // next lines stays.
        Prefs.SetInt("ResolutionSetKey", 5);
        _game.Host.Window.SetResolution(1280, 720, false);

        Boot();

        Assert.Equal((1280, 720, true), (_game.Host.Window.Width, _game.Host.Window.Height, _game.Host.Window.FullScreen));
    }

    [Theory]
    [InlineData(5, 1024, 768)]
    [InlineData(2, 1600, 900)]
    public void AStoredResolutionIsAppliedInAWindow(int index, int width, int height)
    {
        Prefs.SetInt("WindowSetKey", 1);
        Prefs.SetInt("ResolutionSetKey", index);

        Boot();

        // The index picks the size from the list, 5 for 1024 × 768 and 2 for 1600 × 900, and mode
        // 1 keeps it in a window.
        Assert.Equal((width, height, false), (_game.Host.Window.Width, _game.Host.Window.Height, _game.Host.Window.FullScreen));
    }

    [Fact]
    public void TheLetterOpensShowsTheMakersWordsCopiesTheGroupNumberAndCloses()
    {
        Boot();
        WaitForTheTitle();
        Assert.False(_game.Find.IsShown(Panel + "/Tips"));

        _game.ClickText(LoadingPanelView.LetterText);
        _game.RunFor(0.6f);
        Assert.True(_game.Find.IsShown(Panel + "/Tips"));
        // A scale of exactly one means that the letter has finished opening.
        Assert.Equal(Vector3.One, Title._tips!.Node.LocalScale);
        Assert.Equal(ExpectedLetter(BuildSettings.ChatGroupNumber), Title._text!.Text);

        // A click on the letter where the start button lies under it, beside the copy button.
        _game.Host.Click(_game.Host.CanvasToWindow(new Vector2(780, 330)));
        // The same 1.1 s that a start needs to reach the play screen, so a click that went through
        // the letter would show in the checks below.
        _game.RunFor(1.1f);
        Assert.Equal([Panel], _game.OpenPanels);
        Assert.DoesNotContain(_game.Sounds, s => s.Name == "StartGame");

        _game.ClickText(LoadingPanelView.CopyText);
        Assert.Equal(BuildSettings.ChatGroupNumber, Clipboard.Text);
        Assert.Contains(_game.Sounds, s => s.Name == "Clicked");

        _game.Click(Panel + "/Tips/CloseTipsBtn");
        _game.RunFor(0.6f);
        Assert.False(_game.Find.IsShown(Panel + "/Tips"));
        Assert.Equal([Panel], _game.OpenPanels);
    }

    [Fact]
    public void TheChatGroupIsABuildSettingOfDigits()
    {
        Assert.Matches("^[0-9]{5,12}$", BuildSettings.ChatGroupNumber);
        Assert.Equal("仕途", BuildSettings.LetterGameName);
    }

    /// <summary>
    /// The full text is written out here and not taken from the view, so a change to the letter
    /// must be made in both places. The two dashes in a colour with zero alpha are not seen and
    /// only indent a paragraph. The group number is added at the end from the build setting.
    /// </summary>
    private static string ExpectedLetter(string group) =>
        "各位亲爱的游戏朋友：\n<color=#FFFFFF00>--</color>首先，感谢大家对《仕途》的关注和支持，这是我们制作的第一款游戏，希望你能喜欢。这是一款玩法简单，只需要做加减法的游戏，聪明的你只需要权衡利弊便能在官场如鱼得水。游戏虽然简单却是不失精致，是一款小而美的游戏。\n<color=#FFFFFF00>--</color>如果你有任何的问题和建议都可以加入我们的聊天群给我们留言，你们的支持是我们更新的动力！希望可以在忙碌的生活中给你带来一点儿放松和愉悦，非常感谢！\nQQ群："
        + group;
}
