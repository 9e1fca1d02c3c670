using Microsoft.Xna.Framework.Graphics;

namespace Shitu.Engine;

/// <summary>Where a sprite sheet lives on the GPU: a texture, and the sheet's top-left pixel in it.</summary>
internal sealed class GpuSheet(Texture2D texture, Point origin)
{
    public Texture2D Texture { get; } = texture;

    public Point Origin { get; } = origin;

    /// <summary>Texture coordinates per sheet pixel.</summary>
    public Vector2 UvPerPixel => new(1f / Texture.Width, 1f / Texture.Height);

    /// <summary>The texture rectangle of the sprite's region of this sheet.</summary>
    public UvFrame Frame(Sprite sprite)
    {
        var r = sprite.Region;
        var perPixel = UvPerPixel;
        return new UvFrame(
            new Vector2(Origin.X + r.Left, Origin.Y + r.Bottom) * perPixel,
            new Vector2(Origin.X + r.Right, Origin.Y + r.Top) * perPixel);
    }
}
