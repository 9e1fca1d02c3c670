/*
 * Plays a run up to two turning points, a loss on one gauge and a buff that locks another, and
 * checks what the screen shows over time. Both tests start a run, alter the stats or the card's
 * effects, then answer by dragging, so the rules react as they would to a player. The stats and
 * the saved records are shared game state, which is why values are set just before the drag that
 * should read them.
 */
using Shitu.Core;
using Shitu.Engine;
using Shitu.Play;
using Shitu.Rules;

namespace Shitu.Game.Tests.Screens.Play;

public class RunEndAndLockTests : PlayScreenTest
{
    [Fact]
    public void ARunLostOnPollShowsOnlyThePollGaugeEndEffectSavesAndOpensTheSummaryTwoSecondsLater()
    {
        StartRun();
        // With poll at 30 the next answer loses the run at the gauge's upper end, hence maxEffect
        // on and minEffect off.
        Stats.poll = 30;
        DragRight();

        Assert.Contains("游戏结束", Infos);
        var poll = Hud._pollValue!;
        Assert.True(poll.SceneObject.ActiveSelf);
        Assert.True(poll.maxEffect!.ActiveSelf);
        Assert.False(poll.minEffect!.ActiveSelf);
        Assert.All([Hud._moneyValue!, Hud._relationsValue!, Hud._achievementValue!], g => Assert.False(g.SceneObject.ActiveSelf));
        var record = Assert.Single(GeneralMethod.GetInstance().LoadPlayerData(), r => r is not null)!;
        Assert.Equal(("张三", 0), (record.Name, record.Level));
        Assert.Equal(1, GameData.GetInstance().Peridales);
        // The music dies away over half a second rather than stopping dead.
        Host.RunFor(0.3f);
        Assert.Equal("BGM01", Audio.Music.Clip?.Name);
        // A half-second fade that is 0.3 s old has about 0.4 left; the wide range allows for the
        // frames the drag itself took.
        Assert.InRange(Audio.Music.Fade, 0.2f, 0.6f);
        Host.RunFor(0.3f);
        Assert.Null(Audio.Music.Clip);

        // The waits add up to 1.9 s here, just short of the two-second hold, and the next 0.2 s
        // crosses it.
        Host.RunFor(1.3f);
        Assert.Equal(UIPanel.GameingPanel, UIManager.GetInstance().OpenPanels.First().SceneObject.Name);
        Host.RunFor(0.2f);
        Assert.Equal(UIPanel.SettlementPanel, UIManager.GetInstance().OpenPanels.First().SceneObject.Name);
        // The play panel stays open beneath the summary, as the last of the open panels, but must
        // not take answers.
        Assert.False(Assert.IsType<GameingPanel>(UIManager.GetInstance().OpenPanels.Last()).AcceptsInput);
    }

    [Fact]
    public void ALockBuffShowsTheLockMarkUntilItEndsAndItsBadgeNamesIt()
    {
        StartRun();
        // The buff is added to the right-hand effects before the drag, so this very answer grants
        // it.
        Card!.rightEffects.buffList.Add(3);
        var achievement = Hud._achievementValue!;
        DragRight();
        Host.RunFor(0.6f);

        Assert.True(achievement.IsLock);
        Assert.True(achievement._lock!.ActiveSelf);
        Assert.Equal(1, achievement._lockCanvasGroup!.Alpha, 2);
        var badge = Assert.Single(Badges());
        Assert.Equal("考核期间", badge._nameText!.Text);

        // Granted on the first choice, it takes part in two: the third ends it.
        for (var choice = 0; choice < 2; choice++)
        {
            WaitForInput();
            // All four gauges go back to 5 before each answer, so that the cards' own effects
            // don't end the run before the lock does.
            Stats.money = Stats.relations = Stats.achievement = Stats.poll = 5;
            DragLeft();
            Host.RunFor(0.6f);
        }
        Assert.False(achievement.IsLock);
        Assert.False(achievement._lock.ActiveSelf);
        Assert.Empty(Badges());
    }

    private List<BuffItem> Badges()
    {
        var shown = new List<BuffItem>();
        Hud._buffManager!.SceneObject.GetComponentsInChildren(shown);
        return shown;
    }
}
