namespace Shitu.Engine;

/// <summary>
/// Maps the 1920×1080 design canvas onto a window of any size: uniform scale to fit, centred, the rest
/// of the window left to the background. Design units have their origin at the canvas's bottom-left, y up;
/// window pixels here have their origin at the window's bottom-left, y up, as pointer positions do.
/// </summary>
public readonly struct CanvasScaler
{
    public const float DesignWidth = 1920f;
    public const float DesignHeight = 1080f;

    public CanvasScaler(int windowWidth, int windowHeight)
    {
        // A minimised or 1×1 window must still give a usable, non-zero mapping.
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        Scale = Math.Min(WindowWidth / DesignWidth, WindowHeight / DesignHeight);
        Offset = new Vector2((WindowWidth - DesignWidth * Scale) / 2f, (WindowHeight - DesignHeight * Scale) / 2f);
    }

    public int WindowWidth { get; }

    public int WindowHeight { get; }

    /// <summary>Window pixels per design unit.</summary>
    public float Scale { get; }

    /// <summary>Bottom-left corner of the canvas in window pixels (y up).</summary>
    public Vector2 Offset { get; }

    public Vector2 DesignToWindow(Vector2 design) => Offset + design * Scale;

    public Vector2 WindowToDesign(Vector2 window) => (window - Offset) / Scale;

    /// <summary>Design units to window pixels with y down, the orientation the GPU's viewport uses.</summary>
    public Matrix DesignToViewport =>
        Matrix.CreateScale(Scale, -Scale, 1f) * Matrix.CreateTranslation(Offset.X, WindowHeight - Offset.Y, 0f);
}
