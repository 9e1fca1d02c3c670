using StbImageSharp;

namespace Shitu.Engine;

public static class PngDecoder
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    // Length 0, "IEND", and the CRC of an empty IEND chunk: the fixed last twelve bytes of every PNG.
    private static ReadOnlySpan<byte> EndChunk => [0, 0, 0, 0, 0x49, 0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82];

    /// <exception cref="ResourceFormatException">Not a complete PNG.</exception>
    public static DecodedImage Decode(byte[] bytes)
    {
        if (!bytes.AsSpan().StartsWith(Signature)) throw new ResourceFormatException("not a PNG file");
        // The decoder fills a cut-off image with garbage instead of failing, so check the end first.
        if (!bytes.AsSpan().EndsWith(EndChunk)) throw new ResourceFormatException("PNG is truncated");
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NullReferenceException)
        {
            throw new ResourceFormatException("PNG cannot be decoded: " + e.Message);
        }
        if (image is null || image.Width <= 0 || image.Height <= 0 || image.Data.Length != image.Width * image.Height * 4)
            throw new ResourceFormatException("PNG cannot be decoded");
        return new DecodedImage(image.Width, image.Height, image.Data);
    }
}
