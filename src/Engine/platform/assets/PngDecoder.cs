using System.Buffers.Binary;
using StbImageSharp;

namespace Shitu.Engine;

public static class PngDecoder
{
    // Far past any picture of ours; a header claiming more is damage, not art.
    private const uint MaxSide = 16384;

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The picture's size from its header, after checking the whole file as <see cref="Decode"/> does.</summary>
    /// <exception cref="ResourceFormatException">Not a complete, undamaged PNG.</exception>
    public static (int Width, int Height) Size(byte[] bytes)
    {
        Check(bytes);
        var width = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(16));
        var height = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(20));
        if (width is 0 or > MaxSide || height is 0 or > MaxSide) throw new ResourceFormatException($"PNG of {width}x{height} pixels");
        return ((int)width, (int)height);
    }

    /// <exception cref="ResourceFormatException">Not a complete, undamaged PNG.</exception>
    public static DecodedImage Decode(byte[] bytes)
    {
        Check(bytes);
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new ResourceFormatException("PNG cannot be decoded: " + e.Message);
        }
        if (image is null || image.Width <= 0 || image.Height <= 0 || image.Data.Length != image.Width * image.Height * 4)
            throw new ResourceFormatException("PNG cannot be decoded");
        return new DecodedImage(image.Width, image.Height, image.Data);
    }

    private static void Check(byte[] bytes)
    {
        if (!bytes.AsSpan().StartsWith(Signature)) throw new ResourceFormatException("not a PNG file");
        PngChunks.Verify(bytes);
    }
}
