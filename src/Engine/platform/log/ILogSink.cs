namespace Shitu.Engine;

/// <summary>Where log lines end up. Sinks are called under the log's lock, one line at a time.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string text);
}
