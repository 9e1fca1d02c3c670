/*
 * Tests the advertising bridge with a platform double that records the calls it receives. The
 * constructor installs the double, clears the static instance, builds the bridge and steps once so
 * that it starts; tests then open the reward dialog, press its buttons or feed in platform
 * replies, and check the calls, the time scale, the reward count and the log. The platform, the
 * instance and the log switch are static, so Dispose puts them back, and tests that need another
 * maker or log setting build a second host and bridge.
 */
using Shitu.Ads;
using Shitu.Engine;
using Shitu.Game.Tests.Content;
using Shitu.Util;

namespace Shitu.Game.Tests.Ads;

public sealed class AdBridgeTests : GameStateTest
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingAdPlatform _platform = new();
    private readonly AdEmpty _bridge;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the value from before the
    /// constructor changes it.
    /// </summary>
    private readonly bool _keptLog = AdEmpty.KeepLogOutput;
    private int _rewards;

    public AdBridgeTests()
    {
        // These tests read the bridge's log lines, so its start must not switch the log off.
        AdEmpty.KeepLogOutput = true;
        AdvertisingSystem.Platform = _platform;
        AdEmpty.ResetPlatform();
        // Must be null before Build: with an instance in place the new bridge would count as the
        // second one and destroy itself.
        AdEmpty.Instance = null;
        _bridge = AdBridgeView.Build();
        _host.Step();
    }

    public override void Dispose()
    {
        _host.Dispose();
        AdvertisingSystem.Platform = new DesktopAdPlatform();
        AdEmpty.ResetPlatform();
        AdEmpty.Instance = null;
        AdEmpty.KeepLogOutput = _keptLog;
        base.Dispose();
    }

    private SceneObject Dialog => _bridge.RewardDialog!;

    private SceneObject DialogButton(string name) => Dialog.Node.Find(name)!.SceneObject;

    [Fact]
    public void YesOnTheRewardDialogPausesTimeAsksForTheVideoAndPaysOnceWhenTheRewardArrives()
    {
        // False stands for a platform with real videos: the reward is paid only once a reply
        // arrives. The double's default is true.
        _platform.GrantsRewardAtOnce = false;
        _bridge.ShowRewardPanel("观看视频解锁后续阶段", () => _rewards++);
        _host.Step();

        Assert.True(Dialog.ActiveSelf);
        Assert.Equal("观看视频解锁后续阶段", _bridge.DialogText!.Text);
        // Opening the dialog does not pause the game; pressing Yes does.
        Assert.Equal(1, Time.TimeScale);

        _host.Click(DialogButton("Button_Yes"));

        Assert.False(Dialog.ActiveSelf);
        Assert.Equal(0, Time.TimeScale);
        Assert.Equal(["ADShowReward(Reward)"], _platform.Calls);
        Assert.Equal(0, _rewards);

        // A failed video resumes time but keeps the reward pending, so a later success still pays
        // it.
        _bridge.ReceiveRewardFromAndroid("fail");
        Assert.Equal(0, _rewards);
        Assert.Equal(1, Time.TimeScale);

        _bridge.ReceiveRewardFromAndroid("Reward");
        // The second reply must find nothing pending, which leaves the count at 1.
        _bridge.ReceiveRewardFromAndroid("Reward");
        Assert.Equal(1, _rewards);
    }

    [Fact]
    public void NoClosesTheDialogRestoresTimeAndKeepsTheRewardPending()
    {
        _platform.GrantsRewardAtOnce = false;
        _bridge.ShowRewardPanel("观看视频解锁", () => _rewards++);
        _host.Step();
        // Time is stopped by hand because the dialog leaves it running; only then does a scale of
        // 1 after the click show that No restores it.
        Time.TimeScale = 0;

        _host.Click(DialogButton("Button_No"));

        Assert.False(Dialog.ActiveSelf);
        Assert.Equal(1, Time.TimeScale);
        Assert.Empty(_platform.Calls);
        Assert.True(_bridge.HasPendingReward);
        _bridge.ReceiveRewardFromAndroid("Reward");
        Assert.Equal(1, _rewards);
    }

    [Theory]
    [InlineData("观看视频解锁后续阶段")]
    [InlineData("")]
    public void WithoutAVideoPlatformTheRewardIsPaidAtOnceWithNoDialogToAgreeTo(string dialog)
    {
        // The double keeps its default of paying at once, so dialog text makes no difference: the
        // callback runs and the platform gets no call.
        _bridge.ShowRewardPanel(dialog, () => _rewards++);
        _host.Step();

        Assert.Equal(1, _rewards);
        Assert.False(Dialog.ActiveSelf);
        Assert.Equal(1, Time.TimeScale);
        Assert.False(_bridge.HasPendingReward);
        Assert.Empty(_platform.Calls);
    }

    [Fact]
    public void AnEmptyDialogTextAsksForTheVideoAtOnceWithTimePausedAndNoDialog()
    {
        _platform.GrantsRewardAtOnce = false;
        // With no text there is nothing to agree to, so the outcome is the same as after pressing
        // Yes, without a click or a step.
        _bridge.ShowRewardPanel("", () => _rewards++);

        Assert.False(Dialog.ActiveSelf);
        Assert.Equal(0, Time.TimeScale);
        Assert.Equal(["ADShowReward(Reward)"], _platform.Calls);
    }

    /// <summary>
    /// An empty call means the platform must receive nothing, and an empty line means the log is
    /// not checked. With no maker an interstitial goes through as asked, OPPO turns it into a
    /// native ad, and native ads pass on MI but are refused on VIVO and unknown makers.
    /// </summary>
    [Theory]
    [InlineData(null, false, "ADShowChaPing", "")]
    [InlineData("OPPO", false, "ADShowNative", "OPPO平台插屏自动转化为原生")]
    [InlineData("VIVO", true, "", "非小米平台，原生已禁用")]
    [InlineData("MI", true, "ADShowNative", "")]
    [InlineData("elsewhere", true, "", "非小米平台，原生已禁用")]
    public void EachMakerHasItsOwnRulesForInterstitialsAndNativeAds(string? maker, bool nativeAsked, string call, string line) =>
        AssertAdRule(maker, nativeAsked, insist: false, call, line);

    [Fact]
    public void ANativeAdAskedForWithInsistenceIsShownOnAnyMaker() => AssertAdRule("VIVO", nativeAsked: true, insist: true, "ADShowNative", "");

    private void AssertAdRule(string? maker, bool nativeAsked, bool insist, string call, string line)
    {
        // The bridge from the constructor started under a different maker name, so its host and
        // instance are dropped and new ones built after Name is set. Dispose will dispose _host
        // again, so HeadlessHost has to accept a second call.
        _host.Dispose();
        AdEmpty.Instance = null;
        _platform.Name = maker;
        using var host = new HeadlessHost();
        var bridge = AdBridgeView.Build();

        if (nativeAsked) bridge.ADShowNative(insist);
        else bridge.ADShowChaPing();

        Assert.Equal(call == "" ? [] : new[] { call }, _platform.Calls);
        if (line != "") Assert.Contains(line, Infos);
    }

    [Fact]
    public void ASecondBridgeDestroysItselfAndTheFirstStaysTheInstance()
    {
        var second = AdBridgeView.Build();
        // The duplicate is gone only after a step, so the check has to follow it.
        _host.Step();

        Assert.Same(_bridge, AdEmpty.Instance);
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Contains("销毁自身", Infos);
    }

    [Fact]
    public void StartingSilencesTheLogUnlessTheLogIsKeptOn()
    {
        var kept = AdEmpty.KeepLogOutput;
        try
        {
            _host.Dispose();
            AdEmpty.Instance = null;
            AdEmpty.KeepLogOutput = false;
            using var host = new HeadlessHost();
            AdBridgeView.Build();
            // The bridge silences the log when it starts, in the first step, so a line written
            // between Build and Step is still recorded.
            Log.Info("before the first frame");
            host.Step();
            Log.Info("after the bridge started");

            Assert.Contains("before the first frame", Infos);
            Assert.DoesNotContain("after the bridge started", Infos);
        }
        finally
        {
            // Both switches are static and would carry over into later tests, so they are put back
            // even when an assertion fails.
            AdEmpty.KeepLogOutput = kept;
            Log.Enabled = true;
        }
    }

    [Fact]
    public void AnUnlockButtonHidesForGoodOnceItsVideoIsWatched()
    {
        var obj = UnlockButton();
        _host.Step();

        // No video to watch on the desktop: the press alone unlocks it.
        _host.Click(obj);
        _host.Step();

        Assert.False(Dialog.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt("UnlockProbe", 0));
        Assert.False(obj.ActiveSelf);

        // A later start reads the unlock back from the stored file and hides the button on its first frame.
        Prefs.Reset();
        // A new object with the same key stands for the next run of the game; nobody clicks it, so
        // only the stored value can hide it.
        var again = UnlockButton();
        _host.Step();
        Assert.False(again.ActiveSelf);
    }

    private static SceneObject UnlockButton()
    {
        var obj = new SceneObject("Unlock");
        obj.AddComponent<ImageView>();
        obj.AddComponent<Button>();
        // The key is the Prefs entry under which the unlock is stored as 1.
        obj.AddComponent<ADButton>().key = "UnlockProbe";
        return obj;
    }

    [Fact]
    public void LoadingShowsAnObjectForFourSecondsOfRealTimeEvenWithTimePaused()
    {
        var shown = new SceneObject("Loading").Hide();
        Time.TimeScale = 0;

        _bridge.Loading(shown);
        // 3.9 seconds is just short of the limit and 0.2 more makes 4.1, just past it. With the
        // time scale at 0, a timer on scaled time would never end.
        _host.RunFor(3.9f);
        Assert.True(shown.ActiveSelf);
        _host.RunFor(0.2f);
        Assert.False(shown.ActiveSelf);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("MI", false)]
    [InlineData("OPPO", true)]
    public void PlatOnlyStaysVisibleOnOppo(string? maker, bool visible)
    {
        _host.Dispose();
        AdEmpty.Instance = null;
        _platform.Name = maker;
        using var host = new HeadlessHost();
        AdBridgeView.Build();
        var obj = new SceneObject("OppoOnly");
        obj.AddComponent<plat>();
        host.Step();

        Assert.Equal(visible, obj.ActiveSelf);
        // Hiding logs one line, so the count also shows that the object was hidden once, and on
        // OPPO not at all.
        Assert.Equal(visible ? 0 : 1, Infos.Count(line => line == "成功设置"));
    }

    private sealed class RecordingAdPlatform : IAdPlatform
    {
        public List<string> Calls { get; } = [];

        public string? Name { get; set; }

        public string? PlatformName => Name;

        public bool GrantsRewardAtOnce { get; set; } = true;

        /// <summary>
        /// Records a call as the bare method name, or with its argument in brackets, such as
        /// "ADShowReward(Reward)", so tests compare plain strings.
        /// </summary>
        public void Call(string method, string? argument = null) =>
            Calls.Add(argument is null ? method : method + "(" + argument + ")");
    }
}
