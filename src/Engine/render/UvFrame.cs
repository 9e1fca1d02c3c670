namespace Shitu.Engine;

/// <summary>
/// Where a local rectangle's corners land in its texture: <see cref="BottomLeft"/> and
/// <see cref="TopRight"/> in texture coordinates (v grows downwards in the sheet).
/// </summary>
internal readonly record struct UvFrame(Vector2 BottomLeft, Vector2 TopRight)
{
    public static readonly UvFrame Full = new(new Vector2(0, 1), new Vector2(1, 0));


    /// <summary>Texture coordinate of a point given as fractions (0..1, y up) of the rectangle.</summary>
    public Vector2 At(float x, float y) => BottomLeft + (TopRight - BottomLeft) * new Vector2(x, y);
}
