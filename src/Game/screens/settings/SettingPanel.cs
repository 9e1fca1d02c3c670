using Shitu.Core;
using Shitu.Engine;
using Shitu.Keyboard;
using Shitu.Play;
using Shitu.Rules;
using Shitu.UIEvent;
using Shitu.Util;

namespace Shitu.Screens;

/// <summary>
/// Volumes, window mode and resolution, each applied and stored the moment it changes; cancel puts back
/// what the panel found on entry. Card drags are off while it is open. The window shows as it is (a size
/// given on the command line or dragged by hand included), and opening the panel switches nothing. During
/// a run it offers the way back to the title, and quitting asks once.
/// </summary>
public sealed class SettingPanel : UIBase
{
    public Button? _cancelBtn;
    public Button? _sureBtn;
    public Button? _quitBtn;
    public Slider? _soundSlider;
    public Slider? _musicSlider;
    public TextLabel? _soundValue;
    public TextLabel? _musicValue;
    public Dropdown? _windowDropdown;
    public Dropdown? _resolutionDropdown;
    public Button? _backBtn;

    public const string QuitQuestion = "退出游戏？";
    public const string QuitDetail = "本局已存档，下次开始时可以继续上一局";
    public const string BackQuestion = "返回标题？";

    // The sizes the resolution options stand for; one past them, the window's own size when it is none of them.
    private int sizeOptions;
    private bool windowChanged;

    private const double SoundTickSeconds = 0.15;

    private float tempSoundValue;
    private double lastSoundTick = double.NegativeInfinity;
    private float tempMusicValue;
    private int tempWindowValue;
    private int tempResolutionValue;

    public override void EnterState()
    {
        AddEventListener();
        var data = GameData.GetInstance();
        if (_soundValue.IsNotNull()) _soundValue.Text = Percent.Of(data.SoundValue);
        if (_soundSlider.IsNotNull()) _soundSlider.Value = data.SoundValue;
        if (_musicValue.IsNotNull()) _musicValue.Text = Percent.Of(data.MusicValue);
        if (_musicSlider.IsNotNull()) _musicSlider.Value = data.MusicValue;
        ShowWindowAsItIs(data);
        _backBtn?.SceneObject.SetActive(PlayScreen()?.InRun ?? false);
        EventCenter.SendEvent(EventType.CloseOtherPanel, false);
        KeyboardFocus.Offer(_sureBtn);
        tempSoundValue = data.SoundValue;
        tempMusicValue = data.MusicValue;
        tempWindowValue = data.WindowSet;
        tempResolutionValue = data.ResolutionSet;
    }

    public override void LeaveState()
    {
        _soundSlider?.OnValueChanged.RemoveAllListeners();
        _musicSlider?.OnValueChanged.RemoveAllListeners();
        _windowDropdown?.OnValueChanged.RemoveAllListeners();
        _resolutionDropdown?.OnValueChanged.RemoveAllListeners();
        _sureBtn?.RemoveAllListeners();
        _cancelBtn?.RemoveAllListeners();
        _quitBtn?.RemoveAllListeners();
        _backBtn?.RemoveAllListeners();
        SceneObject.DestroySelf();
    }

    public override void PauseState()
    {
    }

    public override void ResumeState()
    {
    }

    private void AddEventListener()
    {
        _soundSlider?.OnValueChanged.AddListener(SetSoundValue);
        _musicSlider?.OnValueChanged.AddListener(SetMusicValue);
        _windowDropdown?.OnValueChanged.AddListener(SetWindow);
        _resolutionDropdown?.OnValueChanged.AddListener(SetResolution);
        _sureBtn?.AddListener(() => Close(true));
        _cancelBtn?.AddListener(() => Close(false));
        _quitBtn?.AddListener(Quit);
        _backBtn?.AddListener(BackToTitle);
    }

    // The dropdowns tell the mode and size the window has, without applying anything: re-applying the stored
    // ones would undo a size given with --size or dragged by hand.
    private void ShowWindowAsItIs(GameData data)
    {
        var general = GeneralMethod.GetInstance();
        sizeOptions = general.resolutionArray.Length;
        windowChanged = false;
        var fullScreen = Screen.FullScreen;
        _windowDropdown?.SetValueWithoutNotify(fullScreen ? (int)WindowSetting.FullScreen : (int)WindowSetting.Window);
        if (_resolutionDropdown.IsNull()) return;
        var index = Array.FindIndex(general.resolutionArray, size => size.width == Screen.Width && size.height == Screen.Height);
        if (fullScreen)
            index = data.ResolutionSet;
        else if (index < 0)
        {
            var own = Screen.Width + " × " + Screen.Height;
            while (_resolutionDropdown.Options.Count > sizeOptions)
                RemoveLastOption(_resolutionDropdown);
            _resolutionDropdown.AddOptions([own]);
            index = sizeOptions;
        }
        _resolutionDropdown.SetValueWithoutNotify(Math.Clamp(index, 0, _resolutionDropdown.Options.Count - 1));
    }

    private static void RemoveLastOption(Dropdown dropdown)
    {
        var kept = dropdown.Options.Take(dropdown.Options.Count - 1).ToList();
        dropdown.ClearOptions();
        dropdown.AddOptions(kept);
    }

    private static GameingPanel? PlayScreen() =>
        UIManager.IsVaildate() ? UIManager.GetInstance().OpenPanels.OfType<GameingPanel>().FirstOrDefault() : null;

    private void SetSoundValue(float value)
    {
        GeneralMethod.GetInstance().SetSound(value);
        // The sound slider speaks at its new level, now and then while it is dragged.
        if (Audio.Clock() - lastSoundTick >= SoundTickSeconds)
        {
            lastSoundTick = Audio.Clock();
            AudioService.PlayMusic_Clip(SoundNames.Toggle);
        }
        if (_soundValue.IsNotNull()) _soundValue.Text = Percent.Of(value);
    }

    private void SetMusicValue(float value)
    {
        GeneralMethod.GetInstance().SetMusic(value);
        if (_musicValue.IsNotNull()) _musicValue.Text = Percent.Of(value);
    }

    private void SetWindow(int value)
    {
        windowChanged = true;
        AudioService.PlayMusic_Clip(SoundNames.Toggle);
        GeneralMethod.GetInstance().SetWindow(value);
        if (_windowDropdown.IsNotNull()) _windowDropdown.Value = value;
    }

    private void SetResolution(int value)
    {
        // The window's own size, listed after the others, is what it already has.
        if (value >= sizeOptions) return;
        windowChanged = true;
        AudioService.PlayMusic_Clip(SoundNames.Toggle);
        GeneralMethod.GetInstance().SetResolution(value);
        if (_resolutionDropdown.IsNotNull()) _resolutionDropdown.Value = value;
    }

    private void Close(bool changed)
    {
        EventCenter.SendEvent(EventType.CloseOtherPanel, true);
        if (!changed)
        {
            var general = GeneralMethod.GetInstance();
            general.SetSound(tempSoundValue);
            general.SetMusic(tempMusicValue);
            // A window left alone stays as it is; only a changed one is put back.
            if (windowChanged)
            {
                general.SetWindow(tempWindowValue);
                general.SetResolution(tempResolutionValue);
            }
        }
        UIMgr.CloseUI();
    }

    // Nothing to save here: every setter stored its value as it changed, and a run saves at every card.
    // During a run the player is asked once, since the run is left for later.
    private static void Quit()
    {
        if (PlayScreen()?.InRun ?? false)
            ConfirmDialog.Ask(QuitQuestion, QuitDetail, "退出", "取消", AppControl.Quit);
        else
            AppControl.Quit();
    }

    private void BackToTitle()
    {
        if (PlayScreen() is not { InRun: true } play) return;
        EventCenter.SendEvent(EventType.CloseOtherPanel, true);
        UIMgr.CloseUI();
        // The title the run goes back to keeps the window as it is and shows at once.
        LoadingPanel.Returning = true;
        play.BackToTitle();
    }
}
