/*
 * Checks how CardsPondData reads the three pond tables: which faults cost one ID, which cost the
 * remaining rows, and which block the game. Each pond is a list with one row per playthrough, and
 * each row maps rank keys to cards. Tests choose their source first, since fetching the instance
 * starts the reading.
 */
using Shitu.Content;

namespace Shitu.Game.Tests.Content;

public class PondTableTests : GameStateTest
{
    /// <summary>
    /// Keys run from 0 to 11 while the columns are Card1 to Card12, so key 4 is Card5 and key 11 is
    /// Card12. Errors name the column, the assertions use the key.
    /// </summary>
    [Fact]
    public void EveryRowHasTwelveRankKeysAndBadIdsAreSkipped()
    {
        UseFixture("Ponds");
        var ponds = CardsPondData.GetInstance();
        Assert.All(ponds.FixedCardPond.cardPondDataInfos, row => Assert.Equal(Enumerable.Range(0, 12), row.Keys.Order()));
        Assert.All(ponds.NormalCardPond.cardPondDataInfos, row => Assert.Equal(Enumerable.Range(0, 12), row.Keys.Order()));
        Assert.Equal([1001, 1003], ponds.FixedCardPond.cardPondDataInfos[0][4]);
        Assert.Single(Errors, e => e.StartsWith("FixedCardPond： Card5 abc数据错误", StringComparison.Ordinal));
        var empty = ponds.NormalCardPond.cardPondDataInfos[0][2];
        // The count of 2 is kept although no card is left to draw from.
        Assert.Equal(2, empty.count);
        Assert.Empty(empty.cardPondList);
        Assert.Equal([3001, 3002], ponds.LevelCardPond.cardPondDataInfos[1][11].cardPondList);
        Assert.Contains("LevelCardPondPath:  周目： 1 Card12 数据出错", Errors);
        Assert.Equal([2002, 2003], ponds.NormalCardPond.cardPondDataInfos[3][1].cardPondList);
        Assert.Contains("NormalCardPondPath:  周目： 3 Card2 数据出错", Errors);
        Assert.False(LoadProblems.AnyBlocking);
    }

    /// <summary>
    /// Row 1 lacks Card7, so only row 0 of that pond remains and the problem blocks the game. The
    /// other ponds are read on their own and keep all five rows.
    /// </summary>
    [Fact]
    public void MissingRankKeyStopsThatPondAndKeepsTheRowsBefore()
    {
        UseFixture("PondMissingKey");
        var ponds = CardsPondData.GetInstance();
        Assert.Single(ponds.NormalCardPond.cardPondDataInfos);
        Assert.Equal(5, ponds.LevelCardPond.cardPondDataInfos.Count);
        var problem = Assert.Single(LoadProblems.All);
        Assert.Equal(("Data/NormalCardPond", 1, true), (problem.Source, problem.Row, problem.Blocking));
        Assert.Contains("Card7", problem.Problem);
    }

    /// <summary>
    /// An empty array is accepted for cards, but a pond needs its playthrough rows. The folder
    /// holds no other table, so further problems are expected and Contains picks out this one.
    /// </summary>
    [Fact]
    public void TooFewPlaythroughRowsBlockTheGame()
    {
        Directory.CreateDirectory(TempData);
        File.WriteAllText(Path.Combine(TempData, "FixedCardPond.json"), "[]");
        // UseFolder takes the folder above "Data", hence the parent.
        ContentSource.UseFolder(Path.GetDirectoryName(TempData)!);
        CardsPondData.GetInstance();
        Assert.Contains(LoadProblems.Blocking, p => p.Source == "Data/FixedCardPond" && p.Problem.Contains("只有 0 个周目"));
    }

    /// <summary>
    /// Set once for each test instance; computing it at each read would give a new random name each
    /// time.
    /// </summary>
    private string TempData { get; } = Path.Combine(Path.GetTempPath(), "shitu-ponds-" + Guid.NewGuid().ToString("N"), "Data");
}
