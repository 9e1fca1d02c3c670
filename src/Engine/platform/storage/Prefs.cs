using System.Globalization;

namespace Shitu.Engine;

/// <summary>
/// The persistent key-value store: ints, floats and strings by key, kept in one small JSON file in the
/// config folder. Every change is written at once (atomically), so a crash loses nothing already set.
/// A value of another type than asked for counts as absent. An entry that cannot be read is left out with
/// a warning; a store that cannot be read at all is moved aside with one warning and the game goes on with defaults.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.json";

    // The game keeps a handful of short entries, well under a kilobyte; nothing it writes comes near this.
    public const long SizeLimit = 1 << 20;

    private static Dictionary<string, object>? _entries;

    public static string FilePath => Path.Combine(Paths.ConfigFolder, FileName);

    public static int GetInt(string key, int defaultValue = 0) => Entries.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) => Entries.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public static string GetString(string key, string defaultValue = "") => Entries.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public static bool HasKey(string key) => Entries.ContainsKey(key);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value);

    public static void DeleteKey(string key)
    {
        if (Entries.Remove(key)) Save();
    }

    public static void DeleteAll()
    {
        Entries.Clear();
        Save();
    }

    /// <summary>Writes the store now. A failed write keeps the values in memory and logs one error.</summary>
    public static void Save()
    {
        var path = FileName;
        try
        {
            path = FilePath;
            AtomicFile.WriteAllText(path, PrefsFile.Write(Entries));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("无法保存设置: " + path + " (" + e.Message + ")");
        }
    }

    /// <summary>Forgets the values in memory; the next access reads the file of the current config folder.</summary>
    public static void Reset() => _entries = null;

    private static Dictionary<string, object> Entries => _entries ??= Load();

    private static void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        Entries[key] = value;
        Save();
    }

    private static Dictionary<string, object> Load()
    {
        // The folder is made on first use, which fails too when something else is in its place.
        var path = FileName;
        try
        {
            path = FilePath;
            AtomicFile.RemoveLeftovers(path);
            if (!File.Exists(path)) return new(StringComparer.Ordinal);
            var dropped = new List<string>();
            var entries = PrefsFile.Read(RegularFile.ReadAllText(path, SizeLimit), dropped);
            foreach (var entry in dropped)
                Log.Warning("设置项无法读取，已忽略 (" + entry + ")");
            return entries;
        }
        catch (Exception e) when (e is PrefsFormatException or InvalidDataException)
        {
            Log.Warning("设置文件已损坏，已移至 " + MoveAside(path) + "，改用默认设置 (" + e.Message + ")");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("无法读取设置文件 " + path + "，改用默认设置 (" + e.Message + ")");
        }
        return new(StringComparer.Ordinal);
    }

    /// <summary>Keeps the broken file for the player (or a bug report) under a name with the time.</summary>
    private static string MoveAside(string path)
    {
        var stem = Path.Combine(Path.GetDirectoryName(path)!, "prefs.corrupt-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
        var aside = stem + ".json";
        for (var n = 2; File.Exists(aside); n++) aside = stem + "-" + n + ".json";
        try
        {
            File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "(无法移动: " + e.Message + ")";
        }
    }
}
