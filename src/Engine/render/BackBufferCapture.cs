/*
 * Copies the back buffer to memory, repacks it as RGBA bytes and saves them as a PNG, creating the
 * target folder if needed.
 */
using Microsoft.Xna.Framework.Graphics;
using StbImageWriteSharp;

namespace Shitu.Engine;

/// <summary>Writes what is about to be presented to a PNG file, for window tests and for looking at screens.</summary>
internal static class BackBufferCapture
{
    public static void WritePng(GraphicsDevice device, string path)
    {
        var width = device.PresentationParameters.BackBufferWidth;
        var height = device.PresentationParameters.BackBufferHeight;
        var pixels = new Color[width * height];
        device.GetBackBufferData(pixels);
        var bytes = new byte[pixels.Length * 4];
        // Four bytes per pixel: pixel 2 fills bytes 8 to 11. Alpha is written as 255 so that alpha
        // left by blending can't make the picture transparent.
        for (var i = 0; i < pixels.Length; i++)
        {
            bytes[i * 4] = pixels[i].R;
            bytes[i * 4 + 1] = pixels[i].G;
            bytes[i * 4 + 2] = pixels[i].B;
            bytes[i * 4 + 3] = 255;
        }
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        // Written beside the target and then renamed, so a reader waiting for the path doesn't
        // find a half-written picture.
        var temporary = path + ".tmp";
        using (var stream = File.Create(temporary))
            new ImageWriter().WritePng(bytes, width, height, ColorComponents.RedGreenBlueAlpha, stream);
        File.Move(temporary, path, overwrite: true);
    }
}
