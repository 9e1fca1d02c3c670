/*
 * Writes layout values one call at a time and hands the layout back, so a placement can be written
 * as one chain. Size changes go through SizeDelta, either one axis at a time or both at once. The
 * nine anchor presets all end in Anchor, which gives SetAnchor a single point: x runs 0, 0.5, 1
 * from left to right and y runs 0, 0.5, 1 from bottom to top.
 */
using Microsoft.Xna.Framework;
using Shitu.Engine;

namespace Shitu.Util;

/// <summary>
/// Rectangle layout setters that return the layout. <see cref="AnchoredPosition"/>, <see cref="Pivot"/>,
/// <see cref="Size"/> and <see cref="Rotation"/> share names with layout members, so they are called in the static form.
/// </summary>
public static class ExtRectLayout
{
    public static RectLayout AnchoredPosition(RectLayout layout, Vector2 position)
    {
        layout.AnchoredPosition = position;
        return layout;
    }

    /// <summary>
    /// Copies SizeDelta with only X replaced and writes it back whole, so Y survives: (200, 50)
    /// with x 80 becomes (80, 50).
    /// </summary>
    public static RectLayout SizeX(this RectLayout layout, float x)
    {
        layout.SizeDelta = layout.SizeDelta with { X = x };
        return layout;
    }

    public static RectLayout SizeY(this RectLayout layout, float y)
    {
        layout.SizeDelta = layout.SizeDelta with { Y = y };
        return layout;
    }

    /// <summary>
    /// Takes right as X and bottom as Y of SizeDelta and replaces both.
    /// </summary>
    public static RectLayout Size(RectLayout layout, float right, float bottom)
    {
        layout.SizeDelta = new Vector2(right, bottom);
        return layout;
    }

    public static RectLayout Pivot(RectLayout layout, float x, float y)
    {
        layout.Pivot = new Vector2(x, y);
        return layout;
    }

    /// <summary>World rotation from a quaternion; only its turn about the screen normal shows.</summary>
    public static RectLayout Rotation(RectLayout layout, float x, float y, float z, float w)
    {
        // The four numbers go on as given, with no normalising here; 0, 0, 0, 1 is no turn.
        layout.SetRotation(new Quaternion(x, y, z, w));
        return layout;
    }

    public static RectLayout AnchorTopLeft(this RectLayout layout) => Anchor(layout, 0, 1);

    public static RectLayout AnchorTopCenter(this RectLayout layout) => Anchor(layout, 0.5f, 1);

    public static RectLayout AnchorTopRight(this RectLayout layout) => Anchor(layout, 1, 1);

    public static RectLayout AnchorMiddleLeft(this RectLayout layout) => Anchor(layout, 0, 0.5f);

    public static RectLayout AnchorMiddleCenter(this RectLayout layout) => Anchor(layout, 0.5f, 0.5f);

    public static RectLayout AnchorMiddleRight(this RectLayout layout) => Anchor(layout, 1, 0.5f);

    public static RectLayout AnchorBottomLeft(this RectLayout layout) => Anchor(layout, 0, 0);

    public static RectLayout AnchorBottomCenter(this RectLayout layout) => Anchor(layout, 0.5f, 0);

    public static RectLayout AnchorBottomRight(this RectLayout layout) => Anchor(layout, 1, 0);

    private static RectLayout Anchor(RectLayout layout, float x, float y)
    {
        layout.SetAnchor(new Vector2(x, y));
        return layout;
    }
}
