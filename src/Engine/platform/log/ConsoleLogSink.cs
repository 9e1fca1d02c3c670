namespace Shitu.Engine;

/// <summary>Information goes to standard output; warnings and errors to standard error; texts cleaned as in the file.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string text)
    {
        var writer = level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine($"[{level}] {LogText.Clean(text)}");
    }
}
