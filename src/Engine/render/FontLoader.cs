using FontStashSharp;

namespace Shitu.Engine;

/// <summary>
/// Reads and parses the game's font off the main thread while the window opens: the text layout's face
/// parses the file once and the glyph atlas's font system rasterises from that same parse (every parse
/// copies the whole file into native memory). One glyph is rasterised there too, so the rasteriser is
/// compiled before the first frame needs it.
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
            var settings = new FontSystemSettings { TextureWidth = GlyphPage.Size, TextureHeight = GlyphPage.Size };
            if (face.Info is { } parsed) settings.FontLoader = new FaceFontSource(parsed);
            var fonts = new FontSystem(settings);
            fonts.AddFont(bytes);
            face.WarmUpRasteriser('仕');
            return fonts;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or IndexOutOfRangeException or InvalidOperationException)
        {
            Log.Error($"font {path} could not be loaded: {e.Message}");
            return null;
        }
    }
}
