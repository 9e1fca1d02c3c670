/*
 * Tests the lifetime totals that grow with every finished run: runs, years, ranks held, ways out,
 * the longest run and the fastest rise to each rank. RecordRunEnd takes the run's end, its career
 * lines and the starting age, and adds them to the Tally. Restart drops the singletons, so the
 * sums have to come back from the file. Other tests cover a run recorded again after a crash, and
 * files damaged as a whole or in single entries.
 */
using Shitu.Content;
using Shitu.Core;
using Shitu.Game.Tests.Content;
using Shitu.Stores;

namespace Shitu.Game.Tests.Stores;

public sealed class LifetimeRecordTests : GameStateTest
{
    /// <summary>
    /// The age every run here starts at. Years served and years to a promotion are counted from it,
    /// so an end at 30 makes 8 years.
    /// </summary>
    private const int Start = 22;

    private static string FilePath => Path.Combine(Shitu.Engine.Paths.DataFolder, LifetimeRecord.FileName);

    private static LifetimeRecord Restart()
    {
        SingleManager.Clear();
        return LifetimeRecord.GetInstance();
    }

    /// <summary>A run of <paramref name="name"/> that ended at <paramref name="age"/> on rank <paramref name="level"/> the given way.</summary>
    private static RunEnd End(string name, int age, int level, EndingWay way, string time = "05:06:07")
    {
        // Rank rows go from 0 to 11, so a level of 12 reads row 11.
        var (text, card) = EndingWays.Of(EndData.GetInstance().EndingData.endingDataInfos[Math.Min(level, 11)], way);
        return new RunEnd(name, age, level, "2026:03:04", time, 1, text, card);
    }

    /// <summary>A career that reached each rank at the ages given, in order from the second rank.</summary>
    private static CareerLine[] Career(params int[] ages) =>
        [new(Start, 0, "起步"), new(Start + 1, 0, "得「x」。"), .. ages.Select((age, i) => new CareerLine(age, i + 1, "升任"))];

    [Fact]
    public void RunsAreSummedAcrossRestartsWithTheRanksHeldTheWaysOutTheLongestRunAndTheFastestRises()
    {
        var book = LifetimeRecord.GetInstance();
        Assert.True(book.RecordRunEnd(End("甲", 30, 2, EndingWay.MoneyMin), Career(25, 29), Start));
        book = Restart();
        Assert.True(book.RecordRunEnd(End("乙", 61, 3, EndingWay.Retire), Career(24, 40, 50), Start));
        // No career known (a damaged career file): every rank up to the last counts as held, no rise is timed.
        Assert.True(book.RecordRunEnd(End("丙", 26, 1, EndingWay.MoneyMin, "05:09:00"), [], Start));
        // A promotion that skipped a rank: the rank passed over was never held.
        Assert.True(book.RecordRunEnd(End("丁", 35, 3, EndingWay.PollMax, "05:10:00"),
            [new(Start, 0, "起步"), new(27, 1, "升任"), new(30, 3, "破格擢升")], Start));

        var tally = Restart().Tally;
        Assert.Equal(4, tally.Runs);
        // Ages 30, 61, 26 and 35 less the starting 22, which makes 64.
        Assert.Equal(8 + 39 + 4 + 13, tally.Years);
        // All four runs held ranks 0 and 1, 丙 without a known career. Rank 2 was held by 甲 and 乙
        // only, as 丁 skipped it, and rank 3 by 乙 and 丁.
        Assert.Equal([4, 4, 2, 2, 0, 0, 0, 0, 0, 0, 0, 0], tally.Reached);
        Assert.Equal(3, tally.Highest);
        Assert.Equal((2, 1, 1, 0), (tally.WayCount(EndingWay.MoneyMin), tally.WayCount(EndingWay.Retire),
            tally.WayCount(EndingWay.PollMax), tally.WayCount(EndingWay.Cleared)));
        Assert.Equal(new LongestRun("乙", 39, 61, 3, "2026:03:04"), tally.Longest);
        // Runs begin on rank 0, so there is no rise to time.
        Assert.Null(tally.Fastest[0]);
        // Rank 1 came at 25 for 甲, 24 for 乙 and 27 for 丁, so 乙 is fastest with 24 - 22 = 2 years.
        Assert.Equal(new FastestRise(1, 2, 24, "乙", "2026:03:04"), tally.Fastest[1]);
        Assert.Equal(new FastestRise(2, 7, 29, "甲", "2026:03:04"), tally.Fastest[2]);
        // 丁 reached rank 3 at 30 and 乙 at 50. A rise that skipped a rank still counts for the rank
        // it reached.
        Assert.Equal(new FastestRise(3, 8, 30, "丁", "2026:03:04"), tally.Fastest[3]);
        Assert.Null(tally.Fastest[4]);
    }

    [Fact]
    public void ARunsEndThatACrashCutShortIsCountedOnceWhenWrittenAgainButTwoRunsEndedInOneSecondBothCount()
    {
        var book = LifetimeRecord.GetInstance();
        var end = End("甲", 30, 2, EndingWay.MoneyMin);
        Assert.True(book.RecordRunEnd(end, Career(25, 29), Start));
        book = Restart();
        // The flag marks an end being finished after a crash. One that matches the last recorded
        // run adds nothing, yet the call still returns true.
        Assert.True(book.RecordRunEnd(end, Career(25, 29), Start, cutShort: true));
        Assert.Equal(1, book.Tally.Runs);
        Assert.Equal(1, book.Tally.WayCount(EndingWay.MoneyMin));
        // Another run cut short at the same second, ended otherwise, is another run.
        Assert.True(book.RecordRunEnd(end with { Years = 31 }, Career(25, 29), Start, cutShort: true));
        // Played through, the same record again is a second run of the same second.
        Assert.True(book.RecordRunEnd(end with { Years = 31 }, Career(25, 29), Start));
        // One for the first end, one for the changed end, and one for its repeat without the flag.
        Assert.Equal(3, Restart().Tally.Runs);
    }

    /// <summary>
    /// Without sound sums nothing can be kept: no JSON, Runs missing, Runs negative, a list given
    /// as an object, and Runs given twice.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"Years\":3,\"Reached\":[],\"Ways\":[],\"Fastest\":[]}")]
    [InlineData("{\"Runs\":-1,\"Years\":3,\"Reached\":[],\"Ways\":[],\"Fastest\":[]}")]
    [InlineData("{\"Runs\":1,\"Years\":3,\"Reached\":{},\"Ways\":[],\"Fastest\":[]}")]
    [InlineData("{\"Runs\":1,\"Runs\":2,\"Years\":3,\"Reached\":[],\"Ways\":[],\"Fastest\":[]}")]
    public void AFileWithoutItsSumsIsMovedAsideAndTheRecordStartsOver(string text)
    {
        Directory.CreateDirectory(Shitu.Engine.Paths.DataFolder);
        File.WriteAllText(FilePath, text);
        var book = LifetimeRecord.GetInstance();
        Assert.StartsWith("生涯已损坏，已另存为 LifetimeRecord.broken-", book.Problem);
        Assert.Equal(0, book.Tally.Runs);
        Assert.False(File.Exists(FilePath));
        // The record must accept and store runs again after the move, starting from zero.
        Assert.True(book.RecordRunEnd(End("甲", 30, 0, EndingWay.MoneyMin), [], Start));
        Assert.Equal(1, Restart().Tally.Runs);
    }

    [Fact]
    public void AnEntryThatCannotBeReadIsDroppedAloneAndTheRestKept()
    {
        Directory.CreateDirectory(Shitu.Engine.Paths.DataFolder);
        // The sums are sound, so only single entries go: rank 12, a count written as text, an
        // unknown way, the second Retire, a rise without age, name and date, and a longest run
        // without a readable number of years.
        File.WriteAllText(FilePath, """
            {"Runs":5,"Years":60,
             "Reached":[{"Rank":0,"Runs":5},{"Rank":12,"Runs":1},{"Rank":1,"Runs":"3"},{"Rank":2,"Runs":2}],
             "Ways":[{"Way":"Retire","Runs":3},{"Way":"Flying","Runs":1},{"Way":"Retire","Runs":9}],
             "Fastest":[{"Rank":2,"Years":6,"Age":28,"Name":"甲","Date":"d"},{"Rank":3,"Years":6}],
             "Longest":{"Name":"乙","Years":"long"},
             "Last":{"Name":"甲","Date":"d","Time":"t","Age":30,"Rank":2}}
            """);
        var book = LifetimeRecord.GetInstance();
        // The ending of the message tells a file partly kept from one given up whole.
        Assert.EndsWith(Shitu.Engine.StoredFile.KeptWords, book.Problem);
        var tally = book.Tally;
        Assert.Equal((5, 60), (tally.Runs, tally.Years));
        // Rank 1 falls back to zero because its count was text, while rank 2 after it is still
        // read.
        Assert.Equal([5, 0, 2, 0, 0, 0, 0, 0, 0, 0, 0, 0], tally.Reached);
        // The first Retire entry wins, and the later 9 neither replaces it nor adds to it.
        Assert.Equal(3, tally.WayCount(EndingWay.Retire));
        Assert.Equal(new FastestRise(2, 6, 28, "甲", "d"), tally.Fastest[2]);
        Assert.Null(tally.Fastest[3]);
        Assert.Null(tally.Longest);
        Assert.Equal(new RunStamp("甲", "d", "t", 30, 2), tally.Last);
        Assert.Single(Directory.GetFiles(Shitu.Engine.Paths.DataFolder, "LifetimeRecord.broken-*"));
        // Written again with what was kept, so the next start reads it whole.
        Assert.Null(Restart().Problem);
        Assert.Equal(5, LifetimeRecord.GetInstance().Tally.Runs);
    }
}
