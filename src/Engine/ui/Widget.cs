namespace Shitu.Engine;

/// <summary>Something drawn in a rectangle: a colour and whether it takes pointer input.</summary>
public abstract class Widget : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Alpha of <see cref="Color"/> as 0..1.</summary>
    public float Alpha
    {
        get => Color.A / 255f;
        set => Color = new Color(Color.R, Color.G, Color.B, (byte)Math.Round(Math.Clamp(value, 0, 1) * 255));
    }

    /// <summary>State tint a button or toggle lays over its look; multiplied with the colour when drawn.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Takes part in pointer hit tests.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour to draw with, given the fade of the groups above.</summary>
    public Color DrawColor(float groupAlpha) => Multiply(Multiply(Color, Tint), groupAlpha);

    public static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    public static Color Multiply(Color color, float alpha) =>
        alpha >= 1 ? color : new Color(color.R, color.G, color.B, (byte)Math.Round(color.A * Math.Clamp(alpha, 0, 1)));
}
