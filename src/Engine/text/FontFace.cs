using StbTrueTypeSharp;

namespace Shitu.Engine;

/// <summary>
/// Glyph metrics of a TrueType font, read on the CPU so layout works without a GPU. Sizes are pixel
/// heights (ascent to descent), as the renderer's FontStashSharp uses them. A face without font data
/// gives plain estimates, so measuring never fails.
/// </summary>
public sealed class FontFace
{
    private static FontFace? _default;
    private readonly StbTrueType.stbtt_fontinfo? _info;
    private readonly Dictionary<int, int> _advances = new(512);
    private readonly int _ascent;
    private readonly int _descent;
    private readonly int _lineGap;

    private FontFace(string name, byte[]? data)
    {
        Name = name;
        if (data is not null) _info = StbTrueType.CreateFont(data, 0);
        if (_info is not null)
        {
            int ascent, descent, lineGap;
            unsafe
            {
                StbTrueType.stbtt_GetFontVMetrics(_info, &ascent, &descent, &lineGap);
            }
            (_ascent, _descent, _lineGap) = (ascent, descent, lineGap);
        }
        if (_info is null || _ascent - _descent <= 0) (_info, _ascent, _descent, _lineGap) = (null, 800, -200, 0);
    }

    public string Name { get; }

    public bool HasFontData => _info is not null;

    /// <summary>The parsed font, shared with the glyph atlas's rasteriser so the file is parsed once.</summary>
    internal StbTrueType.stbtt_fontinfo? Info => _info;

    /// <summary>
    /// Rasterises one glyph and throws the bitmap away, so the rasteriser the glyph atlas shares with this
    /// face is compiled before the first frame needs it.
    /// </summary>
    public void WarmUpRasteriser(int codepoint)
    {
        if (_info is null) return;
        const int size = 32;
        var bitmap = new byte[size * size];
        unsafe
        {
            var scale = StbTrueType.stbtt_ScaleForPixelHeight(_info, size);
            fixed (byte* output = bitmap)
                StbTrueType.stbtt_MakeCodepointBitmap(_info, output, size, size, size, scale, scale, codepoint);
        }
    }

    /// <summary>The program's font file, read when <see cref="Default"/> is first wanted.</summary>
    public static string? DefaultFile { get; set; }

    /// <summary>The face of <see cref="DefaultFile"/>; the estimating face when there is none or it cannot be read.</summary>
    public static FontFace Default
    {
        get => _default ??= DefaultFile is { } file ? Load(file) : new FontFace("estimate", null);
        set => _default = value;
    }

    public static FontFace Load(string path)
    {
        try
        {
            return FromBytes(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));
        }
        catch (IOException)
        {
            return new FontFace("estimate", null);
        }
        catch (UnauthorizedAccessException)
        {
            return new FontFace("estimate", null);
        }
    }

    public static FontFace FromBytes(string name, byte[] data)
    {
        if (FontFileCheck.Problem(data) is not null) return new FontFace("estimate", null);
        try
        {
            return new FontFace(name, data);
        }
        catch (Exception e) when (e is IndexOutOfRangeException or ArgumentException or NullReferenceException)
        {
            return new FontFace("estimate", null);
        }
    }

    /// <summary>Units of the font per pixel of size.</summary>
    private float Scale(float size) => size / (_ascent - _descent);

    public float Ascent(float size) => _ascent * Scale(size);

    public float Descent(float size) => _descent * Scale(size);

    /// <summary>Baseline to baseline at line spacing 1.</summary>
    public float LineHeight(float size) => (_ascent - _descent + _lineGap) * Scale(size);

    public float Advance(int codepoint, float size) => AdvanceUnits(codepoint) * Scale(size);

    public bool HasGlyph(int codepoint)
    {
        if (_info is null) return false;
        return StbTrueType.stbtt_FindGlyphIndex(_info, codepoint) != 0;
    }

    private int AdvanceUnits(int codepoint)
    {
        if (_advances.TryGetValue(codepoint, out var units)) return units;
        if (_info is null)
        {
            units = codepoint < 0x2E80 ? (_ascent - _descent) / 2 : _ascent - _descent;
        }
        else
        {
            // Unknown characters take the advance of the font's missing-glyph box.
            int advance, bearing;
            var glyph = StbTrueType.stbtt_FindGlyphIndex(_info, codepoint);
            unsafe
            {
                StbTrueType.stbtt_GetGlyphHMetrics(_info, glyph, &advance, &bearing);
            }
            units = advance;
        }
        _advances[codepoint] = units;
        return units;
    }
}
