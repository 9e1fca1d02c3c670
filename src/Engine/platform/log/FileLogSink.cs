namespace Shitu.Engine;

/// <summary>
/// Appends to a log file in the data folder. The file is opened on the first line, so a run that logs
/// nothing creates nothing; a file past the size limit is moved to "Shitu.old.log" at opening. A launch
/// writes at most <see cref="LaunchLimit"/> characters, then one line saying so; the file is never opened
/// through a link, so the log cannot be steered out of the data folder.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "Shitu.log";
    public const string OldFileName = "Shitu.old.log";
    private const long SizeLimit = 1 << 20;

    /// <summary>What one launch may add, so a loop logging every frame cannot fill the disk.</summary>
    public const long LaunchLimit = 512 * 1024;

    // Shared by every sink of the process: a log reset makes a new sink, and the player hears of a file once.
    private static readonly HashSet<string> Unwritable = [];

    private StreamWriter? _writer;
    private bool _failed;
    private bool _opening;
    private long _written;

    public void Write(LogLevel level, string text)
    {
        // A line logged while the file is being opened (the data folder reporting on itself) reaches the console only.
        if (_failed || _opening) return;
        var path = "";
        try
        {
            if (_writer is null)
            {
                _opening = true;
                path = Path.Combine(Paths.DataFolder, FileName);
                lock (Unwritable) _failed = Unwritable.Contains(path);
                if (_failed) return;
                _writer = Open(path);
            }
            if (_written >= LaunchLimit) return;
            var line = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture) +
                       " [" + level + "] " + LogText.Clean(text);
            _written += line.Length;
            if (_written >= LaunchLimit)
                line = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture) +
                       " [Warning] 本次启动的日志已达上限，其余不再写入";
            _writer.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A log that cannot be written must not take the game down; say so once on the console.
            _failed = true;
            bool first;
            lock (Unwritable) first = Unwritable.Add(path);
            if (first) Console.Error.WriteLine($"[Warning] 无法写入日志文件: {e.Message}");
        }
        finally
        {
            _opening = false;
        }
    }

    public void Dispose()
    {
        _writer?.Dispose();
        _writer = null;
    }

    private static StreamWriter Open(string path)
    {
        var info = new FileInfo(path);
        // A link would carry the log wherever it points; the log is the game's own file or none.
        if (info.LinkTarget is not null)
            throw new IOException("是链接，不是普通文件: " + path);
        if (info.Exists && info.Length > SizeLimit)
            File.Move(path, Path.Combine(Path.GetDirectoryName(path)!, OldFileName), overwrite: true);
        // Opening a FIFO for writing would wait for a reader that never comes.
        if (info.Exists && !UnixFiles.IsRegularFile(path))
            throw new IOException("不是普通文件: " + path);
        return new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }
}
