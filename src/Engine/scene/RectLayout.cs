namespace Shitu.Engine;

/// <summary>The node of a user-interface object: anchors, pivot, anchored position, size delta.</summary>
public class RectLayout(SceneObject owner) : Node(owner)
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100, 100);
}
