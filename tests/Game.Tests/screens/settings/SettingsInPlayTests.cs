/*
 * Plays the settings through the whole game: boot, title, first card, then the gear on the play
 * screen. The constructor writes the player's earlier choices to Prefs before booting, so the game
 * starts with them already stored. Each test then works the sheet with real clicks and drags, and
 * compares three things: the labels shown, the live window and volume, and the values read again
 * from storage. Disposing the driver ends the game after each test.
 */
using Microsoft.Xna.Framework;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Game.Tests.Driver;
using Shitu.Screens;

namespace Shitu.Game.Tests.Screens;

/// <summary>The settings opened from a run's gear, as a player meets them, with what is stored on disk read back.</summary>
public sealed class SettingsInPlayTests : IDisposable
{
    private const string Sheet = UIPanel.SettingPanel + "/Sheet/";
    private readonly GameDriver _game = new();

    public SettingsInPlayTests()
    {
        // A player who once chose a 1920×1080 window, at half volumes.
        Prefs.SetInt("WindowSetKey", 1);
        Prefs.SetInt("ResolutionSetKey", 0);
        Prefs.SetFloat("SetSoundValue", 0.5f);
        Prefs.SetFloat("SetMusicValue", 0.5f);
        Assert.True(_game.Boot());
        _game.StartFromTheTitle();
        _game.WaitForText("踏上仕途");
        _game.ClickText("踏上仕途");
        // The gear is used only from here on, when the run has dealt a card and the play screen is
        // up.
        _game.WaitUntil(() => _game.CardOnScreen is not null, "the first card");
    }

    public void Dispose() => _game.Dispose();

    private void OpenTheSettings()
    {
        _game.Click(UIPanel.GameingPanel + "/SettingBtn");
        _game.WaitForText("设置");
    }

    /// <summary>
    /// Drags from where the slider stands now to the wanted fraction. A fraction becomes a local x
    /// of rect.X + width × f, then a canvas point, then a window point: with a rect from -200 and
    /// 400 wide, 0.2 gives -120. Callers should allow a small error in the value reached.
    /// </summary>
    private void SlideTo(string slider, float fraction)
    {
        var obj = _game.Find.Object(Sheet + slider)!;
        var layout = obj.Layout!;
        var rect = layout.Rect;
        Vector2 At(float f) => _game.Host.CanvasToWindow(layout.LocalToWorld(new Vector2(rect.X + rect.Width * f, 0)));
        _game.Drag(At(obj.GetComponent<Slider>()!.NormalizedValue), At(fraction), 6);
    }

    private void Choose(string dropdown, string option)
    {
        _game.Click(Sheet + dropdown);
        // The option can be clicked only once the opened list shows its text.
        _game.WaitForText(option);
        _game.ClickText(option);
    }

    private string Shown(string label) => _game.Find.Object(Sheet + label)!.GetComponent<TextLabel>()!.Text;

    /// <summary>
    /// Reset comes before the reads so that they are answered from what was stored and not from
    /// values still in memory. A missing key reads as -1, which no test expects, so it can't pass
    /// for a stored 0.
    /// </summary>
    private static (float sound, float music, int window, int resolution) OnDisk()
    {
        Prefs.Reset();
        return (Prefs.GetFloat("SetSoundValue", -1), Prefs.GetFloat("SetMusicValue", -1), Prefs.GetInt("WindowSetKey", -1),
            Prefs.GetInt("ResolutionSetKey", -1));
    }

    private (int, int, bool) Window => (_game.Host.Window.Width, _game.Host.Window.Height, _game.Host.Window.FullScreen);

    [Fact]
    public void ChangesTakeEffectAndAreStoredAtOnceAndCancelPutsTheEntryValuesBack()
    {
        OpenTheSettings();
        Assert.Equal(("50%", "50%"), (Shown("SoundValue"), Shown("MusicValue")));

        SlideTo("MusicSlider", 0.2f);
        SlideTo("SoundSlider", 0.9f);
        Choose("ResolutionDropdown", "1024 × 768");

        // Read before any button is pressed, which proves that the changes are stored at once and
        // not on confirm.
        var changed = OnDisk();
        Assert.InRange(changed.music, 0.15f, 0.25f);
        Assert.InRange(changed.sound, 0.85f, 0.95f);
        // Mode 1 is a window and index 5 is 1024 × 768.
        Assert.Equal((1, 5), (changed.window, changed.resolution));
        Assert.Equal(changed.music, Audio.Music.Volume, 3);
        Assert.Equal((1024, 768, false), Window);

        _game.ClickText("取消");

        // Back to the constructor's values: half volumes, window mode, and index 0, which is 1920
        // × 1080.
        Assert.Equal((0.5f, 0.5f, 1, 0), OnDisk());
        Assert.Equal(0.5f, Audio.Music.Volume, 3);
        Assert.Equal((1920, 1080, false), Window);
        Assert.Equal([UIPanel.GameingPanel], _game.OpenPanels);
    }

    [Fact]
    public void ConfirmKeepsTheChangesAndTheSettingsOpenWithThemNextTime()
    {
        OpenTheSettings();
        SlideTo("SoundSlider", 0.8f);
        Choose("WindowDropdown", "全屏");

        _game.ClickText("确定");

        var kept = OnDisk();
        Assert.InRange(kept.sound, 0.75f, 0.85f);
        // Only the sound and the mode were changed, so the music stays at 0.5 and the resolution
        // at index 0, while mode 0 means full screen.
        Assert.Equal((0.5f, 0, 0), (kept.music, kept.window, kept.resolution));
        Assert.Equal((1920, 1080, true), Window);
        Assert.Equal([UIPanel.GameingPanel], _game.OpenPanels);

        _game.RunFor(0.5f);
        OpenTheSettings();
        // The label is compared with the stored value put through Percent.Of, as the drag may not
        // end on exactly 80%.
        Assert.Equal(Percent.Of(kept.sound), Shown("SoundValue"));
        Assert.Equal("全屏", _game.Find.Object(Sheet + "WindowDropdown")!.GetComponent<Dropdown>()!.CaptionText!.Text);
        Assert.Empty(_game.Errors);
    }
}
