/*
 * Console and file sinks print these names, so renaming one changes the output.
 */
namespace Shitu.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
