namespace Shitu.Engine;

/// <summary>One visible widget of a frame with what its ancestors add to it.</summary>
public readonly struct DrawItem(Widget widget, float alpha, bool clipped, LayoutRect clip, bool raycastable, Outline? outline)
{
    public Widget Widget { get; } = widget;

    /// <summary>Product of the fading groups on the object and above it (the widget's own colour not included).</summary>
    public float Alpha { get; } = alpha;

    /// <summary>Whether a mask above limits drawing (and hits) to <see cref="Clip"/>.</summary>
    public bool Clipped { get; } = clipped;

    /// <summary>Clip rectangle in canvas units: the box around the masks' world corners.</summary>
    public LayoutRect Clip { get; } = clip;

    /// <summary>The widget takes pointer input and no fading group above stops it.</summary>
    public bool Raycastable { get; } = raycastable;

    public Outline? Outline { get; } = outline;
}
