/*
 * Follows a run across panels: from the play screen to the summary, a promotion, the settings or
 * the chapter end, and back into play. Some tests reach the hand-over by dragging a card, others
 * by sending the event that announces it; they then run the host until the next panel is up and
 * press its buttons. OpenPanels has the top panel first and the play screen last, and the helpers
 * Top, TopPanel and Play rest on that order. The waits matter, since panels and input become ready
 * only after some time.
 */
using Shitu.Ads;
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Game.Tests.Screens.Play;
using Shitu.Play;
using Shitu.Rules;
using Shitu.Screens;
using Shitu.UIEvent;

namespace Shitu.Game.Tests.Screens;

/// <summary>The play screen handing over to the summary, the promotion and the chapter end, and taking the run back.</summary>
public class WholeRunTests : PlayScreenTest
{
    /// <summary>
    /// Counts the ContinueNewGame events. The listener is added in the constructor, before
    /// StartRun, so a test sets the count back to zero once its run has begun.
    /// </summary>
    private int _newGames;

    public WholeRunTests() => EventCenter.AddEvent(EventType.ContinueNewGame, () => _newGames++);

    private string Top => UIManager.GetInstance().OpenPanels.First().SceneObject.Name;

    private GameingPanel Play => Assert.IsType<GameingPanel>(UIManager.GetInstance().OpenPanels.Last());

    private T TopPanel<T>() where T : UIBase => Assert.IsType<T>(UIManager.GetInstance().OpenPanels.First());

    /// <summary>
    /// A missing button fails here with a clear message instead of somewhere inside the click.
    /// </summary>
    private void Press(SceneObject? target) => Host.Click(target ?? throw new InvalidOperationException("nothing to press"));

    [Fact]
    public void ALostRunEndsOnTheSummaryWhoseQuoteLeadsIntoTheNextRunWithTheSameName()
    {
        StartRun();
        _newGames = 0;
        // Far over the top, so the next answer loses the run whatever the card does to poll.
        Stats.poll = 30;
        DragRight();
        Host.RunFor(2.1f);
        Assert.Equal(UIPanel.SettlementPanel, Top);

        var summary = TopPanel<SettlementPanel>();
        Host.RunFor(12);
        Press(summary._continueBtn!.SceneObject);
        Host.RunFor(1.7f);
        // The first active row is the newest run; inactive children are passed over.
        var newest = summary._playerDataPanel!._homePanel!._trans!.Children.First(c => c.SceneObject.ActiveSelf)
            .SceneObject.GetComponent<ContentItem>()!;
        Assert.Equal(("张三", "村民"), (newest._name!.Text, newest._grade!.Text));

        Press(summary._playerDataPanel._closeBtn!.SceneObject);
        Host.RunFor(0.6f);
        var words = summary.bestWords!;
        Assert.True(words.SceneObject.ActiveInHierarchy);
        Assert.Contains(words.descText02!.Text, BestWordsData.GetInstance().BestWordsList.Select(q => q.description));
        // The quote's button is pressed only after HurryAfter has passed, and its close button
        // after that.
        Host.RunFor(BestWords.HurryAfter);
        Press(words._btn!.SceneObject);
        Press(words._close!.SceneObject);

        Assert.Equal(1, _newGames);
        Assert.Equal(UIPanel.GameingPanel, Top);
        WaitForInput();
        Assert.NotNull(Card);
        Assert.Equal("张三", Play._playerName!.Text);
        // The next run starts from fresh values, with nothing left of the poll of 30, while the
        // name is carried over.
        Assert.Equal((5, 5, 5, 5, 22), (Stats.money, Stats.relations, Stats.achievement, Stats.poll, Stats.years));
    }

    [Fact]
    public void OnTheDesktopAPromotionIsContinuedWithOnePressAndTheNextRanksCardIsDrawn()
    {
        StartRun();
        // Kept to compare by reference at the end: a new card object must have been drawn.
        var before = Card;
        // Sending the event stands in for earning the promotion, so no stats need to be prepared.
        EventCenter.SendEvent(EventType.LevelUpSuccessful, true);
        Host.RunFor(0.7f);
        Assert.Equal(UIPanel.LevelUpPanel, Top);

        Press(TopPanel<LevelUpPanel>()._btn!.SceneObject);
        // On the desktop the reward is granted without a video, so the dialog that offers one must
        // stay closed.
        Assert.False(AdEmpty.Instance!.RewardDialog!.ActiveSelf);
        Host.RunFor(0.3f);

        Assert.Equal(UIPanel.GameingPanel, Top);
        WaitForInput();
        Assert.NotSame(before, Card);
    }

    [Fact]
    public void WhereVideosPlayADeclinedVideoLeavesTheRunPausedOnThePromotion()
    {
        // The platform is static and outlives the test, so the finally block puts the desktop one
        // back even when an assert fails.
        AdvertisingSystem.Platform = new VideoPlatform();
        try
        {
            StartRun();
            EventCenter.SendEvent(EventType.LevelUpSuccessful, true);
            Host.RunFor(0.7f);

            Press(TopPanel<LevelUpPanel>()._btn!.SceneObject);
            Press(AdEmpty.Instance!.RewardDialog!.Node.Find("Button_No")!.SceneObject);
            Host.RunFor(2);

            Assert.Equal(UIPanel.LevelUpPanel, Top);
            // The run waits because the promotion panel stays on top, not because time has been
            // stopped: the scale is still 1.
            Assert.Equal(1, Time.TimeScale);
        }
        finally
        {
            AdvertisingSystem.Platform = new DesktopAdPlatform();
        }
    }

    // A phone maker's platform: a reward waits for its video.
    private sealed class VideoPlatform : IAdPlatform
    {
        public string? PlatformName => null;

        public bool GrantsRewardAtOnce => false;

        public void Call(string method, string? argument = null)
        {
        }
    }

    [Fact]
    public void WhileTheSettingsAreOpenCardDragsDoNothingAndAfterClosingThemTheyCountAgain()
    {
        StartRun();
        var card = Card;
        Press(Play._settingBtn!.SceneObject);
        Assert.Equal(UIPanel.SettingPanel, Top);

        // A full swipe over the play screen. The same card object and an age still at 22 show that
        // it was not taken as an answer.
        Host.Drag(new Microsoft.Xna.Framework.Vector2(200, 300), new Microsoft.Xna.Framework.Vector2(80, 300), 12);
        Host.RunFor(0.5f);
        Assert.Same(card, Card);
        Assert.Equal(22, Stats.years);

        var sheet = TopPanel<SettingPanel>().SceneObject.Node.Find("Sheet")!.SceneObject;
        Press(sheet.Node.Find("CancelButton")!.SceneObject);
        Assert.Equal(UIPanel.GameingPanel, Top);
        WaitForInput();
        DragRight();
        Host.RunFor(0.5f);
        Assert.NotSame(card, Card);
    }

    [Fact]
    public void TheChapterEndEndsTheRunOnTheSummary()
    {
        StartRun();
        var peridales = GameData.GetInstance().Peridales;
        // The chapter end takes two calls: the first hands over the final values, level 12 with
        // the other stats in the middle, and the second brings up the panel.
        GeneralMethod.GetInstance().GameIsOver(new GameingValue { level = 12, money = 5, poll = 5, relations = 5, achievement = 5, years = 40 });
        EventCenter.SendEvent(EventType.ChapterFinal);
        Host.RunFor(1.1f);
        Assert.Equal(UIPanel.ChapterFinalPanel, Top);

        Press(TopPanel<ChapterFinalPanel>()._btn!.SceneObject);
        Host.RunFor(2.5f);

        Assert.Equal(UIPanel.SettlementPanel, Top);
        // The count was read before the ending, so this proves the run was counted once, not
        // twice.
        Assert.Equal(peridales + 1, GameData.GetInstance().Peridales);
    }
}
