using System.Globalization;
using System.Text;

namespace Shitu.Engine;

/// <summary>
/// One of the player's small stored files (records, settings, gallery, achievements, the saved run), the
/// same way for each: only a regular file under a size limit is read; a text its store cannot understand
/// is moved aside under a dated name, so the player keeps it and the game goes on; a write goes through
/// a fresh temporary file and a rename, is bounded far below what is read back, and a failed one is told
/// once (<see cref="SaveFailures"/>). Each store brings only its format.
/// </summary>
public sealed class StoredFile(string path, string what)
{
    // A few kilobytes is what the game keeps in any of these; only a file that is not ours gets near a
    // megabyte, and reading it would cost the start seconds and memory.
    public const long ReadLimit = 1 << 20;

    /// <summary>What a store may write: well under <see cref="ReadLimit"/>, so no file the game wrote is refused on reading.</summary>
    public const long WriteLimit = ReadLimit / 4;

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    public string Path { get; } = System.IO.Path.GetFullPath(path);

    /// <summary>What the file holds, in the player's words ("结局图鉴"); starts the messages.</summary>
    public string What { get; } = what;

    /// <summary>How a damaged file is named in messages ("记录文件"); <see cref="What"/> when not given.</summary>
    public string DamagedWhat { get; init; } = what;

    /// <summary>The word in a moved-aside file's name: "PlayerData.broken-20260304-050607.txt".</summary>
    public string AsideTag { get; init; } = "broken";

    /// <summary>Keeps the previous version as "&lt;name&gt;.bak" and reads it back when the file is damaged.</summary>
    public bool KeepBackup { get; init; }

    /// <summary>How a failed save starts its log line ("记录保存失败"); <see cref="What"/> + "保存失败" when not given.</summary>
    public string SaveFailedText { get; init; } = what + "保存失败";

    /// <summary>How a damaged or unreadable file is logged; the store goes on either way.</summary>
    public LogLevel DamageLevel { get; init; } = LogLevel.Error;

    public bool Exists => File.Exists(Path);

    /// <summary>What went wrong at the last load, in words for the player; null when nothing did.</summary>
    public string? Problem { get; private set; }

    /// <summary>False once a write or a removal failed; the file on disk is then older than the store.</summary>
    public bool LastWriteFailed { get; private set; }

    /// <summary>
    /// The file's content as <paramref name="parse"/> understands it; null when there is none or it could not
    /// be read (then <see cref="Problem"/> says why). A text <paramref name="parse"/> refuses with an
    /// <see cref="InvalidDataException"/> is moved aside; with a backup kept, a whole backup takes its place.
    /// Leftovers of a write cut short are cleared first.
    /// </summary>
    public T? Load<T>(Func<string, T> parse, TimeProvider clock) where T : class
    {
        Problem = null;
        RemoveLeftovers();
        if (!Exists)
            return null;
        try
        {
            return parse(ReadAll());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report(What + "无法读取", What + "无法读取:" + Path + " " + e.Message);
            return null;
        }
        catch (InvalidDataException e)
        {
            return Recover(parse, e, clock);
        }
    }

    /// <summary>
    /// As <see cref="Load{T}(Func{string, T}, TimeProvider)"/> for a file of entries: <paramref name="parse"/> drops an
    /// entry it cannot read alone, naming it in the list it is given, and keeps the rest. A file that lost entries
    /// is moved aside for the player and written again with what was kept (<paramref name="format"/>).
    /// </summary>
    public T? Load<T>(Func<string, List<string>, T> parse, Func<T, string> format, TimeProvider clock) where T : class
    {
        var dropped = new List<string>();
        var value = Load(text =>
        {
            dropped.Clear();
            return parse(text, dropped);
        }, clock);
        if (value is null || dropped.Count == 0 || Problem is not null)
            return value;
        foreach (var entry in dropped)
            Log.Write(DamageLevel, What + "有一项无法读取，已略去:" + entry);
        try
        {
            var aside = MoveAside(clock.GetLocalNow().DateTime);
            Problem = DamagedWhat + "已损坏，已另存为 " + System.IO.Path.GetFileName(aside) + "，" + KeptWords;
            Log.Write(DamageLevel, DamagedWhat + "已损坏，已另存为 " + aside + "，略去 " + dropped.Count + " 项");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Problem = DamagedWhat + "已损坏且无法移开";
            Log.Write(DamageLevel, Problem + ":" + Path + " " + e.Message);
            return value;
        }
        Write(format(value));
        return value;
    }

    /// <summary>How a damaged file whose readable entries were kept ends its problem text.</summary>
    public const string KeptWords = "无法读取的条目已略去，其余已保留";

    /// <summary>The whole text; a file that is no regular file or over the limit is refused as damaged.</summary>
    /// <exception cref="InvalidDataException">The file is not one the game could have written.</exception>
    public string ReadAll() => RegularFile.ReadAllText(Path, ReadLimit);

    /// <summary>
    /// Replaces the file whole, through a new temporary file, flushed and renamed. False when the text is
    /// over <see cref="WriteLimit"/> or the disk refused; the old file is then still whole.
    /// </summary>
    public bool Write(string text)
    {
        var bytes = Utf8NoBom.GetBytes(text);
        if (bytes.Length > WriteLimit)
            return Failed(SaveFailedText, "内容过大: " + bytes.Length + " 字节，上限 " + WriteLimit + " 字节");
        try
        {
            AtomicFile.WriteAllBytes(Path, bytes, KeepBackup);
            LastWriteFailed = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Failed(SaveFailedText, e.Message);
        }
    }

    /// <summary>Removes the file; false (and told) when the disk refused.</summary>
    public bool Delete()
    {
        try
        {
            File.Delete(Path);
            UnixFiles.FlushFolder(System.IO.Path.GetDirectoryName(Path)!);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Failed(What + "无法删除", e.Message);
        }
    }

    /// <summary>Removes the temporary files of a write that a crash cut short; the file itself is whole.</summary>
    public void RemoveLeftovers() => AtomicFile.RemoveLeftovers(Path);

    /// <summary>
    /// Moves the file aside as "&lt;name&gt;.&lt;tag&gt;-yyyyMMdd-HHmmss&lt;extension&gt;" (a number after it when
    /// taken), the date in the Gregorian calendar whatever the player's; returns the new path.
    /// </summary>
    public string MoveAside(DateTime now)
    {
        var target = AsideName(Path, AsideTag, now);
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
            target = AsideName(Path, AsideTag, now, n);
        File.Move(Path, target);
        return target;
    }

    public static string AsideName(string path, string tag, DateTime now, int n = 1)
    {
        var folder = System.IO.Path.GetDirectoryName(path)!;
        var stem = System.IO.Path.GetFileNameWithoutExtension(path) + "." + tag + "-" +
                   now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + (n > 1 ? "-" + n : "");
        return System.IO.Path.Combine(folder, stem + System.IO.Path.GetExtension(path));
    }

    private T? Recover<T>(Func<string, T> parse, InvalidDataException problem, TimeProvider clock) where T : class
    {
        var backup = KeepBackup ? ReadBackup(parse) : null;
        string aside;
        try
        {
            aside = MoveAside(clock.GetLocalNow().DateTime);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report(DamagedWhat + "已损坏且无法移开", DamagedWhat + "已损坏且无法移开:" + Path + " " + problem.Message + " " + e.Message);
            return backup?.Value;
        }
        var name = System.IO.Path.GetFileName(aside);
        if (backup is not { } whole)
        {
            Report(DamagedWhat + "已损坏，已另存为 " + name, DamagedWhat + "已损坏，已另存为 " + aside + "：" + problem.Message);
            return null;
        }
        // The backup goes back under the file's own name, so the next save keeps it as the backup again.
        Write(whole.Text);
        Report(DamagedWhat + "已损坏，已另存为 " + name + "，已从备份恢复", DamagedWhat + "已损坏，已另存为 " + aside + "，已从备份恢复：" + problem.Message);
        return whole.Value;
    }

    private (string Text, T Value)? ReadBackup<T>(Func<string, T> parse) where T : class
    {
        var backup = Path + AtomicFile.BackupSuffix;
        try
        {
            if (!File.Exists(backup)) return null;
            var text = RegularFile.ReadAllText(backup, ReadLimit);
            return parse(text) is { } value ? (text, value) : null;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Warning(What + "的备份也无法读取:" + backup + " " + e.Message);
            return null;
        }
    }

    private bool Failed(string doing, string detail)
    {
        LastWriteFailed = true;
        Log.Error(doing + ":" + Path + " " + detail);
        SaveFailures.Report(What);
        return false;
    }

    private void Report(string forPlayer, string logLine)
    {
        Problem = forPlayer;
        Log.Write(DamageLevel, logLine);
    }
}
