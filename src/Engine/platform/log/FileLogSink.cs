namespace Shitu.Engine;

/// <summary>
/// Appends to a log file in the data folder. The file is opened on the first line, so a run that logs
/// nothing creates nothing; a file past the size limit is moved to "Shitu.old.log" at opening.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "Shitu.log";
    public const string OldFileName = "Shitu.old.log";
    private const long SizeLimit = 1 << 20;

    // Shared by every sink of the process: a log reset makes a new sink, and the player hears of a file once.
    private static readonly HashSet<string> Unwritable = [];

    private StreamWriter? _writer;
    private bool _failed;
    private bool _opening;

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
            _writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{level}] {text}");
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
        if (info.Exists && info.Length > SizeLimit)
            File.Move(path, Path.Combine(Path.GetDirectoryName(path)!, OldFileName), overwrite: true);
        // Opening a FIFO for writing would wait for a reader that never comes.
        if (info.Exists && !UnixFiles.IsRegularFile(path))
            throw new IOException("不是普通文件: " + path);
        return new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }
}
