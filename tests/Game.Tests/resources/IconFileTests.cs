/*
 * Reads the icon files by their raw bytes, without an image library. The window bitmap comes out
 * of the game assembly's resources, while the Windows and macOS icons are read from the
 * repository's icon folder and their images measured by PngSize. Byte order differs by format:
 * bitmap and ico fields are little-endian, icns and PNG fields big-endian. A last test compares
 * the version shown with the assembly's own.
 */
using System.Buffers.Binary;
using Shitu.Core;

namespace Shitu.Game.Tests.Assets;

/// <summary>
/// The icon files the builds carry: the window's own bitmap built into the program, the Windows icon and the
/// macOS icon set, each holding the seal at the sizes its platform asks for.
/// </summary>
public class IconFileTests
{
    private static readonly string IconFolder = Path.Combine(RepoRoot(), "src", "Game", "icon");

    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private static (int Width, int Height) PngSize(ReadOnlySpan<byte> png)
    {
        Assert.True(png.StartsWith(PngSignature), "not a PNG");
        // The 8-byte signature is followed by the first chunk's length and type, 4 bytes each, so
        // the width starts at 16 and the height at 20.
        return (BinaryPrimitives.ReadInt32BigEndian(png[16..]), BinaryPrimitives.ReadInt32BigEndian(png[20..]));
    }

    [Fact]
    public void TheProgramCarriesTheWindowIconAsA32BitBitmapWithAlpha()
    {
        using var stream = typeof(GameVersion).Assembly.GetManifestResourceStream("Icon.bmp");
        Assert.NotNull(stream);
        var bmp = new byte[stream.Length];
        stream.ReadExactly(bmp);

        Assert.Equal("BM"u8.ToArray(), bmp[..2]);
        // The file header takes 14 bytes; width and height lie 4 and 8 bytes into the header after
        // it, at 18 and 22.
        var (width, height) = (BinaryPrimitives.ReadInt32LittleEndian(bmp.AsSpan(18)), BinaryPrimitives.ReadInt32LittleEndian(bmp.AsSpan(22)));
        Assert.Equal((128, 128), (width, height));
        Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(bmp.AsSpan(28)));
        // The alpha mask names the top byte, which in little-endian order is a pixel's fourth,
        // hence index 3 below.
        Assert.Equal(0xFF000000u, BinaryPrimitives.ReadUInt32LittleEndian(bmp.AsSpan(14 + 52)));
        // Rows run bottom-up in BGRA: the corner is clear, the middle is the seal's vermilion.
        var pixels = BinaryPrimitives.ReadInt32LittleEndian(bmp.AsSpan(10));
        // Flips y because the last row is stored first: Pixel(0, 0) lies 127 * 128 * 4 = 65024
        // bytes after the start of the pixels. Rows of 4-byte pixels need no padding.
        byte[] Pixel(int x, int y) => bmp.AsSpan(pixels + ((height - 1 - y) * width + x) * 4, 4).ToArray();
        Assert.Equal(0, Pixel(0, 0)[3]);
        var middle = Pixel(64, 40);
        Assert.True(middle[3] == 255 && middle[2] > 150 && middle[1] < 110, $"the middle is {Convert.ToHexString(middle)}");
    }

    [Fact]
    public void TheWindowsIconHoldsPngsFrom16To256Pixels()
    {
        var ico = File.ReadAllBytes(Path.Combine(IconFolder, "Shitu.ico"));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sizes = new List<int>();
        for (var i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // One byte cannot hold 256, so the format writes it as 0.
            var side = entry[0] == 0 ? 256 : entry[0];
            var (length, offset) = (BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), BinaryPrimitives.ReadInt32LittleEndian(entry[12..]));
            Assert.True(offset + length <= ico.Length, $"image {i} lies outside the file");
            Assert.Equal((side, side), PngSize(ico.AsSpan(offset, length)));
            sizes.Add(side);
        }
        // The order counts too: the entries must run from small to large.
        Assert.Equal([16, 24, 32, 48, 64, 128, 256], sizes);
    }

    [Fact]
    public void TheMacIconSetHoldsEveryRetinaAndPlainSizeUpTo1024()
    {
        var icns = File.ReadAllBytes(Path.Combine(IconFolder, "Shitu.icns"));
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var images = new Dictionary<string, int>();
        for (var at = 8; at < icns.Length;)
        {
            var type = System.Text.Encoding.ASCII.GetString(icns, at, 4);
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            // A chunk's length includes its own 8-byte header, so the image is 8 shorter and
            // adding the length lands on the next chunk.
            images[type] = PngSize(icns.AsSpan(at + 8, length - 8)).Width;
            at += length;
        }
        var expected = new Dictionary<string, int>
        {
            ["icp4"] = 16, ["icp5"] = 32, ["icp6"] = 64, ["ic07"] = 128, ["ic08"] = 256, ["ic09"] = 512,
            ["ic11"] = 32, ["ic12"] = 64, ["ic13"] = 256, ["ic14"] = 512, ["ic10"] = 1024,
        };
        // Both sides are sorted by type, so the order of chunks in the file does not matter.
        Assert.Equal(expected.OrderBy(e => e.Key), images.OrderBy(e => e.Key));
    }

    /// <summary>
    /// Three parts are compared; the assembly version's fourth number is left out.
    /// </summary>
    [Fact]
    public void TheVersionShownIsTheProgramsOwn() =>
        Assert.Equal(typeof(GameVersion).Assembly.GetName().Version!.ToString(3), GameVersion.Number);

    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Shitu.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("tests run outside the repository");
    }
}
