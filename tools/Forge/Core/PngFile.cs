using SkiaSharp;

namespace Shitu.Forge.Core;

public static class PngFile
{
    // Fixed filter and zlib level: the same pixels always give the same bytes.
    private static readonly SKPngEncoderOptions Options = new(SKPngEncoderFilterFlags.AllFilters, 9);

    public static void Write(string path, SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(Options) ?? throw new InvalidOperationException("PNG encoding failed: " + path);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>
    /// Flat-coloured art in 256 colours through Debian's pngquant: a quarter of the bytes, and the same
    /// pixels still give the same file.
    /// </summary>
    public static void WriteQuantised(string path, SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(Options) ?? throw new InvalidOperationException("PNG encoding failed: " + path);
        File.WriteAllBytes(path, ExternalTool.Run("pngquant", "pngquant", ["--speed=1", "--strip", "256", "-"], data.ToArray()));
    }

    public static SKBitmap NewCanvas(int width, int height) =>
        new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
}
