/*
 * Checks the achievement notice and the achievements panel through a headless host, from earning
 * an achievement to reading it back. Achievements are earned by a card drag in play or reported
 * straight to the rules; the tests then step the host and read the notice from the active scene or
 * the rows of the open panel. Notice and Achievements look up their object anew on each use, so
 * they can still be used after Relaunch. The panel must be open before Achievements or Row is
 * read, since Single throws without it.
 */
using Shitu.Content;
using Shitu.Core;
using Shitu.Keyboard;
using Shitu.Screens;
using Shitu.Stores;

namespace Shitu.Game.Tests.Screens;

public class AchievementScreenTests : ExtrasSession
{
    private static AchievementNotice Notice => Shitu.Engine.Scene.Active!.Find("AchievementNotice")!.GetComponent<AchievementNotice>()!;

    private AchievementPanel Achievements => UIManager.GetInstance().OpenPanels.OfType<AchievementPanel>().Single();

    /// <summary>
    /// The panel's rows are found by position: the index of the id in the book is taken as the
    /// index in _rows, so both must keep the same order. An unknown id gives -1, and the indexing
    /// throws.
    /// </summary>
    private AchievementRow Row(int id) =>
        Achievements._rows[AchievementBook.GetInstance().All.ToList().FindIndex(a => a.ID == id)];

    private void OpenAchievements()
    {
        UIMgr.OpenUI(ExtraPanels.AchievementPanel);
        Host.Step();
    }

    [Fact]
    public void AnAchievementEarnedInPlayShowsANoticeAndIsListedAfterARestart()
    {
        StartRun();
        Assert.Null(Notice.Shown);
        // 9 plus the card's 3 takes money to 12, over the top, so one right drag ends the run and
        // earns 1007.
        Stats.money = 9;
        Card!.rightEffects.money = 3;
        Drag(right: true);
        Host.Step(2);

        Assert.Equal("富可敌国", Notice.Shown);
        Assert.True(Notice._box!.ActiveSelf);
        var box = Notice._box.Layout!.WorldBounds;
        var question = Play._gameingPanelValue!._desc!.SceneObject.Layout!.WorldBounds;
        // The overlap is measured as an area, so boxes that only share an edge pass.
        Assert.True(box.Intersect(question).Width * box.Intersect(question).Height == 0, "the notice covers the question");
        // Covers fade in, hold and fade out, with 0.2 seconds to spare.
        Host.RunFor(AchievementNotice.FadeSeconds * 2 + AchievementNotice.HoldSeconds + 0.2f);
        Assert.Null(Notice.Shown);
        Assert.False(Notice._box.ActiveSelf);

        Relaunch();
        OpenAchievements();
        Assert.Equal("1/22", Achievements._countText!.Text);
        var earned = Row(1007);
        Assert.Equal("富可敌国", earned._item!._nameText!.Text);
        Assert.Equal("钱财堆积如山，被查办而结束仕途", earned._item._descText!.Text);
        Assert.True(earned._item._unLock!.SceneObject.ActiveSelf);
        Assert.Equal($"{DateTime.Now.Year}年{DateTime.Now.Month}月{DateTime.Now.Day}日 获得", earned._date!.Text);
        Assert.Equal("1/1", earned._item._valueText!.Text);
        Assert.EndsWith("RecordRowBest", earned._background!.Sprite!.Name);
        var open = Row(1013);
        Assert.True(open._item!._lock!.SceneObject.ActiveSelf);
        Assert.Equal("未获得", open._date!.Text);
        Assert.Equal("0/1", open._item._valueText!.Text);
        Assert.EndsWith("RecordRow", open._background!.Sprite!.Name);
        Assert.Null(Notice.Shown);
    }

    [Fact]
    public void TheKeyboardOpensTheAchievementsFromTheTitleScrollsTheListAndGoesBack()
    {
        Host.RunFor(6.5f);
        var focus = KeyboardFocus.Current!;
        // Stops at the button or after ten Tabs; the assert below turns a button never reached
        // into a failure.
        for (var i = 0; i < 10 && focus.Focused?.SceneObject.Name != "AchievementBtn"; i++)
            Host.PressKey(Microsoft.Xna.Framework.Input.Keys.Tab);
        Assert.Equal("AchievementBtn", focus.Focused?.SceneObject.Name);
        Host.PressKey(Microsoft.Xna.Framework.Input.Keys.Enter);
        Host.Step();
        Assert.Equal(ExtraPanels.AchievementPanel, TopPanel);

        var list = Achievements._scroll!;
        Assert.True(list.ScrollRange > 0);
        Host.PressKey(Microsoft.Xna.Framework.Input.Keys.Down);
        Host.PressKey(Microsoft.Xna.Framework.Input.Keys.Down);
        // Position is a fraction of ScrollRange, so their product is the distance scrolled: two
        // wheel steps after two Downs, one after the Up.
        Assert.Equal(2 * list.WheelStep, list.Position * list.ScrollRange, 2);
        Host.PressKey(Microsoft.Xna.Framework.Input.Keys.Up);
        Assert.Equal(list.WheelStep, list.Position * list.ScrollRange, 2);

        Host.PressKey(Microsoft.Xna.Framework.Input.Keys.Escape);
        Host.Step();
        Assert.Equal(UIPanel.LoadingPanel, TopPanel);
    }

    [Fact]
    public void SeveralAchievementsAtOnceShowOneAfterAnother()
    {
        OpenPlay();
        var general = Shitu.Rules.GeneralMethod.GetInstance();
        // Both are reported before the next step, so the second has to wait its turn: it is shown
        // once the first notice's whole time has passed.
        general.AchievementValueChanged(SteamStateType.Normol, 1013, 0);
        general.AchievementValueChanged(SteamStateType.Normol, 1014, 0);
        Host.Step();
        Assert.Equal("初入仕途", Notice.Shown);
        Host.RunFor(AchievementNotice.FadeSeconds * 2 + AchievementNotice.HoldSeconds + 0.2f);
        Assert.Equal("一镇之长", Notice.Shown);
    }
}
