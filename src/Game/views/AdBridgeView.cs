/*
 * Builds the dialogs' object tree in code. Build nests canvas and panel under a parentless root,
 * each stretched, then calls Dialog twice; Dialog adds the box, the text and, through
 * DialogButton, two buttons. Child hangs each new object under its parent, and Place centres those
 * of fixed size. Both dialogs end inactive, so neither shows until other code activates it.
 */
using Microsoft.Xna.Framework;
using Shitu.Ads;
using Shitu.Engine;

namespace Shitu.Views;

/// <summary>The ad bridge's object: its own canvas above the panels with the reward and loop dialogs, both hidden.</summary>
public static class AdBridgeView
{
    public const string ObjectName = "AdEmpty";

    private static readonly Color Dim = new(0x1A, 0x12, 0x0C, 0xB0);
    private static readonly Color Ink = new(0x3A, 0x2A, 0x1E);
    private static readonly Color Paper = new(0xFF, 0xF4, 0xE0);

    public static AdEmpty Build()
    {
        var root = new SceneObject(ObjectName);
        root.Layout!.Stretch();
        var canvas = Child(root, "CustomCanvas");
        canvas.Layout!.Stretch();
        var panel = Child(canvas, "Panel");
        panel.Layout!.Stretch();
        Dialog(panel, "RewardDialog", "观看视频解锁", "观看", "不了");
        Dialog(panel, "LoopDialog", "观看一段视频，支持我们继续更新？", "好的", "下次");
        // Added last, when both dialogs already hang below the root.
        return root.AddComponent<AdEmpty>();
    }

    // The dimmed backdrop is the dialog itself, so it takes every click that misses the box.
    private static void Dialog(SceneObject panel, string name, string text, string yes, string no)
    {
        var dialog = Child(panel, name);
        dialog.Layout!.Stretch();
        var dim = dialog.AddComponent<ImageView>();
        (dim.Sprite, dim.Color) = (Resources.LoadSprite("Sprites/UI/White"), Dim);

        var box = Child(dialog, "Box");
        Place(box, new Vector2(0, 20), new Vector2(900, 480));
        var frame = box.AddComponent<ImageView>();
        (frame.Sprite, frame.Kind) = (Resources.LoadSprite("Sprites/UI/Panel"), ImageKind.Sliced);

        // The text and buttons are children of the dialog, not of the box, so moving the box
        // leaves them behind. The box spans y from -220 to 260 (20 ± 240), which holds the text
        // (-10 to 190) and the buttons (-168 to -72).
        var label = Child(dialog, "Text_Dialog").AddComponent<TextLabel>();
        Place(label.SceneObject, new Vector2(0, 90), new Vector2(760, 200));
        (label.Text, label.FontSize, label.Color, label.Alignment) = (text, 44, Ink, TextAlign.MiddleCenter);

        DialogButton(dialog, "Button_Yes", yes, new Vector2(170, -120), "Sprites/UI/Button", Paper);
        DialogButton(dialog, "Button_No", no, new Vector2(-170, -120), "Sprites/UI/ButtonPaper", Ink);
        dialog.SetActive(false);
    }

    private static void DialogButton(SceneObject parent, string name, string text, Vector2 at, string sprite, Color textColor)
    {
        var obj = Child(parent, name);
        Place(obj, at, new Vector2(280, 96));
        var look = obj.AddComponent<ImageView>();
        (look.Sprite, look.Kind) = (Resources.LoadSprite(sprite), ImageKind.Sliced);
        obj.AddComponent<Button>().TargetGraphic = look;
        // The label covers the whole button, so its raycast is off to let the pointer reach the
        // image behind it.
        var label = Child(obj, "Text").AddComponent<TextLabel>();
        label.Layout!.Stretch();
        (label.Text, label.FontSize, label.Color, label.Alignment, label.RaycastTarget) =
            (text, 40, textColor, TextAlign.MiddleCenter, false);
    }

    private static void Place(SceneObject obj, Vector2 position, Vector2 size)
    {
        obj.Layout!.SetAnchor(new Vector2(0.5f, 0.5f));
        obj.Layout.AnchoredPosition = position;
        obj.Layout.SizeDelta = size;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var obj = new SceneObject(name);
        // Keeps local values instead of world ones, so the layout set afterwards counts from the
        // parent.
        obj.Node.SetParent(parent.Node, worldPositionStays: false);
        return obj;
    }
}
