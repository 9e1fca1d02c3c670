/*
 * Turns an atlas side file's JSON into named sheet regions in file order; the first bad entry
 * throws, so a caller gets the complete list or none of it.
 */
using System.Text.Json;

namespace Shitu.Engine;

/// <summary>"&lt;path&gt;.atlas.json": {"sprites":[{"name":"1004","x":0,"y":0,"w":128,"h":128}]}, x/y from the top-left.</summary>
public static class AtlasFile
{
    public const string Extension = ".atlas.json";

    /// <exception cref="ResourceFormatException">Broken JSON, a duplicate name, or a region outside the sheet.</exception>
    public static IReadOnlyList<(string Name, Rectangle Region)> Read(string text, int sheetWidth, int sheetHeight)
    {
        // Disposed on return, so names and numbers are copied out of it inside the loop.
        using var document = ResourceJson.Parse(text);
        var sprites = ResourceJson.Member(document.RootElement, "sprites", JsonValueKind.Array);
        var result = new List<(string, Rectangle)>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        var sheet = new Rectangle(0, 0, sheetWidth, sheetHeight);
        foreach (var entry in sprites.EnumerateArray())
        {
            var name = ResourceJson.Member(entry, "name", JsonValueKind.String).GetString()!;
            var region = new Rectangle(ResourceJson.Int(entry, "x"), ResourceJson.Int(entry, "y"), ResourceJson.Int(entry, "w"), ResourceJson.Int(entry, "h"));
            if (name.Length == 0 || !names.Add(name)) throw new ResourceFormatException($"sprite name \"{name}\" is empty or repeated");
            // The size test is separate because an empty region inside the sheet would pass
            // Contains. Touching the edge is allowed: on a 256-wide sheet x 128 with w 128 fits, x
            // 129 does not.
            if (region.Width <= 0 || region.Height <= 0 || !sheet.Contains(region))
                throw new ResourceFormatException($"sprite \"{name}\" lies outside the {sheetWidth}x{sheetHeight} sheet");
            result.Add((name, region));
        }
        return result;
    }
}
