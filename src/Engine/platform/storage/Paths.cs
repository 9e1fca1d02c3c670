namespace Shitu.Engine;

/// <summary>
/// Persistent folders for settings (config) and records and logs (data). Both are created on first use.
/// <see cref="Override"/>, or the environment variable SHITU_HOME, moves them under one root
/// ("config" and "data" below it), so tests and portable installs never touch the user's folders.
/// </summary>
public static class Paths
{
    public const string AppFolder = "Shitu";
    public const string HomeVariable = "SHITU_HOME";

    private static readonly List<string> TemporaryHomes = [];
    private static readonly HashSet<string> Unusable = [];
    private static string? _transientRoot;

    public static string? Override { get; set; }

    public static string ConfigFolder => Ensure(Current.Config);

    public static string DataFolder => Ensure(Current.Data);

    /// <summary>Points both folders at a fresh temporary root, removed when the process exits; for tests.</summary>
    public static string UseTemporaryHome()
    {
        string root;
        lock (TemporaryHomes) root = NewTemporaryRoot();
        Override = root;
        return root;
    }

    // Called under the lock.
    private static string NewTemporaryRoot()
    {
        var root = Path.Combine(Path.GetTempPath(), "shitu-" + Guid.NewGuid().ToString("N"));
        if (TemporaryHomes.Count == 0) AppDomain.CurrentDomain.ProcessExit += (_, _) => RemoveTemporaryHomes();
        TemporaryHomes.Add(root);
        return root;
    }

    private static string? _home;

    // Taken once and made absolute: a relative root would move with the working folder. The program refuses
    // to start on one (<see cref="HomeProblem"/>); tools and tests get it fixed at its first use.
    private static string? Home => _home ??= Environment.GetEnvironmentVariable(HomeVariable) is { Length: > 0 } home
        ? Path.GetFullPath(home)
        : null;

    /// <summary>What is wrong with SHITU_HOME for the game to start on it, in words for the player; null when nothing is.</summary>
    public static string? HomeProblem()
    {
        var home = Environment.GetEnvironmentVariable(HomeVariable);
        if (string.IsNullOrEmpty(home) || Override is not null) return null;
        if (!Path.IsPathFullyQualified(home))
            return HomeVariable + " 必须是完整的绝对路径，现为 \"" + home + "\"";
        return File.Exists(home) ? HomeVariable + " 指向一个文件，而不是文件夹: " + home : null;
    }

    private static PersistentFolders Current
    {
        get
        {
            var root = Override ?? Home;
            if (!string.IsNullOrEmpty(root))
                return new PersistentFolders(Path.Combine(root, "config"), Path.Combine(root, "data"));
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Usable(PersistentFolders.For(PersistentFolders.CurrentOs, Environment.GetEnvironmentVariable, home));
        }
    }

    // No home folder (an unset or missing HOME gives an empty one): relative folders would put the player's
    // files wherever the game was started from, so they go to a temporary root and the player is told once.
    internal static PersistentFolders Usable(PersistentFolders folders)
    {
        if (folders.IsRooted) return folders;
        string root;
        bool first;
        lock (TemporaryHomes)
        {
            first = _transientRoot is null;
            root = _transientRoot ??= NewTemporaryRoot();
        }
        if (first) Log.Warning("找不到用户主文件夹，设置和记录暂存于 " + root + "，退出游戏后不会保留");
        return new PersistentFolders(Path.Combine(root, "config"), Path.Combine(root, "data"));
    }

    private static void RemoveTemporaryHomes()
    {
        lock (TemporaryHomes)
        {
            foreach (var root in TemporaryHomes)
            {
                try
                {
                    if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // Another process may still hold a file there; the system's temp cleaning takes it.
                }
            }
        }
    }

    // A folder that cannot be made (a file in its place, no rights) is said once; the reads and writes in it
    // then fail where their callers already expect files to fail.
    private static string Ensure(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            bool first;
            lock (Unusable) first = Unusable.Add(folder);
            if (first) Log.Warning("无法创建文件夹 " + folder + " (" + e.Message + ")");
        }
        return folder;
    }
}
