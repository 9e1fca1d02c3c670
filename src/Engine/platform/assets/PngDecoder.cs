using StbImageSharp;

namespace Shitu.Engine;

public static class PngDecoder
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <exception cref="ResourceFormatException">Not a complete, undamaged PNG.</exception>
    public static DecodedImage Decode(byte[] bytes)
    {
        if (!bytes.AsSpan().StartsWith(Signature)) throw new ResourceFormatException("not a PNG file");
        PngChunks.Verify(bytes);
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
}
