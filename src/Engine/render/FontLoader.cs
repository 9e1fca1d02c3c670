using FontStashSharp;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Shitu.Engine;

/// <summary>
/// Reads the game's font off the main thread while the window opens, and rasterises one glyph there too,
/// so the rasteriser is compiled before the first frame needs it.
/// </summary>
internal static class FontLoader
{
    public static string DefaultPath => Path.Combine(Resources.Root, "Fonts", "LXGWWenKai-Regular.ttf");

    /// <summary>The font file's bytes, or null when it is missing or unreadable.</summary>
    public static Task<byte[]?> LoadAsync(string path) => Task.Run(() => Load(path));

    private static byte[]? Load(string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            WarmUp(bytes);
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or IndexOutOfRangeException or InvalidOperationException)
        {
            Log.Error($"font {path} could not be loaded: {e.Message}");
            return null;
        }
    }

    private static void WarmUp(byte[] bytes)
    {
        var source = (FontSystemDefaults.FontLoader ?? new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings())).Load(bytes);
        if (source.GetGlyphId('仕') is not { } glyph) return;
        const int size = 32;
        source.RasterizeGlyphBitmap(glyph, size, new byte[size * size * 4], 0, size * 2, size * 2, size * 2);
    }
}
