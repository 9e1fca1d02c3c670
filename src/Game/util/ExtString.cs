using System.Globalization;
using System.Text;
using Shitu.Engine;

namespace Shitu.Util;

/// <summary>
/// Helpers on texts, paths, files and the key-value store, written as text extensions. The path helpers
/// act on exactly the path given: no wildcard is expanded and no shell is run.
/// </summary>
public static class ExtString
{
    private const string ResourceMissing = "读取失败,该文件路径不存在:Resources/";
    private const string FileMissing = "读取失败,该文件路径不存在:";

    public static bool IsNullOrEmpty(this string? str) => string.IsNullOrEmpty(str);

    public static bool IsNotNullAndEmpty(this string? str) => !str.IsNullOrEmpty();

    public static StringBuilder Append(this string str, string info) => new StringBuilder(str).Append(info);

    public static string AppendSelf(this string str, string info) => str + info;

    public static string ToUpperFirstCase(this string str) =>
        str.Length == 0 ? str : char.ToUpperInvariant(str[0]) + str[1..];

    public static string ToUpperFirstCaseSelf(this string str) => str.ToUpperFirstCase();

    public static string ToLowerFirstCase(this string str) =>
        str.Length == 0 ? str : char.ToLowerInvariant(str[0]) + str[1..];

    public static string ToLowerFirstCaseSelf(this string str) => str.ToLowerFirstCase();

    public static string ToFormat(this string str, params object[] args) => string.Format(CultureInfo.InvariantCulture, str, args);

    public static string ToFormatSelf(this string str, params object[] args) => str.ToFormat(args);

    // Numbers are read the same whatever the device's regional settings.
    public static int ToParseInt32(this string str, int defaultValue = 0) =>
        int.TryParse(str, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public static float ToParseFloat(this string str, float defalutValue = 0) =>
        float.TryParse(str, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : defalutValue;

    public static double ToDoubleFloat(this string str, double defalutValue = 0) =>
        double.TryParse(str, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : defalutValue;

    /// <summary>The date and time written in the player's own format; now when the text is not one.</summary>
    public static DateTime ToDateTime(this string str) =>
        DateTime.TryParse(str, CultureInfo.CurrentCulture, DateTimeStyles.None, out var value) ? value : DateTime.Now;

    public static string ToCopySelf(this string self)
    {
        Clipboard.Text = self;
        return self;
    }

    /// <summary>The whole text of a packaged text resource; the empty text (and one error line) when it cannot be had.</summary>
    public static string ToReadTextByResLoad(this string fullPathToRes)
    {
        string? text;
        try
        {
            text = Resources.LoadText(fullPathToRes, reportMissing: false);
        }
        catch (Exception e)
        {
            (fullPathToRes + " " + e.Message).ToLogError(ResourceMissing);
            return "";
        }
        if (text is null)
        {
            fullPathToRes.ToLogError(ResourceMissing);
            return "";
        }
        return text;
    }

    public static bool FilePathIsExists(this string fullPath) => File.Exists(fullPath);

    public static string ToCreateDirectory(this string fullPath)
    {
        if (!Directory.Exists(fullPath)) Directory.CreateDirectory(fullPath);
        return fullPath;
    }

    /// <summary>Removes the folder and everything in it; a link to a folder is removed, not followed.</summary>
    public static void ToDeleteDirectory(this string fullPath)
    {
        if (Directory.Exists(fullPath)) Directory.Delete(fullPath, recursive: true);
    }

    /// <summary>A rooted second path replaces the first.</summary>
    public static string ToCombinePath(this string path1, string path2) => Path.Combine(path1, path2);

    public static string ToReadTextByFile(this string fullPath)
    {
        if (fullPath.FilePathIsExists()) return File.ReadAllText(fullPath);
        fullPath.ToLogError("读取失败,该文件路径不存在");
        return "";
    }

    public static string[]? ToReadAllLinesByFile(this string fullPath)
    {
        if (fullPath.FilePathIsExists()) return File.ReadAllLines(fullPath);
        fullPath.ToLogError(FileMissing);
        return null;
    }

    public static string ToReadTextByStreamReader(this string fullPath)
    {
        if (!fullPath.FilePathIsExists())
        {
            fullPath.ToLogError(FileMissing);
            return "";
        }
        using var reader = new StreamReader(fullPath);
        return reader.ReadToEnd();
    }

    /// <summary>Appends to a file that exists; a missing file is reported, not created.</summary>
    public static bool ToAppendText(this string fullPath, string appendInfo)
    {
        if (!fullPath.FilePathIsExists())
        {
            fullPath.ToLogError("追加失败,该文件路径不存在:");
            return false;
        }
        File.AppendAllText(fullPath, appendInfo);
        return true;
    }

    public static bool HasKey(this string keyName) => Prefs.HasKey(keyName);

    public static int GetInt(this string keyName) => Prefs.GetInt(keyName);

    public static int GetInt(this string keyName, int defaultValue) => Prefs.GetInt(keyName, defaultValue);

    public static float GetFloat(this string keyName) => Prefs.GetFloat(keyName);

    public static float GetFloat(this string keyName, float defaultValue) => Prefs.GetFloat(keyName, defaultValue);

    public static string GetString(this string keyName) => Prefs.GetString(keyName);

    public static string GetString(this string keyName, string defaultValue) => Prefs.GetString(keyName, defaultValue);

    public static void SetInt(this string keyName, int valueInt) => Prefs.SetInt(keyName, valueInt);

    public static void SetFloat(this string keyName, float valueFloat) => Prefs.SetFloat(keyName, valueFloat);

    public static void SetString(this string keyName, string valueString) => Prefs.SetString(keyName, valueString);

    public static void DeleteSelfKey(this string keyName) => Prefs.DeleteKey(keyName);

    /// <summary>Empties the whole store, not only this key.</summary>
    public static string DeleteAllKey(this string keyName)
    {
        Prefs.DeleteAll();
        return keyName;
    }
}
