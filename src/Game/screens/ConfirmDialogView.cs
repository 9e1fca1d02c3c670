/*
 * Builds the confirm dialog's object tree and hands its labels and buttons to the `ConfirmDialog`
 * component, whose `Ask` then fills in the empty texts and adds the click handlers.
 */
using Microsoft.Xna.Framework;
using Shitu.Engine;
using Shitu.Views;
using static Shitu.Views.ScreenKit;

namespace Shitu.Screens;

/// <summary>A question over a veil: a paper box, the question, a line of detail, yes on the right and no on the left.</summary>
public static class ConfirmDialogView
{
    public const string ObjectName = "ConfirmDialog";

    public static ConfirmDialog Build()
    {
        var root = new SceneObject(ObjectName);
        root.Layout!.Stretch();
        Veiled(root);
        // Sits on the root because answering destroys the object that carries it; on the box, the
        // root would stay behind.
        var dialog = root.AddComponent<ConfirmDialog>();
        var box = root.Child("Box", Anchor.Centre, new Vector2(0, 20), new Vector2(900, 460));
        Image(box, "Panel");
        dialog._question = Label(box.Child("Question", Anchor.Centre, new Vector2(0, 120), new Vector2(780, 90)), "", Palette.Heading, Palette.Vermilion);
        dialog._detail = Label(box.Child("Detail", Anchor.Centre, new Vector2(0, 20), new Vector2(780, 100)), "", Palette.Body, Palette.Ink);
        dialog._detail.Wrap = true;
        // Centres 380 apart and 300 wide, the two buttons leave a gap of 80.
        dialog._noBtn = Button(box, "NoButton", "", new Vector2(-190, -120), new Vector2(300, 100), "ButtonPaper", Palette.Ink);
        dialog._yesBtn = Button(box, "YesButton", "", new Vector2(190, -120), new Vector2(300, 100));
        return dialog;
    }
}
