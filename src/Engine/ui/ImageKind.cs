namespace Shitu.Engine;

public enum ImageKind
{
    Simple,
    /// <summary>Nine-slice: the sprite's borders keep their size, the middle stretches.</summary>
    Sliced,
    /// <summary>Only <see cref="ImageView.FillAmount"/> of the image is shown.</summary>
    Filled,
}
