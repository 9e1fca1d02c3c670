namespace Shitu.Engine;

/// <summary>The design canvas every root user-interface object lays out in: 1920×1080 units, y up.</summary>
public static class Canvas
{
    public const float Width = 1920;

    public const float Height = 1080;

    public static LayoutRect Rect => new(0, 0, Width, Height);
}
