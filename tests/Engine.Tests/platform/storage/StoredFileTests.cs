/*
 * Checks StoredFile, which loads and saves one file for a store and recovers from damage. A load
 * clears leftover temporaries, hands the text to the caller's parser and treats a refusal as
 * damage: the file is renamed with a date, and a good backup takes its place if there is one.
 * Problem then holds the text for the player. Failed writes return false and go through the static
 * SaveFailures, which is reset before and after each test. A fixed clock makes the dated names
 * predictable.
 */
using System.Globalization;

namespace Shitu.Engine.Tests;

/// <summary>The one kit every store keeps its file with: what it refuses to write, follow and read, and what it keeps.</summary>
public sealed class StoredFileTests : IDisposable
{
    /// <summary>
    /// The single-digit hour, minute and second show the zero padding in names: 20261225-040506.
    /// </summary>
    private static readonly DateTime Moment = new(2026, 12, 25, 4, 5, 6);

    private readonly TempFolder _temp = new();
    /// <summary>
    /// Taken before any test changes the culture, so Dispose can put it back.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly LogCapture _log = Log.StartCapture();

    public StoredFileTests() => SaveFailures.Reset();

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        Log.RemoveSink(_log);
        SaveFailures.Reset();
        _temp.Dispose();
    }

    /// <summary>
    /// The underscore keeps the name File free for System.IO.File, which a method called File would
    /// hide in this class.
    /// </summary>
    private StoredFile File_(bool backup = false) => new(_temp.File("Gallery.json"), "图鉴") { KeepBackup = backup };

    /// <summary>
    /// Stands for a store's parser: text starting with '{' is whole, and anything else throws,
    /// which StoredFile takes as damage.
    /// </summary>
    private static string Whole(string text) => text.StartsWith('{') ? text : throw new InvalidDataException("not ours");

    [Theory]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    [InlineData("fa-IR")]
    [InlineData("ja-JP")]
    public void AMovedAsideNameHasTheGregorianDateWhateverThePlayersCalendar(string culture)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        File.WriteAllText(_temp.File("Gallery.json"), "damaged");
        var file = File_();

        Assert.Null(file.Load(Whole, new FixedTime(Moment)));

        Assert.Equal(["Gallery.broken-20261225-040506.json"], Directory.GetFiles(_temp.Path).Select(Path.GetFileName));
        Assert.Equal("图鉴已损坏，已另存为 Gallery.broken-20261225-040506.json", file.Problem);
    }

    [Theory]
    [InlineData(".tmp")]
    [InlineData(".bak.tmp")]
    public void AWriteNeverFollowsALinkLeftInPlaceOfItsTemporaryFile(string suffix)
    {
        var outside = _temp.File("outside.txt");
        File.WriteAllText(outside, "not the game's");
        var file = File_(backup: true);
        File.WriteAllText(file.Path, "{\"old\":1}");
        // Opening this path for writing would go through the link and overwrite outside.txt. The
        // two suffixes cover the new content and the backup copy.
        File.CreateSymbolicLink(file.Path + suffix, outside);

        Assert.True(file.Write("{\"new\":1}"));

        Assert.Equal("not the game's", File.ReadAllText(outside));
        Assert.Equal("{\"new\":1}", File.ReadAllText(file.Path));
        Assert.Equal("{\"old\":1}", File.ReadAllText(file.Path + ".bak"));
        // The link's target still exists, so a link left behind would be found here.
        Assert.False(Path.Exists(file.Path + suffix));
    }

    [Fact]
    public void LinksLeftInPlaceOfTemporaryFilesAreClearedAtLoad()
    {
        var outside = _temp.File("outside.txt");
        File.WriteAllText(outside, "not the game's");
        var file = File_(backup: true);
        File.CreateSymbolicLink(file.Path + ".tmp", outside);
        File.CreateSymbolicLink(file.Path + ".bak.tmp", outside);

        // No Gallery.json exists, so the load gives null, but it still clears both links and
        // leaves their target alone.
        Assert.Null(file.Load(Whole, new FixedTime(Moment)));

        Assert.Equal(["outside.txt"], Directory.GetFileSystemEntries(_temp.Path).Select(Path.GetFileName));
        Assert.Equal("not the game's", File.ReadAllText(outside));
    }

    [Fact]
    public void AWriteOverTheLimitIsRefusedToldOnceAndTheOldFileKept()
    {
        var file = File_();
        Assert.True(file.Write("{\"old\":1}"));
        // Chinese is three bytes a character in UTF-8; the limit counts bytes.
        var tooLarge = "{\"" + new string('仕', (int)(StoredFile.WriteLimit / 3)) + "\":1}";

        Assert.False(file.Write(tooLarge));
        Assert.False(file.Write(tooLarge));

        Assert.True(file.LastWriteFailed);
        Assert.Equal("{\"old\":1}", File.ReadAllText(file.Path));
        // Two failures give one notice for the player, while the log records both.
        Assert.Equal(SaveFailures.NoticeText("图鉴"), SaveFailures.TakeNotice());
        Assert.Null(SaveFailures.TakeNotice());
        Assert.Equal(2, _log.Lines(LogLevel.Error).Count(l => l.StartsWith("图鉴保存失败:", StringComparison.Ordinal)));
        // Whatever a write accepts must stay well within what a load accepts, or a saved file
        // could be refused later.
        Assert.True(StoredFile.WriteLimit < StoredFile.ReadLimit / 2);
    }

    [Fact]
    public void ADamagedFileWithAWholeBackupIsMovedAsideAndTheBackupPutBack()
    {
        var file = File_(backup: true);
        file.Write("{\"first\":1}");
        // The second write makes {"first":1} the backup, so recovery goes back one save and loses
        // "second".
        file.Write("{\"second\":1}");
        File.WriteAllText(file.Path, "\"sec");

        Assert.Equal("{\"first\":1}", file.Load(Whole, new FixedTime(Moment)));

        Assert.Equal("图鉴已损坏，已另存为 Gallery.broken-20261225-040506.json，已从备份恢复", file.Problem);
        Assert.Equal("{\"first\":1}", File.ReadAllText(file.Path));
        Assert.Equal("\"sec", File.ReadAllText(_temp.File("Gallery.broken-20261225-040506.json")));
        // The next load finds the file whole again.
        Assert.Equal("{\"first\":1}", file.Load(Whole, new FixedTime(Moment)));
        Assert.Null(file.Problem);
    }

    [Fact]
    public void ADamagedFileWhoseBackupIsDamagedTooStartsEmpty()
    {
        var file = File_(backup: true);
        File.WriteAllText(file.Path, "x");
        File.WriteAllText(file.Path + ".bak", "y");

        Assert.Null(file.Load(Whole, new FixedTime(Moment)));

        // The backup is not mentioned, because "y" fails the same parser and can't be put back.
        Assert.Equal("图鉴已损坏，已另存为 Gallery.broken-20261225-040506.json", file.Problem);
        Assert.False(File.Exists(file.Path));
    }

    [Fact]
    public void AFileOfEntriesLosesOnlyItsBadOnesAndIsWrittenAgainWithTheRest()
    {
        var file = File_();
        File.WriteAllText(file.Path, "a,?,b");
        // Bad entries go into dropped and do not throw; a non-empty dropped list is what marks the
        // file as partly damaged.
        static List<string> Parse(string text, List<string> dropped)
        {
            var kept = new List<string>();
            foreach (var entry in text.Split(','))
            {
                if (entry == "?") dropped.Add(entry);
                else kept.Add(entry);
            }
            return kept;
        }

        Assert.Equal(["a", "b"], file.Load(Parse, kept => string.Join(",", kept), new FixedTime(Moment)));

        Assert.Equal("a,b", File.ReadAllText(file.Path));
        // The moved-aside copy keeps the full original, including the entry that was dropped.
        Assert.Equal("a,?,b", File.ReadAllText(_temp.File("Gallery.broken-20261225-040506.json")));
        Assert.StartsWith("图鉴已损坏，已另存为 Gallery.broken-20261225-040506.json，", file.Problem);
    }

    /// <summary>
    /// With UTC as the local zone, local time equals the given moment on any machine.
    /// </summary>
    private sealed class FixedTime(DateTime local) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new DateTimeOffset(local, TimeSpan.Zero);

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
