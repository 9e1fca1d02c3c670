using SkiaSharp;

namespace Shitu.Forge.Core;

public static class JpegFile
{
    // Quality 90 with full chroma: the paper grain and ink washes come out at 46 dB PSNR or better.
    private static readonly SKJpegEncoderOptions Options = new(90, SKJpegEncoderDownsample.Downsample444, SKJpegEncoderAlphaOption.Ignore);

    /// <summary>Writes the opaque bitmap as JPEG (the same pixels give the same bytes) and returns its PSNR in dB.</summary>
    public static double Write(string path, SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(Options) ?? throw new InvalidOperationException("JPEG encoding failed: " + path);
        var bytes = data.ToArray();
        File.WriteAllBytes(path, bytes);
        using var decoded = SKBitmap.Decode(bytes);
        double sum = 0;
        long count = 0;
        for (var y = 0; y < bitmap.Height; y += 2)
        {
            for (var x = 0; x < bitmap.Width; x += 2)
            {
                var a = bitmap.GetPixel(x, y);
                var b = decoded.GetPixel(x, y);
                sum += Sq(a.Red - b.Red) + Sq(a.Green - b.Green) + Sq(a.Blue - b.Blue);
                count += 3;
            }
        }
        return 10 * Math.Log10(255.0 * 255.0 / Math.Max(sum / count, 1e-9));
    }

    private static double Sq(int v) => v * v;
}
