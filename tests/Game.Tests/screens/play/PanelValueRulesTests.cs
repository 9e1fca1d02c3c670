/*
 * Checks the rules behind the play screen's values without opening the screen: gauge moods, rank
 * progress and names, the player's name in questions, and the achievements reported for rank and
 * age. The pure rules get plain arguments, while the progress and achievement tests set up the run
 * and stats that the base class provides.
 */
using Shitu.Game.Tests.Rules;
using Shitu.Play;
using Shitu.Rules;

namespace Shitu.Game.Tests.Screens.Play;

public class PanelValueRulesTests : RunTest
{
    /// <summary>
    /// More covers 8 and 9 and Less covers 1 and 2. The ends 0 and 10 and anything beyond fall back
    /// to Normol.
    /// </summary>
    [Theory]
    [InlineData(8, GaugeMood.More)]
    [InlineData(9, GaugeMood.More)]
    [InlineData(7, GaugeMood.Normol)]
    [InlineData(5, GaugeMood.Normol)]
    [InlineData(3, GaugeMood.Normol)]
    [InlineData(2, GaugeMood.Less)]
    [InlineData(1, GaugeMood.Less)]
    [InlineData(10, GaugeMood.Normol)]
    [InlineData(0, GaugeMood.Normol)]
    [InlineData(11, GaugeMood.Normol)]
    public void MoodFollowsTheStat(int stat, string mood) => Assert.Equal(mood, GaugeMood.For(stat / 10f));

    [Fact]
    public void TheBarAnimatesOverThePondsButIsSetOverTheWholeRank()
    {
        SetRank(0, [1, 2], 5, [3, 4, 5, 6, 7], 3, [8, 9, 10]);
        Run.fixedCardCurrentCardIndex = 2;
        Run.normalCardCurrentCardIndex = 1;
        Run.levelCardCurrentCardIndex = 0;

        // The rank holds 2 + 5 + 3 = 10 cards and 2 + 1 + 0 are done, which gives 0.3. Without the
        // fixed cards it is 1 of 8, or 0.125.
        Assert.Equal(0.3f, RankBar.RankProgress(Run), 5);
        Assert.Equal(0.125f, RankBar.PondProgress(Run), 5);
    }

    /// <summary>
    /// Level 11 is the last with a name, so its next name is empty while the call still succeeds.
    /// </summary>
    [Theory]
    [InlineData(0, "村民", "村长")]
    [InlineData(4, "副县长", "县长")]
    [InlineData(10, "总理", "总统")]
    [InlineData(11, "总统", "")]
    public void RankNamesAreTheRankAndTheNext(int level, string current, string next)
    {
        Assert.True(RankBar.TryNames(level, out var shown, out var following));
        Assert.Equal((current, next), (shown, following));
    }

    [Fact]
    public void PastTheLastRankTheNamesStay() => Assert.False(RankBar.TryNames(12, out _, out _));

    /// <summary>
    /// {0} is the family name and {1} the given name. An unknown number or an unpaired brace stays
    /// as written, where string.Format would throw.
    /// </summary>
    [Theory]
    [InlineData("{0}书记，村里缺钱", "李书记，村里缺钱")]
    [InlineData("小{1}，你来", "小四，你来")]
    [InlineData("{0}{1}同志", "李四同志")]
    [InlineData("括号{4}与{不配对", "括号{4}与{不配对")]
    public void QuestionsAddressThePlayer(string question, string shown) =>
        Assert.Equal(shown, GameingPanelValue.AddressPlayer(question, "李", "四"));

    // The familiar address is the given name only when it has two characters or more.
    [Theory]
    [InlineData("张", "三", "张三，你都二十二了", "张三同志")]
    [InlineData("欧阳", "明", "欧阳明，你都二十二了", "欧阳明同志")]
    [InlineData("李", "小明", "小明，你都二十二了", "李小明同志")]
    [InlineData("{1}", "{0}", "{0}，你都二十二了", "{1}{0}同志")]
    public void TheFamiliarAddressAndTheFullNameReadWellForShortAndLongGivenNames(string family, string given, string familiar, string full)
    {
        // In the last row the names themselves look like placeholders. They must come out
        // untouched, so inserted text cannot be scanned for placeholders again.
        Assert.Equal(familiar, GameingPanelValue.AddressPlayer("{2}，你都二十二了", family, given));
        Assert.Equal(full, GameingPanelValue.AddressPlayer("{3}同志", family, given));
    }

    [Fact]
    public void ProgressAchievementsFollowRankAndAge()
    {
        Stats.level = 5;
        Stats.years = 35;
        ProgressAchievements.Report(Stats);
        Assert.Equal([1013, 1014, 1015, 1021], Achievements);

        // Achievements gathers ids across reports, so it is emptied between cases. At level 0 an
        // age of 35 earns nothing.
        Achievements.Clear();
        Stats.level = 0;
        ProgressAchievements.Report(Stats);
        Assert.Empty(Achievements);

        Stats.level = 11;
        Stats.years = 60;
        ProgressAchievements.Report(Stats);
        // The ids are compared in order, so the sequence of reports is part of the rule.
        Assert.Equal([1013, 1014, 1015, 1016, 1017, 1023, 1018, 1024, 1019, 1025], Achievements);
    }
}
