using FontStashSharp;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Shitu.Engine;

/// <summary>
/// Reads and parses the game's font off the main thread while the window opens, and rasterises one glyph
/// there too so the rasteriser is compiled before the first frame needs it.
/// </summary>
internal static class FontLoader
{
    public static string DefaultPath => Path.Combine(Resources.Root, "Fonts", "LXGWWenKai-Regular.ttf");

    /// <summary>The parsed font, or null when the file is missing or unreadable.</summary>
    public static Task<FontSystem?> LoadAsync(string path) => Task.Run(() => Load(path));

    private static FontSystem? Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
            var fonts = new FontSystem(new FontSystemSettings { TextureWidth = 1024, TextureHeight = 1024 });
            fonts.AddFont(bytes);
            WarmUp(bytes);
            return fonts;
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
