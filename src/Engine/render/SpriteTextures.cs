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

    // A band of a large sheet a step: about a megabyte, a millisecond or two of work.
    private const int BandPixels = 256 * 1024;
    private readonly Dictionary<Sprite, Partial> _partial = new(ReferenceEqualityComparer.Instance);
    private Color[] _band = [];

    public GpuSheet Get(Sprite sprite)
    {
        if (sprite.GpuTexture is GpuSheet ready) return ready;
        if (!sprite.Rereadable && _bySheet.TryGetValue(sprite.Pixels, out var sheet))
        {
            sprite.GpuTexture = sheet;
            return sheet;
        }
        while (!UploadStep(sprite)) { }
        return (GpuSheet)sprite.GpuTexture!;
    }

    /// <summary>
    /// One step of the sprite's upload: a small sheet at once, a larger one's texture first and then a band of
    /// rows a step, so that no step costs much. True once it is on the GPU.
    /// </summary>
    public bool UploadStep(Sprite sprite)
    {
        if (sprite.GpuTexture is GpuSheet) return true;
        var owner = sprite.Rereadable ? (object)sprite : sprite.Pixels;
        if (owner is byte[] pixels && _bySheet.TryGetValue(pixels, out var known))
        {
            sprite.GpuTexture = known;
            return true;
        }
        var width = Math.Max(1, sprite.SheetWidth);
        var height = Math.Max(1, sprite.SheetHeight);
        var shared = width <= SharedMaxSide && height <= SharedMaxSide && width * height <= SharedMaxPixels;
        if (shared && page.TryPlace(Premultiply(sprite.Pixels, width, height), width, height, out var origin))
        {
            Finish(sprite, owner, new GpuSheet(page.Texture, origin));
            return true;
        }
        if (!_partial.TryGetValue(sprite, out var partial))
        {
            _partial[sprite] = new Partial(new Texture2D(device, width, height, false, SurfaceFormat.Color));
            return false;
        }
        var rows = Math.Min(Math.Max(1, BandPixels / width), height - partial.Rows);
        WriteRows(sprite, partial.Texture, width, partial.Rows, rows);
        partial.Rows += rows;
        if (partial.Rows < height) return false;
        _partial.Remove(sprite);
        DisposeUnused();
        _owned.Add((new WeakReference(owner), partial.Texture));
        Finish(sprite, owner, new GpuSheet(partial.Texture, Point.Zero));
        return true;
    }

    private void Finish(Sprite sprite, object owner, GpuSheet sheet)
    {
        if (owner is byte[] pixels) _bySheet.AddOrUpdate(pixels, sheet);
        else sprite.ReleasePixels();
        sprite.GpuTexture = sheet;
    }

    // Premultiplied into the band buffer (or in place, for pixels that can be read again), then copied.
    private void WriteRows(Sprite sprite, Texture2D texture, int width, int first, int rows)
    {
        var pixels = sprite.Pixels;
        var start = first * width;
        var count = rows * width;
        var area = new Rectangle(0, first, width, rows);
        if (sprite.Rereadable && pixels.Length == width * sprite.SheetHeight * 4)
        {
            PremultiplyInPlace(pixels, start * 4, count * 4);
            texture.SetData(0, area, pixels, start * 4, count * 4);
            return;
        }
        if (_band.Length < count) _band = new Color[Math.Max(count, BandPixels)];
        var available = Math.Clamp(pixels.Length / 4 - start, 0, count);
        for (var i = 0; i < available; i++)
        {
            var at = (start + i) * 4;
            int a = pixels[at + 3];
            _band[i] = new Color((byte)((pixels[at] * a + 127) / 255), (byte)((pixels[at + 1] * a + 127) / 255), (byte)((pixels[at + 2] * a + 127) / 255), (byte)a);
        }
        Array.Clear(_band, available, count - available);
        texture.SetData(0, area, _band, 0, count);
    }

    public void Dispose()
    {
        foreach (var partial in _partial.Values) partial.Texture.Dispose();
        _partial.Clear();
        foreach (var (_, texture) in _owned) texture.Dispose();
        _owned.Clear();
        _bySheet.Clear();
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

    private static void PremultiplyInPlace(byte[] rgba, int start, int length)
    {
        for (var i = start; i < start + length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255) continue;
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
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

    private sealed class Partial(Texture2D texture)
    {
        public Texture2D Texture { get; } = texture;

        public int Rows;
    }
}
