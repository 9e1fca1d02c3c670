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

    private StreamWriter? _writer;
    private bool _failed;

    public void Write(LogLevel level, string text)
    {
        if (_failed) return;
        try
        {
            _writer ??= Open();
            _writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{level}] {text}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A log that cannot be written must not take the game down; say so once on the console.
            _failed = true;
            Console.Error.WriteLine($"[Warning] 无法写入日志文件: {e.Message}");
        }
    }

    public void Dispose()
    {
        _writer?.Dispose();
        _writer = null;
    }

    private static StreamWriter Open()
    {
        var path = Path.Combine(Paths.DataFolder, FileName);
        var info = new FileInfo(path);
        if (info.Exists && info.Length > SizeLimit)
            File.Move(path, Path.Combine(Paths.DataFolder, OldFileName), overwrite: true);
        return new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }
}
