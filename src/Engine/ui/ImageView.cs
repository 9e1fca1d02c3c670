namespace Shitu.Engine;

/// <summary>Draws a sprite (or a plain colour without one) in its rectangle.</summary>
public sealed class ImageView : Widget
{
    private float _fillAmount = 1;

    public Sprite? Sprite { get; set; }

    public ImageKind Kind { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts; see <see cref="Engine.FillMethod"/> for the values.</summary>
    public int FillOrigin { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0, 1);
    }

    /// <summary>Radial fills sweep clockwise when true.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Shifts the texture inside the image, in texture widths and heights; the texture repeats.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>Draws the sprite at its own aspect ratio, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Resizes the rectangle to the sprite's pixel size (one pixel per design unit).</summary>
    public void SetNativeSize()
    {
        if (Sprite is null || Layout is null) return;
        Layout.SizeDelta = new Vector2(Sprite.Width, Sprite.Height);
    }

    /// <summary>The local rectangle the sprite covers, after preserving its aspect if asked.</summary>
    public LayoutRect DrawRect
    {
        get
        {
            var rect = Layout?.Rect ?? default;
            if (!PreserveAspect || Sprite is null || Sprite.Height == 0 || rect.Height == 0 || Kind == ImageKind.Sliced) return rect;
            var spriteAspect = (float)Sprite.Width / Sprite.Height;
            var rectAspect = rect.Width / rect.Height;
            if (spriteAspect > rectAspect)
            {
                var height = rect.Width / spriteAspect;
                return new LayoutRect(rect.X, rect.Y + (rect.Height - height) / 2, rect.Width, height);
            }
            var width = rect.Height * spriteAspect;
            return new LayoutRect(rect.X + (rect.Width - width) / 2, rect.Y, width, rect.Height);
        }
    }
}
