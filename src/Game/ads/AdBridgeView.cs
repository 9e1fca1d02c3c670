using Microsoft.Xna.Framework;
using Shitu.Engine;
using Shitu.Views;

namespace Shitu.Ads;

/// <summary>The ad bridge's object: its own canvas above the panels with the reward and loop dialogs, both hidden.</summary>
public static class AdBridgeView
{
    public const string ObjectName = "AdEmpty";

    public static AdEmpty Build()
    {
        var root = new SceneObject(ObjectName);
        root.Layout!.Stretch();
        var panel = root.Child("CustomCanvas").Child("Panel");
        Dialog(panel, "RewardDialog", "观看视频解锁", "观看", "不了");
        Dialog(panel, "LoopDialog", "观看一段视频，支持我们继续更新？", "好的", "下次");
        return root.AddComponent<AdEmpty>();
    }

    // The dimmed backdrop is the dialog itself, so it takes every click that misses the box. The dialogs stay
    // hidden until an ad is asked for, often never in a session, so their pictures are decoded when first shown.
    private static void Dialog(SceneObject panel, string name, string text, string yes, string no)
    {
        var dialog = panel.Child(name);
        var dim = dialog.AddComponent<ImageView>();
        (dim.Sprite, dim.Color) = (Resources.OpenSprite("Sprites/UI/White"), Palette.Dim);

        var frame = dialog.Child<ImageView>("Box", Anchor.Centre, new Vector2(0, 20), new Vector2(900, 480));
        (frame.Sprite, frame.Kind) = (Resources.OpenSprite("Sprites/UI/Panel"), ImageKind.Sliced);

        var label = dialog.Child<TextLabel>("Text_Dialog", Anchor.Centre, new Vector2(0, 90), new Vector2(760, 200));
        (label.Text, label.FontSize, label.Color, label.Alignment) = (text, Palette.Dialog, Palette.Ink, TextAlign.MiddleCenter);

        DialogButton(dialog, "Button_Yes", yes, new Vector2(170, -120), "Sprites/UI/Button", Palette.PaperText);
        DialogButton(dialog, "Button_No", no, new Vector2(-170, -120), "Sprites/UI/ButtonPaper", Palette.Ink);
        dialog.SetActive(false);
    }

    private static void DialogButton(SceneObject parent, string name, string text, Vector2 at, string sprite, Color textColor)
    {
        var obj = parent.Child(name, Anchor.Centre, at, new Vector2(280, 96));
        var look = obj.AddComponent<ImageView>();
        (look.Sprite, look.Kind) = (Resources.OpenSprite(sprite), ImageKind.Sliced);
        obj.AddComponent<Button>().TargetGraphic = look;
        var label = obj.Child<TextLabel>("Text");
        (label.Text, label.FontSize, label.Color, label.Alignment, label.RaycastTarget) =
            (text, Palette.Button, textColor, TextAlign.MiddleCenter, false);
    }
}
