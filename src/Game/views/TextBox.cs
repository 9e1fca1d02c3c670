namespace Shitu.Views;

/// <summary>A text widget a content text must fit: its width in design units, font size and lines.</summary>
public sealed record TextBox(string Widget, float Width, int FontSize, int MaxLines);
