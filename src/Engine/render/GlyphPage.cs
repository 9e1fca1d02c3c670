using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;

namespace Shitu.Engine;

/// <summary>
/// The texture glyphs are packed into, with a small white block kept in its corner: plain-colour quads
/// sample the block, so they batch with text instead of switching textures.
/// </summary>
internal sealed class GlyphPage : IDisposable
{
    private const int Size = 1024;
    private const int WhiteBlock = 4;

    public GlyphPage(GraphicsDevice device, byte[]? fontFile)
    {
        Texture = new Texture2D(device, Size, Size, false, SurfaceFormat.Color);
        var white = new Color[WhiteBlock * WhiteBlock];
        Array.Fill(white, Color.White);
        Texture.SetData(0, new Rectangle(0, 0, WhiteBlock, WhiteBlock), white, 0, white.Length);
        var centre = new Vector2(WhiteBlock / 2f / Size, WhiteBlock / 2f / Size);
        White = new UvFrame(centre, centre);
        if (fontFile is null) return;
        Fonts = new FontSystem(new FontSystemSettings
        {
            TextureWidth = Size,
            TextureHeight = Size,
            ExistingTexture = Texture,
            ExistingTextureUsedSpace = new Rectangle(0, 0, WhiteBlock, WhiteBlock),
        });
        Fonts.AddFont(fontFile);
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
