namespace Shitu.Engine;

/// <summary>The user's config and data folders for the game, by each desktop's own conventions.</summary>
public readonly record struct PersistentFolders(string Config, string Data)
{
    public static PersistentFolders For(DesktopOs os, Func<string, string?> environment, string home) => os switch
    {
        DesktopOs.Windows => Same(Path.Combine(environment("APPDATA") is { Length: > 0 } appData
            ? appData
            : Path.Combine(home, "AppData", "Roaming"), Paths.AppFolder)),
        DesktopOs.MacOs => Same(Path.Combine(home, "Library", "Application Support", Paths.AppFolder)),
        _ => new PersistentFolders(
            Path.Combine(Xdg(environment("XDG_CONFIG_HOME"), Path.Combine(home, ".config")), Paths.AppFolder),
            Path.Combine(Xdg(environment("XDG_DATA_HOME"), Path.Combine(home, ".local", "share")), Paths.AppFolder)),
    };

    /// <summary>False when a folder came out relative, as it does without a home folder.</summary>
    public bool IsRooted => Path.IsPathRooted(Config) && Path.IsPathRooted(Data);

    public static DesktopOs CurrentOs =>
        OperatingSystem.IsWindows() ? DesktopOs.Windows
        : OperatingSystem.IsMacOS() ? DesktopOs.MacOs
        : DesktopOs.Linux;

    // The XDG rules ignore relative paths; they would land wherever the game was started from.
    private static string Xdg(string? value, string fallback) =>
        value is { Length: > 0 } && Path.IsPathRooted(value) ? value : fallback;

    private static PersistentFolders Same(string folder) => new(folder, folder);
}
