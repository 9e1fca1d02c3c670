/*
 * Compares the glyphs of the shipped font with the characters in the data tables and C# sources,
 * with the GB2312 ideographs and with sample names. The font is loaded once and shared by the
 * tests. Missing characters are collected before the assertion, so one failure lists them
 * together. Scanning the sources needs the repository on disk, which RepoRoot finds by climbing
 * from the test folder to Shitu.sln.
 */
using System.Text;
using Shitu.Engine;
using Shitu.Views;

namespace Shitu.Game.Tests.Assets;

/// <summary>The game's cut-down font still draws everything the game writes and a player may type.</summary>
public sealed class FontCoverageTests
{
    private static readonly FontFace Font = FontFace.Load(GameLook.FontFile);

    [Fact]
    public void TheShippedFontIsARealFontUnderANameOfItsOwn()
    {
        Assert.True(Font.HasFontData);
        var bytes = File.ReadAllBytes(GameLook.FontFile);
        // The original's reserved name must not appear in the modified copy's name records (UTF-16BE).
        Assert.Equal(-1, bytes.AsSpan().IndexOf(Encoding.BigEndianUnicode.GetBytes("LXGW WenKai")));
        Assert.NotEqual(-1, bytes.AsSpan().IndexOf(Encoding.BigEndianUnicode.GetBytes("Shitu Kai")));
    }

    [Fact]
    public void EveryCharacterOfTheTablesAndTheGameCodeHasAGlyph()
    {
        var root = RepoRoot();
        // Whole source files are read, comments included, so a character in a comment needs a
        // glyph too; build output under obj is left out.
        var files = Directory.GetFiles(Path.Combine(root, "src", "Game", "resources", "Data"), "*.json")
            .Concat(Directory.GetFiles(Path.Combine(root, "src", "Game"), "*.cs", SearchOption.AllDirectories)
                .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)));
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in files)
        {
            // Runes join surrogate pairs, so a character above U+FFFF is looked up as one code
            // point.
            foreach (var rune in File.ReadAllText(file).EnumerateRunes())
            {
                // ASCII is skipped, which spares line breaks and other control characters.
                if (rune.Value >= 0x80 && !Font.HasGlyph(rune.Value))
                {
                    missing.Add($"{rune} U+{rune.Value:X4} in {Path.GetFileName(file)}");
                }
            }
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void EveryCharacterOfGb2312HasAGlyph()
    {
        // .NET does not offer gb2312 until this provider is registered; GetEncoding would throw.
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        var gb = Encoding.GetEncoding("gb2312");
        var missing = new List<string>();
        for (var row = 0xB0; row <= 0xF7; row++)
        {
            for (var cell = 0xA1; cell <= 0xFE; cell++)
            {
                var text = gb.GetString([(byte)row, (byte)cell]);
                // Cells that hold no ideograph decode to something outside this range and drop
                // out. The first pair, B0 A1, gives 啊, U+554A.
                if (text.Length == 1 && text[0] is >= '\u4E00' and <= '\u9FFF' && !Font.HasGlyph(text[0]))
                {
                    missing.Add(text);
                }
            }
        }
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData("Zoë O'Neil-Smith")]
    [InlineData("Lǚ Xiǎo·míng")]
    [InlineData("（老王）「甲」—…，。！？")]
    [InlineData("ＡＢＣ１２３")]
    public void NamesAPlayerMayTypeHaveGlyphs(string name)
    {
        Assert.All(name.EnumerateRunes(), rune => Assert.True(rune.Value == ' ' || Font.HasGlyph(rune.Value), rune.ToString()));
    }

    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Shitu.sln")))
        {
            dir = dir.Parent;
        }
        return dir?.FullName ?? throw new InvalidOperationException("tests run outside the repository");
    }
}
