namespace Shitu.Engine;

/// <summary>
/// A picture held on the CPU as straight (not premultiplied) RGBA bytes, top row first.
/// Atlas sprites share their sheet's pixels and name a region of it. A sprite opened from a file
/// (<see cref="Resources.OpenSprite"/>) decodes its pixels when they are first wanted and may let them go
/// once the renderer holds its own copy, since it can read them again.
/// </summary>
public sealed class Sprite
{
    private readonly Lock _gate = new();
    private readonly Func<byte[]>? _read;
    private byte[]? _pixels;
    private bool? _opaque;

    public Sprite(string name, int width, int height, byte[] pixels)
        : this(name, width, height, pixels, new Rectangle(0, 0, width, height)) { }

    public Sprite(string name, int sheetWidth, int sheetHeight, byte[] pixels, Rectangle region)
    {
        Name = name;
        SheetWidth = sheetWidth;
        SheetHeight = sheetHeight;
        _pixels = pixels;
        Region = region;
    }

    /// <param name="read">Decodes the whole sheet; it must give exactly width × height pixels.</param>
    internal Sprite(string name, int width, int height, Func<byte[]> read)
    {
        Name = name;
        SheetWidth = width;
        SheetHeight = height;
        Region = new Rectangle(0, 0, width, height);
        _read = read;
    }

    public string Name { get; }

    /// <summary>Size of the whole pixel sheet (the atlas for atlas sprites).</summary>
    public int SheetWidth { get; }

    public int SheetHeight { get; }

    /// <summary>The sheet's pixels, decoded now if they have not been (waiting for a prefetch under way).</summary>
    public byte[] Pixels
    {
        get
        {
            lock (_gate)
            {
                if (_pixels is not null) return _pixels;
                var pixels = _read!();
                _opaque ??= AllOpaque(pixels);
                return _pixels = pixels;
            }
        }
    }

    /// <summary>The pixels are decoded, so asking for them does not wait.</summary>
    public bool PixelsReady => Volatile.Read(ref _pixels) is not null;

    /// <summary>Whether the sprite can be read again after <see cref="ReleasePixels"/>.</summary>
    public bool Rereadable => _read is not null;

    /// <summary>Every pixel of the sprite's region is fully opaque, so it hides whatever lies under it.</summary>
    public bool IsOpaque
    {
        get
        {
            if (Region != new Rectangle(0, 0, SheetWidth, SheetHeight)) return false;
            if (_opaque is { } known) return known;
            var pixels = Pixels;
            lock (_gate) return _opaque ??= AllOpaque(pixels);
        }
    }

    /// <summary>Region of the sheet in pixels, origin top-left.</summary>
    public Rectangle Region { get; }

    public int Width => Region.Width;

    public int Height => Region.Height;

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    /// <summary>Renderer-owned GPU copy of the sheet; the headless host never sets it.</summary>
    public object? GpuTexture { get; set; }

    /// <summary>Starts decoding on a worker, so the first draw finds the pixels ready.</summary>
    public void Prefetch()
    {
        if (_read is null || _pixels is not null) return;
        Task.Run(() => Pixels);
    }

    /// <summary>Drops the decoded pixels of a sprite that can read them again; others keep theirs.</summary>
    public void ReleasePixels()
    {
        if (_read is null) return;
        lock (_gate) _pixels = null;
    }

    private static bool AllOpaque(byte[] pixels)
    {
        for (var i = 3; i < pixels.Length; i += 4)
            if (pixels[i] != 255) return false;
        return true;
    }
}
