/*
 * Plays whole choices through Run.UpdateGameingValue and checks the stats, the active buff list
 * and the messages the base class records. Stats start at 5 and the rank at 0. Events is cleared
 * after the set-up steps, so a comparison covers just the choice or removal under test.
 */
namespace Shitu.Game.Tests.Rules;

// Buffs of the "Run" fixture: 1 money lock for 1 choice, 2 achievement lock for 0, 3 relations lock
// forever, 4 poll lock for 2, 5 promotion by 2 forever, 6 ends on card 105, 7 money lock for 2, 8 no kind.
public class BuffRulesTests : BuffTest
{
    [Fact]
    public void LockedStatIsLeftAsIsAndTheGaugeIsTold()
    {
        // Buff 7 covers two choices, the granting one included, so money is still locked in the
        // second and stays 5, while poll goes from 5 to 3.
        Run.UpdateGameingValue(Choice(buffs: 7));
        Events.Clear();
        Run.UpdateGameingValue(Choice(money: 1, poll: -2));
        Assert.Equal((5, 3), (Stats.money, Stats.poll));
        Assert.Equal(["lock Money"], Events);
    }

    [Fact]
    public void OneChoiceBuffLocksItsGrantingChoiceAndEndsBeforeTheNext()
    {
        // The granting choice uses up the buff's single count, so its own +3 is lost. The next
        // choice ends the buff before the stats change, and 5 + 3 gives 8.
        Run.UpdateGameingValue(Choice(money: 3, buffs: 1));
        Assert.Equal(5, Stats.money);
        Events.Clear();
        Run.UpdateGameingValue(Choice(money: 3));
        Assert.Equal(8, Stats.money);
        Assert.Equal(["unlock Money"], Events);
        Assert.Empty(Active);
    }

    [Fact]
    public void ZeroLengthBuffNeverLocks()
    {
        Run.UpdateGameingValue(Choice(buffs: 2));
        Run.UpdateGameingValue(Choice(money: 1));
        Assert.Equal(6, Stats.money);
        Assert.DoesNotContain("lock Achievement", Events);
    }

    [Fact]
    public void EndlessBuffStaysUntilAllBuffsAreRemoved()
    {
        Run.UpdateGameingValue(Choice(buffs: 3));
        for (var i = 0; i < 20; i++)
            Run.UpdateGameingValue(Choice());
        // A length of -1 is not counted down, so the countdown still logs -1 after twenty choices.
        Assert.Equal([3], Active);
        Assert.All(Countdown, line => Assert.Equal("buffID: 3 剩余时间： -1", line));
        Shitu.Rules.GeneralMethod.GetInstance().RemoveAllBuff();
        Assert.Empty(Active);
        Assert.Empty(Badges);
    }

    [Fact]
    public void PromotionBuffRaisesTheRankOnlyWithoutAFollowUpCard()
    {
        Run.UpdateGameingValue(Choice(buffs: 5));
        Assert.Equal(2, Stats.level);
        Assert.Equal([false], LevelUps);
        // Buff 5 is still active for this second choice; the follow-up card 201 is what holds back
        // another rise from 2 to 4.
        Run.normalCardCurrentCardIndex = 3;
        Run.UpdateGameingValue(Choice(card: 201));
        Assert.Equal(2, Stats.level);
        Assert.Single(LevelUps);
    }

    [Fact]
    public void CardBoundBuffEndsOnItsCardAndTheLocksAfterItStillHold()
    {
        // The fixed list makes the draw certain to be 105, the card buff 6 ends on. Removing 6
        // from the front of the list must not make the pass skip buff 3 behind it.
        SetRank(0, [105], 0, []);
        Run.UpdateGameingValue(Choice(buffs: [6, 3]));
        Run.PickCard(0);
        Events.Clear();
        Run.UpdateGameingValue(Choice(money: 1, relations: 2));
        Assert.Equal([3], Active);
        Assert.Equal((6, 5), (Stats.money, Stats.relations));
        Assert.Equal(["remove 6", "lock Relations"], Events);
    }

    [Fact]
    public void RemovingAllBuffsWithNoneActiveSendsNothing()
    {
        Shitu.Rules.GeneralMethod.GetInstance().RemoveAllBuff();
        Assert.Empty(Events);
    }

    [Fact]
    public void RemovingAllBuffsEndsEachThenClearsEveryLock()
    {
        Run.UpdateGameingValue(Choice(buffs: [3, 5]));
        Events.Clear();
        Shitu.Rules.GeneralMethod.GetInstance().RemoveAllBuff();
        // Buffs end in list order, each releasing its own lock; 5 has none. A closing sweep then
        // unlocks all four stats, so Relations is announced twice.
        Assert.Equal(["remove 3", "unlock Relations", "remove 5", "unlock Achievement", "unlock Money", "unlock Relations", "unlock Poll"], Events);
        Assert.Empty(Active);
    }
}
