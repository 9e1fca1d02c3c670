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

    public static string? Override { get; set; }

    public static string ConfigFolder => Ensure(Current.Config);

    public static string DataFolder => Ensure(Current.Data);

    /// <summary>Points both folders at a fresh temporary root, removed when the process exits; for tests.</summary>
    public static string UseTemporaryHome()
    {
        var root = Path.Combine(Path.GetTempPath(), "shitu-" + Guid.NewGuid().ToString("N"));
        lock (TemporaryHomes)
        {
            if (TemporaryHomes.Count == 0) AppDomain.CurrentDomain.ProcessExit += (_, _) => RemoveTemporaryHomes();
            TemporaryHomes.Add(root);
        }
        Override = root;
        return root;
    }

    private static PersistentFolders Current
    {
        get
        {
            var root = Override ?? Environment.GetEnvironmentVariable(HomeVariable);
            if (!string.IsNullOrEmpty(root))
                return new PersistentFolders(Path.Combine(root, "config"), Path.Combine(root, "data"));
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return PersistentFolders.For(PersistentFolders.CurrentOs, Environment.GetEnvironmentVariable, home);
        }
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
