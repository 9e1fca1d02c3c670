/*
 * Answers cards by keyboard or drag and checks that the gauges, card, question text and open
 * panels match the state of the rules. The tests plant a buff on the current card or set stats and
 * pond indexes directly, then answer and wait for the panel or card that should follow. Waiting is
 * by condition where the content decides the length, and by fixed time where the timing itself is
 * under test. A rank may end on an ordinary answer, so some helpers also pass through the
 * promotion banner.
 */
using Microsoft.Xna.Framework.Input;
using Shitu.Core;
using Shitu.Play;

namespace Shitu.Game.Tests.Screens.Play;

/// <summary>What the play screen shows agrees with what the run will do, through locks, promotions and resumes.</summary>
public class StateGlitchTests : PlayScreenTest
{
    // 审计进驻: money is locked for the two choices after the one that grants it.
    private const int MoneyLock = 4;

    /// <summary>
    /// Counts the marker as shown once it has risen past half of its hidden height, so a check
    /// needs some frames after the lean for it to move.
    /// </summary>
    private static bool MarkerShown(ValueAnimation gauge) => gauge._question!._rect!.AnchoredPosition.Y > QuestionValueAnimation.HiddenY / 2;

    /// <summary>
    /// The values are overwritten, not added to, so call this before an answer and not between an
    /// answer and a check of its result.
    /// </summary>
    private static void KeepTheRunAlive() => Stats.money = Stats.relations = Stats.achievement = Stats.poll = 5;

    /// <summary>
    /// Leans with D, confirms with Enter, and waits until a different card takes input. It doesn't
    /// dismiss a promotion banner, so use it only where the answer can't open one.
    /// </summary>
    private void AnswerRight()
    {
        KeepTheRunAlive();
        var card = Card;
        Host.PressKey(Keys.D);
        Host.PressKey(Keys.Enter);
        Game.WaitUntil(() => Card != card && Panel.AcceptsInput, "the next card");
    }

    // 临危受命: the answer that grants it promotes at once.
    private const int JumpPromotion = 10;

    /// <summary>
    /// The first open panel is the topmost one.
    /// </summary>
    private static string Top => UIManager.GetInstance().OpenPanels.First().SceneObject.Name;

    [Fact]
    public void AfterAJumpPromotionTheNextRanksCardIsDrawnOnlyOnceTheBannerCloses()
    {
        StartRun();
        Card!.rightEffects.buffList.Add(JumpPromotion);
        KeepTheRunAlive();
        var answered = Card;
        Host.PressKey(Keys.D);
        Host.PressKey(Keys.Enter);
        Game.WaitUntil(() => Top == UIPanel.LevelUpPanel, "the promotion banner");
        // Two seconds with the banner left open show that time alone doesn't draw the next card;
        // closing the banner does.
        Host.RunFor(2);

        Assert.Same(answered, Card);
        Assert.Equal("", Hud._desc!._text!.Text);
        Assert.Equal(1, Stats.level);
        // Its one-shot badge leaves with the promotion it made.
        Assert.DoesNotContain(JumpPromotion, Shitu.Content.BuffData.GetInstance().curPlayerBuffList);
        // Badges are named after their buff's id, so the id is formatted culture-free to match the
        // object's name.
        Assert.DoesNotContain(Hud._buffManager!.Node.Children, c => c.SceneObject.ActiveSelf && c.SceneObject.Name == JumpPromotion.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Host.PressKey(Keys.Enter);
        Game.WaitUntil(() => Top == UIPanel.GameingPanel && Card != answered, "the next rank's first card");
        // The new card appears before its question is fully typed, so comparing the text earlier
        // would see only part of it.
        Game.WaitUntil(() => Panel.AcceptsInput, "its question to type out");
        Assert.Equal(GameingPanelValue.AddressPlayer(Card!.cardDescription, "张", "三"), Hud._desc._text.Text);
    }

    [Fact]
    public void TheRankBarNeverRunsBackWithinARankAfterAJumpPromotion()
    {
        StartRun();
        Card!.rightEffects.buffList.Add(JumpPromotion);
        AnswerRightThroughAnyPromotion();
        var bar = Hud._levelSlider!;
        // Despite its name this holds the highest value seen so far. It rises with the bar, so any
        // later drop of more than 0.0001 fails, even one that stays above the starting value.
        var lowest = bar.Value;
        for (var answer = 0; answer < 3 && Stats.level == 1; answer++)
        {
            KeepTheRunAlive();
            var card = Card;
            Host.PressKey(Keys.D);
            Host.PressKey(Keys.Enter);
            while (Card == card || !Panel.AcceptsInput)
            {
                Host.Step();
                // Another promotion ends the test, since the rule being checked covers one rank
                // only.
                if (Stats.level != 1) return;
                Assert.True(bar.Value >= lowest - 1e-4f, $"the bar ran back from {lowest} to {bar.Value}");
                lowest = Math.Max(lowest, bar.Value);
            }
        }
    }

    private void AnswerRightThroughAnyPromotion()
    {
        KeepTheRunAlive();
        var card = Card;
        Host.PressKey(Keys.D);
        Host.PressKey(Keys.Enter);
        ToTheNextCardThroughAnyPromotion(card);
    }

    // How many cards a rank holds is the content's to choose: the answer just given may have closed the rank.
    private void ToTheNextCardThroughAnyPromotion(Shitu.Content.CardContent? card)
    {
        // Takes the card that was answered, captured before the key press, as its reference.
        // Either outcome ends the wait; without the banner case, an answer that closes the rank
        // would never meet the condition.
        Game.WaitUntil(() => Top == UIPanel.LevelUpPanel || (Card != card && Panel.AcceptsInput), "the next card or a promotion");
        if (Top != UIPanel.LevelUpPanel) return;
        // Gives the banner time to finish its entrance before Enter is pressed to close it.
        Host.RunFor(0.7f);
        Host.PressKey(Keys.Enter);
        Game.WaitUntil(() => Top == UIPanel.GameingPanel && Card != card && Panel.AcceptsInput, "the next card");
    }

    [Fact]
    public void NothingLiesBehindTheChapterEndAndItsButtonWaitsForTheScrollToUnroll()
    {
        StartRun();
        // The last rank of the playthrough with its ponds used up: the next answer ends the chapter.
        var rules = Shitu.Rules.GameingPanelData.GetInstance().Rules;
        Stats.level = 11;
        (rules.FixedIndex, rules.NormalIndex, rules.LevelIndex) = (99, 99, 99);
        KeepTheRunAlive();
        Host.PressKey(Keys.D);
        Host.PressKey(Keys.Enter);
        Game.WaitUntil(() => Top == UIPanel.ChapterFinalPanel, "the chapter's end");

        // The names of active cards are collected rather than counted, so a failure says which
        // card was left showing.
        var cards = Panel._cardTransform!.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject.Name);
        Assert.Empty(cards);
        var button = UIManager.GetInstance().OpenPanels.OfType<Shitu.Screens.ChapterFinalPanel>().Single()._btn!.SceneObject;
        // At 0.5 s the button is still hidden, and at 1.1 s it is active.
        Host.RunFor(0.5f);
        Assert.False(Game.Find.IsShown(UIPanel.ChapterFinalPanel + "/CloseButton"));
        Host.RunFor(0.6f);
        Assert.True(button.ActiveSelf);
        Host.Step();
        Host.PressKey(Keys.Enter);
        Game.WaitUntil(() => Top == UIPanel.SettlementPanel, "the summary");
    }

    [Fact]
    public void AfterItsFirstSecondAClickCutsTheLostRunsGaugeHoldShortAndTheSummaryOpens()
    {
        StartRun();
        KeepTheRunAlive();
        Stats.poll = 30;
        DragRight();
        Host.RunFor(0.5f);
        // This click comes half a second into the hold and must be ignored. The second comes after
        // about 1.1 s, still well before the hold would end by itself, so only the click explains
        // the summary opening.
        Host.Click(Panel.SceneObject);
        Assert.Equal(UIPanel.GameingPanel, Top);

        Host.RunFor(0.6f);
        Host.Click(Panel.SceneObject);
        Host.Step();
        Assert.Equal(UIPanel.SettlementPanel, Top);
    }

    [Fact]
    public void ALockedGaugeShowsNoChangeMarkerAndTheMarkerComesBackWithTheChoiceThatEndsTheLock()
    {
        StartRun();
        Card!.rightEffects.buffList.Add(MoneyLock);
        AnswerRight();

        // The granting answer is already behind, so these are the three choices after it: locked,
        // locked, free. The number merely labels each step and is discarded.
        foreach (var (locked, _) in new[] { (true, 1), (true, 2), (false, 3) })
        {
            KeepTheRunAlive();
            (Card!.rightEffects.money, Card.rightEffects.poll) = (2, 1);
            Host.PressKey(Keys.D);
            // D only leans the card; the markers get 0.4 s to move before they are read, and Enter
            // then commits the answer.
            Host.RunFor(0.4f);

            Assert.Equal(!locked, MarkerShown(Hud._moneyValue!));
            // Poll is not locked, so its marker shows on each pass and proves that a missing money
            // marker comes from the lock and not from the lean.
            Assert.True(MarkerShown(Hud._pollValue!));
            var card = Card;
            Host.PressKey(Keys.Enter);
            // The card adds 2 to money. A locked gauge stays at 5, while on the third choice 5 + 2
            // = 7, so the lock is gone before that answer's effects apply.
            Assert.Equal(locked ? 5 : 7, Stats.money);
            ToTheNextCardThroughAnyPromotion(card);
        }
    }
}
