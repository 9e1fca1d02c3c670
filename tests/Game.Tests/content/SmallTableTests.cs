/*
 * Checks how three small tables are loaded: buffs, quotes and banned words. Each test points
 * ContentSource at a fixture or a temporary folder before the first GetInstance, because that call
 * reads the table, and then compares the loaded data and the entries in LoadProblems.
 */
using Shitu.Content;

namespace Shitu.Game.Tests.Content;

public class SmallTableTests : GameStateTest
{
    [Fact]
    public void BuffTableStopsAtADuplicateId()
    {
        UseFixture("Buffs");
        var buffs = BuffData.GetInstance().buffDic;
        // Rows before the duplicate stay loaded. The problem's Row counts from zero, so 2 is the
        // third row, the one that repeats an ID.
        Assert.Equal([1, 2], buffs.Keys);
        Assert.Equal(-1, buffs[1].ContinueTime);
        Assert.Equal((BuffType)9, buffs[2].buffType);
        var problem = Assert.Single(LoadProblems.All);
        Assert.Equal(("Data/BuffData", 2, true), (problem.Source, problem.Row, problem.Blocking));
    }

    [Fact]
    public void QuotesTakeDescribeAsTextAndNameAsAuthor()
    {
        UseFixture("Words");
        var quote = BestWordsData.GetInstance().BestWordsList[0];
        Assert.Equal((1, "天下兴亡，匹夫有责", "顾炎武"), (quote.ID, quote.description, quote.name));
        Assert.Equal(2, BestWordsData.GetInstance().BestWordsList[1].ID);
    }

    /// <summary>
    /// Nothing is trimmed or dropped: " 盗" keeps its space, two commas in a row give an empty
    /// entry, and the full-width comma stays inside the last word.
    /// </summary>
    [Fact]
    public void BannedWordsSplitAtAsciiCommasOnly()
    {
        UseFixture("Words");
        Assert.Equal(["坏人", "恶人", "骗子", "贼", " 盗", "", "全角，不分"], DirtyData.GetInstance().dirtyWordList);
    }

    /// <summary>
    /// An empty array is valid JSON, so no read error is logged, yet the missing quotes must still
    /// be reported as one blocking problem.
    /// </summary>
    [Fact]
    public void EmptyQuoteTableBlocksTheGame()
    {
        var folder = Path.Combine(Path.GetTempPath(), "shitu-words-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "Data"));
        File.WriteAllText(Path.Combine(folder, "Data", "BestWordsData.json"), "[]");
        ContentSource.UseFolder(folder);
        Assert.Empty(BestWordsData.GetInstance().BestWordsList);
        Assert.DoesNotContain(Errors, e => e.StartsWith("读取失败", StringComparison.Ordinal));
        Assert.Single(LoadProblems.Blocking);
    }
}
