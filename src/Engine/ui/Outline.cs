namespace Shitu.Engine;

/// <summary>Draws the object's widget again behind it, offset and in one colour, as an outline.</summary>
public sealed class Outline : Behaviour
{
    public Color EffectColor { get; set; } = new(0, 0, 0, 128);

    /// <summary>Offset in design units; the outline is drawn at (±x, ±y).</summary>
    public Vector2 EffectDistance { get; set; } = new(1, -1);
}
