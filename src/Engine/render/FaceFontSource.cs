using FontStashSharp.Interfaces;
using StbTrueTypeSharp;

namespace Shitu.Engine;

/// <summary>
/// The glyph atlas's rasteriser over the text layout's own parsed font: each parse copies the whole font file
/// into native memory, so sharing one saves the file's size. It measures and draws exactly as the atlas's
/// own TrueType source does.
/// </summary>
internal sealed unsafe class FaceFontSource : IFontSource, IFontLoader
{
    private readonly StbTrueType.stbtt_fontinfo _font;
    private readonly int _ascent;
    private readonly int _descent;
    private readonly int _lineHeight;

    public FaceFontSource(StbTrueType.stbtt_fontinfo font)
    {
        _font = font;
        int ascent, descent, lineGap;
        StbTrueType.stbtt_GetFontVMetrics(_font, &ascent, &descent, &lineGap);
        (_ascent, _descent, _lineHeight) = (ascent, descent, ascent - descent + lineGap);
    }

    /// <summary>The atlas asks its loader for a source per font added; this one is already parsed.</summary>
    public IFontSource Load(byte[] data) => this;

    public void Dispose()
    {
    }

    public int? GetGlyphId(int codepoint)
    {
        var glyph = StbTrueType.stbtt_FindGlyphIndex(_font, codepoint);
        return glyph == 0 ? null : glyph;
    }

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight)
    {
        var scale = Scale(fontSize);
        ascent = (int)(_ascent * scale + 0.5f);
        descent = (int)(_descent * scale - 0.5f);
        lineHeight = (int)(_lineHeight * scale + 0.5f);
    }

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
    {
        int advanceUnits, bearing, left, top, right, bottom;
        StbTrueType.stbtt_GetGlyphHMetrics(_font, glyphId, &advanceUnits, &bearing);
        var scale = Scale(fontSize);
        StbTrueType.stbtt_GetGlyphBitmapBox(_font, glyphId, scale, scale, &left, &top, &right, &bottom);
        advance = (int)(advanceUnits * scale + 0.5f);
        (x0, y0, x1, y1) = (left, top, right, bottom);
    }

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
    {
        var scale = Scale(fontSize);
        fixed (byte* output = &buffer[startIndex])
            StbTrueType.stbtt_MakeGlyphBitmap(_font, output, outWidth, outHeight, outStride, scale, scale, glyphId);
    }

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) =>
        (int)(StbTrueType.stbtt_GetGlyphKernAdvance(_font, previousGlyphId, glyphId) * Scale(fontSize));

    private float Scale(float fontSize) => StbTrueType.stbtt_ScaleForPixelHeight(_font, fontSize);
}
