using Microsoft.Xna.Framework;
using Shitu.Engine;

namespace Shitu.Views;

/// <summary>The few building steps the play screen's templates repeat: a placed child, a picture, a label.</summary>
internal static class PlayViewParts
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopRight = new(1, 1);

    /// <summary>A child anchored and pivoted at one point of its parent, moved and sized in design units.</summary>
    public static SceneObject Child(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name);
        obj.Node.SetParent(parent.Node, worldPositionStays: false);
        var layout = obj.Layout!;
        layout.SetAnchor(anchor);
        layout.Pivot = anchor;
        layout.AnchoredPosition = position;
        layout.SizeDelta = size;
        return obj;
    }

    public static SceneObject Stretched(SceneObject parent, string name)
    {
        var obj = new SceneObject(name);
        obj.Node.SetParent(parent.Node, worldPositionStays: false);
        obj.Layout!.Stretch();
        return obj;
    }

    public static ImageView Picture(SceneObject obj, string sprite, bool raycast = false)
    {
        var image = obj.AddComponent<ImageView>();
        image.Sprite = Resources.LoadSprite(sprite);
        if (image.Sprite is { } loaded && loaded.Border != Vector4.Zero) image.Kind = ImageKind.Sliced;
        image.RaycastTarget = raycast;
        return image;
    }

    public static TextLabel Label(SceneObject obj, int size, Color color, TextAlign alignment = TextAlign.MiddleCenter)
    {
        var label = obj.AddComponent<TextLabel>();
        (label.FontSize, label.Color, label.Alignment, label.RaycastTarget) = (size, color, alignment, false);
        return label;
    }

    public static TextLabel Label(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        int fontSize, Color color, TextAlign alignment = TextAlign.MiddleCenter) =>
        Label(Child(parent, name, anchor, position, size), fontSize, color, alignment);
}
