using Microsoft.Xna.Framework.Graphics;

namespace Shitu.Engine;

/// <summary>Draws a tree into a render target of its own and reads the pixels back; the window's frame is not touched.</summary>
internal static class OffscreenPicture
{
    public static byte[] Draw(GraphicsDevice device, SceneObject root, int width, int height, Action<DrawList> draw)
    {
        var list = new DrawList();
        list.Build(root);
        using var target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None);
        device.SetRenderTarget(target);
        try
        {
            draw(list);
        }
        finally
        {
            device.SetRenderTarget(null);
        }
        var pixels = new Color[width * height];
        target.GetData(pixels);
        var bytes = new byte[pixels.Length * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            bytes[i * 4] = pixels[i].R;
            bytes[i * 4 + 1] = pixels[i].G;
            bytes[i * 4 + 2] = pixels[i].B;
            bytes[i * 4 + 3] = 255;
        }
        return bytes;
    }
}
