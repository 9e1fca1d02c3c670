using System.Globalization;
using Shitu.Engine;

namespace Shitu.Stores;

/// <summary>
/// The records file on disk. A save never rewrites the file in place, so a crash at any point
/// leaves the old file or the new one, never half of one; the previous version is kept as a backup.
/// </summary>
public sealed class RecordsFile(string path)
{
    // Fifty records with names of a few characters come to about ten kilobytes; only a file that is not
    // ours gets near this, and reading it would cost the start seconds and gigabytes.
    public const long SizeLimit = 1 << 20;

    public string Path { get; } = path;

    public bool Exists => File.Exists(Path);

    /// <summary>The whole text; a file that is no regular file or over the limit is refused as damaged.</summary>
    /// <exception cref="InvalidDataException">The file is not one the game could have written.</exception>
    public string ReadAll() => RegularFile.ReadAllText(Path, SizeLimit);

    /// <summary>Removes the temporary files of a save that a crash cut short.</summary>
    public void RemoveLeftovers() => AtomicFile.RemoveLeftovers(Path);

    public void CreateEmpty()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        if (!File.Exists(Path))
            File.WriteAllBytes(Path, []);
    }

    /// <summary>Temporary file, flush, rename over the old file; the previous version stays as the backup.</summary>
    public void Write(string text) => AtomicFile.WriteAllText(Path, text, keepBackup: true);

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
}
