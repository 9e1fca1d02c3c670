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
    public const long SizeLimit = StoredFile.ReadLimit;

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

    /// <summary>Writes the store now. A failed write keeps the values in memory; it is logged and told once.</summary>
    public static void Save()
    {
        try
        {
            LastSaveFailed = !File_().Write(PrefsFile.Write(Entries));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The config folder itself could not be made; the folder said so already.
            LastSaveFailed = true;
            Log.Error("无法保存设置: " + FileName + " (" + e.Message + ")");
            SaveFailures.Report(What);
        }
    }

    /// <summary>True when the last write of the store did not reach the disk.</summary>
    public static bool LastSaveFailed { get; private set; }

    /// <summary>Why the file found at the first read could not be used, for the player; null when it could.</summary>
    public static string? Problem { get; private set; }

    /// <summary>Forgets the values in memory; the next access reads the file of the current config folder.</summary>
    public static void Reset()
    {
        _entries = null;
        Problem = null;
        LastSaveFailed = false;
    }

    private static Dictionary<string, object> Entries => _entries ??= Load();

    private static void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        Entries[key] = value;
        Save();
    }

    private const string What = "设置";

    private static StoredFile File_() => new(FilePath, What) { AsideTag = "corrupt", DamagedWhat = "设置文件", SaveFailedText = "无法保存设置", DamageLevel = LogLevel.Warning };

    private static Dictionary<string, object> Load()
    {
        var dropped = new List<string>();
        Dictionary<string, object>? entries = null;
        try
        {
            // The folder is made on first use, which fails too when something else is in its place.
            var file = File_();
            entries = file.Load(text => Parse(text, dropped), Clock);
            Problem = file.Problem is { } problem ? problem + "，改用默认设置" : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("无法读取设置文件 " + FileName + "，改用默认设置 (" + e.Message + ")");
        }
        foreach (var entry in dropped)
            Log.Warning("设置项无法读取，已忽略 (" + entry + ")");
        return entries ?? new(StringComparer.Ordinal);
    }

    internal static TimeProvider Clock { get; set; } = TimeProvider.System;

    private static Dictionary<string, object> Parse(string text, List<string> dropped)
    {
        try
        {
            return PrefsFile.Read(text, dropped);
        }
        catch (PrefsFormatException e)
        {
            dropped.Clear();
            throw new InvalidDataException(e.Message, e);
        }
    }
}
