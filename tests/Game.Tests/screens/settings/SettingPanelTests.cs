/*
 * Drives the settings panel on the test host and reads the results back from GameData, Prefs,
 * Audio, Screen and the events sent. A test puts its starting values in place first and then calls
 * Open, because the values found at opening are what the panel shows and what the cancel button
 * must bring back. Widgets are found by name under the panel's sheet and worked by sliding,
 * choosing or clicking. The CloseOtherPanel events give the panel's life in order: false on
 * opening, true once it is closed by confirm or cancel.
 */
using Shitu.Core;
using Shitu.Engine;
using Shitu.Screens;
using Shitu.UIEvent;

namespace Shitu.Game.Tests.Screens;

public class SettingPanelTests : PanelSession
{
    private const string Panel = UIPanel.SettingPanel;

    private SceneObject Widget(string name) => InPanel(Panel, "Sheet/" + name);

    private void Open()
    {
        // The host steps one frame after opening, so a test reads the panel only once that frame
        // has run.
        UIMgr.OpenUI(Panel);
        Host.Step();
    }

    [Fact]
    public void OpeningShowsTheStoredValuesAsPercentagesAndStopsCardDrags()
    {
        GameData.GetInstance().SoundValue = 0.5f;
        GameData.GetInstance().MusicValue = 0.25f;
        Open();

        Assert.Equal("50%", TextAt(Panel, "Sheet/SoundValue"));
        Assert.Equal("25%", TextAt(Panel, "Sheet/MusicValue"));
        // The test stores no window mode or resolution, so these two captions are the defaults.
        Assert.Equal("全屏", Widget("WindowDropdown").GetComponent<Dropdown>()!.CaptionText!.Text);
        Assert.Equal("1920 × 1080", Widget("ResolutionDropdown").GetComponent<Dropdown>()!.CaptionText!.Text);
        Assert.Equal([false], Sent(EventType.CloseOtherPanel));
    }

    [Fact]
    public void MovingTheMusicSliderChangesTheVolumeAtOnceAndCancelPutsTheEntryValuesBack()
    {
        GameData.GetInstance().MusicValue = 0.5f;
        Open();

        SlideTo(Widget("MusicSlider"), 0.8f);
        // The slide need not land on exactly 0.8, so the value reached is read once and the
        // volume, the preference and the label are all compared with that.
        var moved = GameData.GetInstance().MusicValue;
        Assert.InRange(moved, 0.75f, 0.85f);
        Assert.Equal(moved, Audio.Music.Volume, 3);
        Assert.Equal(moved, Prefs.GetFloat("SetMusicValue", -1), 3);
        Assert.Equal(Percent.Of(moved), TextAt(Panel, "Sheet/MusicValue"));

        Click(Widget("CancelButton"));

        Assert.Equal(0.5f, GameData.GetInstance().MusicValue);
        Assert.Equal(0.5f, Audio.Music.Volume, 3);
        Assert.Equal(0.5f, Prefs.GetFloat("SetMusicValue", -1));
        Assert.Equal([false, true], Sent(EventType.CloseOtherPanel));
        Assert.Empty(OpenPanels);
    }

    [Fact]
    public void ConfirmKeepsAWindowedResolutionAndTheWindowTakesItsSize()
    {
        Open();

        Choose(Widget("WindowDropdown"), "窗口");
        // This entry has index 4 in the list, which is the number expected under ResolutionSetKey
        // below; the window mode is stored as 1 for a window and 0 for full screen.
        Choose(Widget("ResolutionDropdown"), "1280 × 1024");
        Click(Widget("SureButton"));

        Assert.Equal((1280, 1024, false), (Screen.Width, Screen.Height, Screen.FullScreen));
        Assert.Equal(1, Prefs.GetInt("WindowSetKey", -1));
        Assert.Equal(4, Prefs.GetInt("ResolutionSetKey", -1));
        Assert.Equal([false, true], Sent(EventType.CloseOtherPanel));
        // The panel's object is looked for only after one more frame, not straight after the
        // click.
        Host.Step();
        Assert.Null(Host.Scene.Find(UIManager.CanvasPath + "/" + Panel));
    }

    [Fact]
    public void CancelAfterChangingTheResolutionAppliesTheWindowModeFirstAndLeavesTheEntryResolution()
    {
        GameData.GetInstance().WindowSet = 1;
        GameData.GetInstance().ResolutionSet = 2;
        Open();
        Choose(Widget("ResolutionDropdown"), "800 × 600");
        // The choice resizes the window before any button is pressed, so cancel has a real change
        // to undo.
        Assert.Equal((800, 600), (Screen.Width, Screen.Height));

        Click(Widget("CancelButton"));

        // Index 2 is 1600 × 900, the entry resolution, and mode 1 keeps it in a window.
        Assert.Equal((1600, 900, false), (Screen.Width, Screen.Height, Screen.FullScreen));
        Assert.Equal(2, Prefs.GetInt("ResolutionSetKey", -1));
        Assert.Equal(1, Prefs.GetInt("WindowSetKey", -1));
    }

    [Fact]
    public void FullScreenKeepsTheCurrentSize()
    {
        // The title applied the stored window mode, which sized the window to the stored resolution.
        GameData.GetInstance().ResolutionSet = 3;
        Shitu.Rules.GeneralMethod.GetInstance().SetWindow(1);
        Open();
        Assert.Equal((1440, 900, false), (Screen.Width, Screen.Height, Screen.FullScreen));

        Choose(Widget("WindowDropdown"), "全屏");

        // Only the full-screen flag may change here: 1440 × 900, the size of index 3, stays as it
        // was.
        Assert.Equal((1440, 900, true), (Screen.Width, Screen.Height, Screen.FullScreen));
        Assert.Equal(0, Prefs.GetInt("WindowSetKey", -1));
    }

    [Fact]
    public void QuitEndsTheProgramAndSendsNothing()
    {
        Open();

        Click(Widget("QuitButton"));

        Assert.True(Host.Window.QuitRequested);
        // The list still holds just the event from opening; quitting must not add the true that
        // confirm and cancel send.
        Assert.Equal([false], Sent(EventType.CloseOtherPanel));
    }
}
