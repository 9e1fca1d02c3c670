namespace Shitu.Engine;

/// <summary>
/// Where the player's pictures go by each desktop's own conventions: XDG_PICTURES_DIR of user-dirs.dirs on
/// Linux, the Pictures known folder on Windows, ~/Pictures on macOS. Null when there is none that exists; the
/// caller then keeps its pictures in the data folder.
/// </summary>
public static class PicturesFolder
{
    public const string UserDirsFile = "user-dirs.dirs";

    /// <summary>The folder for this machine; under the test or portable root when one is set, never the user's own.</summary>
    public static string? Current
    {
        get
        {
            var root = Paths.Override ?? Environment.GetEnvironmentVariable(Paths.HomeVariable);
            if (!string.IsNullOrEmpty(root))
                return Path.Combine(Path.GetFullPath(root), "pictures");
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            var found = For(PersistentFolders.CurrentOs, Environment.GetEnvironmentVariable, home, ReadSmallText,
                () => Environment.GetFolderPath(Environment.SpecialFolder.MyPictures));
            return found is not null && Directory.Exists(found) ? found : null;
        }
    }

    /// <summary>The folder the platform names, whether or not it exists; null when it names none.</summary>
    public static string? For(DesktopOs os, Func<string, string?> environment, string home, Func<string, string?> readText,
        Func<string?> windowsPictures)
    {
        switch (os)
        {
            case DesktopOs.Windows:
                return windowsPictures() is { Length: > 0 } known && Path.IsPathRooted(known) ? known : null;
            case DesktopOs.MacOs:
                return Path.IsPathRooted(home) ? Path.Combine(home, "Pictures") : null;
        }
        if (!Path.IsPathRooted(home)) return null;
        var config = environment("XDG_CONFIG_HOME") is { Length: > 0 } c && Path.IsPathRooted(c) ? c : Path.Combine(home, ".config");
        return readText(Path.Combine(config, UserDirsFile)) is { } text ? FromUserDirs(text, home) : null;
    }

    /// <summary>
    /// XDG_PICTURES_DIR of a user-dirs.dirs text: "$HOME/…" or an absolute path in double quotes. The home folder
    /// itself means the folder is turned off.
    /// </summary>
    public static string? FromUserDirs(string text, string home)
    {
        string? value = null;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
            var quoted = line["XDG_PICTURES_DIR=".Length..];
            var end = quoted.Length > 1 && quoted[0] == '"' ? quoted.IndexOf('"', 1) : -1;
            if (end > 0) value = quoted[1..end];
        }
        if (value is null) return null;
        string path;
        if (value == "$HOME" || value.StartsWith("$HOME/", StringComparison.Ordinal))
            path = Path.Combine(home, value.Length > 6 ? value[6..] : "");
        else if (value.StartsWith('/'))
            path = value;
        else
            return null;
        path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        return path == Path.TrimEndingDirectorySeparator(Path.GetFullPath(home)) ? null : path;
    }

    private static string? ReadSmallText(string path)
    {
        try
        {
            return RegularFile.ReadAllText(path, 64 * 1024);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
    }
}
