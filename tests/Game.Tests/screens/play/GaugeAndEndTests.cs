/*
 * Runs the real play screen to check its gauges, the end of a run and the buff badges. Each test
 * starts a run through the base class, forces a state by writing the shared stats or sending an
 * event, then steps frames and reads the views or the saved records.
 */
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Play;
using Shitu.Rules;
using Shitu.UIEvent;
using Shitu.Views;

namespace Shitu.Game.Tests.Screens.Play;

public class GaugeAndEndTests : PlayScreenTest
{
    [Fact]
    public void OnlyAChangedStatFlashesAndALockedOneEndsGrey()
    {
        StartRun();
        var money = Hud._moneyValue!;
        var poll = Hud._pollValue!;
        // The lock is sent before the update, so poll both changes and is locked when its flash
        // ends.
        EventCenter.SendEvent(EventType.BuffLockValue, TypeModel.Poll, true);
        Stats.money = 8;
        Stats.poll = 2;
        Hud.UpdatePanelData(Stats, true);
        // 0.15 seconds falls inside the flash: money has left its resting colour, while the
        // unchanged relations gauge has not.
        Host.RunFor(0.15f);
        Assert.NotEqual(Palette.GaugeFree, money.image!.Color);
        Assert.Equal(Palette.GaugeFree, Hud._relationsValue!.image!.Color);

        Host.RunFor(0.5f);
        Assert.Equal(Palette.GaugeFree, money.image.Color);
        Assert.Equal(Palette.GaugeLocked, poll.image!.Color);
        // A full gauge is 10, so money 8 fills 0.8.
        Assert.Equal(0.8f, money.image.FillAmount, 3);
        Assert.Equal((GaugeMood.More, GaugeMood.Less, GaugeMood.Normol),
            (money._animator!.CurrentState, poll._animator!.CurrentState, Hud._relationsValue._animator!.CurrentState));
    }

    [Fact]
    public void ARetirementSavesAndOpensTheSummaryAtOnce()
    {
        StartRun();
        // With an age of 200 the next answer ends the run. That answer may add years of its own,
        // hence the lower bound on the record.
        Stats.years = 200;
        DragRight();
        Host.Step(2);

        Assert.Equal(UIPanel.SettlementPanel, Game.OpenPanels[0]);
        Assert.All([Hud._moneyValue!, Hud._relationsValue!, Hud._achievementValue!, Hud._pollValue!], g => Assert.True(g.SceneObject.ActiveSelf));
        // Empty save slots load as null, so exactly one filled slot is expected.
        var record = Assert.Single(GeneralMethod.GetInstance().LoadPlayerData(), r => r is not null)!;
        Assert.True(record.years >= 200);
    }

    [Fact]
    public void SixBadgesFitDownTheLeftClearOfTheCard()
    {
        StartRun();
        var buffs = BuffData.GetInstance().buffDic.Values.Where(b => b.ContinueTime < 0 || b.ContinueTime > 3).Take(6).ToList();
        // Take gives fewer without complaint, so this stops the test if the content has too few
        // matching buffs.
        Assert.Equal(6, buffs.Count);
        foreach (var buff in buffs) EventCenter.SendEvent(EventType.CreateBuffItem, buff);
        Host.Step();

        var shown = new List<BuffItem>();
        Hud._buffManager!.SceneObject.GetComponentsInChildren(shown);
        Assert.Equal(6, shown.Count);
        var card = Panel._roleImage!._rectTransform!.WorldBounds;
        var canvas = new LayoutRect(0, 0, Canvas.Width, Canvas.Height);
        foreach (var badge in shown)
        {
            var box = badge.Layout!.WorldBounds;
            Assert.True(box.Min.X >= 0 && box.Min.Y >= 0 && box.Max.X <= canvas.Width && box.Max.Y <= canvas.Height, $"{badge.SceneObject.Name} is off screen");
            Assert.True(box.Max.X < card.Min.X, $"{badge.SceneObject.Name} runs into the card");
            Assert.Equal(BuffData.GetInstance().buffDic[badge.curBuffID].name, badge._nameText!.Text);
        }
        // Six different heights mean no two badges start on the same row.
        Assert.Equal(6, shown.Select(b => b.Layout!.WorldBounds.Y).Distinct().Count());
    }
}
