using StbImageSharp;

namespace Shitu.Engine;

/// <summary>
/// Baseline JPEG for the opaque full-screen pictures, where it is a fifth of the PNG's bytes at no visible cost.
/// A whole file starts with its start-of-image marker and ends with its end-of-image marker; a cut-off one is refused.
/// </summary>
public static class JpegDecoder
{
    private const int MaxSide = 16384;

    /// <exception cref="ResourceFormatException">Not a complete JPEG.</exception>
    public static (int Width, int Height) Size(byte[] bytes)
    {
        Check(bytes);
        ImageInfo? info;
        try
        {
            info = ImageInfo.FromStream(new MemoryStream(bytes, writable: false));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new ResourceFormatException("JPEG cannot be read: " + e.Message);
        }
        if (info is not { } size || size.Width is <= 0 or > MaxSide || size.Height is <= 0 or > MaxSide)
            throw new ResourceFormatException("JPEG of no usable size");
        return (size.Width, size.Height);
    }

    /// <exception cref="ResourceFormatException">Not a complete, decodable JPEG.</exception>
    public static DecodedImage Decode(byte[] bytes)
    {
        var (width, height) = Size(bytes);
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new ResourceFormatException("JPEG cannot be decoded: " + e.Message);
        }
        if (image is null || image.Width != width || image.Height != height || image.Data.Length != width * height * 4)
            throw new ResourceFormatException("JPEG cannot be decoded");
        return new DecodedImage(image.Width, image.Height, image.Data);
    }

    private static void Check(byte[] bytes)
    {
        if (bytes.Length < 4 || bytes[0] != 0xFF || bytes[1] != 0xD8 || bytes[2] != 0xFF) throw new ResourceFormatException("not a JPEG file");
        if (bytes[^2] != 0xFF || bytes[^1] != 0xD9) throw new ResourceFormatException("JPEG is truncated");
    }
}
