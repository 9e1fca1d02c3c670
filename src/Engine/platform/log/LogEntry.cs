/*
 * Pairs a text with its log level as an immutable value; `default` leaves Text null.
 */
namespace Shitu.Engine;

public readonly record struct LogEntry(LogLevel Level, string Text);
