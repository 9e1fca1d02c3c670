using Microsoft.Xna.Framework;
using Shitu.Engine;

namespace Shitu.Views;

/// <summary>The two building steps the play screen's templates repeat most: a picture and a label.</summary>
internal static class PlayViewParts
{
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

    public static TextLabel Label(SceneObject parent, string name, Anchor anchor, Vector2 position, Vector2 size,
        int fontSize, Color color, TextAlign alignment = TextAlign.MiddleCenter) =>
        Label(parent.Child(name, anchor, position, size), fontSize, color, alignment);
}
