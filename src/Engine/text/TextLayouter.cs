namespace Shitu.Engine;

/// <summary>
/// Line breaking and sizing. Chinese breaks between any two characters except before closing or after
/// opening punctuation; other scripts break at spaces; a word wider than the line breaks anywhere.
/// Curly quotes take a full em, as in Chinese type: the font draws them narrow, shared with Latin, so an
/// opening one sits at the right of its em and a closing one at the left (placed by the layout).
/// </summary>
internal static class TextLayouter
{
    private const string NoLineStart = "，。、！？；：）」』》〉】〕…—～·,.!?;:)]}%'\"’”";
    private const string NoLineEnd = "（「『《〈【〔([{‘“";

    /// <summary>A curly quote set in a full em: +1 opening (glyph to the right), −1 closing (to the left), 0 none.</summary>
    public static int FullWidthQuote(char c) => c switch
    {
        '“' or '‘' => 1,
        '”' or '’' => -1,
        _ => 0,
    };

    public static int BestFitSize(TextLayout layout, in TextSettings s, Vector2 size)
    {
        var low = Math.Max(1, Math.Min(s.MinSize, s.MaxSize));
        var high = Math.Max(low, s.MaxSize);
        if (Fits(layout, s, high, size)) return high;
        while (high - low > 1)
        {
            var mid = (low + high) / 2;
            if (Fits(layout, s, mid, size)) low = mid;
            else high = mid;
        }
        return low;
    }

    /// <summary>Width of unstyled text on one line, for carets and preferred sizes.</summary>
    public static float MeasureWidth(FontFace font, ReadOnlySpan<char> text, float size)
    {
        var width = 0f;
        for (var i = 0; i < text.Length; i++) width += Advance(font, text, i, size);
        return width;
    }

    public static void BreakLines(TextLayout layout, FontFace font, float size, float maxWidth)
    {
        var chars = layout.Chars;
        var breaks = layout.Breaks;
        breaks.Clear();
        var lineStart = 0;
        var x = 0f;
        var lastBreak = -1;
        for (var i = 0; i < chars.Count; i++)
        {
            var c = chars[i];
            if (c == '\n')
            {
                breaks.Add((lineStart, TrimEnd(chars, lineStart, i)));
                lineStart = i + 1;
                x = 0;
                lastBreak = -1;
                continue;
            }
            if (i > lineStart && CanBreakBefore(chars, i)) lastBreak = i;
            var advance = Advance(font, chars, i, size);
            if (x + advance > maxWidth + 0.01f && i > lineStart && !char.IsWhiteSpace(c) && !char.IsLowSurrogate(c))
            {
                var at = lastBreak > lineStart ? lastBreak : i;
                breaks.Add((lineStart, TrimEnd(chars, lineStart, at)));
                lineStart = at;
                lastBreak = -1;
                x = Width(layout, font, size, lineStart, i);
            }
            x += advance;
        }
        if (chars.Count > 0) breaks.Add((lineStart, TrimEnd(chars, lineStart, chars.Count)));
    }

    public static float Width(TextLayout layout, FontFace font, float size, int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++) width += Advance(font, layout.Chars, i, size);
        return width;
    }

    private static bool Fits(TextLayout layout, in TextSettings s, int fontSize, Vector2 size)
    {
        BreakLines(layout, s.Font, fontSize, s.Wrap ? size.X : float.PositiveInfinity);
        var count = layout.Breaks.Count;
        var height = count == 0 ? 0 : (count - 1) * s.Font.LineHeight(fontSize) * s.LineSpacing + fontSize;
        if (height > size.Y + 0.01f) return false;
        for (var i = 0; i < count; i++)
        {
            var (start, end) = layout.Breaks[i];
            if (Width(layout, s.Font, fontSize, start, end) > size.X + 0.01f) return false;
        }
        return true;
    }

    private static int TrimEnd(List<char> chars, int start, int end)
    {
        while (end > start && chars[end - 1] is ' ' or '\t') end--;
        return end;
    }

    private static bool CanBreakBefore(List<char> chars, int i)
    {
        var cur = chars[i];
        var prev = chars[i - 1];
        if (char.IsLowSurrogate(cur) || char.IsWhiteSpace(cur)) return false;
        if (NoLineStart.Contains(cur) || NoLineEnd.Contains(prev)) return false;
        if (char.IsWhiteSpace(prev) || prev == '-') return true;
        return IsWide(cur) || IsWide(prev);
    }

    private static bool IsWide(char c) => c >= 0x2E80 || char.IsSurrogate(c);

    private static float Advance(FontFace font, List<char> chars, int i, float size)
    {
        var c = chars[i];
        if (char.IsLowSurrogate(c)) return 0;
        if (FullWidthQuote(c) != 0) return size;
        if (c == '\t') return 4 * font.Advance(' ', size);
        if (char.IsHighSurrogate(c) && i + 1 < chars.Count && char.IsLowSurrogate(chars[i + 1]))
            return font.Advance(char.ConvertToUtf32(c, chars[i + 1]), size);
        return font.Advance(c, size);
    }

    private static float Advance(FontFace font, ReadOnlySpan<char> chars, int i, float size)
    {
        var c = chars[i];
        if (char.IsLowSurrogate(c)) return 0;
        if (FullWidthQuote(c) != 0) return size;
        if (c == '\t') return 4 * font.Advance(' ', size);
        if (char.IsHighSurrogate(c) && i + 1 < chars.Length && char.IsLowSurrogate(chars[i + 1]))
            return font.Advance(char.ConvertToUtf32(c, chars[i + 1]), size);
        return font.Advance(c, size);
    }
}
