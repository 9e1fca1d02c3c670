using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;

namespace Shitu.Engine;

/// <summary>
/// The texture glyphs are packed into. A small white block is reserved in it first, so plain-colour quads
/// batch with text, and small sprite sheets take space in it too; the glyph packer hands out every place,
/// so glyphs and sheets never overlap.
/// </summary>
internal sealed class GlyphPage : IDisposable
{
    public const int Size = 1024;
    private const int WhiteBlock = 4;
    // Sheets are stored with their edge pixels repeated around them, so filtering at their border
    // never reads a neighbour.
    private const int Gutter = 1;

    private readonly FontAtlas _atlas;

    public GlyphPage(GraphicsDevice device, FontSystem? fonts)
    {
        Fonts = fonts;
        Texture = new Texture2D(device, Size, Size, false, SurfaceFormat.Color);
        _atlas = new FontAtlas(Size, Size, 256, Texture);
        var white = new Color[WhiteBlock * WhiteBlock];
        Array.Fill(white, Color.White);
        int x = 0, y = 0;
        _atlas.AddRect(WhiteBlock, WhiteBlock, ref x, ref y);
        Texture.SetData(0, new Rectangle(x, y, WhiteBlock, WhiteBlock), white, 0, white.Length);
        var centre = new Vector2((x + WhiteBlock / 2f) / Size, (y + WhiteBlock / 2f) / Size);
        White = new UvFrame(centre, centre);
        fonts?.SetFontAtlas(_atlas);
    }

    public Texture2D Texture { get; }

    /// <summary>Texture coordinates that read pure white.</summary>
    public UvFrame White { get; }

    /// <summary>Null when the font could not be loaded.</summary>
    public FontSystem? Fonts { get; }

    /// <summary>Copies premultiplied pixels into a free place of the page; false when it is full.</summary>
    public bool TryPlace(Color[] pixels, int width, int height, out Point origin)
    {
        int x = 0, y = 0;
        var outer = new Point(width + 2 * Gutter, height + 2 * Gutter);
        if (!_atlas.AddRect(outer.X, outer.Y, ref x, ref y))
        {
            origin = Point.Zero;
            return false;
        }
        var padded = new Color[outer.X * outer.Y];
        for (var row = 0; row < outer.Y; row++)
        {
            var source = Math.Clamp(row - Gutter, 0, height - 1) * width;
            for (var column = 0; column < outer.X; column++)
                padded[row * outer.X + column] = pixels[source + Math.Clamp(column - Gutter, 0, width - 1)];
        }
        Texture.SetData(0, new Rectangle(x, y, outer.X, outer.Y), padded, 0, padded.Length);
        origin = new Point(x + Gutter, y + Gutter);
        return true;
    }

    public void Dispose()
    {
        Fonts?.Dispose();
        Texture.Dispose();
    }
}
