/*
 * Tests how the ending gallery records each pair of rank and way out once, with the date it was
 * first reached, and how it reads back good and damaged files. Reach takes the text and card from
 * a rank row through EndingWays.Of and hands them to RecordRunEnd, which has to find the way from
 * that pair. Restart clears the singletons and builds a new gallery from the same folder. The
 * clock is static, so Start sets it before taking the gallery and Dispose puts the system clock
 * back.
 */
using Shitu.Content;
using Shitu.Core;
using Shitu.Game.Tests.Content;
using Shitu.Stores;

namespace Shitu.Game.Tests.Stores;

public sealed class EndingGalleryTests : GameStateTest
{
    private static readonly DateTime FirstDay = new(2026, 3, 4, 5, 6, 7);

    private static string FilePath => Path.Combine(Shitu.Engine.Paths.DataFolder, EndingGallery.FileName);

    private static EndingGallery Start(DateTime now)
    {
        EndingGallery.Clock = new FixedClock(now);
        return EndingGallery.GetInstance();
    }

    // What the next launch sees: fresh services reading the same files.
    private static EndingGallery Restart(DateTime now)
    {
        SingleManager.Clear();
        return Start(now);
    }

    private static EndingDataInfo Row(int rank) => EndData.GetInstance().EndingData.endingDataInfos[rank];

    /// <summary>
    /// The level the run ended on and the row its texts come from are passed apart, because they
    /// can differ: a cleared run ends on level 12 but reads row 11. The result is true only for an
    /// ending not reached before.
    /// </summary>
    private static bool Reach(EndingGallery gallery, int level, int rowRank, EndingWay way)
    {
        var (text, card) = EndingWays.Of(Row(rowRank), way);
        return gallery.RecordRunEnd(level, text, card);
    }

    public override void Dispose()
    {
        EndingGallery.Clock = TimeProvider.System;
        base.Dispose();
    }

    /// <summary>
    /// In the last case level 12 is one past the top row, and the entry must still be found under
    /// rank 11.
    /// </summary>
    [Theory]
    [InlineData(0, 0, EndingWay.MoneyMin)]
    [InlineData(3, 3, EndingWay.Retire)]
    [InlineData(7, 7, EndingWay.PollMax)]
    [InlineData(12, 11, EndingWay.Cleared)]
    public void AReachedEndingIsKeptWithHeadlineCardAndDateAcrossARestart(int level, int rank, EndingWay way)
    {
        var gallery = Start(FirstDay);
        Assert.True(Reach(gallery, level, rank, way));
        Assert.True(gallery.LastWasNew);

        // A day later, so an entry dated at loading rather than at the first reach would fail the
        // comparison below.
        var again = Restart(FirstDay.AddDays(1));
        var entry = again.Entry(rank, way);
        var (text, card) = EndingWays.Of(Row(rank), way);
        Assert.NotNull(entry);
        // The headline is the ending text up to its first semicolon, so "a;b" is kept as "a".
        Assert.Equal((text.Split(';')[0], card, FirstDay), (entry.Headline, entry.Card, entry.FirstReached));
        Assert.Equal(1, again.ReachedCount);
        Assert.Null(again.Problem);
    }

    [Fact]
    public void ReachingAnEndingAgainIsNotNewAndKeepsTheFirstDate()
    {
        var gallery = Start(FirstDay);
        Reach(gallery, 2, 2, EndingWay.RelationsMax);
        var later = Restart(FirstDay.AddYears(1));
        Assert.False(Reach(later, 2, 2, EndingWay.RelationsMax));
        Assert.False(later.LastWasNew);
        // LastEnding is set for a repeat too, and shows the stored entry with its first date, not
        // the date of this run.
        Assert.Equal(FirstDay, later.LastEnding!.FirstReached);
        // The same rank left another way is an entry of its own, which brings the count to two.
        Assert.True(Reach(later, 2, 2, EndingWay.RelationsMin));
        Assert.Equal(2, Restart(FirstDay).ReachedCount);
    }

    /// <summary>
    /// A missing pair and a text that no row holds are both refused, with no last ending set and no
    /// file written.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("不是任何结局;无", "MoneyMinEndingCard")]
    public void AnEndingNoRowHoldsIsNotRecorded(string? text, string? card)
    {
        var gallery = Start(FirstDay);
        Assert.False(gallery.RecordRunEnd(4, text, card));
        Assert.Null(gallery.LastEnding);
        Assert.Equal(0, gallery.ReachedCount);
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void OnlyTheTopRankIsCleared()
    {
        var gallery = Start(FirstDay);
        // The pair is taken from row 4 itself, so it is refused for its rank and not for an
        // unknown text.
        Assert.False(Reach(gallery, 4, 4, EndingWay.Cleared));
        Assert.Equal(0, gallery.ReachedCount);
        Assert.True(EndingGallery.Holds(EndingGallery.RankCount - 1, EndingWay.Cleared));
        Assert.False(EndingGallery.Holds(0, EndingWay.Cleared));
        Assert.True(EndingGallery.Holds(0, EndingWay.Retire));
    }

    /// <summary>
    /// After the broken shapes come entries that are valid JSON but break a rule: a rank beyond 11,
    /// Cleared below the top rank, a way written as a digit, which enum parsing would accept by
    /// itself, a date that does not parse, and no date. Each is the only entry, so the gallery
    /// starts empty.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1]")]
    [InlineData("{\"endings\":3}")]
    [InlineData("{\"endings\":[{\"Rank\":12,\"Way\":\"Retire\",\"Headline\":\"h\",\"Card\":\"c\",\"Date\":\"2026-01-01 00:00:00\"}]}")]
    [InlineData("{\"endings\":[{\"Rank\":3,\"Way\":\"Cleared\",\"Headline\":\"h\",\"Card\":\"c\",\"Date\":\"2026-01-01 00:00:00\"}]}")]
    [InlineData("{\"endings\":[{\"Rank\":1,\"Way\":\"3\",\"Headline\":\"h\",\"Card\":\"c\",\"Date\":\"2026-01-01 00:00:00\"}]}")]
    [InlineData("{\"endings\":[{\"Rank\":1,\"Way\":\"Retire\",\"Headline\":\"h\",\"Card\":\"c\",\"Date\":\"昨天\"}]}")]
    [InlineData("{\"endings\":[{\"Rank\":1,\"Way\":\"Retire\",\"Headline\":\"h\",\"Card\":\"c\"}]}")]
    public void ADamagedGalleryIsMovedAsideReportedAndStartsEmpty(string damaged)
    {
        File.WriteAllText(FilePath, damaged);
        var gallery = Start(FirstDay);

        Assert.Equal(0, gallery.ReachedCount);
        Assert.StartsWith("结局图鉴已损坏", gallery.Problem);
        Assert.Contains(LoadProblems.All, p => p.Source == EndingGallery.FileName && !p.Blocking);
        var aside = Directory.GetFiles(Path.GetDirectoryName(FilePath)!, "EndingGallery.broken-*");
        // The copy set aside must match the damaged text exactly, so nothing the player had is
        // lost.
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(aside)));

        // Recording must work again at once, and the new file must load at the next start.
        Assert.True(Reach(gallery, 0, 0, EndingWay.PollMin));
        Assert.Equal(1, Restart(FirstDay).ReachedCount);
    }

    /// <summary>
    /// In order: a rank out of range, a second entry for rank 1 and Retire, a headline with a lone
    /// surrogate, and an array where an object belongs.
    /// </summary>
    [Theory]
    [InlineData("{\"Rank\":12,\"Way\":\"Retire\",\"Headline\":\"h\",\"Card\":\"c\",\"Date\":\"2026-01-01 00:00:00\"}")]
    [InlineData("{\"Rank\":1,\"Way\":\"Retire\",\"Headline\":\"again\",\"Card\":\"c\",\"Date\":\"2026-01-02 00:00:00\"}")]
    [InlineData("{\"Rank\":2,\"Way\":\"Retire\",\"Headline\":\"\\ud800\",\"Card\":\"c\",\"Date\":\"2026-01-01 00:00:00\"}")]
    [InlineData("[]")]
    public void OneBadEntryIsDroppedAloneAndTheOthersKept(string bad)
    {
        // Hides the class's Row inside this test and builds the JSON of one valid entry instead.
        static string Row(int rank, string way) =>
            "{\"Rank\":" + rank + ",\"Way\":\"" + way + "\",\"Headline\":\"h\",\"Card\":\"c\",\"Date\":\"2026-01-01 00:00:00\"}";
        var damaged = "{\"endings\":[" + Row(1, "Retire") + "," + bad + "," + Row(3, "MoneyMax") + "]}";
        File.WriteAllText(FilePath, damaged);
        var gallery = Start(FirstDay);

        Assert.Equal(2, gallery.ReachedCount);
        // In the repeated case the later entry's headline is "again", so "h" shows that the first
        // one stays.
        Assert.Equal("h", gallery.Entry(1, EndingWay.Retire)!.Headline);
        Assert.NotNull(gallery.Entry(3, EndingWay.MoneyMax));
        Assert.StartsWith("结局图鉴已损坏", gallery.Problem);
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(Path.GetDirectoryName(FilePath)!, "EndingGallery.broken-*"))));
        Assert.Equal(2, Restart(FirstDay).ReachedCount);
    }

    [Fact]
    public void TheWaysReadTheColumnsTheJudgementChoseFrom()
    {
        // Of and Find must undo each other on one row. Cleared is included although rank 5 cannot
        // be cleared, so Find itself does not apply that limit.
        var row = Row(5);
        foreach (var way in Enum.GetValues<EndingWay>())
        {
            var (text, card) = EndingWays.Of(row, way);
            // The shipped rank rows repeat no text, so every way is found from its own pair.
            Assert.Equal(way, EndingWays.Find(row, text, card));
        }
    }
}
