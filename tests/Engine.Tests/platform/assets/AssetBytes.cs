/*
 * Produces image and audio bytes for the loading tests. Png and Wav build their files in memory
 * from the caller's values, while Jpeg and Ogg read fixtures that must lie in a "fixtures" folder
 * beside the test program.
 */
using System.Buffers.Binary;
using StbImageWriteSharp;

namespace Shitu.Engine.Tests;

/// <summary>Small valid asset files built in memory, to damage or load in tests.</summary>
internal static class AssetBytes
{
    public static byte[] Png(int width, int height, Func<int, int, (byte R, byte G, byte B, byte A)>? pixel = null)
    {
        var data = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var (r, g, b, a) = pixel?.Invoke(x, y) ?? ((byte)(x * 40), (byte)(y * 40), (byte)7, (byte)255);
                // Four bytes per pixel, rows from the top: in a 4-wide image, x = 1, y = 2 starts
                // at (2 × 4 + 1) × 4 = 36.
                var at = (y * width + x) * 4;
                (data[at], data[at + 1], data[at + 2], data[at + 3]) = (r, g, b, a);
            }
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(data, width, height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>
    /// Samples are written as 16-bit values whatever the arguments say; format and bits change only
    /// the header, which is how tests get files that declare an unsupported encoding.
    /// </summary>
    public static byte[] Wav(int sampleRate, int channels, short[] samples, ushort format = 1, ushort bits = 16, bool extraChunk = false)
    {
        using var stream = new MemoryStream();
        var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // Placeholder for the RIFF size, filled in once the total length is known.
        w.Write(0);
        w.Write("WAVE"u8);
        if (extraChunk)
        {
            // An odd-sized chunk before the format checks that padding bytes are skipped.
            w.Write("LIST"u8);
            w.Write(3);
            w.Write("abc\0"u8);
        }
        w.Write("fmt "u8);
        w.Write(16);
        w.Write(format);
        w.Write((ushort)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * channels * bits / 8);
        w.Write((ushort)(channels * bits / 8));
        w.Write(bits);
        w.Write("data"u8);
        w.Write(samples.Length * 2);
        foreach (var s in samples) w.Write(s);
        w.Flush();
        var bytes = stream.ToArray();
        // The RIFF size leaves out its own first 8 bytes, the tag and the size field.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    public static byte[] Jpeg() => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "fixtures", "gradient.jpg"));

    public static byte[] Ogg() => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "fixtures", "tone.ogg"));
}
