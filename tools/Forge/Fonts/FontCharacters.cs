using System.Text;

namespace Shitu.Forge.Fonts;

/// <summary>
/// The characters the game's font keeps: all of GB2312 (what a player types in a name), every character
/// the game's tables and code write, and the Latin and punctuation a name may hold.
/// </summary>
public static class FontCharacters
{
    private static readonly (int First, int Last)[] NameRanges =
    [
        (0x20, 0x7E), (0xA0, 0x17F), (0x1CD, 0x1DC), (0x2010, 0x205E), (0x3000, 0x303F), (0xFF01, 0xFF65), (0xFFE0, 0xFFE6),
    ];

    public static SortedSet<int> Collect(string repoRoot)
    {
        var set = Gb2312();
        foreach (var (first, last) in NameRanges)
        {
            for (var c = first; c <= last; c++)
            {
                set.Add(c);
            }
        }
        foreach (var file in GameTextFiles(repoRoot))
        {
            foreach (var rune in File.ReadAllText(file).EnumerateRunes())
            {
                if (rune.Value >= 0x20)
                {
                    set.Add(rune.Value);
                }
            }
        }
        return set;
    }

    private static SortedSet<int> Gb2312()
    {
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        var gb = Encoding.GetEncoding("gb2312", EncoderFallback.ExceptionFallback, DecoderFallback.ReplacementFallback);
        var set = new SortedSet<int>();
        for (var row = 0xA1; row <= 0xF7; row++)
        {
            for (var cell = 0xA1; cell <= 0xFE; cell++)
            {
                var text = gb.GetString([(byte)row, (byte)cell]);
                // Unassigned cells decode to the replacement character or to the private use area.
                if (text.Length == 1 && text[0] != '\uFFFD' && text[0] is < '\uE000' or > '\uF8FF')
                {
                    set.Add(text[0]);
                }
            }
        }
        return set;
    }

    // Tables, the game's sources (texts written in code) and the tools that letter pictures.
    private static IEnumerable<string> GameTextFiles(string repoRoot)
    {
        var data = Path.Combine(repoRoot, "src", "Game", "resources", "Data");
        var sources = new[] { Path.Combine(repoRoot, "src"), Path.Combine(repoRoot, "tools", "Forge") }
            .SelectMany(dir => Directory.GetFiles(dir, "*.cs", SearchOption.AllDirectories))
            .Where(f => !f.Split(Path.DirectorySeparatorChar).Any(part => part is "obj" or "bin"));
        return Directory.GetFiles(data, "*.json").Concat(sources).Order(StringComparer.Ordinal);
    }
}
