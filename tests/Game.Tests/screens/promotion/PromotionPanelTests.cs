/*
 * Opens the promotion banner and the chapter-end announcement directly through the UI manager and
 * checks their animation, text, sounds, music and closing events. Most tests set the level if it
 * matters, open the panel, let the entrance finish, then click or press Enter and look at the open
 * panels and the events sent. The ad platform decides whether closing the banner first goes
 * through a video dialog; one test swaps in a platform that requires it.
 */
using Microsoft.Xna.Framework;
using Shitu.Ads;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Rules;
using Shitu.Screens;
using Shitu.UIEvent;

namespace Shitu.Game.Tests.Screens;

public class PromotionPanelTests : PanelSession
{
    private const string LevelUp = UIPanel.LevelUpPanel;
    private const string Chapter = UIPanel.ChapterFinalPanel;

    private RectLayout Banner => InPanel(LevelUp, "Banner").Layout!;

    [Fact]
    public void TheBannerSlidesInFromOneWidthLeftThenTheTextGrows()
    {
        UIMgr.OpenUI(LevelUp);
        var width = Banner.Width;
        // Checked before any frame runs: the banner starts exactly one of its own widths to the
        // left, with the text scaled to nothing.
        Assert.Equal(-width, Banner.AnchoredPosition.X);
        Assert.Equal(Vector3.Zero, InPanel(LevelUp, "Text").Node.LocalScale);
        Assert.Equal(1, SoundsNamed("LevelUp"));

        Host.RunFor(0.2f);
        Assert.Equal(0, Banner.AnchoredPosition.X, 2);
        Host.RunFor(0.4f);
        // The settled scale has a Z of 0, not 1, and the comparison is exact.
        Assert.Equal(new Vector3(1, 1, 0), InPanel(LevelUp, "Text").Node.LocalScale);
    }

    [Theory]
    [InlineData(1, "升任 杏花村村长")]
    [InlineData(2, "升任 芦花镇副镇长")]
    [InlineData(9, "升任 云泽省省长")]
    [InlineData(10, "升任 总理")]
    public void TheBannerNamesThePostAndThePlaceReached(int level, string headline)
    {
        // The level has to be set before the panel opens, as nothing afterwards tells the banner
        // which post was reached.
        Shitu.Rules.GameingPanelData.GetInstance().gameingValue.level = level;
        UIMgr.OpenUI(LevelUp);
        Host.RunFor(0.7f);

        Assert.Equal(headline, TextAt(LevelUp, "Text/Headline"));
        Assert.Equal(PromotionTitle.Subline, TextAt(LevelUp, "Text/Subline"));
    }

    [Fact]
    public void ReachingTheTopRankIsAMomentOfItsOwn()
    {
        Shitu.Rules.GameingPanelData.GetInstance().gameingValue.level = PromotionTitle.TopRank;
        UIMgr.OpenUI(LevelUp);
        Host.RunFor(0.7f);

        Assert.Equal(PromotionTitle.TopHeadline, TextAt(LevelUp, "Text/Headline"));
        Assert.Equal(PromotionTitle.TopSubline, TextAt(LevelUp, "Text/Subline"));
        Assert.NotEqual(Color.White, InPanel(LevelUp, "Banner").GetComponent<ImageView>()!.Color);
    }

    [Fact]
    public void OnTheDesktopOnePressClosesThePanelWithNoVideoDialog()
    {
        UIMgr.OpenUI(LevelUp);
        Host.RunFor(0.7f);
        Click(InPanel(LevelUp, "ContinueButton"));

        Assert.False(AdEmpty.Instance!.RewardDialog!.ActiveSelf);
        Assert.Equal(1, SoundsNamed("Close"));
        Assert.Empty(OpenPanels);
        Assert.Equal(1, Time.TimeScale);
        // The panel leaves the open list at once, but its closing event follows within the next
        // quarter second. Code that reacts to the event therefore runs after the panel has stopped
        // being open.
        Assert.Empty(Sent(EventType.CloseLevelUpPanel));

        Host.RunFor(0.25f);
        Assert.Single(Sent(EventType.CloseLevelUpPanel));
        // The object itself is gone from the scene a frame after the event.
        Host.Step();
        Assert.Null(Host.Scene.Find(UIManager.CanvasPath + "/" + LevelUp));
    }

    /// <summary>
    /// Goes through the whole promotion, including the quarter second after the click in which the
    /// closing event is sent, so the new rank's music can be checked on return.
    /// </summary>
    private void Promote(int toLevel)
    {
        GameingPanelData.GetInstance().gameingValue.level = toLevel;
        UIMgr.OpenUI(LevelUp);
        Host.RunFor(0.7f);
        Click(InPanel(LevelUp, "ContinueButton"));
        Host.RunFor(0.25f);
    }

    // The village and township, the county and city, the province and nation each have their own play music.
    [Theory]
    [InlineData(1, "BGM01")]
    [InlineData(4, "BGM03")]
    [InlineData(7, "BGM03")]
    [InlineData(8, "BGM04")]
    [InlineData(11, "BGM04")]
    public void LeavingThePromotionPlaysTheMusicOfTheNewRanksTier(int level, string music)
    {
        Promote(level);
        Assert.Equal(music, Audio.Music.Clip?.Name);
        Assert.True(Audio.Music.IsPlaying && Audio.Music.Loop);
    }

    [Fact]
    public void APromotionWithinATierLetsItsMusicPlayOn()
    {
        Promote(4);
        // Counting music requests catches a restart of the same track, which the clip's name alone
        // would not show. Levels 4 and 5 share BGM03, so the count must not change.
        var started = Host.SoundsRequested.Count(s => s.Kind == SoundKind.Music);
        Promote(5);
        Assert.Equal(started, Host.SoundsRequested.Count(s => s.Kind == SoundKind.Music));
        Assert.Equal("BGM03", Audio.Music.Clip?.Name);
    }

    [Theory]
    [InlineData(LevelUp)]
    [InlineData(Chapter)]
    public void EnterAloneConfirmsAPanelAsItOpensWithTheFocusOnItsButton(string name)
    {
        UIMgr.OpenUI(name);
        // Long enough for the slower of the two, the chapter end, whose announcement takes about a
        // second to settle.
        Host.RunFor(1.1f);
        Host.PressKey(Microsoft.Xna.Framework.Input.Keys.Enter);
        Host.RunFor(0.3f);

        Assert.Empty(OpenPanels);
    }

    [Fact]
    public void WhereVideosPlayThePanelWaitsForTheRewardAndADeclinedVideoLeavesItWaiting()
    {
        // The platform is static and outlives the test, so the finally block puts the desktop one
        // back even when an assertion fails.
        AdvertisingSystem.Platform = new VideoPlatform();
        try
        {
            UIMgr.OpenUI(LevelUp);
            Host.RunFor(0.7f);

            Click(InPanel(LevelUp, "ContinueButton"));
            Assert.Equal(LevelUpPanel.RewardDialogText, AdEmpty.Instance!.DialogText!.Text);
            Assert.True(AdEmpty.Instance.RewardDialog!.ActiveSelf);
            ClickDialog("Button_No");
            Host.RunFor(1);

            // Declining leaves the panel open, sends no closing event and keeps time running, so
            // the button can be pressed again.
            Assert.Equal([LevelUp], OpenPanels);
            Assert.False(AdEmpty.Instance.RewardDialog.ActiveSelf);
            Assert.Empty(Sent(EventType.CloseLevelUpPanel));
            Assert.Equal(1, Time.TimeScale);

            // The dialog's yes has the focus: Enter agrees to the video.
            Click(InPanel(LevelUp, "ContinueButton"));
            Host.Step();
            Host.PressKey(Microsoft.Xna.Framework.Input.Keys.Enter);
            // Agreeing stops game time while the video plays, and the panel stays open until the
            // reward arrives.
            Assert.Equal(0, Time.TimeScale);
            Assert.Equal([LevelUp], OpenPanels);
            // The test platform's Call does nothing, so the reward callback is made by hand. It
            // restarts time and closes the panel.
            AdEmpty.Instance.ReceiveRewardFromAndroid("Reward");
            Assert.Equal(1, Time.TimeScale);
            Assert.Empty(OpenPanels);
        }
        finally
        {
            AdvertisingSystem.Platform = new DesktopAdPlatform();
        }
    }

    /// <summary>
    /// Stands for a platform where the reward must be earned: refusing to grant it at once is what
    /// brings up the dialog, and calls to it are swallowed.
    /// </summary>
    private sealed class VideoPlatform : IAdPlatform
    {
        public string? PlatformName => null;

        public bool GrantsRewardAtOnce => false;

        public void Call(string method, string? argument = null)
        {
        }
    }

    [Fact]
    public void TheChapterEndGrowsPastFullSizeThenSettlesAndItsButtonEndsTheChapter()
    {
        UIMgr.OpenUI(Chapter);
        var text = InPanel(Chapter, "Text").Node;
        var largest = 0f;
        // Steps single frames and keeps the largest scale, because the overshoot happens between
        // start and end and a single longer wait would miss it.
        for (var t = 0f; t < 1.05f; t += Host.FrameTime)
        {
            Host.Step();
            largest = Math.Max(largest, text.LocalScale.X);
        }
        Assert.True(largest > 1.01f, "the announcement should overshoot before it settles");
        Assert.Equal(new Vector3(1, 1, 0), text.LocalScale);

        Click(InPanel(Chapter, "CloseButton"));

        Assert.Equal(1, SoundsNamed("Close"));
        Assert.Single(Sent(EventType.CloseChapterFinalPanel));
        Assert.Empty(OpenPanels);
    }
}
