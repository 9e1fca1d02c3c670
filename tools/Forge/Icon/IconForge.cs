using Shitu.Forge.Core;
using SkiaSharp;

namespace Shitu.Forge.Icon;

/// <summary>
/// src/Game/icon/: Shitu.ico (built into Shitu.exe), Icon.bmp (the window's own icon, built into the
/// program), shitu-&lt;size&gt;.png for the Linux desktop entry, Shitu.icns for the macOS bundle.
/// </summary>
public sealed class IconForge(ForgeContext context)
{
    public const string Folder = "src/Game/icon";

    private static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];
    private static readonly int[] DesktopSizes = [16, 32, 48, 64, 128, 256, 512];
    private const int WindowSize = 128;

    // Type codes by pixel size; the @2x codes take the same pixels as the plain code of twice the size.
    private static readonly (string Type, int Size)[] IcnsImages =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512), ("ic10", 1024),
    ];

    public void Run()
    {
        var folder = Directory.CreateDirectory(Path.Combine(context.RepoRoot, Folder)).FullName;
        using var lettering = new Lettering(context.FontPath);
        var pngs = new Dictionary<int, byte[]>();
        byte[] Png(int size)
        {
            if (pngs.TryGetValue(size, out var png)) return png;
            using var bitmap = SealIcon.Draw(size, lettering);
            return pngs[size] = Encode(bitmap);
        }

        File.WriteAllBytes(Path.Combine(folder, "Shitu.ico"), IconFiles.Ico(IcoSizes.Select(s => (s, Png(s))).ToList()));
        File.WriteAllBytes(Path.Combine(folder, "Shitu.icns"), IconFiles.Icns(IcnsImages.Select(i => (i.Type, Png(i.Size))).ToList()));
        foreach (var size in DesktopSizes)
            File.WriteAllBytes(Path.Combine(folder, $"shitu-{size}.png"), Png(size));
        using var window = SealIcon.Draw(WindowSize, lettering);
        File.WriteAllBytes(Path.Combine(folder, "Icon.bmp"), IconFiles.Bmp(window));
    }

    private static byte[] Encode(SKBitmap bitmap)
    {
        var path = Path.GetTempFileName();
        try
        {
            PngFile.Write(path, bitmap);
            return File.ReadAllBytes(path);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
