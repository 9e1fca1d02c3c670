using System.Collections;
using Shitu.Engine;
using Shitu.Keyboard;
using Shitu.Util;

namespace Shitu.Ads;

/// <summary>
/// The one bridge to the phone maker's ad platform: its rules per maker, the reward and loop dialogs
/// under its own object, the pending reward, and the platform's reward message.
/// </summary>
public sealed class AdEmpty : Behaviour
{
    public enum platformName
    {
        VIVO = 0,
        MI = 1,
        OPPO = 2,
    }

    public const string RewardDialogPath = "CustomCanvas/Panel/RewardDialog";
    public const string LoopDialogPath = "CustomCanvas/Panel/LoopDialog";
    private const string CanvasPath = "CustomCanvas";
    private const string RewardMessage = "Reward";

    public static AdEmpty? Instance;

    /// <summary>The bridge silences the game's log once it starts; diagnosis runs keep it on.</summary>
    public static bool KeepLogOutput;

    private static platformName platform = platformName.VIVO;

    private SceneObject? loopDialog;
    private SceneObject? rewardDialog;
    private SceneObject? canvas;
    private Action? onReward;

    public platformName CurrentPlatform => platform;

    public SceneObject? RewardDialog => rewardDialog ??= FindDialog(RewardDialogPath, Btn_Yes, Btn_No);

    public SceneObject? LoopDialog => loopDialog ??= FindDialog(LoopDialogPath, Btn_YesLoop, Btn_NoLoop);

    public TextLabel? DialogText => RewardDialog?.Node.Find("Text_Dialog")?.SceneObject.GetComponent<TextLabel>();

    public SceneObject? m_Canvas => canvas ??= Node.Find(CanvasPath)?.SceneObject;

    /// <summary>True while a reward is waiting for the platform's message.</summary>
    public bool HasPendingReward => onReward is not null;

    protected override void Awake()
    {
        Log.Info("awake()...");
        if (IsLive(Instance) && Instance != this)
        {
            Log.Info("销毁自身");
            SceneObject.DestroySelf();
            return;
        }
        Log.Info("赋值自身instance");
        Instance = this;
        SceneObject.KeepAcrossScenes = true;
        ReadPlatform();
    }

    protected override void Start()
    {
        if (Instance != this) return;
        if (!KeepLogOutput) Log.Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void ADShowKaiPing() => AdvertisingSystem.ADShowKaiPing();

    public void ADShowBanner() => AdvertisingSystem.ADShowBanner();

    public void ADShowReward(string award) => AdvertisingSystem.ADShowReward(award);

    public void ADShowNative_IntervalTime() => AdvertisingSystem.ADShowNative_IntervalTime();

    public void ADShowNative_IntervalNumber() => AdvertisingSystem.ADShowNative_IntervalNumber();

    public void ADShowQuit() => AdvertisingSystem.ADShowQuit();

    public void ADShowMoreExciting() => AdvertisingSystem.ADShowMoreExciting();

    public void ADShowMobileType() => AdvertisingSystem.ADShowMobileType();

    public void YinSiZhengCe() => AdvertisingSystem.YinSiZhengCe();

    public static void ADShowKaiPing_Static() => AdvertisingSystem.ADShowKaiPing();

    public static void ADShowBanner_Static() => AdvertisingSystem.ADShowBanner();

    public static void ADShowNative_Static() => AdvertisingSystem.ADShowNative();

    public static void ADShowNative_IntervalTime_Static() => AdvertisingSystem.ADShowNative_IntervalTime();

    public static void ADShowNative_IntervalNumber_Static() => AdvertisingSystem.ADShowNative_IntervalNumber();

    public static void ADShowChaPing_Static() => AdvertisingSystem.ADShowChaPing();

    public static void ADShowQuit_Static() => AdvertisingSystem.ADShowQuit();

    public static void ADShowMoreExciting_Static() => AdvertisingSystem.ADShowMoreExciting();

    public static void ADShowMobileType_Static() => AdvertisingSystem.ADShowMobileType();

    public static void YinSiZhengCe_Static() => AdvertisingSystem.YinSiZhengCe();

    /// <summary>Only Xiaomi shows native ads unless the caller insists.</summary>
    public void ADShowNative(bool apply)
    {
        if (platform == platformName.MI || apply)
        {
            AdvertisingSystem.ADShowNative();
            return;
        }
        Log.Info("非小米平台，原生已禁用");
    }

    /// <summary>OPPO has no interstitials; a native ad stands in.</summary>
    public void ADShowChaPing()
    {
        if (platform != platformName.OPPO)
        {
            AdvertisingSystem.ADShowChaPing();
            return;
        }
        AdvertisingSystem.ADShowNative();
        Log.Info("OPPO平台插屏自动转化为原生");
    }

    /// <summary>
    /// An empty dialog text asks for the video at once, with the game paused. Where no video can play there is
    /// nothing to agree to: the reward is paid at once and no dialog shows.
    /// </summary>
    public void ShowRewardPanel(string? dialog, Action? action)
    {
        if (AdvertisingSystem.Platform.GrantsRewardAtOnce)
        {
            PayAtOnce(action);
            return;
        }
        if (string.IsNullOrEmpty(dialog))
        {
            Time.TimeScale = 0;
            onReward = action;
            RequestReward();
            return;
        }
        ShowDialog(dialog);
        onReward = action;
    }

    public void ShowRewardPanel(string dialog)
    {
        if (AdvertisingSystem.Platform.GrantsRewardAtOnce)
        {
            PayAtOnce(null);
            return;
        }
        onReward = () => { };
        ShowDialog(dialog);
        RequestReward();
    }

    /// <summary>The platform's word on a video: only "Reward" earns it; time runs again either way.</summary>
    public void ReceiveRewardFromAndroid(string rewardIndex)
    {
        if (rewardIndex == RewardMessage)
        {
            var reward = onReward;
            onReward = null;
            reward?.Invoke();
        }
        Time.TimeScale = 1;
    }

    public void Btn_Yes()
    {
        Time.TimeScale = 0;
        RewardDialog?.Hide();
        RequestReward();
    }

    /// <summary>Declining keeps the reward pending: the next reward message still pays it.</summary>
    public void Btn_No()
    {
        RewardDialog?.Hide();
        Time.TimeScale = 1;
    }

    /// <summary>The game's one scene is the first one, where the loop dialog is not offered.</summary>
    public void ShowLoopDialog(int sceneIndex = 0)
    {
        if (sceneIndex == 0) return;
        ADShowNative(true);
        LoopDialog?.Show();
    }

    public void Btn_YesLoop()
    {
        Time.TimeScale = 0;
        LoopDialog?.Hide();
        onReward = () => { };
        RequestReward();
    }

    public void Btn_NoLoop()
    {
        LoopDialog?.Hide();
        ADShowChaPing();
    }

    public void Btn_DisableShowBanner() => AdvertisingSystem.Call("DisableShowBanner", "DisableShowBanner");

    public void Btn_EnableShowBanner() => AdvertisingSystem.Call("EnableShowBanner", "EnableShowBanner");

    public void Btn_CloseNativeAd() => AdvertisingSystem.Call("DestroyNativeAd", "CloseNativeAd");

    /// <summary>Shows the object for four seconds of real time, whatever the time scale.</summary>
    public void Loading(SceneObject obj) => StartRoutine(ShowForAWhile(obj));

    // A bridge left behind by an earlier host's scene is gone for this game.
    private static bool IsLive(AdEmpty? bridge) => bridge.IsNotNull() && bridge.SceneObject.Scene == Scene.Active;

    internal static void ResetPlatform() => platform = platformName.VIVO;

    private static IEnumerator ShowForAWhile(SceneObject obj)
    {
        obj.Show();
        yield return new WaitRealSeconds(4);
        if (obj.IsNotNull()) obj.Hide();
    }

    // Where no video can play, the reward is earned the moment it is asked for.
    private void RequestReward()
    {
        ADShowReward(RewardMessage);
        if (AdvertisingSystem.Platform.GrantsRewardAtOnce) ReceiveRewardFromAndroid(RewardMessage);
    }

    private void PayAtOnce(Action? action)
    {
        onReward = null;
        action?.Invoke();
    }

    private void ShowDialog(string text)
    {
        if (DialogText is { } label) label.Text = text;
        RewardDialog?.Show();
        KeyboardFocus.Offer(RewardDialog?.Node.Find("Button_Yes")?.SceneObject.GetComponent<Button>());
    }

    private SceneObject? FindDialog(string path, Action yes, Action no)
    {
        var dialog = Node.Find(path)?.SceneObject;
        if (dialog is null) return null;
        dialog.Node.Find("Button_Yes")?.SceneObject.GetComponent<Button>()?.AddListener(yes);
        dialog.Node.Find("Button_No")?.SceneObject.GetComponent<Button>()?.AddListener(no);
        return dialog;
    }

    private static void ReadPlatform()
    {
        string? name;
        try
        {
            name = AdvertisingSystem.Platform.PlatformName;
        }
        catch (Exception)
        {
            return;
        }
        platform = name switch
        {
            "MI" => platformName.MI,
            "VIVO" => platformName.VIVO,
            "OPPO" => platformName.OPPO,
            _ => platform,
        };
    }
}
