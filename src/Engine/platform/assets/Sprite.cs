namespace Shitu.Engine;

/// <summary>
/// A picture held on the CPU as straight (not premultiplied) RGBA bytes, top row first.
/// Atlas sprites share their sheet's pixels and name a region of it.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, byte[] pixels)
        : this(name, width, height, pixels, new Rectangle(0, 0, width, height)) { }

    public Sprite(string name, int sheetWidth, int sheetHeight, byte[] pixels, Rectangle region)
    {
        Name = name;
        SheetWidth = sheetWidth;
        SheetHeight = sheetHeight;
        Pixels = pixels;
        Region = region;
    }

    public string Name { get; }

    /// <summary>Size of the whole pixel sheet (the atlas for atlas sprites).</summary>
    public int SheetWidth { get; }

    public int SheetHeight { get; }

    public byte[] Pixels { get; }

    /// <summary>Region of the sheet in pixels, origin top-left.</summary>
    public Rectangle Region { get; }

    public int Width => Region.Width;

    public int Height => Region.Height;

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    /// <summary>Renderer-owned GPU copy of the sheet; the headless host never sets it.</summary>
    public object? GpuTexture { get; set; }
}
