namespace Shitu.Engine;

/// <summary>The anchor rectangles of the presets, in parent fractions with y up (0, 1 is top left).</summary>
public static class AnchorPresets
{
    public static (Vector2 Min, Vector2 Max) Range(Anchor anchor) => anchor switch
    {
        Anchor.TopLeft => Point(0, 1),
        Anchor.TopCentre => Point(0.5f, 1),
        Anchor.TopRight => Point(1, 1),
        Anchor.CentreLeft => Point(0, 0.5f),
        Anchor.Centre => Point(0.5f, 0.5f),
        Anchor.CentreRight => Point(1, 0.5f),
        Anchor.BottomLeft => Point(0, 0),
        Anchor.BottomCentre => Point(0.5f, 0),
        Anchor.BottomRight => Point(1, 0),
        Anchor.StretchTop => (new Vector2(0, 1), new Vector2(1, 1)),
        Anchor.StretchHorizontal => (new Vector2(0, 0.5f), new Vector2(1, 0.5f)),
        Anchor.StretchBottom => (new Vector2(0, 0), new Vector2(1, 0)),
        Anchor.StretchLeft => (new Vector2(0, 0), new Vector2(0, 1)),
        Anchor.StretchVertical => (new Vector2(0.5f, 0), new Vector2(0.5f, 1)),
        Anchor.StretchRight => (new Vector2(1, 0), new Vector2(1, 1)),
        Anchor.StretchBoth => (Vector2.Zero, Vector2.One),
        _ => throw new ArgumentOutOfRangeException(nameof(anchor), anchor, null),
    };

    /// <summary>The pivot a preset stands for: its point, or the middle of its edge or area.</summary>
    public static Vector2 Pivot(Anchor anchor)
    {
        var (min, max) = Range(anchor);
        return (min + max) / 2;
    }

    private static (Vector2, Vector2) Point(float x, float y) => (new Vector2(x, y), new Vector2(x, y));
}
