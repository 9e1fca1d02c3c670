using Shitu.Content;
using Shitu.Core;
using Shitu.Screens;
using Shitu.UIEvent;

namespace Shitu.Game.Tests.Screens.Play;

public class BuffPromotionFlowTests : PlayScreenTest
{
    private static string Top => UIManager.GetInstance().OpenPanels.First().SceneObject.Name;

    // The promotion a buff grants is announced while the answer is applied: its panel is open before the
    // answer's stat changes are in; the card that flies off under it leaves the next card to the panel's
    // closing, which draws exactly one.
    [Fact]
    public void ABuffPromotionOpensItsPanelBeforeTheStatsMoveAndItsClosingBringsTheOnlyNextCard()
    {
        StartRun();
        var answer = Card!.rightEffects;
        (answer.money, answer.relations, answer.achievement, answer.poll, answer.years, answer.card) = (1, 0, 0, 0, 0, 0);
        answer.buffList.Clear();
        answer.buffList.Add(10);
        var trace = new List<string>();
        EventCenter.AddEvent<bool>(EventType.LevelUpSuccessful, normol =>
            trace.Add("promoted " + normol + ": level " + Stats.level + ", money " + Stats.money + ", on top " + Top));
        var drawn = CardsData.GetInstance().DrawnCardList.Count;
        var answered = Card;

        DragRight();
        trace.Add("released: level " + Stats.level + ", money " + Stats.money + ", on top " + Top);
        Host.RunFor(1.5f);
        var underTheBanner = Card;
        Host.Click(Assert.IsType<LevelUpPanel>(UIManager.GetInstance().OpenPanels.First())._btn!.SceneObject);
        Host.RunFor(0.5f);

        Assert.Equal(
        [
            "promoted False: level 1, money 5, on top " + UIPanel.LevelUpPanel,
            "released: level 1, money 6, on top " + UIPanel.LevelUpPanel,
        ], trace);
        Assert.Equal(UIPanel.GameingPanel, Top);
        Assert.Same(answered, underTheBanner);
        Assert.NotNull(Card);
        Assert.NotSame(answered, Card);
        Assert.Equal(drawn + 1, CardsData.GetInstance().DrawnCardList.Count);
    }
}
