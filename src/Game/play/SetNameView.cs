/*
 * Builds the name entry's object tree in code and hands its parts to a SetName component, which
 * runs the dialog. Build lays out the backdrop, panel and confirm button and calls Field once for
 * each name; the returned component belongs to an inactive root, so nothing shows until
 * SetName.Show activates it.
 */
using Microsoft.Xna.Framework;
using Shitu.Engine;
using Shitu.Views;
using static Shitu.Views.PlayViewParts;

namespace Shitu.Play;

/// <summary>The name entry over the play screen: a dimmed backdrop, a paper panel with family and given name, and confirm.</summary>
internal static class SetNameView
{
    public static SetName Build(SceneObject parent)
    {
        var root = parent.Child("SetName");
        var dim = root.AddComponent<ImageView>();
        (dim.Sprite, dim.Color) = (SharedSprite("Sprites/UI/White"), Palette.Dim);
        var setName = root.AddComponent<SetName>();
        // Sits on the root, so SetName's fades cover the backdrop and the panel together.
        setName._canvasGroup = root.AddComponent<FadeGroup>();

        var panel = root.Child("Panel", Anchor.Centre, new Vector2(0, 40), new Vector2(820, 480));
        Picture(panel, "Sprites/UI/Panel", raycast: true);
        Label(panel, "Title", Anchor.TopCentre, new Vector2(0, -50), new Vector2(700, 70), Palette.Dialog, Palette.Ink).Text = "为你的官员取个名字";
        Label(panel, "Hint", Anchor.TopCentre, new Vector2(0, -122), new Vector2(700, 40), Palette.HudSmall, Palette.SoftInk).Text = "从村民做起，一步步走上仕途";

        // The limits come from SetName; the two boxes span -310 to -70 and 100 to 380, inside the
        // panel's half width of 410.
        setName._familyName = Field(panel, "FamilyName", "姓", -190, 240, SetName.FamilyNameLimit, "姓氏");
        setName._lastName = Field(panel, "LastName", "名", 240, 280, SetName.LastNameLimit, "名字");

        var sure = panel.Child("SureBtn", Anchor.BottomCentre, new Vector2(0, 50), new Vector2(300, 96));
        var look = Picture(sure, "Sprites/UI/Button", raycast: true);
        // The button tints or swaps the picture made just above, so that picture has to exist
        // first.
        sure.AddComponent<Button>().TargetGraphic = look;
        Label(sure, "Text", Anchor.Centre, Vector2.Zero, new Vector2(280, 80), Palette.Button, Palette.PaperText).Text = "踏上仕途";
        setName._sureBtn = sure.GetComponent<Button>();
        root.SetActive(false);
        return setName;
    }

    private static InputField Field(SceneObject panel, string name, string caption, float x, float width, int limit, string placeholder)
    {
        // The caption's centre lies 40 left of the box's edge: for x -190 and width 240 that is
        // -350, and its 60 width leaves a gap of 10.
        Label(panel, name + "Caption", Anchor.Centre, new Vector2(x - width / 2 - 40, 10), new Vector2(60, 88), Palette.Button, Palette.Ink).Text = caption;
        var box = panel.Child(name, Anchor.Centre, new Vector2(x, 10), new Vector2(width, 88));
        var background = Picture(box, "Sprites/UI/InputField", raycast: true);
        var field = box.AddComponent<InputField>();
        field.TargetGraphic = background;
        field.CharacterLimit = limit;
        var text = Label(box.Child("Text"), Palette.Button, Palette.Ink);
        field.TextComponent = text;
        var hint = Label(box.Child("Placeholder"), Palette.Button, new Color(0xB0, 0xA4, 0x90));
        hint.Text = placeholder;
        field.Placeholder = hint;
        // The caret and the composition mark are children of the text, so their positions are
        // relative to it and they move along with it.
        var caret = text.SceneObject.Child("Caret", Anchor.Centre, Vector2.Zero, new Vector2(3, 46));
        field.Caret = caret.AddComponent<ImageView>();
        (field.Caret.Sprite, field.Caret.Color, field.Caret.RaycastTarget) = (SharedSprite("Sprites/UI/White"), Palette.Ink, false);
        // Starts disabled, as no field has the focus yet.
        field.Caret.Enabled = false;
        // Starts with zero width and disabled; only its height of 3 is fixed here.
        var mark = text.SceneObject.Child<ImageView>("Composition", Anchor.Centre, Vector2.Zero, new Vector2(0, 3));
        (mark.Sprite, mark.Color, mark.RaycastTarget, mark.Enabled) = (SharedSprite("Sprites/UI/White"), Palette.Vermilion, false, false);
        field.CompositionMark = mark;
        return field;
    }
}
