/*
 * Checks that FaceFontSource, which works from an already loaded FontFace, gives the same numbers
 * and pixels as the StbTrueTypeSharp loader given the same bytes. Both go through one sample text
 * at several sizes, comparing line metrics, glyph ids, glyph boxes, kerning and bitmaps.
 */
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Shitu.Engine.Tests.Render;

public class FaceFontSourceTests
{
    /// <summary>
    /// Mixes Chinese, kerning pairs such as AV and To, punctuation, and 𠀋, which takes two chars in
    /// UTF-16 and so needs the loop over runes.
    /// </summary>
    private const string Sample = "仕途村长县令AVWTo.,!？「」一二三龘𠀋x";

    [Theory]
    [InlineData(9f)]
    [InlineData(24f)]
    [InlineData(37.5f)]
    [InlineData(96f)]
    public void TheSharedFontMeasuresAndDrawsAsTheAtlasOwnSourceDoes(float size)
    {
        var bytes = File.ReadAllBytes(TestFont.File);
        var face = FontFace.FromBytes("test", bytes);
        var shared = new FaceFontSource(face.Info!);
        using var own = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(bytes);

        shared.GetMetricsForSize(size, out var a1, out var d1, out var l1);
        own.GetMetricsForSize(size, out var a2, out var d2, out var l2);
        Assert.Equal((a2, d2, l2), (a1, d1, l1));
        int? previous = null;
        foreach (var rune in Sample.EnumerateRunes())
        {
            var glyph = shared.GetGlyphId(rune.Value);
            Assert.Equal(own.GetGlyphId(rune.Value), glyph);
            // Both sources agree that the font lacks this character, so there is nothing more to
            // compare; previous stays at the last glyph found.
            if (glyph is not { } id) continue;
            shared.GetGlyphMetrics(id, size, out var adv1, out var x0, out var y0, out var x1, out var y1);
            own.GetGlyphMetrics(id, size, out var adv2, out var u0, out var v0, out var u1, out var v1);
            Assert.Equal((adv2, u0, v0, u1, v1), (adv1, x0, y0, x1, y1));
            if (previous is { } before)
                Assert.Equal(own.GetGlyphKernAdvance(before, id, size), shared.GetGlyphKernAdvance(before, id, size));
            var (width, height) = (x1 - x0, y1 - y0);
            if (width > 0 && height > 0)
            {
                // Drawing starts at offset 3, so the comparison also shows whether the bytes
                // before the glyph are treated alike.
                var mine = new byte[width * height + 3];
                var theirs = new byte[width * height + 3];
                shared.RasterizeGlyphBitmap(id, size, mine, 3, width, height, width);
                own.RasterizeGlyphBitmap(id, size, theirs, 3, width, height, width);
                Assert.Equal(theirs, mine);
            }
            previous = id;
        }
    }
}
