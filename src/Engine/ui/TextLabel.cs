namespace Shitu.Engine;

/// <summary>
/// Text in a rectangle: size, colour, 9-way alignment, line spacing, wrapping, best fit between two
/// sizes, rich-text colour tags. The layout is rebuilt in the frame's layout phase only when the text,
/// a setting or the rectangle's size changed.
/// </summary>
public sealed class TextLabel : Widget
{
    // Measuring is main-thread work, so one scratch layout serves every label.
    private static readonly TextLayout Scratch = new();
    private TextLayout _layout = new();
    private string _text = string.Empty;
    private FontFace? _font;
    private int _fontSize = 14;
    private TextAlign _alignment;
    private float _lineSpacing = 1;
    private bool _wrap = true;
    private bool _bestFit;
    private int _minSize = 10;
    private int _maxSize = 40;
    private bool _richText = true;
    private bool _bold;
    private bool _italic;
    private bool _dirty = true;
    private LayoutRect _laidOutIn;

    public TextLabel() => Color = new Color(50, 50, 50);

    public string Text
    {
        get => _text;
        set => Set(ref _text, value ?? string.Empty);
    }

    public FontFace Font
    {
        get => _font ?? FontFace.Default;
        set => Set(ref _font, value);
    }

    public int FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, value);
    }

    public TextAlign Alignment
    {
        get => _alignment;
        set => Set(ref _alignment, value);
    }

    /// <summary>Multiplies the font's own line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, value);
    }

    /// <summary>Breaks lines at the rectangle's width; off, only line breaks in the text start new lines.</summary>
    public bool Wrap
    {
        get => _wrap;
        set => Set(ref _wrap, value);
    }

    /// <summary>Picks the largest size between <see cref="MinSize"/> and <see cref="MaxSize"/> that fits.</summary>
    public bool BestFit
    {
        get => _bestFit;
        set => Set(ref _bestFit, value);
    }

    public int MinSize
    {
        get => _minSize;
        set => Set(ref _minSize, value);
    }

    public int MaxSize
    {
        get => _maxSize;
        set => Set(ref _maxSize, value);
    }

    public bool RichText
    {
        get => _richText;
        set => Set(ref _richText, value);
    }

    public bool Bold
    {
        get => _bold;
        set => Set(ref _bold, value);
    }

    public bool Italic
    {
        get => _italic;
        set => Set(ref _italic, value);
    }

    /// <summary>The current layout (rebuilt first if anything changed).</summary>
    public TextLayout TextLayout
    {
        get
        {
            RefreshLayout();
            return _layout;
        }
    }

    /// <summary>The size drawn at: the font size, or the one best fit chose.</summary>
    public int ResolvedFontSize => TextLayout.FontSize;

    /// <summary>Width of the text on one line at the font size, tags removed.</summary>
    public float PreferredWidth
    {
        get
        {
            Scratch.Build(_text, Settings with { Wrap = false, BestFit = false }, new LayoutRect(0, 0, float.PositiveInfinity, 0));
            return Scratch.ContentSize.X;
        }
    }

    /// <summary>Height of the text at the font size when wrapped to the current width.</summary>
    public float PreferredHeight
    {
        get
        {
            Scratch.Build(_text, Settings with { BestFit = false }, Layout?.Rect ?? default);
            return Scratch.ContentSize.Y;
        }
    }

    internal TextSettings Settings =>
        new(Font, _fontSize, _alignment, _lineSpacing, _wrap, _bestFit, _minSize, _maxSize, _richText, _bold, _italic);

    internal void RefreshLayout()
    {
        var rect = Layout?.Rect ?? default;
        if (!_dirty && rect == _laidOutIn) return;
        _layout.Build(_text, Settings, rect);
        _laidOutIn = rect;
        _dirty = false;
    }

    private protected override void ResetAfterCopy()
    {
        base.ResetAfterCopy();
        _layout = new TextLayout();
        _dirty = true;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _dirty = true;
    }
}
