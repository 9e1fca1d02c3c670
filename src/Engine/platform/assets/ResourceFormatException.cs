namespace Shitu.Engine;

/// <summary>A resource file that exists but cannot be decoded: truncated, corrupt or of an unsupported kind.</summary>
public sealed class ResourceFormatException(string message) : Exception(message);
