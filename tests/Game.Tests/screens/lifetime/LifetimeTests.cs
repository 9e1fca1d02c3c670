/*
 * Checks the lifetime panel opened from the title, both after finished runs and with none. Runs
 * are cut short by setting the stats and the right answer's effects, then dragging that way. A
 * relaunch after each run brings back a fresh title while the records stay, so the panel's sums
 * span several launches. The careers option decides whether the title offers the panel at all.
 */
using Microsoft.Xna.Framework.Input;
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Screens;
using Shitu.Stores;

namespace Shitu.Game.Tests.Screens;

public class LifetimeTests : ExtrasSession
{
    /// <summary>
    /// Looked up by path on each call, so it finds the button of the present scene after a
    /// relaunch.
    /// </summary>
    private SceneObject TitleButton(string name) =>
        Host.Scene.Find(UIManager.CanvasPath + "/" + UIPanel.LoadingPanel)!.Node.Find("ExtrasButtons/" + name)!.SceneObject;

    private static LifetimePanel Lifetime => UIManager.GetInstance().OpenPanels.OfType<LifetimePanel>().Single();

    private void WaitForTheTitle()
    {
        Host.RunFor(6.5f);
        Assert.True(TitleButton("GalleryBtn").ActiveInHierarchy);
    }

    /// <summary>Plays a run from the name entry and ends it on the answer on screen, the stats set so it ends as asked.</summary>
    private void PlayARunThatEnds(Action<CardContent> onTheLastCard)
    {
        StartRun();
        KeepTheRunAlive();
        (Card!.rightEffects.card, Card.rightEffects.buffList) = (0, []);
        // Runs after the card's follow-up and buffs have been cleared and before the drag, so the
        // values it sets are the ones the answer applies.
        onTheLastCard(Card);
        Drag(right: true);
        Host.RunFor(3);
        Assert.Equal(UIPanel.SettlementPanel, TopPanel);
    }

    /// <summary>
    /// Finds the bar by the way's place in BarOrder, not by its enum value. A way missing from that
    /// order gives index -1 and throws.
    /// </summary>
    private int BarCount(EndingWay way) => Lifetime._bars[Array.IndexOf(LifetimePanel.BarOrder, way)].Count;

    [Fact]
    public void WithTheCareersShownTheTitlesLifetimeSumsEveryRunEndedAndEscGoesBack()
    {
        CareerOption.Shown = true;
        PlayARunThatEnds(card =>
        {
            // 9 + 3 = 12 takes money over its upper bound, which the panel later counts as
            // MoneyMax.
            Stats.money = 9;
            card.rightEffects.money = 3;
        });
        // Saved before the relaunch, because the years shown later depend on the age at which this
        // run ended.
        var richAge = Stats.years;
        Relaunch();
        PlayARunThatEnds(card =>
        {
            // 70 + 2 = 72 ends the second run by retirement, 50 years after the start at 22.
            Stats.years = 70;
            card.rightEffects.years = 2;
        });
        Relaunch();
        WaitForTheTitle();

        Host.Click(TitleButton("LifetimeBtn"));
        Host.Step();
        Assert.Equal(ExtraPanels.LifetimePanel, TopPanel);
        Host.RunFor(1);
        var panel = Lifetime;
        Assert.Equal("2局", panel._runsText!.Text);
        // Sums both careers from age 22. Had the first run ended at 23, it would give 1 + 50 =
        // 51年.
        Assert.Equal((richAge - 22 + 72 - 22) + "年", panel._yearsText!.Text);
        // Both runs stayed at the lowest rank, so it is the highest reached and is counted twice.
        Assert.Equal(("村民", "到过 2 次"), (panel._highestText!.Text, panel._highestNote!.Text));
        Assert.Equal("50年", panel._longestText!.Text);
        Assert.EndsWith(" · 22至72岁 · 村民", panel._longestNote!.Text);
        Assert.Equal("村民 · 2 次 · 起步（22岁）", panel._rankRows[0].Line);
        Assert.Equal("村长 · 未曾到过 · —", panel._rankRows[1].Line);
        Assert.Equal((1, 1, 0), (BarCount(EndingWay.MoneyMax), BarCount(EndingWay.Retire), BarCount(EndingWay.PollMin)));
        // Drawn bars: both ways out stand at the full height, the others at a sliver.
        Assert.All(panel._bars, bar => Assert.Equal(bar.Count > 0 ? 1f : 0.01f, bar._fill!.FillAmount, 3));
        Assert.False(panel._emptyText!.SceneObject.ActiveSelf);

        Host.PressKey(Keys.Escape);
        Host.Step();
        Assert.Equal(UIPanel.LoadingPanel, TopPanel);
    }

    [Fact]
    public void WithTheCareersHiddenTheTitleShowsWhatItAlwaysHasAndAFreshLifetimeSaysThereIsNoRunYet()
    {
        WaitForTheTitle();
        // With the option at its default the button exists but is switched off.
        Assert.False(TitleButton("LifetimeBtn").ActiveSelf);

        CareerOption.Shown = true;
        Relaunch();
        WaitForTheTitle();
        Host.Click(TitleButton("LifetimeBtn"));
        Host.Step();
        var panel = Lifetime;
        // With no runs the sums show zero or a dash, and every rank row below reads as never
        // reached.
        Assert.Equal(("0局", "—", "尚无一局"), (panel._runsText!.Text, panel._highestText!.Text, panel._highestNote!.Text));
        Assert.True(panel._emptyText!.SceneObject.ActiveInHierarchy);
        Assert.All(panel._rankRows, row => Assert.Equal("未曾到过", row._reached!.Text));
        Host.Click(panel._closeBtn!.SceneObject);
        Host.Step();
        Assert.Equal(UIPanel.LoadingPanel, TopPanel);
    }
}
