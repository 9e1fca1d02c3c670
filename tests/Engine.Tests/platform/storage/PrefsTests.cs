/*
 * Checks the typed key-value settings store, from plain round trips to damaged files and failed
 * writes. Prefs is static: it loads its file on first use, keeps the values in memory and saves on
 * each change. Prefs.Reset discards that memory, so a test can act out a restart and see what
 * really reached the disk. The constructor points Paths at a fresh folder and captures the log,
 * since most failures are reported there and not thrown.
 */
namespace Shitu.Engine.Tests;

public sealed class PrefsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the override as it was
    /// before the test replaced it.
    /// </summary>
    private readonly string? _savedOverride = Paths.Override;
    private readonly TempFolder _home = new();
    private readonly LogCapture _log;

    public PrefsTests()
    {
        // The override must be set before Prefs is used, or the store would load from another
        // folder.
        Paths.Override = _home.Path;
        Prefs.Reset();
        _log = Log.StartCapture();
    }

    public void Dispose()
    {
        AtomicFile.BeforeRename = null;
        // The override goes back before the reset, so whatever Prefs loads next comes from the
        // restored location; the folder is deleted last.
        Paths.Override = _savedOverride;
        Prefs.Reset();
        Log.Reset();
        _home.Dispose();
    }

    /// <summary>
    /// Dropping the memory makes the next read load the file again.
    /// </summary>
    private static void Restart() => Prefs.Reset();

    // A file where the config folder should be, as a broken install or a stray copy can leave.
    [Fact]
    public void UnusableConfigFolderGivesDefaultsAndKeepsValuesInMemory()
    {
        File.WriteAllText(System.IO.Path.Combine(_home.Path, "config"), "not a folder");
        // This first read must come after the blocking file is in place. The later SetInt can't be
        // saved, yet its value is still readable in this run.
        Assert.Equal(7, Prefs.GetInt("level", 7));
        Prefs.SetInt("level", 3);
        Assert.Equal(3, Prefs.GetInt("level"));
        Assert.All(_log.Entries, e => Assert.Contains("config", e.Text));
        Assert.NotEmpty(_log.Entries);
    }

    [Fact]
    public void ValuesSurviveARestartWithTheirTypes()
    {
        Prefs.SetInt("GetPeridalesKey", 3);
        Prefs.SetFloat("SetSoundValue", 0.3f);
        Prefs.SetString("name", "张\"三\"\n");
        // NaN has no JSON number form, so this checks that the store can still write and read it
        // back.
        Prefs.SetFloat("odd", float.NaN);
        Restart();
        Assert.Equal(3, Prefs.GetInt("GetPeridalesKey"));
        Assert.Equal(0.3f, Prefs.GetFloat("SetSoundValue"));
        Assert.Equal("张\"三\"\n", Prefs.GetString("name"));
        Assert.True(float.IsNaN(Prefs.GetFloat("odd")));
    }

    [Theory]
    [InlineData("absent")]
    [InlineData("text")]
    public void MissingOrOtherTypedKeysGiveTheDefault(string key)
    {
        Prefs.SetString("text", "abc");
        Assert.Equal(7, Prefs.GetInt(key, 7));
        Assert.Equal(0.5f, Prefs.GetFloat(key, 0.5f));
        // Without a default argument the answer is 0 for numbers and "" for strings, even when the
        // key holds text.
        Assert.Equal(0, Prefs.GetInt(key));
        Assert.Equal("", Prefs.GetString("absent"));
    }

    [Fact]
    public void DeleteKeyAndDeleteAllArePersisted()
    {
        Prefs.SetInt("a", 1);
        Prefs.SetInt("b", 2);
        Prefs.DeleteKey("a");
        Restart();
        Assert.False(Prefs.HasKey("a"));
        Assert.True(Prefs.HasKey("b"));
        Prefs.DeleteAll();
        Restart();
        Assert.False(Prefs.HasKey("b"));
    }

    [Theory]
    [InlineData("{\"SetSoundValue\":{\"type\":\"float\",\"val")]
    [InlineData("")]
    [InlineData("[1,2]")]
    [InlineData("{\"\\ud800\":{\"type\":\"string\",\"value\":\"v\"}}")]
    public void CorruptStoreIsMovedAsideWithOneWarningAndDefaultsApply(string content)
    {
        File.WriteAllText(Prefs.FilePath, content);
        AssertMovedAsideWithDefaults(() => Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(Paths.ConfigFolder, "prefs.corrupt-*.json")))));
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("zero")]
    [InlineData("huge")]
    public void AStoreThatIsNoRegularFileOrFarTooLargeIsMovedAsideUnread(string kind)
    {
        if (!OddFiles.Supported) return;
        if (kind == "huge")
            File.WriteAllText(Prefs.FilePath, "{\"a\":{\"type\":\"string\",\"value\":\"" + new string('x', (int)Prefs.SizeLimit) + "\"}}");
        else
            OddFiles.Make(kind, Prefs.FilePath);
        AssertMovedAsideWithDefaults(() => Assert.Single(Directory.GetFileSystemEntries(Paths.ConfigFolder, "prefs.corrupt-*.json")));
    }

    [Theory]
    [InlineData("{\"type\":\"int\",\"value\":4000000000}")]
    [InlineData("{\"type\":\"float\",\"value\":\"loud\"}")]
    [InlineData("{\"type\":\"colour\",\"value\":1}")]
    [InlineData("{\"type\":\"int\"}")]
    [InlineData("0.5")]
    [InlineData("{\"type\":\"string\",\"value\":\"\\ud800\"}")]
    [InlineData("{\"type\":\"\\udc00\",\"value\":\"v\"}")]
    public void OneBadEntryIsDroppedWithAWarningAndTheOthersKept(string badEntry)
    {
        File.WriteAllText(Prefs.FilePath, "{\"GetPeridalesKey\":" + badEntry + ",\"SetMusicValue\":{\"type\":\"float\",\"value\":0.3}}");
        Assert.Equal(0.3f, Prefs.GetFloat("SetMusicValue", 0.5f));
        Assert.False(Prefs.HasKey("GetPeridalesKey"));
        var warning = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("GetPeridalesKey", warning.Text);
        // One bad entry doesn't condemn the store, so the file is not moved aside.
        Assert.Empty(Directory.GetFiles(Paths.ConfigFolder, "prefs.corrupt-*"));
    }

    [Fact]
    public void AMovedAsideStoreIsDatedInTheGregorianCalendarWhateverThePlayers()
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // Thai culture counts Buddhist years, 543 ahead: 2026 would appear as 2569 if the name
        // were formatted with the current culture.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("th-TH");
        try
        {
            File.WriteAllText(Prefs.FilePath, "[1]");
            Assert.Equal(0, Prefs.GetInt("GetPeridalesKey"));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
        var year = DateTime.Now.Year.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Single(Directory.GetFiles(Paths.ConfigFolder, "prefs.corrupt-" + year + "*.json"));
        Assert.StartsWith("设置文件已损坏", Prefs.Problem);
    }

    /// <summary>
    /// Shared by the damage tests: the first read triggers the load that moves the file aside, then
    /// checkAside inspects what was kept.
    /// </summary>
    private void AssertMovedAsideWithDefaults(Action checkAside)
    {
        Assert.Equal(0.5f, Prefs.GetFloat("SetSoundValue", 0.5f));
        var warning = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("prefs.corrupt-", warning.Text);
        checkAside();

        Prefs.SetInt("GetPeridalesKey", 1);
        Restart();
        Assert.Equal(1, Prefs.GetInt("GetPeridalesKey"));
        // Still one warning after the restart, so the newly saved store loaded without complaint.
        Assert.Single(_log.Entries);
    }

    [Fact]
    public void CrashBetweenTemporaryWriteAndRenameKeepsTheOldStoreReadable()
    {
        Prefs.SetInt("GetPeridalesKey", 1);
        AtomicFile.BeforeRename = _ => throw new IOException("crash");
        // The failed save is logged as an error and doesn't throw, so setting a value can't stop
        // the game.
        Prefs.SetInt("GetPeridalesKey", 2);
        AtomicFile.BeforeRename = null;
        Restart();
        Assert.Equal(1, Prefs.GetInt("GetPeridalesKey"));
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains(Prefs.FilePath));
        // The unfinished write must not make the old store look damaged at the next load.
        Assert.DoesNotContain(_log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void LeftoverTemporaryFileIsIgnoredAndReplaced()
    {
        Prefs.SetInt("GetPeridalesKey", 4);
        File.WriteAllText(Prefs.FilePath + AtomicFile.TempSuffix, "{\"GetPeridales");
        Restart();
        Assert.Equal(4, Prefs.GetInt("GetPeridalesKey"));
        Prefs.SetInt("GetPeridalesKey", 2);
        Restart();
        Assert.Equal(2, Prefs.GetInt("GetPeridalesKey"));
        Assert.Empty(_log.Entries);
    }
}
