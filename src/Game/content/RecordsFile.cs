using System.Globalization;
using System.Text;

namespace Shitu.Content;

/// <summary>
/// The records file on disk. A save never rewrites the file in place: the new text goes to a
/// temporary file in the same folder, is flushed to disk and then renamed over the old file,
/// whose previous version is kept beside it as a backup. A crash at any point leaves the old
/// file or the new one, never half of one.
/// </summary>
public sealed class RecordsFile(string path)
{
    public string Path { get; } = path;

    public string TempPath => Path + ".tmp";

    public string BackupPath => Path + ".bak";

    public bool Exists => File.Exists(Path);

    public string ReadAll() => File.ReadAllText(Path, Encoding.UTF8);

    public void CreateEmpty()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        if (!File.Exists(Path))
            File.WriteAllBytes(Path, []);
    }

    public void Write(string text)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            // The records text is pure ASCII by construction.
            stream.Write(Encoding.ASCII.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }
        BeforeReplace?.Invoke();
        if (File.Exists(Path))
            File.Replace(TempPath, Path, BackupPath, ignoreMetadataErrors: true);
        else
            File.Move(TempPath, Path);
    }

    /// <summary>
    /// Moves an unreadable file aside under a name with the time, so the player keeps it; returns
    /// the new path.
    /// </summary>
    public string MoveAside(DateTime now)
    {
        var folder = System.IO.Path.GetDirectoryName(Path)!;
        var stem = System.IO.Path.GetFileNameWithoutExtension(Path) + ".broken-" +
                   now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var extension = System.IO.Path.GetExtension(Path);
        var target = System.IO.Path.Combine(folder, stem + extension);
        for (var n = 2; File.Exists(target); n++)
            target = System.IO.Path.Combine(folder, stem + "-" + n + extension);
        File.Move(Path, target);
        return target;
    }

    /// <summary>Runs between the flushed temporary file and the rename; tests stop a save there.</summary>
    internal Action? BeforeReplace { get; set; }
}
