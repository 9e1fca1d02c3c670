using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Rules;
using Shitu.UIEvent;
using Shitu.Util;

namespace Shitu.Screens;

/// <summary>
/// Volumes, window mode and resolution, each applied and stored the moment it changes; cancel puts back
/// what the panel found on entry. Card drags are off while it is open.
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

    private float tempSoundValue;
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
        if (_windowDropdown.IsNotNull()) _windowDropdown.Value = data.WindowSet;
        if (_resolutionDropdown.IsNotNull()) _resolutionDropdown.Value = data.ResolutionSet;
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
    }

    private void SetSoundValue(float value)
    {
        GeneralMethod.GetInstance().SetSound(value);
        if (_soundValue.IsNotNull()) _soundValue.Text = Percent.Of(value);
    }

    private void SetMusicValue(float value)
    {
        GeneralMethod.GetInstance().SetMusic(value);
        if (_musicValue.IsNotNull()) _musicValue.Text = Percent.Of(value);
    }

    private void SetWindow(int value)
    {
        GeneralMethod.GetInstance().SetWindow(value);
        if (_windowDropdown.IsNotNull()) _windowDropdown.Value = value;
    }

    private void SetResolution(int value)
    {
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
            general.SetWindow(tempWindowValue);
            general.SetResolution(tempResolutionValue);
        }
        UIMgr.CloseUI();
    }

    // Nothing to save here: every setter stored its value as it changed.
    private static void Quit() => AppControl.Quit();
}
