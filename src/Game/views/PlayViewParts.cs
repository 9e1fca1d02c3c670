using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
using Shitu.Engine;

namespace Shitu.Views;

/// <summary>The building steps the play screen's templates repeat most: a picture and a label.</summary>
internal static class PlayViewParts
{
    // The pooled views (cards, badges, gauges) are built many times over; each copy of a picture would be
    // decoded again and uploaded as a texture of its own on the frame it first shows. One sprite per path
    // and host is decoded and uploaded once. Per host, since an upload belongs to that host's renderer.
    private static readonly ConditionalWeakTable<Host, Dictionary<string, Sprite?>> Shared = [];

    public static ImageView Picture(SceneObject obj, string sprite, bool raycast = false)
    {
        var image = obj.AddComponent<ImageView>();
        image.Sprite = SharedSprite(sprite);
        if (image.Sprite is { } loaded && loaded.Border != Vector4.Zero) image.Kind = ImageKind.Sliced;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Sprite? SharedSprite(string path)
    {
        if (Host.Current is not { } host) return Resources.LoadSprite(path);
        var sprites = Shared.GetOrCreateValue(host);
        // Keyed with the resource root too, so a test that points the game at other resources reads them.
        var key = Resources.Root + "|" + path;
        if (!sprites.TryGetValue(key, out var sprite)) sprites[key] = sprite = Resources.LoadSprite(path);
        return sprite;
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
