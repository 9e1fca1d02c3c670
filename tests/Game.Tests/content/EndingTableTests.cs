/*
 * Checks how EndData reads the ending table, from the "Endings" fixture selected in the
 * constructor. Ranks are looked up by row position, so the tests care above all that a damaged row
 * keeps its place.
 */
using Shitu.Content;
using Shitu.Core;

namespace Shitu.Game.Tests.Content;

public class EndingTableTests : GameStateTest
{
    public EndingTableTests() => UseFixture("Endings");

    private static List<EndingDataInfo> Rows => EndData.GetInstance().EndingData.endingDataInfos;

    /// <summary>
    /// Row 2 carries level 7 and the texts of level 7, and is still served at index 2: the Level
    /// field does not reorder anything.
    /// </summary>
    [Fact]
    public void RowsServeRanksByPositionNotByLevel()
    {
        Assert.Equal(12, Rows.Count);
        Assert.Equal(7, Rows[2].level);
        Assert.Equal("MoneyMin7;详情", Rows[2].moneyMinEnding);
    }

    /// <summary>
    /// Reading stops at the faulty year, so the two fields before it are filled and the later ones
    /// stay at 0 or empty. Card rows are dropped in such a case, but dropping this one would move
    /// row 5 to index 4 and shift all higher ranks; the check of row 5 guards that.
    /// </summary>
    [Fact]
    public void BadRowIsKeptWithTheFieldsReadBeforeTheError()
    {
        var row = Rows[4];
        Assert.Equal(("Retire4;详情", "RetireEndCard"), (row.retireEnding, row.retireEndingCard));
        Assert.Equal((0, "", ""), (row.retireEndingYear, row.clearedCard, row.clearedEnding));
        var line = Assert.Single(Errors, e => e.StartsWith("EndingData： ", StringComparison.Ordinal));
        Assert.Contains("数据错误", line);
        Assert.Equal(60, Rows[5].retireEndingYear);
    }

    [Fact]
    public void BoundsAndTopRankAreFixed()
    {
        var end = EndData.GetInstance();
        Assert.Equal((10, 0, 10, 0), (end.MaxToleratedMoneyValue, end.MinToleratedMoneyValue, end.MaxToleratedPollValue, end.MinToleratedPollValue));
        Assert.Equal((10, 0, 10, 0), (end.MaxToleratedRelationsValue, end.MinToleratedRelationsValue, end.MaxToleratedAchievementValue, end.MinToleratedAchievementValue));
        Assert.Equal(Rank.Chairman, end.Rank);
    }
}
