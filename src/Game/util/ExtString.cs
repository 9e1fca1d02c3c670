using Shitu.Engine;

namespace Shitu.Util;

/// <summary>Helpers on texts, paths, files and the key-value store, written as text extensions.</summary>
public static class ExtString
{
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
            Log.Error("读取失败,该文件路径不存在:Resources/" + fullPathToRes + " " + e.Message);
            return "";
        }
        if (text is null)
        {
            Log.Error("读取失败,该文件路径不存在:Resources/" + fullPathToRes);
            return "";
        }
        return text;
    }

    public static bool FilePathIsExists(this string fullPath) => File.Exists(fullPath);
}
