using Microsoft.Xna.Framework;
using Shitu.Engine;

namespace Shitu.Views;

/// <summary>The few building steps every screen of the summary, records, promotion and settings repeats.</summary>
internal static class ScreenKit
{
    public static readonly Color Ink = new(0x3A, 0x2A, 0x1E);
    public static readonly Color Vermilion = new(0xC8, 0x3C, 0x28);
    public static readonly Color Gold = new(0xD8, 0xA8, 0x48);
    public static readonly Color Faded = new(0x5E, 0x4C, 0x3A);
    public static readonly Color Paper = new(0xFF, 0xF4, 0xE0);
    public static readonly Color Veil = new(0x1A, 0x12, 0x0C, 0xB0);

    public static SceneObject Child(SceneObject parent, string name)
    {
        var obj = new SceneObject(name);
        obj.Node.SetParent(parent.Node, worldPositionStays: false);
        return obj;
    }

    /// <summary>A child centred on a point of its parent, at an offset and a size.</summary>
    public static SceneObject Placed(SceneObject parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var obj = Child(parent, name);
        obj.Layout!.SetAnchor(anchor ?? new Vector2(0.5f, 0.5f));
        obj.Layout.AnchoredPosition = position;
        obj.Layout.SizeDelta = size;
        return obj;
    }

    public static SceneObject Stretched(SceneObject parent, string name)
    {
        var obj = Child(parent, name);
        obj.Layout!.Stretch();
        return obj;
    }

    public static ImageView Image(SceneObject obj, string sprite, Color? color = null)
    {
        var image = obj.AddComponent<ImageView>();
        image.Sprite = Resources.LoadSprite("Sprites/UI/" + sprite);
        if (image.Sprite is { Border: var border } && border != Vector4.Zero) image.Kind = ImageKind.Sliced;
        if (color is { } tint) image.Color = tint;
        return image;
    }

    public static TextLabel Label(SceneObject obj, string text, int size, Color color, TextAlign align = TextAlign.MiddleCenter)
    {
        var label = obj.AddComponent<TextLabel>();
        (label.Text, label.FontSize, label.Color, label.Alignment, label.RaycastTarget) = (text, size, color, align, false);
        return label;
    }

    /// <summary>A sliced button with a centred caption.</summary>
    public static Button Button(SceneObject parent, string name, string caption, Vector2 position, Vector2 size,
        string sprite = "Button", Color? captionColor = null)
    {
        var obj = Placed(parent, name, position, size);
        var look = Image(obj, sprite);
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = look;
        Label(Stretched(obj, "Text"), caption, 40, captionColor ?? Paper);
        return button;
    }

    /// <summary>A full-screen dimmer that also takes the clicks meant for what lies below.</summary>
    public static ImageView Veiled(SceneObject obj, Color? color = null) => Image(obj, "White", color ?? Veil);
}
