namespace Shitu.Engine;

/// <summary>
/// The engine log. Lines go to every sink (console and the data-folder file by default). While
/// <see cref="Enabled"/> is off, lines are dropped, as the ad bridge requires once it starts.
/// Safe to call from any thread.
/// </summary>
public static class Log
{
    private static readonly Lock Gate = new();
    private static List<ILogSink> _sinks = DefaultSinks();

    public static bool Enabled { get; set; } = true;

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Write(LogLevel level, string text)
    {
        if (!Enabled) return;
        lock (Gate)
        {
            foreach (var sink in _sinks) sink.Write(level, text);
        }
    }

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) _sinks = [.. _sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) _sinks = _sinks.Where(s => s != sink).ToList();
    }

    /// <summary>Adds a fresh in-memory capture and returns it.</summary>
    public static LogCapture StartCapture()
    {
        var capture = new LogCapture();
        AddSink(capture);
        return capture;
    }

    /// <summary>Back to the start state: enabled, console and file sinks, the file closed.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            foreach (var sink in _sinks.OfType<IDisposable>()) sink.Dispose();
            _sinks = DefaultSinks();
        }
        Enabled = true;
    }

    private static List<ILogSink> DefaultSinks() => [new ConsoleLogSink(), new FileLogSink()];
}
