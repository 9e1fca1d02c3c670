/*
 * Stores entries as given, without LogText cleaning, in a list that doubles as its own lock,
 * because readers do not hold the log's lock.
 */
namespace Shitu.Engine;

/// <summary>In-memory sink for tests: every line the log let through, in order.</summary>
public sealed class LogCapture : ILogSink
{
    private readonly List<LogEntry> _entries = [];

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            // A copy, so a caller can enumerate it while other threads keep logging.
            lock (_entries) return _entries.ToArray();
        }
    }

    public void Write(LogLevel level, string text)
    {
        lock (_entries) _entries.Add(new LogEntry(level, text));
    }

    public IReadOnlyList<string> Lines(LogLevel level) =>
        Entries.Where(e => e.Level == level).Select(e => e.Text).ToArray();

    public void Clear()
    {
        lock (_entries) _entries.Clear();
    }
}
