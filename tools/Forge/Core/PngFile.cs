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

    /// <summary>
    /// As <see cref="WriteQuantised"/>, then deflated again by Debian's zopflipng, which finds a smaller
    /// stream for the same pixels (about 7 % fewer bytes); zopfli is deterministic, so the file still
    /// follows from the pixels alone.
    /// </summary>
    public static void WritePacked(string path, SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(Options) ?? throw new InvalidOperationException("PNG encoding failed: " + path);
        var quantised = ExternalTool.Run("pngquant", "pngquant", ["--speed=1", "--strip", "256", "-"], data.ToArray());
        var folder = Directory.CreateTempSubdirectory("forge-png-");
        try
        {
            var from = Path.Combine(folder.FullName, "in.png");
            var to = Path.Combine(folder.FullName, "out.png");
            File.WriteAllBytes(from, quantised);
            ExternalTool.Run("zopflipng", "zopfli", ["-y", "--iterations=5", "--filters=0", from, to]);
            var packed = File.ReadAllBytes(to);
            File.WriteAllBytes(path, packed.Length < quantised.Length ? packed : quantised);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    public static SKBitmap NewCanvas(int width, int height) =>
        new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
}
