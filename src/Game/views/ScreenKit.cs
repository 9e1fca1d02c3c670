using Microsoft.Xna.Framework;
using Shitu.Engine;

namespace Shitu.Views;

/// <summary>The looks the summary, records, promotion and settings screens repeat: art, labels, buttons, the veil.</summary>
internal static class ScreenKit
{
    public static ImageView Image(SceneObject obj, string sprite, Color? color = null)
    {
        var image = obj.AddComponent<ImageView>();
        image.Sprite = Resources.LoadSprite("Sprites/UI/" + sprite);
        if (image.Sprite is { Border: var border } && border != Vector4.Zero) image.Kind = ImageKind.Sliced;
        if (color is { } tint) image.Color = tint;
        return image;
    }

    /// <summary>Art that only decorates: the pointer passes through it.</summary>
    public static ImageView Decoration(SceneObject obj, string sprite, Color? color = null)
    {
        var image = Image(obj, sprite, color);
        image.RaycastTarget = false;
        return image;
    }

    public static TextLabel Label(SceneObject obj, string text, int size, Color color, TextAlign align = TextAlign.MiddleCenter)
    {
        var label = obj.AddComponent<TextLabel>();
        (label.Text, label.FontSize, label.Color, label.Alignment, label.RaycastTarget) = (text, size, color, align, false);
        return label;
    }

    /// <summary>A sliced button centred at a point of its parent, with a centred caption.</summary>
    public static Button Button(SceneObject parent, string name, string caption, Vector2 position, Vector2 size,
        string sprite = "Button", Color? captionColor = null)
    {
        var obj = parent.Child(name, Anchor.Centre, position, size);
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = Image(obj, sprite);
        Label(obj.Child("Text"), caption, Palette.Button, captionColor ?? Palette.PaperText);
        return button;
    }

    /// <summary>A full-screen dimmer that also takes the clicks meant for what lies below.</summary>
    public static ImageView Veiled(SceneObject obj, Color? color = null) => Image(obj, "White", color ?? Palette.Dim);
}
