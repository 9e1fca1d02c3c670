namespace Shitu.Engine;

/// <summary>
/// Named places on a parent's rectangle. As an anchor it picks a point (or an edge, or the whole area) of
/// the parent; as a pivot it picks the matching point of the child itself, so "top right" on both puts
/// the child's corner in the parent's corner.
/// </summary>
public enum Anchor
{
    TopLeft,
    TopCentre,
    TopRight,
    CentreLeft,
    Centre,
    CentreRight,
    BottomLeft,
    BottomCentre,
    BottomRight,

    /// <summary>The full width, along the top edge.</summary>
    StretchTop,

    /// <summary>The full width, at the vertical middle.</summary>
    StretchHorizontal,

    /// <summary>The full width, along the bottom edge.</summary>
    StretchBottom,

    /// <summary>The full height, along the left edge.</summary>
    StretchLeft,

    /// <summary>The full height, at the horizontal centre.</summary>
    StretchVertical,

    /// <summary>The full height, along the right edge.</summary>
    StretchRight,

    /// <summary>The whole area.</summary>
    StretchBoth,
}
