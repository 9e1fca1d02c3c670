/*
 * Drives RunRules directly: Choose returns an outcome holding stat changes, locks, buffs and any
 * ending, and PickCard leaves its result in LastDraw. The constructor starts a separate rules
 * instance and records buff messages in sent, which must stay empty while that instance is used.
 * The last two tests go through Run instead, to check the saved counts and the messages when no
 * badge bar answers.
 */
using Shitu.Content;
using Shitu.Core;
using Shitu.Play;
using Shitu.Rules;
using Shitu.Stores;
using Shitu.UIEvent;

namespace Shitu.Game.Tests.Rules;

// The rules on their own, as the simulator plays them: no listener, no badge bar, no event.
// Buffs of the "Run" fixture: 1 money lock for 1 choice, 3 relations lock forever, 5 promotion by 2
// forever, 6 ends on card 105, 7 money lock for 2.
public class RunRulesTests : RunTest
{
    private readonly RunRules rules;
    private readonly List<string> sent = [];

    public RunRulesTests()
    {
        rules = new RunRules(RunTables.Loaded());
        // The recorders subscribe before StartRun, so a message sent at the start would be caught
        // too.
        EventCenter.AddEvent<Buff>(EventType.CreateBuffItem, buff => sent.Add("create " + buff.ID));
        EventCenter.AddEvent<int>(EventType.BuffContinueTime, _ => sent.Add("count"));
        EventCenter.AddEvent<TypeModel, bool>(EventType.BuffLockValue, (stat, locked) => sent.Add((locked ? "lock " : "unlock ") + stat));
        EventCenter.AddEvent<int>(EventType.RemoveBuffID, id => sent.Add("remove " + id));
        rules.StartRun(0);
    }

    /// <summary>
    /// What is not named stays zero, so Answer() with no arguments is a choice that just lets the
    /// buffs count down.
    /// </summary>
    private static Effect Answer(int money = 0, int poll = 0, int relations = 0, int years = 0, int card = 0, params int[] buffs) =>
        new() { money = money, poll = poll, relations = relations, years = years, card = card, buffList = [.. buffs] };

    /// <summary>
    /// Shows the change that was applied, not the one asked for, so a locked stat reads 0.
    /// </summary>
    private static string Changes(ChoiceOutcome outcome) =>
        string.Join(" ", TypeModels.All.ToArray().Select(stat => stat + " " + outcome.Change(stat)));

    [Fact]
    public void AChoiceReturnsItsChangesLocksBuffsAndYearsAndCountsTheBuffsDownItself()
    {
        // Buff 7 has length 2 and the granting choice uses one, leaving 1; buff 3 keeps -1. Money
        // is locked at once, so its +3 becomes 0, while poll falls to 3 and years go from 22 to
        // 24.
        var first = rules.Choose(Answer(money: 3, poll: -2, years: 2, buffs: [7, 3]));
        Assert.Equal("Money 0 Relations 0 Achievement 0 Poll -2", Changes(first));
        Assert.True(first.LocksOn[TypeModel.Money] && first.LocksOn[TypeModel.Relations]);
        Assert.Equal([new ActiveBuff(7, 1), new ActiveBuff(3, -1)], first.Begun);
        Assert.Equal((2, 24, 5, 3), (first.Years, rules.Value.years, rules.Value.money, rules.Value.poll));

        var second = rules.Choose(Answer(money: 1, relations: 1));
        Assert.Empty(second.Begun);
        Assert.Empty(second.Ended);
        // A count of 0 keeps the buff listed until the next choice, which ends it before the locks
        // are read. That is why money moves again in the third choice.
        Assert.Equal([new ActiveBuff(7, 0), new ActiveBuff(3, -1)], rules.Buffs.All());

        var third = rules.Choose(Answer(money: 1, relations: 1));
        Assert.Equal([7], third.Ended);
        Assert.True(third.LocksOff[TypeModel.Money]);
        Assert.False(third.LocksOn[TypeModel.Money]);
        Assert.Equal("Money 1 Relations 0 Achievement 0 Poll 0", Changes(third));
        Assert.Equal([3], rules.Buffs.Ids);
        Assert.Empty(sent);
    }

    [Fact]
    public void ABuffOfNoLengthBeginsAndEndsAtItsGrantingChoiceWithoutLocking()
    {
        var outcome = rules.Choose(Answer(money: 1, buffs: [2, 3]));
        // Buff 2 appears in both Begun and Ended of one outcome, and its achievement lock never
        // reaches LocksOn.
        Assert.Equal([new ActiveBuff(2, 0), new ActiveBuff(3, -1)], outcome.Begun);
        Assert.Equal([2], outcome.Ended);
        Assert.Equal(new StatSet().With(TypeModel.Relations), outcome.LocksOn);
        Assert.Equal(new StatSet().With(TypeModel.Relations), rules.Buffs.Locked());
        Assert.Equal(1, outcome.Change(TypeModel.Money));
    }

    [Fact]
    public void ABuffPromotionAndACardBoundEndAreReturnedWithoutAnyoneListening()
    {
        SetRank(0, [105], 3, [102, 103, 104]);
        rules.Choose(Answer(buffs: [6, 5, 3]));
        Assert.Equal(2, rules.Value.level);
        // The first choice already promoted to level 2. StartRun puts the values back to the start
        // but keeps the buffs, so 105 can be drawn at rank 0 with buff 6 still active.
        rules.StartRun(0);
        Assert.Equal(105, rules.PickCard(0)?.id);

        var outcome = rules.Choose(Answer(relations: 2, money: 1));
        Assert.Equal([6], outcome.Ended);
        Assert.Equal(2, outcome.PromotedBy);
        Assert.True(outcome.LocksOn[TypeModel.Relations]);
        Assert.Equal((2, 6, 5), (rules.Value.level, rules.Value.money, rules.Value.relations));
        // The promotion sets the draw positions back to 0, although a fixed card had been drawn
        // before it.
        Assert.Equal((0, 0, 0), (rules.FixedIndex, rules.NormalIndex, rules.LevelIndex));
        Assert.Empty(LevelUps);
        Assert.Empty(sent);
    }

    [Fact]
    public void TheJudgementAfterAChoiceIsPartOfWhatItReturns()
    {
        // Money reaches 5 + 5 = 10, its upper limit. The achievement id comes back inside the
        // ending and is not reported.
        var outcome = rules.Choose(Answer(money: 5));
        Assert.Equal(new RunEnding(true, "MoneyMax0;描述", "MoneyMaxEndingCard", 1007), outcome.Ending);
        Assert.Empty(Achievements);
    }

    [Fact]
    public void ADrawSaysWhetherItPromotedOrEndedTheChapter()
    {
        SetRank(0, [101], 0, []);
        Assert.Equal(101, rules.PickCard(0)?.id);
        Assert.Equal(DrawResult.Card, rules.LastDraw);
        Assert.Null(rules.PickCard(0));
        Assert.Equal(DrawResult.Promotion, rules.LastDraw);
        // At the last rank the same empty draw ends the chapter instead of promoting. LastDraw is
        // what tells the two null results apart.
        rules.Value.level = CardsPondData.RankCount - 1;
        SetRank(CardsPondData.RankCount - 1, [], 0, []);
        Assert.Null(rules.PickCard(0));
        Assert.Equal(DrawResult.ChapterEnd, rules.LastDraw);
        Assert.Empty(LevelUps);
        Assert.Equal(0, ChapterEnds);
    }

    [Fact]
    public void RemovingAllBuffsForgetsThemAndTellsNoOne()
    {
        rules.Choose(Answer(buffs: [3, 7]));
        rules.RemoveAllBuffs();
        Assert.Empty(rules.Buffs.Ids);
        // With the lock forgotten the full change of 1 applies, and 1 - 1 gives the expected 0.
        Assert.Equal(0, rules.Choose(Answer(relations: 1)).Change(TypeModel.Relations) - 1);
        Assert.Empty(sent);
    }

    [Fact]
    public void TheSavedRunReadsEachBuffsCountFromTheRulesWithNoBadgeBar()
    {
        // The granting choice leaves buff 7 at 1 and the empty one brings it to 0. The capture
        // must still list it, since it ends only at the following choice.
        Run.UpdateGameingValue(Answer(buffs: [7, 3]));
        Run.UpdateGameingValue(Answer());
        Assert.Equal([new SavedBuff(7, 0), new SavedBuff(3, -1)], RunResume.Capture(0).Buffs);
    }

    [Fact]
    public void WithNoBadgeToTakeItAwayALockThatRunsOutIsStillReleased()
    {
        Run.UpdateGameingValue(Answer(buffs: 1));
        sent.Clear();
        Run.UpdateGameingValue(Answer(money: 1));
        // The rules release the lock themselves right after the count message, in time for this
        // choice's money to go from 5 to 6.
        Assert.Equal(["count", "unlock Money"], sent);
        Assert.Empty(Run.Rules.Buffs.Ids);
        Assert.Equal(6, Stats.money);
    }
}
