using Microsoft.Xna.Framework;
using Shitu.Engine;
using Shitu.Views;
using static Shitu.Views.ScreenKit;

namespace Shitu.Screens;

/// <summary>The row of the three extra options on the settings sheet, between the dropdowns and the buttons.</summary>
public static class PlayOptionsView
{
    private const float Y = -228;

    public static PlayOptionToggles AddTo(SceneObject sheet, Button? cancel)
    {
        var options = sheet.AddComponent<PlayOptionToggles>();
        options._cancelBtn = cancel;
        options._changeSize = Option(sheet, "ChangeSizeToggle", "显示影响大小", -330);
        options._fastText = Option(sheet, "FastTextToggle", "快速文字", 20);
        options._largeText = Option(sheet, "LargeTextToggle", "大号文字", 310);
        // The row is full: this one stands in the sheet's empty top corner, level with the title.
        options._career = Option(sheet, "CareerToggle", "显示履历", -380, 340);
        return options;
    }

    private static Toggle Option(SceneObject sheet, string name, string caption, float x, float y = Y)
    {
        var obj = sheet.Child(name, Anchor.Centre, new Vector2(x, y), new Vector2(300, 72));
        // The whole row takes the click, caption included.
        obj.AddComponent<ImageView>().Color = Color.Transparent;
        var toggle = obj.AddComponent<Toggle>();
        var box = obj.Child("Box", Anchor.CentreLeft, Vector2.Zero, new Vector2(56, 56));
        toggle.TargetGraphic = Decoration(box, "Checkbox");
        toggle.Graphic = Decoration(box.Child("Check"), "Checkmark");
        Label(obj.Child("Text", Anchor.CentreLeft, new Vector2(70, 0), new Vector2(240, 72)), caption, Palette.Body, Palette.Ink, TextAlign.MiddleLeft);
        return toggle;
    }
}
