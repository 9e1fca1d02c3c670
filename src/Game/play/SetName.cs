using Microsoft.Xna.Framework.Input;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Keyboard;
using Shitu.Rules;
using Shitu.UIEvent;
using Shitu.Views;

namespace Shitu.Play;

/// <summary>
/// Naming the character before a run: refuses an incomplete or banned name, else stores it and starts.
/// Spaces around a name are dropped; Enter in a field confirms as the button does; the name last used is
/// filled in the next time.
/// </summary>
public sealed class SetName : Behaviour
{
    public const string LastFamilyNameKey = "LastFamilyName";
    public const string LastGivenNameKey = "LastGivenName";

    public const string DefaultFamilyName = "张";
    public const string DefaultLastName = "三";
    public const string IncompleteName = "请输入完整姓名";
    public const string BannedName = "存在敏感字词，请重新输入";

    // Room for a compound or a long family name, and a given name of a few characters.
    public const int FamilyNameLimit = 4;
    public const int LastNameLimit = 6;

    public FadeGroup? _canvasGroup;
    public InputField? _familyName;
    public InputField? _lastName;
    public Button? _sureBtn;
    private bool wasComposing;

    public void Show()
    {
        SceneObject.SetActive(true);
        if (_canvasGroup is not null)
        {
            _canvasGroup.Alpha = 0;
            _canvasGroup.DoFade(1, 0.5f).SetEase(Ease.Linear);
        }
        if (_familyName is not null) _familyName.Text = Prefs.GetString(LastFamilyNameKey, DefaultFamilyName);
        if (_lastName is not null) _lastName.Text = Prefs.GetString(LastGivenNameKey, DefaultLastName);
        KeyboardFocus.Offer(_sureBtn);
    }

    // Enter in a field sends the name, unless it only commits what the input method was composing.
    protected override void Update()
    {
        var typing = (_familyName?.IsFocused ?? false) || (_lastName?.IsFocused ?? false);
        var composing = Input.Composition.Length > 0 || wasComposing;
        wasComposing = Input.Composition.Length > 0;
        if (typing && !composing && Input.GetKeyDown(Keys.Enter) && _sureBtn is { } sure && sure.SceneObject.ActiveInHierarchy)
        {
            _familyName?.Unfocus();
            _lastName?.Unfocus();
            sure.OnClick.Invoke();
        }
    }

    public void AddEventListener() => _sureBtn?.AddListener(SureButtonOnClicked);

    public void RemoveAllEventListener() => _sureBtn?.RemoveAllListeners();

    private void SureButtonOnClicked()
    {
        AudioService.PlayMusic_Clip(DefaultConst.StartName);
        var family = (_familyName?.Text ?? "").Trim();
        var last = (_lastName?.Text ?? "").Trim();
        if (family.Length == 0 || last.Length == 0)
        {
            ShowTips(IncompleteName);
            return;
        }
        var general = GeneralMethod.GetInstance();
        if (general.CheckDirtyWord(family) || general.CheckDirtyWord(last)
            || general.CheckDirtyWord(family + last) || general.CheckDirtyWord(last + family))
        {
            ShowTips(BannedName);
            return;
        }
        _sureBtn?.SceneObject.SetActive(false);
        var data = GameData.GetInstance();
        data.PlayerFamilyName = family;
        data.PlayerLastName = last;
        Prefs.SetString(LastFamilyNameKey, family);
        Prefs.SetString(LastGivenNameKey, last);
        if (_canvasGroup is null)
        {
            Confirmed();
            return;
        }
        _canvasGroup.Alpha = 1;
        _canvasGroup.DoFade(0, 0.5f).SetEase(Ease.Linear).OnComplete(Confirmed);
    }

    private void Confirmed()
    {
        SceneObject.SetActive(false);
        EventCenter.SendEvent(EventType.ContinueNewGame);
    }

    private void ShowTips(string message)
    {
        var template = Resources.LoadTemplate(DefaultConst.PrefabPath + DefaultConst.CommomTips);
        template?.Instantiate(Node).GetComponent<CommomTips>()?.Info(message, "", null);
    }
}
