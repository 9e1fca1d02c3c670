using FontStashSharp;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Shitu.Engine;

/// <summary>
/// Reads and parses the game's font off the main thread while the window opens: the glyph atlas's font
/// system and the text layout's face share the one file. One glyph is rasterised there too, so the
/// rasteriser is compiled before the first frame needs it.
/// </summary>
internal static class FontLoader
{
    /// <summary>The font system for the glyph atlas, or null when the file is missing or unreadable.</summary>
    public static Task<FontSystem?> LoadAsync(string path) => Task.Run(() => Load(path));

    private static FontSystem? Load(string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (FontFileCheck.Problem(bytes) is { } problem)
            {
                Log.Error($"font {path} could not be loaded: {problem}");
                return null;
            }
            var face = FontFace.FromBytes(Path.GetFileNameWithoutExtension(path), bytes);
            if (face.HasFontData) FontFace.Default = face;
            var fonts = new FontSystem(new FontSystemSettings { TextureWidth = GlyphPage.Size, TextureHeight = GlyphPage.Size });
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
