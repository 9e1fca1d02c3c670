namespace Shitu.Engine;

/// <summary>A settings file that is not what <see cref="PrefsFile"/> writes.</summary>
public sealed class PrefsFormatException(string message) : Exception(message);
