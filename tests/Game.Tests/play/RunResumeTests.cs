/*
 * Proves that a run can be captured, forgotten and restored without the player noticing.
 * RunResume.Capture takes the snapshot, ForgetTheRun empties the shared singletons, and Restore
 * fills them again. The yardstick is the same run played on without a break: identical further
 * choices must give identical stats and buffs.
 */
using Shitu.Content;
using Shitu.Core;
using Shitu.Game.Tests.Rules;
using Shitu.Play;
using Shitu.Stores;

namespace Shitu.Game.Tests.Play;

public class RunResumeTests : BuffTest
{
    private static readonly Func<Shitu.Content.Effect> NextChoice = () => Choice(money: 1, relations: 1, poll: -1);

    private (int, int, int, int, int, int) StatsNow() =>
        (Stats.level, Stats.money, Stats.poll, Stats.relations, Stats.achievement, Stats.years);

    /// <summary>
    /// The remaining time is read from a throwaway capture; its card number 0 plays no part in the
    /// buffs.
    /// </summary>
    private List<(int, int)> BuffsNow() =>
        [.. Active.Select(id => (id, RunResume.Capture(0).Buffs.Single(b => b.ID == id).Remaining))];

    // Two choices in: buff 7 locks money for one more choice, buff 3 locks relations for good.
    private SavedRun PlayIntoARun()
    {
        SetRank(0, [101], 3, [102, 103, 104, 105]);
        var data = GameData.GetInstance();
        (data.PlayerFamilyName, data.PlayerLastName) = ("欧阳", "明");
        Pick();
        Run.UpdateGameingValue(Choice(poll: 2, buffs: [7, 3]));
        Stats.years += 2;
        // Drawn but not yet answered: this is the card on screen when the run is saved.
        var card = Pick()!.Value;
        return RunResume.Capture(card);
    }

    // The stats and buffs after a few more identical choices, as text to compare.
    private string PlayOn(int choices)
    {
        for (var i = 0; i < choices; i++)
            Run.UpdateGameingValue(NextChoice());
        return StatsNow() + " " + string.Join(",", BuffsNow());
    }

    // What a closed window leaves of the run in memory: nothing.
    private static void ForgetTheRun()
    {
        Shitu.Rules.GeneralMethod.GetInstance().RemoveAllBuff();
        Run.InitializeGameingData();
        CardsData.GetInstance().ClearDrawnCardList();
        var data = GameData.GetInstance();
        (data.PlayerFamilyName, data.PlayerLastName) = (null, null);
    }

    [Fact]
    public void ARestoredRunGoesOnFromTheSameCardWithTheSameStatsBuffsAndPonds()
    {
        var snapshot = PlayIntoARun();
        var statsThen = StatsNow();
        var buffsThen = BuffsNow();
        var drawnThen = CardsData.GetInstance().DrawnCardList.ToList();
        var pondsThen = (Run.fixedCardCurrentCardIndex, Run.normalCardCurrentCardIndex, Run.levelCardCurrentCardIndex);
        // Playing on changes the live run, so everything to be compared was copied above first.
        var original = PlayOn(3);

        ForgetTheRun();
        // Goes through the written text rather than the object, so a value the format fails to
        // carry would be missed below.
        var saved = SavedRunFormat.Read(SavedRunFormat.Write(snapshot));
        // Cleared so that the lock events checked below can come only from Restore, not from the
        // first grant.
        Events.Clear();
        var card = RunResume.Restore(saved);

        Assert.Equal(snapshot.CardOnScreen, card!.id);
        Assert.Equal(statsThen, StatsNow());
        // Fixed numbers, so that two equally wrong lists cannot pass: buff 7 has one choice left,
        // and -1 marks buff 3 as lasting.
        Assert.Equal([(7, 1), (3, -1)], buffsThen);
        Assert.Equal(buffsThen, BuffsNow());
        Assert.Contains("lock Money", Events);
        Assert.Contains("lock Relations", Events);
        Assert.Equal(drawnThen, CardsData.GetInstance().DrawnCardList);
        Assert.Equal(pondsThen, (Run.fixedCardCurrentCardIndex, Run.normalCardCurrentCardIndex, Run.levelCardCurrentCardIndex));
        Assert.Equal("欧阳明", Shitu.Rules.GeneralMethod.GetInstance().GetPlayerName());
        // Comes after the state checks because it moves the restored run three choices on.
        Assert.Equal(original, PlayOn(3));
        // The normal pond still has the one place it had left, and never repeats a drawn card.
        Assert.DoesNotContain(Pick()!.Value, drawnThen);
    }

    [Fact]
    public void CardsAndBuffsTheTableNoLongerHasAreLeftOutOfTheRestoredRun()
    {
        SetRank(0, [], 2, [102, 103]);
        Pick();
        Run.UpdateGameingValue(Choice(buffs: 4));
        // Neither card 999 nor buff 99 is in the tables. Restore then returns null for the card
        // and drops the buff, but keeps buff 4 and leaves ponds that can still be drawn from.
        var snapshot = RunResume.Capture(999);
        snapshot.Buffs.Add(new SavedBuff(99, 3));
        ForgetTheRun();

        Assert.Null(RunResume.Restore(snapshot));
        Assert.Equal([4], Active);
        Assert.NotNull(Pick());
    }
}
