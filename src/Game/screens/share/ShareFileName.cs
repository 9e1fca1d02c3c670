using System.Globalization;
using System.Text;

namespace Shitu.Screens;

/// <summary>
/// The names of the pictures the game saves: "仕途-结局-张三-20261226-031501-竖.png". The player's name is the one
/// piece that comes from outside: only its letters and digits are kept, so no separator, dot, quote or control
/// character reaches the file system; a name with none is left out.
/// </summary>
public static class ShareFileName
{
    public const int NameLimit = 12;

    public static string SafeName(string? name)
    {
        var kept = new StringBuilder();
        foreach (var rune in (name ?? "").EnumerateRunes())
        {
            if (kept.Length >= NameLimit) break;
            if (Rune.IsLetterOrDigit(rune)) kept.Append(rune.ToString());
        }
        return kept.ToString();
    }

    public static string Stem(string kind, string? playerName, DateTime now)
    {
        var name = SafeName(playerName);
        return "仕途-" + kind + (name.Length > 0 ? "-" + name : "") + "-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
    }

    /// <summary>A path in <paramref name="folder"/> no file holds yet: the stem, then the stem with -2, -3 … after it.</summary>
    public static string Free(string folder, string stem)
    {
        var path = Path.Combine(folder, stem + ".png");
        for (var n = 2; File.Exists(path) || Directory.Exists(path); n++)
            path = Path.Combine(folder, stem + "-" + n.ToString(CultureInfo.InvariantCulture) + ".png");
        return path;
    }
}
