/*
 * Stores past runs, opens the records from the run summary and checks the pinned best run, row
 * order, dates, tabs and scrolling. Runs are stored first, oldest to newest, and ShowRecords then
 * ends a run and clicks through to the list. Sounds are counted from the click that opens the
 * records, or from a later clearing.
 */
using Shitu.Engine;
using Shitu.Screens;

namespace Shitu.Game.Tests.Screens;

public class RecordsPanelTests : SettlementSession
{
    private SettlementPanel ShowRecords()
    {
        EndWith("两袖清风;描述", "PollMaxEndingCard");
        var panel = OpenAndWatch();
        // Clearing here leaves out the sounds of the summary itself, so later counts cover only
        // what the records play.
        Audio.ClearRequests();
        Click(panel._continueBtn!.SceneObject);
        // Waits out the opening of the records, so callers find the rows in place.
        Host.RunFor(0.3f + 1f + 0.35f);
        return panel;
    }

    private ContentItem Pinned => Records("HomePanel/Highest").GetComponent<ContentItem>()!;

    /// <summary>
    /// At rank 4, 35 years beats 40; at 40 years each the newer run 乙 wins; rank 6 after 70 years
    /// beats rank 4 after 30.
    /// </summary>
    [Theory]
    [InlineData("older fewer years", "甲", 4, 40, "乙", 4, 35, "乙")]
    [InlineData("equal: the newer stays", "甲", 4, 40, "乙", 4, 40, "乙")]
    [InlineData("higher rank wins over years", "甲", 6, 70, "乙", 4, 30, "甲")]
    public void TheBestRunIsTheHighestRankThenTheFewestYearsThenTheNewest(
        string why, string olderName, int olderLevel, int olderYears, string newerName, int newerLevel, int newerYears, string best)
    {
        Store(olderName, olderLevel, olderYears);
        Store(newerName, newerLevel, newerYears);
        // A weaker run is stored last, so neither candidate is the newest and the best can't be
        // found just by taking the latest.
        Store("张三", 1, 25);

        ShowRecords();

        Assert.True(Pinned.SceneObject.ActiveSelf, why);
        Assert.Equal(best, Pinned._name!.Text);
    }

    [Fact]
    public void ARowReadsItsDateInChineseWhileTheRecordsFileKeepsItsOwnForm()
    {
        Store("张三", 2, 30);
        var stored = Shitu.Rules.GeneralMethod.GetInstance().LoadPlayerData()[0]!.Date!;
        Assert.Matches(@"^\d{4}:\d{2}:\d{2} ?$", stored);

        ShowRecords();

        var now = DateTime.Now;
        Assert.Equal($"{now.Year}年{now.Month}月{now.Day}日", Rows()[0]._day!.Text);
    }

    /// <summary>
    /// Colons and dashes are both read, and leading zeros are dropped: 2027:01:05 gives 1月5日. Text
    /// that is no date, or has a month 13, comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("2026:12:25", "2026年12月25日")]
    [InlineData("2027:01:05", "2027年1月5日")]
    [InlineData("2026-12-25", "2026年12月25日")]
    [InlineData("昨天", "昨天")]
    [InlineData("2026:13:01", "2026:13:01")]
    public void StoredDatesReadOneWayOnScreen(string stored, string shown) => Assert.Equal(shown, ShownDate.OfRecord(stored));

    [Fact]
    public void WhenTheNewestRunIsTheBestBothItsRowsAnimateAndNewScoreSoundsTwice()
    {
        Store("李四", 1, 30);
        Store("张三", 5, 44);

        ShowRecords();

        // The same run appears both as the pinned best and as the newest row, and each plays the
        // sound once.
        Assert.Equal(2, SoundsNamed("NewScore"));
        Host.RunFor(1.55f);
        Assert.True(Pinned._new!.ActiveSelf);
        Assert.Equal("县长", Pinned._grade!.Text);
    }

    [Fact]
    public void SwitchingToTheRankTabAndBackHidesThePinnedRow()
    {
        Store("张三", 2, 30);
        ShowRecords();
        Audio.ClearRequests();

        Click(Records("ScoreToggle"));
        Host.RunFor(0.5f);
        Assert.False(Records("HomePanel").ActiveSelf);
        Assert.True(Records("ScorePanel").ActiveSelf);
        Assert.Equal(1, SoundsNamed("Open"));
        Assert.Equal(1, SoundsNamed("Close"));

        Click(Records("HomeToggle"));
        Host.RunFor(0.5f);
        Assert.True(Records("HomePanel").ActiveSelf);
        Assert.False(Records("ScorePanel").ActiveSelf);
        // The home panel is back, but the pinned row inside it stays hidden.
        Assert.False(Pinned.SceneObject.ActiveSelf);
    }

    [Fact]
    public void FiftyStoredRunsFillFiftyRowsThatScrollAndAnUnknownRankKeepsTheRowsText()
    {
        // Of 55 runs the newest 50 are listed, from 官54 down to 官5. Ranks cycle through 0 to 12,
        // so 官51 gets 51 % 13 = 12, which has no title: its grade is empty while its name still
        // shows.
        for (var i = 0; i < 55; i++) Store("官" + i, i % 13, 30 + i);

        ShowRecords();

        var rows = Rows();
        Assert.Equal(50, rows.Length);
        Assert.Equal("官54", rows[0]._name!.Text);
        var unknownRank = rows.Single(r => r._name!.Text == "官51");
        Assert.Equal("", unknownRank._grade!.Text);

        // Rows far out of view are not drawn until they are scrolled near.
        var scroll = Records("HomePanel/Viewport").GetComponent<ScrollView>()!;
        Assert.Equal(0, scroll.Position);
        Assert.True(rows[0]._bg!.SceneObject.ActiveSelf);
        Assert.False(rows[49]._bg!.SceneObject.ActiveSelf);
        Host.MovePointerTo(scroll.SceneObject);
        Host.Step();
        // Position runs from 0 at the top to 1 at the bottom. The cap of 80 turns makes a list
        // that doesn't scroll fail the check below instead of looping forever.
        for (var i = 0; i < 80 && scroll.Position < 1; i++)
        {
            Host.Scroll(-1);
            Host.Step();
        }
        Host.Step();
        Assert.Equal(1, scroll.Position);
        Assert.True(rows[49]._bg!.SceneObject.ActiveSelf);
        Assert.False(rows[0]._bg!.SceneObject.ActiveSelf);
    }
}
