using System.Text;

namespace Shitu.Engine;

/// <summary>
/// Whole-file writes that a crash cannot tear: the content goes to a new "&lt;name&gt;.tmp" in the same folder,
/// is flushed to the disk, and is then renamed over the target, so readers see the old file or the new
/// one and never a half-written one. With a backup the previous file is kept as "&lt;name&gt;.bak", made
/// the same way. A write that fails leaves the file and its backup as they were.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";
    public const string BackupSuffix = ".bak";

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Test seam: runs after the temporary file is on disk, before the rename.</summary>
    internal static Action<string>? BeforeRename { get; set; }

    public static void WriteAllText(string path, string text, bool keepBackup = false) =>
        WriteAllBytes(path, Utf8NoBom.GetBytes(text), keepBackup);

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, bool keepBackup = false)
    {
        var target = Path.GetFullPath(path);
        var temp = target + TempSuffix;
        var backupTemp = target + BackupSuffix + TempSuffix;
        try
        {
            // Made new, never opened: a link left in the temporary file's place would carry the write out of the folder.
            RemoveEntry(temp);
            RemoveEntry(backupTemp);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            BeforeRename?.Invoke(temp);
            if (keepBackup && File.Exists(target))
            {
                // Copied beside and renamed, never refilled in place: a torn copy must not replace the last good backup.
                File.Copy(target, backupTemp, overwrite: false);
                using (var copy = new FileStream(backupTemp, FileMode.Open, FileAccess.Write, FileShare.None))
                    copy.Flush(flushToDisk: true);
                File.Move(backupTemp, target + BackupSuffix, overwrite: true);
            }
            File.Move(temp, target, overwrite: true);
            UnixFiles.FlushFolder(Path.GetDirectoryName(target)!);
        }
        catch
        {
            TryDelete(temp);
            TryDelete(backupTemp);
            throw;
        }
    }

    /// <summary>Removes what a write cut short by a crash left beside the file; the file itself is whole.</summary>
    public static void RemoveLeftovers(string path)
    {
        var target = Path.GetFullPath(path);
        TryDelete(target + TempSuffix);
        TryDelete(target + BackupSuffix + TempSuffix);
    }

    // File.Delete removes a link itself, not what it points at.
    private static void RemoveEntry(string path) => File.Delete(path);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is harmless: the next write replaces it.
        }
    }
}
