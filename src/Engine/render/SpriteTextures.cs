using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;

namespace Shitu.Engine;

/// <summary>
/// Uploads a sprite's pixel sheet to the GPU the first time it is drawn. Small sheets go into the glyph
/// page, so icons, frames and text draw in one batch; larger ones get a texture of their own. Sprites cut
/// from one atlas share their sheet's pixel array, so they share the upload too. A sprite that can read its
/// pixels again is premultiplied in place and lets them go once uploaded, so a full-window picture is not
/// held three times (decoded, premultiplied, on the GPU).
/// </summary>
internal sealed class SpriteTextures(GraphicsDevice device, GlyphPage page) : IDisposable
{
    // Sheets up to this size share the glyph page (frames, bars, icons); a portrait would crowd the glyphs out.
    private const int SharedMaxSide = 512;
    private const int SharedMaxPixels = 256 * 256;

    // Held weakly: once nothing draws a sheet any more (the pictures of a closed screen, which the next
    // opening decodes afresh), its pixels can go, and its texture is disposed at a later upload.
    private readonly ConditionalWeakTable<byte[], GpuSheet> _bySheet = new();
    private readonly List<(WeakReference Owner, Texture2D Texture)> _owned = [];

    public GpuSheet Get(Sprite sprite)
    {
        if (sprite.GpuTexture is GpuSheet ready) return ready;
        if (sprite.Rereadable)
        {
            var own = Upload(sprite, sprite);
            sprite.ReleasePixels();
            sprite.GpuTexture = own;
            return own;
        }
        if (!_bySheet.TryGetValue(sprite.Pixels, out var sheet))
        {
            sheet = Upload(sprite, sprite.Pixels);
            _bySheet.Add(sprite.Pixels, sheet);
        }
        sprite.GpuTexture = sheet;
        return sheet;
    }

    public void Dispose()
    {
        foreach (var (_, texture) in _owned) texture.Dispose();
        _owned.Clear();
        _bySheet.Clear();
    }

    private GpuSheet Upload(Sprite sprite, object owner)
    {
        var width = Math.Max(1, sprite.SheetWidth);
        var height = Math.Max(1, sprite.SheetHeight);
        var shared = width <= SharedMaxSide && height <= SharedMaxSide && width * height <= SharedMaxPixels;
        if (shared && page.TryPlace(Premultiply(sprite.Pixels, width, height), width, height, out var origin))
            return new GpuSheet(page.Texture, origin);
        var texture = new Texture2D(device, width, height, false, SurfaceFormat.Color);
        if (sprite.Rereadable && sprite.Pixels.Length == width * height * 4)
            texture.SetData(PremultiplyInPlace(sprite.Pixels));
        else
            texture.SetData(Premultiply(sprite.Pixels, width, height));
        DisposeUnused();
        _owned.Add((new WeakReference(owner), texture));
        return new GpuSheet(texture, Point.Zero);
    }

    private void DisposeUnused()
    {
        for (var i = _owned.Count - 1; i >= 0; i--)
        {
            if (_owned[i].Owner.IsAlive) continue;
            _owned[i].Texture.Dispose();
            _owned.RemoveAt(i);
        }
    }

    private static byte[] PremultiplyInPlace(byte[] rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255) continue;
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
        return rgba;
    }

    // The blend state expects premultiplied colour; sprites keep straight alpha on the CPU.
    private static Color[] Premultiply(byte[] straight, int width, int height)
    {
        var result = new Color[width * height];
        var count = Math.Min(result.Length, straight.Length / 4);
        for (var i = 0; i < count; i++)
        {
            int a = straight[i * 4 + 3];
            result[i] = new Color(
                (byte)((straight[i * 4] * a + 127) / 255),
                (byte)((straight[i * 4 + 1] * a + 127) / 255),
                (byte)((straight[i * 4 + 2] * a + 127) / 255),
                (byte)a);
        }
        return result;
    }
}
