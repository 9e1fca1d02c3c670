using System.Reflection;

namespace Shitu.Core;

/// <summary>Values set when the game is built (-p:ChatGroupNumber=…, -p:LetterGameName=…), read back from the program's metadata.</summary>
public static class BuildSettings
{
    /// <summary>The players' chat group, shown at the end of the welcome letter and copied by its button.</summary>
    public static string ChatGroupNumber { get; } = Read(nameof(ChatGroupNumber));

    /// <summary>The game's name as the welcome letter writes it between 《》.</summary>
    public static string LetterGameName { get; } = Read(nameof(LetterGameName));

    private static string Read(string key) =>
        typeof(BuildSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == key)?.Value ?? "";
}
