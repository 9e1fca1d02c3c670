/*
 * Turns a captured image file into one RGBA byte array and answers questions about its pixels.
 * Loading looks at the leading bytes to choose between the pixmap reader here and StbImageSharp,
 * and both ways end in the same private constructor. The measures first cut the asked region to
 * the image, then walk its points and read each colour through the one accessor.
 */
using StbImageSharp;

namespace Shitu.E2E;

/// <summary>A captured window image with the few measures the window tests judge it by. Rows run top to bottom.</summary>
internal sealed class Screenshot
{
    /// <summary>
    /// Four bytes a pixel, row after row with no padding, so pixel (x, y) starts at (y * Width + x)
    /// * 4.
    /// </summary>
    private readonly byte[] _rgba;

    private Screenshot(string path, int width, int height, byte[] rgba)
    {
        Path = path;
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public string Path { get; }

    public int Width { get; }

    public int Height { get; }

    public static Screenshot Load(string path) => Load(path, path);

    /// <summary>Reads the image at <paramref name="from"/>, known by the path it is moved to next.</summary>
    public static Screenshot Load(string from, string path)
    {
        var bytes = File.ReadAllBytes(from);
        if (bytes is [(byte)'P', (byte)'6', ..]) return FromPixmap(bytes, path);
        var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        return new Screenshot(path, image.Width, image.Height, image.Data);
    }

    // A binary pixmap (P6, 8 bits a channel), the quick form of a partial capture.
    private static Screenshot FromPixmap(byte[] bytes, string path)
    {
        var at = 2;
        var width = Number(bytes, ref at);
        var height = Number(bytes, ref at);
        if (Number(bytes, ref at) != 255) throw new InvalidDataException("only 8-bit pixmaps: " + path);
        // Exactly one whitespace byte parts the 255 from the pixels. Skipping more would swallow
        // pixel bytes that happen to equal a space (32) or a line feed (10).
        at++;
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            rgba[i * 4] = bytes[at + i * 3];
            rgba[i * 4 + 1] = bytes[at + i * 3 + 1];
            rgba[i * 4 + 2] = bytes[at + i * 3 + 2];
            rgba[i * 4 + 3] = 255;
        }
        return new Screenshot(path, width, height, rgba);
    }

    /// <summary>
    /// Skips whitespace, then gathers digits ("640" grows 6, 64, 640) and leaves the position on
    /// the byte after the last one.
    /// </summary>
    private static int Number(byte[] bytes, ref int at)
    {
        while (char.IsWhiteSpace((char)bytes[at])) at++;
        var value = 0;
        while (bytes[at] is >= (byte)'0' and <= (byte)'9') value = value * 10 + bytes[at++] - '0';
        return value;
    }

    /// <summary>
    /// Does no range check of its own: x equal to Width would read the next row's first pixel, so
    /// coordinates must lie inside the image.
    /// </summary>
    public (byte R, byte G, byte B) At(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
    }

    /// <summary>
    /// The weights add up to 1000, so the result stays within 0 to 255; pure red gives 76.
    /// </summary>
    public static int Luminance((byte R, byte G, byte B) c) => (c.R * 299 + c.G * 587 + c.B * 114) / 1000;

    public int DistinctColours(Region region)
    {
        var seen = new HashSet<int>();
        foreach (var (x, y) in Clip(region).Points())
        {
            var c = At(x, y);
            seen.Add(c.R << 16 | c.G << 8 | c.B);
        }
        return seen.Count;
    }

    public int CountPixels(Region region, Func<(byte R, byte G, byte B), bool> test) =>
        Clip(region).Points().Count(p => test(At(p.X, p.Y)));

    /// <summary>
    /// Separate blobs of pixels passing <paramref name="isInk"/> (8-connected) of at least
    /// <paramref name="minPixels"/> pixels: glyph strokes give many, a blank or flat image none.
    /// </summary>
    public int InkBlobs(Region region, Func<(byte R, byte G, byte B), bool> isInk, int minPixels = 4)
    {
        var r = Clip(region);
        var visited = new bool[r.Width * r.Height];
        var blobs = 0;
        var stack = new Stack<(int X, int Y)>();
        foreach (var (x, y) in r.Points())
        {
            var index = (y - r.Y) * r.Width + (x - r.X);
            if (visited[index] || !isInk(At(x, y))) continue;
            var size = 0;
            // Marked when pushed, not when popped, so a pixel with several ink neighbours is
            // stacked and counted once.
            visited[index] = true;
            stack.Push((x, y));
            while (stack.TryPop(out var p))
            {
                size++;
                for (var dy = -1; dy <= 1; dy++)
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        int nx = p.X + dx, ny = p.Y + dy;
                        // Stops at the region's edge: only a blob's part inside counts towards its
                        // size.
                        if (nx < r.X || ny < r.Y || nx >= r.X + r.Width || ny >= r.Y + r.Height) continue;
                        var n = (ny - r.Y) * r.Width + (nx - r.X);
                        if (visited[n] || !isInk(At(nx, ny))) continue;
                        visited[n] = true;
                        stack.Push((nx, ny));
                    }
            }
            if (size >= minPixels) blobs++;
        }
        return blobs;
    }

    public Region Whole => new(0, 0, Width, Height);

    /// <summary>
    /// Clamps both edges, the far one no lower than the near one, so sizes never turn negative: X
    /// -10 with Width 30 becomes 0 and 20, and a region wholly outside becomes empty.
    /// </summary>
    private Region Clip(Region region)
    {
        var x = Math.Clamp(region.X, 0, Width);
        var y = Math.Clamp(region.Y, 0, Height);
        return new Region(x, y, Math.Clamp(region.X + region.Width, x, Width) - x, Math.Clamp(region.Y + region.Height, y, Height) - y);
    }
}
