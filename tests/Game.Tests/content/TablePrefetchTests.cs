/*
 * Compares loading tables with and without reading them ahead. The order matters: choose the
 * source, call ContentWarmUp.Start, then let LoadAsAtStart run the loaders, which take the waiting
 * texts.
 */
using Shitu.Content;

namespace Shitu.Game.Tests.Content;

/// <summary>The tables read ahead while the window opens are the ones the start loads, and they load as if read by their loaders.</summary>
public class TablePrefetchTests : GameStateTest
{
    [Fact]
    public void EveryTableTheStartReadsIsTakenFromWhatWasReadAhead()
    {
        ContentSource.UseResources();
        ContentWarmUp.Start();
        LoadAsAtStart();
        // An empty Waiting shows that no table was read ahead in vain: whatever was prepared has
        // been taken by a loader.
        Assert.Empty(TablePrefetch.Waiting);
        Assert.False(LoadProblems.AnyBlocking);
        Assert.NotEmpty(CardsData.GetInstance().CardData.cardContentDic);
    }

    /// <summary>
    /// Covers empty text, cut-off text, a bare number, and a repeated key within a row and at the
    /// top level. One table is replaced and the rest come from the resources, so the reports
    /// concern that table.
    /// </summary>
    [Theory]
    [InlineData("Data/CardData", "")]
    [InlineData("Data/CardData", "[{\"ID\":")]
    [InlineData("Data/CardData", "5")]
    [InlineData("Data/CardData", "[{\"ID\":1,\"ID\":2}]")]
    [InlineData("Data/AchievementData", "{\"a\":1,\"a\":2}")]
    public void ABrokenTableReadAheadIsReportedAsWhenItsLoaderReadsIt(string table, string text)
    {
        var reports = new List<string>();
        foreach (var readAhead in new[] { false, true })
        {
            // Both passes start with the tables unloaded, or the second would find the data of the
            // first and report nothing.
            ContentTables.Unload();
            ContentSource.UseReader(path => path == table ? text : Shitu.Util.ExtString.ToReadTextByResLoad(path));
            if (readAhead) ContentWarmUp.Start();
            LoadAsAtStart();
            reports.Add(string.Join("\n", LoadProblems.All));
        }
        // Without this check, two empty reports would count as equal and the test would pass with
        // the error unnoticed.
        Assert.NotEmpty(reports[0]);
        Assert.Equal(reports[0], reports[1]);
    }

    /// <summary>
    /// The first source gives broken text for BuffData. If that text were still used after the
    /// switch to the resources, a load problem would show up.
    /// </summary>
    [Fact]
    public void WhatWasReadAheadFromAnotherSourceIsNotUsed()
    {
        ContentSource.UseReader(path => path == "Data/BuffData" ? "[" : Shitu.Util.ExtString.ToReadTextByResLoad(path));
        ContentWarmUp.Start();
        ContentSource.UseResources();
        LoadAsAtStart();
        Assert.Empty(LoadProblems.All);
    }

    // The boot's services, then the achievements' names, which the start reads right after.
    private static void LoadAsAtStart()
    {
        BootWithoutPanels();
        AchievementList.Read();
    }
}
