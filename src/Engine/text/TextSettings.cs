namespace Shitu.Engine;

/// <summary>Everything besides the text and the rectangle that decides a layout.</summary>
public readonly record struct TextSettings(
    FontFace Font,
    int FontSize,
    TextAlign Alignment = TextAlign.UpperLeft,
    float LineSpacing = 1,
    bool Wrap = true,
    bool BestFit = false,
    int MinSize = 10,
    int MaxSize = 40,
    bool RichText = true,
    bool Bold = false,
    bool Italic = false);
