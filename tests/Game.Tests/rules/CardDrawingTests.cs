/*
 * Checks which card a draw gives: first the rank's fixed list, then follow-up cards and the random
 * ponds, and null once the rank is used up and the draw promotes or ends the chapter. Tests
 * rewrite a rank with SetRank and then call Pick, whose optional argument is the follow-up card
 * asked for. The later tests cover rank names, starting values and choices with few or no buffs.
 */
using Shitu.Content;

namespace Shitu.Game.Tests.Rules;

public class CardDrawingTests : RunTest
{
    [Fact]
    public void FixedListComesFirstInOrderEvenWhenAFollowUpIsAsked()
    {
        SetRank(0, [103, 101, 102], 0, []);
        // The first two draws ask for 201 and still get fixed cards, so a follow-up is passed over
        // while the fixed list lasts.
        Assert.Equal([103, 101, 102], new[] { Pick(201), Pick(201), Pick() });
        Assert.Equal(3, Run.fixedCardCurrentCardIndex);
        Assert.Contains("0...固定卡牌池： 103...0", Infos);
    }

    [Fact]
    public void TheShorterOfCountAndListBoundsTheNormalPond()
    {
        // The first pond asks for 5 cards but lists 3, so it is used up after three draws. Their
        // order is random, hence the sort. The second pond then gives 104, and the next draw
        // promotes from 0 to 1.
        SetRank(0, [], 5, [101, 102, 103], 1, [104]);
        var drawn = new[] { Pick(), Pick(), Pick() };
        Assert.Equal([101, 102, 103], drawn.Order());
        Assert.Equal(104, Pick());
        Assert.Null(Pick());
        Assert.Equal([true], LevelUps);
        Assert.Equal(1, Stats.level);
    }

    [Fact]
    public void FollowUpCardDoesNotUseUpAPlace()
    {
        SetRank(0, [], 2, [101, 102]);
        Pick();
        Assert.Equal(201, Pick(201));
        Assert.Equal(1, Run.normalCardCurrentCardIndex);
        Assert.NotNull(Pick());
        Assert.Equal(2, Run.normalCardCurrentCardIndex);
    }

    [Fact]
    public void AFollowUpThatComesBackWithNothingChangedGivesWayToThePond()
    {
        SetRank(0, [], 3, [101, 102, 103]);
        var first = Pick();
        Assert.Equal(201, Pick(201));
        Stats.money++;
        // A change to a stat is progress: the loop may go on until that stat ends the run.
        Assert.Equal(201, Pick(201));
        // Years count as progress just as money does, so 201 is shown once more. The draw after
        // that finds nothing changed and takes a new pond card.
        Stats.years++;
        Assert.Equal(201, Pick(201));
        var next = Pick(201);
        Assert.NotEqual(201, next);
        Assert.NotEqual(first, next);
        Assert.Contains(LogLines.Lines(Shitu.Engine.LogLevel.Warning), w => w.StartsWith("后续卡 201 回到了同样的数值", StringComparison.Ordinal));
        // A new chain starts clean: after a pond card the follow-up is shown again.
        Assert.Equal(201, Pick(201));
    }

    [Fact]
    public void ConditionCardWaitsUntilItsConditionWasDrawn()
    {
        SetRank(0, [], 3, [301, 102]);
        Assert.Equal(102, Pick());
        // 102 drawn and 301 blocked: the fallback allows repeats but still not 301.
        Assert.Equal(102, Pick());
        Assert.Contains("卡牌池长度越界：  周目： 0 等级： 0", Errors);
        SetRank(0, [101], 3, [301, 102]);
        // Both indexes go back to 0 so that the new fixed list is read from its first card.
        // Drawing 101 lifts the block on 301, and 102 was already drawn, so 301 is the one card
        // left for the pond.
        Run.fixedCardCurrentCardIndex = 0;
        Run.normalCardCurrentCardIndex = 0;
        Assert.Equal(101, Pick());
        Assert.Equal(301, Pick());
    }

    [Fact]
    public void LastRankEndsTheChapterAndOtherRanksPromote()
    {
        Assert.Null(Pick());
        Assert.Equal([true], LevelUps);
        SetRank(1, [105], 0, []);
        Assert.Equal(105, Pick());
        // At level 11 a used-up rank ends the chapter instead. The level still moves on to 12, but
        // no second promotion is sent.
        Stats.level = 11;
        Assert.Null(Pick());
        Assert.Equal(1, ChapterEnds);
        Assert.Equal(12, Stats.level);
        Assert.Single(LevelUps);
    }

    [Fact]
    public void DrawingTheMarkedCardReportsItsAchievement()
    {
        SetRank(0, [1010052, 101], 0, []);
        Pick();
        Pick();
        Assert.Equal([1012], Achievements);
    }

    [Fact]
    public void CardMissingFromTheTableIsSkippedSoTheRunGoesOn()
    {
        // The unknown 4242 is logged and passed over within the same call, so the first Pick
        // already returns 102. An unknown follow-up likewise gives way to the pond.
        SetRank(0, [4242, 102], 1, [103]);
        Assert.Equal(102, Pick());
        Assert.Contains("卡片ID为空: 4242", Errors);
        Assert.Equal(103, Pick(4343));
        Assert.Contains("卡片ID为空: 4343", Errors);
    }

    [Fact]
    public void PondWithNoDrawableCardCountsAsUsedUp()
    {
        // None of the three can be drawn, so the draw moves on to the second pond although the
        // first has not reached its count of 2.
        SetRank(0, [], 2, [301, 201, 999], 1, [104]);
        Assert.Equal(104, Pick());
        Assert.Contains(Errors, e => e.StartsWith("卡牌池没有可抽的卡", StringComparison.Ordinal));
    }

    [Fact]
    public void LevelBeyondThePondsEndsTheChapter()
    {
        // A level past the last rank has no pond to read; the draw answers with the end of the
        // chapter.
        Stats.level = 14;
        Assert.Null(Pick());
        Assert.Equal(1, ChapterEnds);
    }

    [Fact]
    public void DrawnCardsAreNotDrawnAgainInARun()
    {
        SetRank(0, [], 9, [101, 102, 103, 104, 105, 106, 107, 108, 109]);
        var drawn = Enumerable.Range(0, 9).Select(_ => Pick()).ToList();
        // The cast unwraps nullable ids and would throw on a null, so this also proves that all
        // nine draws gave a card.
        Assert.Equal(Enumerable.Range(101, 9), drawn.Order().Cast<int>());
    }

    /// <summary>
    /// Levels outside the named ranks, below as well as above, get the name of level 11: both -1
    /// and 12 give 总统.
    /// </summary>
    [Theory]
    [InlineData(0, "村民")]
    [InlineData(1, "村长")]
    [InlineData(2, "副镇长")]
    [InlineData(3, "镇长")]
    [InlineData(4, "副县长")]
    [InlineData(5, "县长")]
    [InlineData(6, "副市长")]
    [InlineData(7, "市长")]
    [InlineData(8, "副省长")]
    [InlineData(9, "省长")]
    [InlineData(10, "总理")]
    [InlineData(11, "总统")]
    [InlineData(12, "总统")]
    [InlineData(-1, "总统")]
    public void RankNames(int level, string name)
    {
        Stats.level = level;
        Assert.Equal(name, Run.CurLevel());
        Assert.Equal(name, Shitu.Rules.GeneralMethod.GetInstance().playerLevel!());
    }

    [Fact]
    public void RunStartsFromTheFixedStartingValues()
    {
        // Two values are moved off their start first, so the check proves a reset and not just
        // untouched defaults.
        Stats.money = 1;
        Stats.years = 70;
        Run.InitializeGameingData();
        Assert.Equal((0, 5, 5, 5, 5, 22), (Stats.level, Stats.money, Stats.poll, Stats.relations, Stats.achievement, Stats.years));
        Assert.Equal(22, Shitu.Rules.GeneralMethod.GetInstance().playerYears!());
    }

    [Fact]
    public void ChoiceWithoutBuffsChangesExactlyItsStats()
    {
        Run.UpdateGameingValue(Choice(money: 1, poll: -2));
        Assert.Equal((6, 3, 5, 5, 22), (Stats.money, Stats.poll, Stats.relations, Stats.achievement, Stats.years));
    }

    [Fact]
    public void UnknownBuffIdIsIgnored()
    {
        // The unknown id is logged and dropped, while the rest of the choice still applies: money
        // goes from 5 to 6.
        Run.UpdateGameingValue(Choice(money: 1, buffs: 77));
        Assert.Equal(6, Stats.money);
        Assert.Contains("buff ID 不存在，已忽略: 77", Errors);
        Assert.Empty(BuffData.GetInstance().curPlayerBuffList);
    }

    [Fact]
    public void RemovingAllBuffsClearsIdsThatNoBadgeKeeps()
    {
        // The id goes straight into the list with no badge bar listening, so the removal itself
        // has to empty the list.
        BuffData.GetInstance().curPlayerBuffList.Add(3);
        Shitu.Rules.GeneralMethod.GetInstance().RemoveAllBuff();
        Assert.Empty(BuffData.GetInstance().curPlayerBuffList);
    }
}
