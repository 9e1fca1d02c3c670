/*
 * Builds the game's font file in one pass: Run gathers the code points, has hb-subset cut the full
 * font down to them, and Renamed replaces the names before the bytes reach context.FontPath. The
 * external tool and this code exchange data through two temporary files, removed even when a step
 * throws.
 */
using System.Globalization;
using Shitu.Forge.Core;

namespace Shitu.Forge.Fonts;

/// <summary>
/// Cuts the game's font down from the full LXGW WenKai to the characters it can meet, under a family
/// name of its own: the font's licence reserves the original names for the original.
/// </summary>
public sealed class FontForge(ForgeContext context)
{
    public const string FullFontPath = "/usr/share/fonts/truetype/lxgw-wenkai/LXGWWenKai-Regular.ttf";
    public const string Family = "Shitu Kai";

    public void Run()
    {
        if (!File.Exists(FullFontPath))
        {
            throw new FileNotFoundException("install Debian's fonts-lxgw-wenkai for the font", FullFontPath);
        }
        var characters = FontCharacters.Collect(context.RepoRoot);
        var list = Path.GetTempFileName();
        var output = Path.GetTempFileName();
        try
        {
            // Bare hex joined by commas: 0x20 and 0x4ED5 become 20,4ED5.
            File.WriteAllText(list, string.Join(',', characters.Select(c => c.ToString("X", CultureInfo.InvariantCulture))));
            ExternalTool.Run("hb-subset", "libharfbuzz-bin",
                ["--font-file=" + FullFontPath, "--unicodes-file=" + list, "--no-hinting", "--name-IDs=0,1,2,3,5,6", "--output-file=" + output]);
            File.WriteAllBytes(context.FontPath, Renamed(File.ReadAllBytes(output)));
        }
        finally
        {
            File.Delete(list);
            File.Delete(output);
        }
    }

    private static byte[] Renamed(byte[] font)
    {
        var tables = SfntTables.Read(font);
        var names = NameTable.Read(tables.Tables["name"]);
        // Read before the edits, since the unique name in record 3 embeds it.
        var version = names.GetValueOrDefault(5, "Version 1.0");
        names[1] = Family;
        names[2] = "Regular";
        names[3] = Family + " Regular;" + version;
        names[4] = Family + " Regular";
        // A PostScript name may not hold spaces, so this becomes ShituKai-Regular.
        names[6] = Family.Replace(" ", "", StringComparison.Ordinal) + "-Regular";
        names[13] = "This Font Software is licensed under the SIL Open Font License, Version 1.1.";
        // Swapping the entry is enough: Write recomputes offsets, lengths and checksums.
        tables.Tables["name"] = NameTable.Write(names);
        return tables.Write();
    }
}
