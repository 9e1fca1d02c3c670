/*
 * Checks how AtomicFile replaces a file: new content goes to a temporary beside the target and is
 * then renamed over it, so a failure leaves the old content whole. Each test works in its own
 * temporary folder and looks at what is on disk afterwards. The static BeforeRename hook lets a
 * test stop a write between the two steps, so it has to be cleared when the test ends.
 */
namespace Shitu.Engine.Tests;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose()
    {
        // The hook is static, so one left set would go on throwing in later writes of other tests.
        AtomicFile.BeforeRename = null;
        _temp.Dispose();
    }

    [Fact]
    public void WriteReplacesTheFileAndLeavesNoTemporaryBehind()
    {
        var file = _temp.File("records.txt");
        AtomicFile.WriteAllText(file, "旧");
        AtomicFile.WriteAllText(file, "新");
        Assert.Equal("新", File.ReadAllText(file));
        Assert.Equal(["records.txt"], Directory.GetFiles(_temp.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void BackupKeepsThePreviousContent()
    {
        var file = _temp.File("records.txt");
        AtomicFile.WriteAllText(file, "first", keepBackup: true);
        // The first write has no earlier content to keep, so no .bak appears; the second write
        // turns "first" into the backup.
        Assert.False(File.Exists(file + ".bak"));
        AtomicFile.WriteAllText(file, "second", keepBackup: true);
        Assert.Equal("second", File.ReadAllText(file));
        Assert.Equal("first", File.ReadAllText(file + ".bak"));
    }

    [Fact]
    public void FailureBeforeTheRenameLeavesTheOldFileWhole()
    {
        var file = _temp.File("records.txt");
        AtomicFile.WriteAllText(file, "old content");
        AtomicFile.BeforeRename = temp =>
        {
            // The temporary already holds the complete new text when the hook runs, so only the
            // rename is outstanding when the exception is thrown.
            Assert.Equal("new content", File.ReadAllText(temp));
            throw new IOException("power cut");
        };
        Assert.Throws<IOException>(() => AtomicFile.WriteAllText(file, "new content"));
        Assert.Equal("old content", File.ReadAllText(file));
    }

    [Fact]
    public void AStaleTemporaryFromACrashDoesNotBlockTheNextWrite()
    {
        var file = _temp.File("records.txt");
        File.WriteAllText(file + AtomicFile.TempSuffix, "half a wri");
        AtomicFile.WriteAllBytes(file, "whole"u8);
        Assert.Equal("whole", File.ReadAllText(file));
        Assert.False(File.Exists(file + AtomicFile.TempSuffix));
    }

    [Fact]
    public void ABackupThatCannotBeCopiedLeavesTheFileAndTheOldBackupAsTheyWere()
    {
        var file = _temp.File("records.txt");
        AtomicFile.WriteAllText(file, "first", keepBackup: true);
        AtomicFile.WriteAllText(file, "second", keepBackup: true);
        // A folder where the copy goes fails the copy as a full disk would.
        Directory.CreateDirectory(file + ".bak.tmp");
        Assert.ThrowsAny<UnauthorizedAccessException>(() => AtomicFile.WriteAllText(file, "third", keepBackup: true));
        Assert.Equal("second", File.ReadAllText(file));
        Assert.Equal("first", File.ReadAllText(file + ".bak"));
        // The failed backup copy ends the whole write: "third" never reaches the file, and no .tmp
        // stays behind.
        Assert.False(File.Exists(file + ".tmp"));
    }

    [Fact]
    public void LeftoversOfACutShortWriteAreRemovedAndTheFileKept()
    {
        var file = _temp.File("prefs.json");
        File.WriteAllText(file, "whole");
        File.WriteAllText(file + ".tmp", "half a wri");
        File.WriteAllText(file + ".bak.tmp", "half a co");
        AtomicFile.RemoveLeftovers(file);
        // Listing the folder proves both leftovers are gone and that nothing else was created.
        Assert.Equal(["prefs.json"], Directory.GetFiles(_temp.Path).Select(Path.GetFileName));
    }
}
