/*
 * Stores a corner and a size, and derives the opposite corner, centre, hit test and overlap from
 * them on each call.
 */
namespace Shitu.Engine;

/// <summary>An axis-aligned rectangle in design units, y up: (X, Y) is the bottom-left corner.</summary>
public readonly record struct LayoutRect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    /// <summary>
    /// All four edges count as inside, so a point on an edge shared by two rectangles is in both.
    /// </summary>
    public bool Contains(Vector2 point) =>
        point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    public static LayoutRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public LayoutRect Intersect(LayoutRect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // Clamping to min keeps the size from going negative when the two don't meet: x spans
        // 0..10 and 20..30 give min 20, max 20, width 0.
        var max = Vector2.Max(min, Vector2.Min(Max, other.Max));
        return FromMinMax(min, max);
    }
}
