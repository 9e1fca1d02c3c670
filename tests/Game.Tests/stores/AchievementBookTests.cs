/*
 * Tests when the achievement book unlocks an id, what date it keeps, and how it recovers from a
 * damaged file or a missing table. Each test fixes the book's static clock, takes the singleton,
 * reports ids through GeneralMethod and then reads the result from the book. Restart clears the
 * singletons, so whatever the next book knows has to come from the file in the data folder. A test
 * of a damaged file therefore writes it before the book is first obtained.
 */
using Shitu.Content;
using Shitu.Core;
using Shitu.Game.Tests.Content;
using Shitu.Rules;
using Shitu.Stores;

namespace Shitu.Game.Tests.Stores;

public sealed class AchievementBookTests : GameStateTest
{
    private static readonly DateTime FirstDay = new(2026, 5, 6, 7, 8, 9);

    private static string FilePath => Path.Combine(Shitu.Engine.Paths.DataFolder, AchievementBook.FileName);

    /// <summary>
    /// Sets the clock before asking for the book, so no unlock can be dated with the real time.
    /// </summary>
    private static AchievementBook Start(DateTime now)
    {
        AchievementBook.Clock = new FixedClock(now);
        return AchievementBook.GetInstance();
    }

    private static AchievementBook Restart(DateTime now)
    {
        SingleManager.Clear();
        return Start(now);
    }

    private static void Report(int id, SteamStateType state = SteamStateType.Normol, int value = 0) =>
        GeneralMethod.GetInstance().AchievementValueChanged(state, id, value);

    /// <summary>
    /// Single throws if the id is absent or listed twice, so the lookup also checks that the table
    /// holds it once.
    /// </summary>
    private static SteamAchievementEvents Item(AchievementBook book, int id) => book.All.Single(a => a.ID == id);

    /// <summary>
    /// The clock is static and would otherwise stay fixed for whatever test runs next.
    /// </summary>
    public override void Dispose()
    {
        AchievementBook.Clock = TimeProvider.System;
        base.Dispose();
    }

    [Fact]
    public void EveryReportedAchievementHasAChineseNameAndHowToEarnIt()
    {
        var book = Start(FirstDay);
        // Range takes a start and a count, so this expects 1004 to 1025 in that order.
        Assert.Equal(Enumerable.Range(1004, 22), book.All.Select(a => a.ID));
        Assert.All(book.All, a => Assert.Matches(@"^\p{IsCJKUnifiedIdeographs}", a.Name));
        Assert.All(book.All, a => Assert.Matches(@"\p{IsCJKUnifiedIdeographs}", a.Describe));
        Assert.All(book.All, a => Assert.False(a.isLock));
        Assert.Empty(LoadProblems.All);
    }

    [Fact]
    public void AReportUnlocksOnceWithItsDateAndOneNoticeAndSurvivesARestart()
    {
        var book = Start(FirstDay);
        Report(1013);
        // The same book sees a later hour here. A repeat report that dated the unlock again would
        // show 08:08:09 instead of 07:08:09.
        AchievementBook.Clock = new FixedClock(FirstDay.AddHours(1));
        Report(1013);
        Report(1013);

        Assert.True(Item(book, 1013).isLock);
        Assert.Equal(FirstDay, book.UnlockedAt(1013));
        Assert.Equal(1013, book.TakeNotice()!.ID);
        // Taking a notice uses it up, and the two repeat reports must not have queued another.
        Assert.Null(book.TakeNotice());

        // Three days later, the first date can only have come from the file. The notice is not
        // raised again after a restart.
        var again = Restart(FirstDay.AddDays(3));
        Assert.True(Item(again, 1013).isLock);
        Assert.Equal(FirstDay, again.UnlockedAt(1013));
        Assert.Equal(1, again.UnlockedCount);
        Assert.False(again.HasNotice);
        Report(1013);
        Assert.False(again.HasNotice);
    }

    /// <summary>
    /// 1014 is a listed id, so there it is the state and value that must keep it locked. 1000 and
    /// 1027 lie outside the listed ids and must be ignored even with the state that unlocks.
    /// </summary>
    [Theory]
    [InlineData(0, SteamStateType.FailedNumer, 1)]
    [InlineData(1014, SteamStateType.FailedNumer, 1)]
    [InlineData(1000, SteamStateType.Normol, 0)]
    [InlineData(1027, SteamStateType.Normol, 0)]
    public void LostRunsAndUnknownIdsUnlockNothing(int id, SteamStateType state, int value)
    {
        var book = Start(FirstDay);
        Report(id, state, value);
        Assert.Equal(0, book.UnlockedCount);
        Assert.False(book.HasNotice);
        Assert.False(File.Exists(FilePath));
    }

    /// <summary>
    /// The cases are broken JSON, an id the table lacks, and an id written as text. The last two
    /// hold no other entry, so nothing is left to keep.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("{\"unlocked\":[{\"ID\":999,\"Date\":\"2026-01-01 00:00:00\"}]}")]
    [InlineData("{\"unlocked\":[{\"ID\":\"1004\",\"Date\":\"2026-01-01 00:00:00\"}]}")]
    public void ADamagedFileIsMovedAsideReportedAndEarningStartsAgain(string damaged)
    {
        File.WriteAllText(FilePath, damaged);
        var book = Start(FirstDay);

        Assert.Equal(0, book.UnlockedCount);
        Assert.StartsWith("成就记录已损坏", book.Problem);
        Assert.Contains(LoadProblems.All, p => p.Source == AchievementBook.FileName && !p.Blocking);
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(FilePath)!, "Achievements.broken-*"));

        // The new unlock must reach a fresh file even though the old one was moved aside.
        Report(1005);
        Assert.Equal(FirstDay, Restart(FirstDay).UnlockedAt(1005));
    }

    /// <summary>
    /// In order: an unlisted id, a second entry for 1004, a date that does not parse, a lone
    /// surrogate, and a number where an object belongs.
    /// </summary>
    [Theory]
    [InlineData("{\"ID\":999,\"Date\":\"2026-01-01 00:00:00\"}")]
    [InlineData("{\"ID\":1004,\"Date\":\"2026-01-02 00:00:00\"}")]
    [InlineData("{\"ID\":1006,\"Date\":\"昨天\"}")]
    [InlineData("{\"ID\":1006,\"Date\":\"\\ud800\"}")]
    [InlineData("7")]
    public void OneBadEntryIsDroppedAloneAndTheOthersKept(string bad)
    {
        // The bad entry sits between two good ones, so a reader that stopped at it would lose
        // 1005. For the repeated 1004 the first date, 1 January, has to win over 2 January.
        var damaged = "{\"unlocked\":[{\"ID\":1004,\"Date\":\"2026-01-01 00:00:00\"}," + bad + ",{\"ID\":1005,\"Date\":\"2026-01-03 00:00:00\"}]}";
        File.WriteAllText(FilePath, damaged);
        var book = Start(FirstDay);

        Assert.Equal([new DateTime(2026, 1, 1), new DateTime(2026, 1, 3)], [book.UnlockedAt(1004)!.Value, book.UnlockedAt(1005)!.Value]);
        Assert.Equal(2, book.UnlockedCount);
        Assert.StartsWith("成就记录已损坏", book.Problem);
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(Path.GetDirectoryName(FilePath)!, "Achievements.broken-*"))));
        // What was kept is on disk again, so the next start finds it whole.
        Assert.Equal(2, Restart(FirstDay).UnlockedCount);
        Assert.Null(AchievementBook.GetInstance().Problem);
    }

    [Fact]
    public void WithoutItsTableTheGameStillKeepsWhatWasEarned()
    {
        ContentSource.UseReader(_ => "");
        var book = Start(FirstDay);
        Assert.Empty(book.All);
        Assert.Contains(LoadProblems.All, p => p.Source == "Data/AchievementData" && !p.Blocking);

        Report(1019);
        Assert.Equal(FirstDay, book.UnlockedAt(1019));
        // The unlock is dated and stored by its id alone, but raises no notice while the table is
        // empty.
        Assert.False(book.HasNotice);

        // The reader goes back before the restart, so the table loads again and the stored unlock
        // shows on its row.
        ContentSource.UseResources();
        Assert.True(Item(Restart(FirstDay), 1019).isLock);
    }
}
