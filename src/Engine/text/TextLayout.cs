namespace Shitu.Engine;

/// <summary>
/// Laid-out text: lines of styled glyph runs with positions in the label's local space. Built with the
/// font's real advances; the buffers are reused from one layout to the next.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextLine> _lines = [];
    private readonly List<GlyphRun> _runs = [];
    internal readonly List<char> Chars = [];
    internal readonly List<CharStyle> Styles = [];
    internal readonly List<(int Start, int End)> Breaks = [];

    public IReadOnlyList<TextLine> Lines => _lines;

    public IReadOnlyList<GlyphRun> Runs => _runs;

    /// <summary>The size used; best fit may pick a smaller one than asked.</summary>
    public int FontSize { get; private set; }

    public FontFace? Font { get; private set; }

    /// <summary>Counts the builds, so a drawer can tell text that changed from text it has seen.</summary>
    public int Version { get; private set; }

    /// <summary>Widest line and full height of the text block.</summary>
    public Vector2 ContentSize { get; private set; }

    /// <summary>Lays out <paramref name="text"/> in <paramref name="rect"/> (the label's local rectangle).</summary>
    public void Build(string text, in TextSettings settings, LayoutRect rect)
    {
        Version++;
        var baseStyle = new CharStyle(false, default, settings.Bold, settings.Italic);
        RichText.Parse(text, settings.RichText, baseStyle, Chars, Styles);
        Font = settings.Font;
        FontSize = settings.BestFit ? TextLayouter.BestFitSize(this, settings, rect.Size) : Math.Max(1, settings.FontSize);
        var maxWidth = settings.Wrap ? rect.Width : float.PositiveInfinity;
        TextLayouter.BreakLines(this, settings.Font, FontSize, maxWidth);
        Place(settings, rect);
    }

    private void Place(in TextSettings s, LayoutRect rect)
    {
        _lines.Clear();
        _runs.Clear();
        var font = s.Font;
        var lineHeight = font.LineHeight(FontSize) * s.LineSpacing;
        var count = Breaks.Count;
        var height = count == 0 ? 0 : (count - 1) * lineHeight + FontSize;
        var top = ((int)s.Alignment / 3) switch
        {
            0 => rect.Y + rect.Height,
            1 => rect.Y + rect.Height - (rect.Height - height) / 2,
            _ => rect.Y + height,
        };
        var column = (int)s.Alignment % 3;
        var widest = 0f;
        for (var line = 0; line < count; line++)
        {
            var (start, end) = Breaks[line];
            var width = TextLayouter.Width(this, font, FontSize, start, end);
            widest = Math.Max(widest, width);
            var x = column switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - width) / 2,
                _ => rect.X + rect.Width - width,
            };
            var baseline = top - font.Ascent(FontSize) - line * lineHeight;
            var firstRun = _runs.Count;
            var runStart = start;
            for (var i = start; i <= end; i++)
            {
                // A full-width quote is a run of its own, its narrow glyph placed inside its em.
                if (i < end && Styles[i] == Styles[runStart] && !QuoteAt(i) && !QuoteAt(i - 1)) continue;
                if (i > runStart)
                {
                    var runWidth = TextLayouter.Width(this, font, FontSize, runStart, i);
                    var style = Styles[runStart];
                    var inset = i - runStart == 1 && TextLayouter.FullWidthQuote(Chars[runStart]) > 0
                        ? runWidth - font.Advance(Chars[runStart], FontSize)
                        : 0;
                    _runs.Add(new GlyphRun(Slice(runStart, i), new Vector2(x + inset, baseline), runWidth - inset, style.HasColor, style.Color, style.Bold, style.Italic));
                    x += runWidth;
                }
                runStart = i;
            }
            _lines.Add(new TextLine(firstRun, _runs.Count - firstRun, width, baseline));
        }
        ContentSize = new Vector2(widest, height);
    }

    private bool QuoteAt(int i) => i >= 0 && i < Chars.Count && TextLayouter.FullWidthQuote(Chars[i]) != 0;

    private string Slice(int start, int end)
    {
        Span<char> buffer = end - start <= 256 ? stackalloc char[end - start] : new char[end - start];
        for (var i = start; i < end; i++) buffer[i - start] = Chars[i];
        return new string(buffer);
    }
}
