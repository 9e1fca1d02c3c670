namespace Shitu.Engine;

/// <summary>
/// A stretch of one line in one style. Position is the left end of the baseline in the label's local
/// space (the rectangle's pivot is the origin, y up).
/// </summary>
public readonly record struct GlyphRun(string Text, Vector2 Position, float Width, bool HasColor, Color Color, bool Bold, bool Italic)
{
    /// <summary>The run's colour: its colour tag's (faded with the label) or the label's own.</summary>
    public Color Resolve(Color labelColor) =>
        HasColor ? new Color(Color.R, Color.G, Color.B, (byte)(Color.A * labelColor.A / 255)) : labelColor;
}
