using Microsoft.Xna.Framework.Input;
using Shitu.Engine;
using Shitu.Play;

namespace Shitu.Game.Tests.Screens.Play;

/// <summary>What the play screen shows agrees with what the run will do, through locks, promotions and resumes.</summary>
public class StateGlitchTests : PlayScreenTest
{
    // 审计进驻: money is locked for the two choices after the one that grants it.
    private const int MoneyLock = 4;

    private static bool MarkerShown(ValueAnimation gauge) => gauge._question!._rect!.AnchoredPosition.Y > QuestionValueAnimation.HiddenY / 2;

    private static void KeepTheRunAlive() => Stats.money = Stats.relations = Stats.achievement = Stats.poll = 5;

    private void AnswerRight()
    {
        KeepTheRunAlive();
        var card = Card;
        Host.PressKey(Keys.D);
        Host.PressKey(Keys.Enter);
        Game.WaitUntil(() => Card != card && Panel.AcceptsInput, "the next card");
    }

    [Fact]
    public void ALockedGaugeShowsNoChangeMarkerAndTheMarkerComesBackWithTheChoiceThatEndsTheLock()
    {
        StartRun();
        Card!.rightEffects.buffList.Add(MoneyLock);
        AnswerRight();

        foreach (var (locked, _) in new[] { (true, 1), (true, 2), (false, 3) })
        {
            KeepTheRunAlive();
            (Card!.rightEffects.money, Card.rightEffects.poll) = (2, 1);
            Host.PressKey(Keys.D);
            Host.RunFor(0.4f);

            Assert.Equal(!locked, MarkerShown(Hud._moneyValue!));
            Assert.True(MarkerShown(Hud._pollValue!));
            var card = Card;
            Host.PressKey(Keys.Enter);
            Assert.Equal(locked ? 5 : 7, Stats.money);
            Game.WaitUntil(() => Card != card && Panel.AcceptsInput, "the next card");
        }
    }
}
