namespace Shitu.Engine;

/// <summary>Clips everything below its object to the object's rectangle (drawing and pointer hits).</summary>
public sealed class Mask : Behaviour
{
    /// <summary>Whether the mask object's own widget is drawn.</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}
