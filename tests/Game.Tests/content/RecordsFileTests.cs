/*
 * Exercises the store of finished runs through a real file: what is written, what is read back,
 * and what remains after damage, a failed save or leftover temporary files. Tests either start the
 * store on a fresh folder or put text at FilePath first, then call GetPlayerData and
 * SavePlayerData and compare the file, its .bak copy, the logged errors and LoadProblems.
 * StartRecords fixes the clock, so stamps and the names of moved files are predictable. Records
 * come back newest first, and a save puts the new run at position 0.
 */
using System.Text;
using Shitu.Content;
using Shitu.Stores;

namespace Shitu.Game.Tests.Content;

public class RecordsFileTests : GameStateTest
{
    /// <summary>
    /// The date and time that FixedClock's 2025-02-01 09:05:03 must produce in the file. Both texts
    /// end in a space and the date is parted by colons, so trimming or reformatting them breaks the
    /// exact comparisons.
    /// </summary>
    private const string Stamp = "\"Date\":\"2025:02:01 \",\"Time\":\"09:05:03 \"";

    private static string FilePath => PlayerData.fileUrl;

    /// <summary>
    /// The clock has to be set before GetInstance, because starting the store can already move a
    /// broken file aside under a name made from the current time.
    /// </summary>
    private static PlayerData StartRecords()
    {
        PlayerData.Clock = new FixedClock(new DateTime(2025, 2, 1, 9, 5, 3));
        return PlayerData.GetInstance();
    }

    private static GameingValue Run(int years, int level) => new() { years = years, level = level };

    private static string FileText() => Encoding.ASCII.GetString(File.ReadAllBytes(FilePath));

    [Fact]
    public void FirstStartCreatesAnEmptyFileAndFiftyEmptySlots()
    {
        var records = StartRecords();
        Assert.Equal(0, new FileInfo(FilePath).Length);
        var slots = records.GetPlayerData();
        Assert.Equal(50, slots.Length);
        Assert.All(slots, Assert.Null);
    }

    [Theory]
    [InlineData("Li", "\"Li\"")]
    [InlineData("张三", "\"\\u5F20\\u4E09\"")]
    [InlineData("a\"b\\c", "\"a\\\"b\\\\c\"")]
    [InlineData("t\tn\nr\rf\fb\b", "\"t\\tn\\nr\\rf\\fb\\b\"")]
    [InlineData("\u007f~ /", "\"\\u007F~ /\"")]
    public void OneRecordIsWrittenExactly(string name, string writtenName)
    {
        var records = StartRecords();
        records.GetPlayerData();
        records.SavePlayerData(name, Run(40, 3));
        Assert.Equal("{\"singleDatas\":[{\"ID\":0,\"Name\":" + writtenName + ",\"years\":40,\"Level\":3," + Stamp + "}]}", FileText());
        var back = Assert.Single(records.GetPlayerData());
        Assert.Equal((0, name, 40, 3, "2025:02:01 ", "09:05:03 "), (back!.ID, back.Name, back.years, back.Level, back.Date, back.Time));
    }

    /// <summary>
    /// With 49 old records the new one fills the fiftieth place and p0 to p48 remain. With 50 the
    /// oldest, p49, drops out, so both cases end in the same file.
    /// </summary>
    [Theory]
    [InlineData(49, 50)]
    [InlineData(50, 50)]
    public void SavesKeepTheNewestFiftyWithIdsFromPositions(int before, int after)
    {
        var records = StartRecords();
        File.WriteAllText(FilePath, RecordsText(before));
        records.GetPlayerData();
        records.SavePlayerData("新", Run(30, 1));

        var expected = new StringBuilder("{\"singleDatas\":[{\"ID\":0,\"Name\":\"\\u65B0\",\"years\":30,\"Level\":1," + Stamp + "}");
        // Old record k moves to position k + 1 and takes that as its ID, though the file gave it
        // ID k. Its other fields must come through unchanged, including date texts such as "d0"
        // that are no real dates.
        for (var k = 0; k < after - 1; k++)
            expected.Append(",{\"ID\":" + (k + 1) + ",\"Name\":\"p" + k + "\",\"years\":" + (20 + k) + ",\"Level\":" + (k % 12) + ",\"Date\":\"d" + k + "\",\"Time\":\"t" + k + "\"}");
        expected.Append("]}");
        Assert.Equal(expected.ToString(), FileText());
        Assert.Equal(after, records.GetPlayerData().Length);
    }

    /// <summary>
    /// The first read gives fifty null slots. They must not be counted when a save numbers the
    /// records, so after two saves the list holds just b with ID 0 and a with ID 1.
    /// </summary>
    [Fact]
    public void EmptySlotsTakeNoIds()
    {
        var records = StartRecords();
        records.GetPlayerData();
        records.SavePlayerData("a", Run(30, 0));
        records.GetPlayerData();
        records.SavePlayerData("b", Run(31, 1));
        Assert.Equal(["b", "a"], records.GetPlayerData().Select(r => r!.Name));
        Assert.Equal([0, 1], records.GetPlayerData().Select(r => r!.ID));
    }

    [Fact]
    public void ASaveKeepsThePreviousFileAsBackup()
    {
        var records = StartRecords();
        File.WriteAllText(FilePath, RecordsText(1));
        var old = File.ReadAllText(FilePath);
        records.GetPlayerData();
        records.SavePlayerData("x", Run(30, 0));
        Assert.Equal(old, File.ReadAllText(FilePath + ".bak"));
    }

    /// <summary>
    /// The old file is compared byte by byte, and the records in memory must also stay at three: a
    /// save that fails must not leave the refused run in the list that GetPlayerData returns.
    /// </summary>
    [Fact]
    public void SaveThatFailsBeforeTheRenameLeavesTheOldFileWhole()
    {
        var records = StartRecords();
        File.WriteAllText(FilePath, RecordsText(3));
        var old = File.ReadAllBytes(FilePath);
        records.GetPlayerData();
        // The backup cannot be made, so the save stops after the temporary file and before the rename.
        Directory.CreateDirectory(FilePath + ".bak");
        records.SavePlayerData("x", Run(30, 0));
        Assert.Equal(old, File.ReadAllBytes(FilePath));
        Assert.Contains(Errors, e => e.StartsWith("记录保存失败:", StringComparison.Ordinal));
        Assert.Equal(3, records.GetPlayerData().Length);
    }

    /// <summary>
    /// Both leftovers are written before the store starts, since it is the start that removes them.
    /// Their torn text must not be taken for records, and a later save must be able to use the .tmp
    /// name again.
    /// </summary>
    [Fact]
    public void CrashAfterWritingTheTemporaryFileLeavesTheOldRecordsReadable()
    {
        File.WriteAllText(FilePath, RecordsText(2));
        // What a crash between writing and renaming leaves: the old file and a (maybe torn) temporary file.
        File.WriteAllText(FilePath + ".tmp", "{\"singleDatas\":[{\"ID\":0,\"Na");
        File.WriteAllText(FilePath + ".bak.tmp", "{\"singleDatas\":[{\"ID\":0,\"Name\":\"p");
        var records = StartRecords();
        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.False(File.Exists(FilePath + ".bak.tmp"));
        Assert.Equal(["p0", "p1"], records.GetPlayerData().Select(r => r!.Name));
        records.SavePlayerData("x", Run(30, 0));
        Assert.Equal(["x", "p0", "p1"], records.GetPlayerData().Select(r => r!.Name));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    /// <summary>
    /// Covers text that is not JSON, a wrong top level, wrong value types, unknown keys, repeated
    /// keys and keys holding half a surrogate pair. The surrogates are written as JSON escapes, so
    /// the file itself is plain ASCII and the bad character first appears when the key is decoded.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"singleDatas\":[{\"ID\":\"0\"}]}")]
    [InlineData("{\"singleDatas\":[{\"Name\":5}]}")]
    [InlineData("{\"singleDatas\":[{\"Score\":5}]}")]
    [InlineData("{\"records\":[]}")]
    [InlineData("{\"singleDatas\":{}}")]
    [InlineData("{\"singleDatas\":[],\"singleDatas\":[]}")]
    [InlineData("{\"singleDatas\":[{\"ID\":0,\"ID\":1}]}")]
    [InlineData("{\"singleDatas\":[{\"\\ud800\":1}]}")]
    [InlineData("{\"\\ud800\":[]}")]
    [InlineData("{\"singleDatas\":[{\"\\udc00x\":1,\"\\udc00x\":2}]}")]
    public void BrokenFileIsMovedAsideAndTheGameGoesOnWithoutRecords(string text)
    {
        File.WriteAllText(FilePath, text);
        var records = StartRecords();
        // The suffix is the fixed clock's time as yyyyMMdd-HHmmss. The moved file must hold the
        // exact broken text, so that nothing the player had is lost.
        var moved = Path.Combine(Path.GetDirectoryName(FilePath)!, "PlayerData.broken-20250201-090503.txt");
        Assert.Equal(text, File.ReadAllText(moved));
        Assert.Contains(Errors, e => e.StartsWith("记录文件已损坏，已另存为 " + moved, StringComparison.Ordinal));
        // The problem is listed but not blocking: damaged records cost the player the history and
        // not the game.
        Assert.Contains(LoadProblems.All, p => p is { Source: "PlayerData.txt", Blocking: false });
        Assert.All(records.GetPlayerData(), Assert.Null);
        records.SavePlayerData("x", Run(30, 0));
        Assert.Equal("x", Assert.Single(records.GetPlayerData())!.Name);
    }

    /// <summary>
    /// Half a pair cannot be encoded, so each lone half becomes U+FFFD while the whole pair after 李
    /// is kept. The first name ends in a high half and the second begins with a low half, which
    /// covers both sides of a cut.
    /// </summary>
    [Fact]
    public void NameCutInsideASurrogatePairIsStoredWithAReplacementCharacter()
    {
        var records = StartRecords();
        records.GetPlayerData();
        records.SavePlayerData("王\ud83d", Run(30, 0));
        records.GetPlayerData();
        records.SavePlayerData("\ude00李\ud83d\ude00", Run(31, 1));
        Assert.Equal(["\ufffd李\ud83d\ude00", "王\ufffd"], records.GetPlayerData().Select(r => r!.Name));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// A lone half in a value is replaced, whereas in a key it makes the file count as broken. The
    /// records here also lack years, Level and Time, so absent fields are accepted without an
    /// error. The Date text runs through the escapes for quote, backslash, newline and slash.
    /// </summary>
    [Fact]
    public void OlderRecordWithAHalfSurrogateIsReadAndTheOthersKept()
    {
        File.WriteAllText(FilePath, "{\"singleDatas\":[{\"ID\":0,\"Name\":\"\\u738B\\uD83D\",\"Date\":\"a\\\"\\\\\\n\\/\\uDC00\"}," +
            "{\"ID\":1,\"Name\":\"p1\"}]}");
        var records = StartRecords().GetPlayerData();
        Assert.Equal(["王\ufffd", "p1"], records.Select(r => r!.Name));
        Assert.Equal("a\"\\\n/\ufffd", records[0]!.Date);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Where OddFiles is not supported the test returns early and passes without checking anything,
    /// including the "huge" case.
    /// </summary>
    [Theory]
    [InlineData("fifo")]
    [InlineData("zero")]
    [InlineData("huge")]
    public void AFileThatIsNoRegularFileOrFarTooLargeIsMovedAsideUnread(string kind)
    {
        if (!Shitu.Engine.Tests.OddFiles.Supported) return;
        // One valid record followed by ReadLimit spaces is still correct JSON, so its size is the
        // one thing that can get it refused.
        if (kind == "huge")
            File.WriteAllText(FilePath, RecordsText(1) + new string(' ', (int)Shitu.Engine.StoredFile.ReadLimit));
        else
            Shitu.Engine.Tests.OddFiles.Make(kind, FilePath);
        var records = StartRecords();
        var moved = Path.Combine(Path.GetDirectoryName(FilePath)!, "PlayerData.broken-20250201-090503.txt");
        // The moved entry is checked for existence and not read, because opening a fifo that has
        // no writer would block the test.
        Assert.True(Path.Exists(moved));
        Assert.Contains(Errors, e => e.StartsWith("记录文件已损坏，已另存为 " + moved, StringComparison.Ordinal));
        Assert.All(records.GetPlayerData(), Assert.Null);
        records.SavePlayerData("x", Run(30, 0));
        Assert.Equal("x", Assert.Single(records.GetPlayerData())!.Name);
    }

    /// <summary>
    /// A file of zero bytes is what a first start creates, so it must count as having no records
    /// and not as damaged JSON.
    /// </summary>
    [Fact]
    public void EmptyFileMeansNoRecords()
    {
        File.WriteAllText(FilePath, "");
        var records = StartRecords();
        Assert.Equal(50, records.GetPlayerData().Length);
        records.SavePlayerData("x", Run(30, 0));
        Assert.Single(records.GetPlayerData());
    }

    /// <summary>
    /// The second save must build on the result of the first and not on the empty list from the
    /// earlier read, or 甲 would be lost.
    /// </summary>
    [Fact]
    public void TwoSavesWithNoReadBetweenKeepBoth()
    {
        var records = StartRecords();
        records.GetPlayerData();
        records.SavePlayerData("甲", Run(30, 1));
        records.SavePlayerData("乙", Run(31, 2));
        Assert.Equal(["乙", "甲"], records.GetPlayerData().Select(r => r!.Name));
    }

    /// <summary>
    /// Saving 乙 copies the file as it was before, holding 甲 alone, to the backup. When the main
    /// file is then torn, the restore brings back 甲 and loses 乙, the latest run.
    /// </summary>
    [Fact]
    public void ADamagedFileWithAWholeBackupShowsThePastRunsFromTheBackup()
    {
        var records = StartRecords();
        records.GetPlayerData();
        records.SavePlayerData("甲", Run(30, 1));
        records.SavePlayerData("乙", Run(31, 2));
        File.WriteAllText(FilePath, "{\"singleDatas\":[{\"ID\":0,\"Na");

        // Dropping the singletons makes the next GetInstance start a new store, which has to read
        // the damaged file instead of using the list in memory.
        Shitu.Core.SingleManager.Clear();
        var restored = StartRecords().GetPlayerData();

        Assert.Equal(["甲"], restored.Select(r => r!.Name));
        var moved = Path.Combine(Path.GetDirectoryName(FilePath)!, "PlayerData.broken-20250201-090503.txt");
        Assert.True(File.Exists(moved));
        // Problem names the moved file without its folder, while the logged error carries the full
        // path.
        Assert.Equal("记录文件已损坏，已另存为 PlayerData.broken-20250201-090503.txt，已从备份恢复", PlayerData.GetInstance().Problem);
        Assert.Contains(LoadProblems.All, p => p is { Source: "PlayerData.txt", Blocking: false });
        // The next save must add to the restored records, giving 丙 before 甲, and not start from an
        // empty list.
        PlayerData.GetInstance().SavePlayerData("丙", Run(32, 3));
        Assert.Equal(["丙", "甲"], PlayerData.GetInstance().GetPlayerData().Select(r => r!.Name));
    }

    /// <summary>
    /// After a failed save the newest stored record belongs to an earlier run, so a caller must
    /// look at LastSaveFailed before treating the first record as the run just finished. The
    /// failure also leaves a notice for the player, which TakeNotice hands out.
    /// </summary>
    [Fact]
    public void AFailedSaveIsToldAndTheNewestRecordIsNotThisRun()
    {
        var records = StartRecords();
        records.GetPlayerData();
        records.SavePlayerData("甲", Run(30, 1));
        Assert.False(records.LastSaveFailed);
        // A folder in the temporary file's place refuses the write as a full disk would.
        Directory.CreateDirectory(FilePath + ".tmp");
        records.SavePlayerData("乙", Run(31, 2));
        Assert.True(records.LastSaveFailed);
        Assert.Equal(["甲"], records.GetPlayerData().Select(r => r!.Name));
        Assert.Equal(Shitu.Engine.SaveFailures.NoticeText("记录"), Shitu.Engine.SaveFailures.TakeNotice());
    }

    [Fact]
    public void ALongNameIsCutSoTheFileStaysReadable()
    {
        var records = StartRecords();
        records.GetPlayerData();
        for (var run = 0; run < 50; run++)
            records.SavePlayerData(new string('张', 100_000), Run(30, 1));
        Shitu.Core.SingleManager.Clear();
        var back = StartRecords().GetPlayerData();
        Assert.Equal(50, back.Length);
        Assert.All(back, r => Assert.Equal(PlayerData.NameLimit, r!.Name!.Length));
        Assert.True(new FileInfo(FilePath).Length < Shitu.Engine.StoredFile.WriteLimit);
    }

    /// <summary>
    /// Builds the text in the store's own field order and without spaces, so it can be compared
    /// with what a save writes. Record 13, for example, has years 33 and Level 1, as levels wrap at
    /// 12. A count of 0 gives an empty singleDatas list.
    /// </summary>
    private static string RecordsText(int count) =>
        "{\"singleDatas\":[" + string.Join(",", Enumerable.Range(0, count).Select(k =>
            "{\"ID\":" + k + ",\"Name\":\"p" + k + "\",\"years\":" + (20 + k) + ",\"Level\":" + (k % 12) +
            ",\"Date\":\"d" + k + "\",\"Time\":\"t" + k + "\"}")) + "]}";
}
