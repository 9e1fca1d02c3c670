using Shitu.Engine;

namespace Shitu;

/// <summary>
/// Before the window opens: without the font the game can draw no word, and without the tables it has
/// nothing to play, so a player who copied the program alone would face a blank window. They get the
/// folder that was looked in instead, in the system's own dialog.
/// </summary>
internal static class ResourceCheck
{
    public const string Caption = "仕途 无法启动";

    private static readonly string FontPart = Path.Combine("Fonts", "ShituKai-Regular.ttf");
    private static readonly string TablePart = Path.Combine("Data", "CardData.json");

    /// <summary>Null when the font and the tables are there, else what the player is told.</summary>
    public static string? Message(string root, bool ownTables)
    {
        if (Problem(root, ownTables) is not { } problem) return null;
        return "找不到游戏的资源，或者读不出来。\n\n查找的文件夹：\n" + root + "\n\n" + problem
            + "\n\n请把下载的游戏压缩包完整地重新解压一次，不要只拷贝游戏程序本身。";
    }

    /// <summary>Shows the message when there is one; true when the game may start.</summary>
    public static bool Pass(bool ownTables)
    {
        if (Message(Resources.Root, ownTables) is not { } message) return true;
        SystemMessage.ShowError(Caption, message);
        return false;
    }

    private static string? Problem(string root, bool ownTables)
    {
        if (!Directory.Exists(root)) return "这个文件夹不存在。";
        var font = Path.Combine(root, FontPart);
        if (!File.Exists(font)) return "缺少字体文件 " + FontPart + "。";
        try
        {
            if (FontHeadProblem(font) is { } broken) return "字体文件 " + FontPart + " 已损坏（" + broken + "）。";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "字体文件 " + FontPart + " 读不出来（" + e.Message + "）。";
        }
        if (ownTables && !File.Exists(Path.Combine(root, TablePart))) return "缺少内容表 " + TablePart + "。";
        return null;
    }

    // Only the header and the table directory: the whole font is read once, by the window.
    private static string? FontHeadProblem(string path)
    {
        using var file = File.OpenRead(path);
        var head = new byte[FontFileCheck.HeaderSize];
        var read = file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        if (read < head.Length) return FontFileCheck.Problem(head.AsSpan(0, read));
        var tables = head[4] << 8 | head[5];
        var whole = new byte[FontFileCheck.HeaderSize + tables * FontFileCheck.RecordSize];
        head.CopyTo(whole, 0);
        read += file.ReadAtLeast(whole.AsSpan(head.Length), whole.Length - head.Length, throwOnEndOfStream: false);
        return FontFileCheck.Problem(whole.AsSpan(0, read), file.Length);
    }
}
