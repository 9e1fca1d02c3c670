using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;

namespace Shitu.Engine;

/// <summary>
/// The texture glyphs are packed into, with a small white block reserved in it first: plain-colour quads
/// sample the block, so they batch with text instead of switching textures.
/// </summary>
internal sealed class GlyphPage : IDisposable
{
    public const int Size = 1024;
    private const int WhiteBlock = 4;

    public GlyphPage(GraphicsDevice device, FontSystem? fonts)
    {
        Fonts = fonts;
        Texture = new Texture2D(device, Size, Size, false, SurfaceFormat.Color);
        var atlas = new FontAtlas(Size, Size, 256, Texture);
        int x = 0, y = 0;
        atlas.AddRect(WhiteBlock, WhiteBlock, ref x, ref y);
        var white = new Color[WhiteBlock * WhiteBlock];
        Array.Fill(white, Color.White);
        Texture.SetData(0, new Rectangle(x, y, WhiteBlock, WhiteBlock), white, 0, white.Length);
        var centre = new Vector2((x + WhiteBlock / 2f) / Size, (y + WhiteBlock / 2f) / Size);
        White = new UvFrame(centre, centre);
        fonts?.SetFontAtlas(atlas);
    }

    public Texture2D Texture { get; }

    /// <summary>Texture coordinates that read pure white.</summary>
    public UvFrame White { get; }

    /// <summary>Null when the font could not be loaded.</summary>
    public FontSystem? Fonts { get; }

    public void Dispose()
    {
        Fonts?.Dispose();
        Texture.Dispose();
    }
}
