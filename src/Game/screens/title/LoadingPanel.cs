using Microsoft.Xna.Framework;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Play;
using Shitu.Rules;
using Shitu.Stores;

namespace Shitu.Screens;

/// <summary>
/// The title screen: applies the stored window mode, plays the six-second splash (maker's mark, then the
/// logo), starts the title music and offers the start button; start lifts the logo away and opens the
/// play screen. The welcome letter opens from its own small button.
/// </summary>
public sealed class LoadingPanel : UIBase
{
    /// <summary>Anchored height the logo leaves to: above the top edge of the canvas.</summary>
    public const float LogoExitY = 800;

    /// <summary>Set once a launch has shown the whole splash; from then on a click or a key skips it.</summary>
    public const string SplashSeenKey = "SplashSeen";

    private bool splashSkippable;

    /// <summary>Set when a run leaves for the title: the window stays as it is and the title shows at once.</summary>
    public static bool Returning { get; set; }

    private bool returned;

    public Button? _startBtn;
    public Button? _closeTipsBtn;
    public Button? _copyBtn;
    public TextLabel? _text;
    public SceneObject? _tips;
    public FadeGroup? _tipsCanvasGroup;
    public FadeGroup? splashImage;
    public FadeGroup? _quendale;
    public FadeGroup? _logo;
    public Sequence? animationSequence;
    public Sequence? startSequence;

    /// <summary>Opens the letter; no step of the splash shows it.</summary>
    public Button? _letterBtn { get; set; }

    protected override void Awake() => Init();

    public void Init()
    {
        _startBtn?.SceneObject.SetActive(false);
        _tips?.SetActive(false);
        if (_tipsCanvasGroup is not null) _tipsCanvasGroup.Alpha = 0;
        if (_tips is not null) _tips.Node.LocalScale = Vector3.Zero;
        if (_text is not null)
        {
            _text.Text = WelcomeLetter.Text(BuildSettings.LetterGameName, BuildSettings.ChatGroupNumber);
            BalancedLines.FitParagraphs(_text);
        }
        returned = Returning;
        Returning = false;
        if (returned) return;
        var data = GameData.GetInstance();
        if (data.isFullScreen) Screen.SetResolution(Screen.Width, Screen.Height, true);
        else GeneralMethod.GetInstance().SetResolution(data.ResolutionSet);
    }

    public override void EnterState()
    {
        _startBtn?.AddListener(StartGame);
        _closeTipsBtn?.AddListener(CloseTips);
        _copyBtn?.AddListener(Copy);
        _letterBtn?.AddListener(OpenTips);
        Animation();
    }

    public override void LeaveState()
    {
        _startBtn?.RemoveAllListeners();
        _closeTipsBtn?.RemoveAllListeners();
        _copyBtn?.RemoveAllListeners();
        _letterBtn?.RemoveAllListeners();
        EngineObject.Destroy(SceneObject);
    }

    public override void PauseState()
    {
    }

    public override void ResumeState()
    {
    }

    // The first launch shows the splash whole; later ones go to the title at a click, a key or a pad button.
    protected override void Update()
    {
        if (!splashSkippable || animationSequence is not { IsAlive: true, IsComplete: false } splash) return;
        if (Input.PointerPressed || Input.AnyKeyDown || Input.AnyButtonDown) splash.Complete();
    }

    private void Animation()
    {
        splashSkippable = Prefs.GetInt(SplashSeenKey) == 1;
        splashImage?.SceneObject.SetActive(true);
        if (_quendale is not null) _quendale.Alpha = 1;
        if (_logo is not null) _logo.Alpha = 0;
        // The maker's mark shows once, with a sound of its own, holds and goes; the six seconds stay as they were.
        var sequence = Tweens.Sequence().SetAutoKill(false).SetTarget(SceneObject);
        sequence.AppendCallback(() => AudioService.PlayMusic_Clip(SoundNames.Mark));
        sequence.AppendInterval(3.5f);
        if (_quendale is not null) sequence.Append(_quendale.DoFade(0, 1).SetEase(Ease.Linear));
        sequence.AppendInterval(0.5f);
        sequence.AppendCallback(() => splashImage?.SceneObject.SetActive(false));
        if (_logo is not null) sequence.Append(_logo.DoFade(1, 1).SetEase(Ease.Linear));
        sequence.AppendCallback(() =>
        {
            AudioService.PlayMusic_BG(DefaultConst.BGM02, true);
            _startBtn?.SceneObject.SetActive(true);
            if (!splashSkippable) Prefs.SetInt(SplashSeenKey, 1);
        });
        animationSequence = sequence;
        if (returned) sequence.Complete();
    }

    public const string DiscardQuestion = "放弃上一局？";
    public const string DiscardDetail = "开始新的一局，上一局的存档就不再保留";

    // A new game over a saved run throws that run away: the player is asked first.
    private void StartGame()
    {
        var store = SavedRunStore.GetInstance();
        if (store.Pending is not null && !store.ResumeAsked)
        {
            ConfirmDialog.Ask(DiscardQuestion, DiscardDetail, "放弃并开始", "取消", Begin);
            return;
        }
        Begin();
    }

    private void Begin()
    {
        AudioService.PlayMusic_Clip(DefaultConst.StartGame);
        _startBtn?.SceneObject.SetActive(false);
        var sequence = Tweens.Sequence().SetAutoKill(false).SetTarget(SceneObject);
        if (_logo?.Layout is { } logo) sequence.Append(logo.DoAnchorPosY(LogoExitY, 1).SetEase(Ease.InOutBack));
        sequence.AppendCallback(() =>
        {
            UIMgr.CloseUI();
            AudioService.StopMusic();
            UIMgr.OpenUI(UIPanel.GameingPanel);
        });
        startSequence = sequence;
    }

    private void OpenTips()
    {
        if (_tips is null || _tips.ActiveSelf) return;
        AudioService.PlayMusic_Clip(DefaultConst.Open);
        _tips.SetActive(true);
        _tipsCanvasGroup?.DoFade(1, 0.5f);
        _tips.Node.DoScale(1, 0.5f).SetEase(Ease.OutBack);
    }

    private void CloseTips()
    {
        if (_tips is null) return;
        _tipsCanvasGroup?.DoFade(0, 0.5f);
        _tips.Node.DoScale(0, 0.5f).SetEase(Ease.OutBack).OnComplete(() => _tips.SetActive(false));
    }

    private void Copy()
    {
        AudioService.PlayMusic_Clip(DefaultConst.Clicked);
        Clipboard.Text = BuildSettings.ChatGroupNumber;
    }
}
