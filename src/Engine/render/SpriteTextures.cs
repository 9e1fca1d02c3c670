using Microsoft.Xna.Framework.Graphics;

namespace Shitu.Engine;

/// <summary>
/// Uploads a sprite's pixel sheet to the GPU the first time it is drawn. Sprites cut from one atlas share
/// their sheet's pixel array, so they share one texture too.
/// </summary>
internal sealed class SpriteTextures(GraphicsDevice device) : IDisposable
{
    private readonly Dictionary<byte[], Texture2D> _bySheet = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(Sprite sprite)
    {
        if (sprite.GpuTexture is Texture2D ready) return ready;
        if (!_bySheet.TryGetValue(sprite.Pixels, out var texture))
        {
            texture = Upload(sprite);
            _bySheet.Add(sprite.Pixels, texture);
        }
        sprite.GpuTexture = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _bySheet.Values) texture.Dispose();
        _bySheet.Clear();
    }

    private Texture2D Upload(Sprite sprite)
    {
        var width = Math.Max(1, sprite.SheetWidth);
        var height = Math.Max(1, sprite.SheetHeight);
        var texture = new Texture2D(device, width, height, false, SurfaceFormat.Color);
        texture.SetData(Premultiply(sprite.Pixels, width * height * 4));
        return texture;
    }

    // The blend state expects premultiplied colour; sprites keep straight alpha on the CPU.
    private static byte[] Premultiply(byte[] straight, int length)
    {
        var result = new byte[length];
        var count = Math.Min(length, straight.Length);
        for (var i = 0; i + 3 < count; i += 4)
        {
            int a = straight[i + 3];
            result[i] = (byte)((straight[i] * a + 127) / 255);
            result[i + 1] = (byte)((straight[i + 1] * a + 127) / 255);
            result[i + 2] = (byte)((straight[i + 2] * a + 127) / 255);
            result[i + 3] = (byte)a;
        }
        return result;
    }
}
