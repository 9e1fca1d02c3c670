/*
 * Builds a demo canvas in code, all from one call to Build. Build places the widgets under a
 * stretched root, starts two looping tweens on the host's tween runner, and leaves the input box
 * to BuildNameField, which gets both its labels from Label. After that the tweens move the card
 * and seal through their closures, while PointerMarker updates its own object and reads the two
 * colours declared here.
 */
using Microsoft.Xna.Framework;
using Shitu.Engine;

namespace Shitu;

/// <summary>
/// What the window shows until the title screen exists: Chinese text with colour tags, a portrait on a
/// card, a turning card under a tween, a radial seal filling, and a marker that follows the pointer.
/// </summary>
internal static class DemoScene
{
    /// <summary>
    /// The subtitle's colour tags spell out this value and Gold's in hex, so change them together.
    /// </summary>
    public static readonly Color Vermilion = new(0xC8, 0x3C, 0x28);
    public static readonly Color Gold = new(0xD4, 0xA0, 0x17);

    public const string PortraitPath = "Texture/UI/Role/farmer_old";

    /// <summary>
    /// The caller loads the portrait and may pass null; each call adds another canvas and another
    /// pair of tweens.
    /// </summary>
    public static void Build(Host host, Sprite? portraitSprite)
    {
        var canvas = new SceneObject("Canvas");
        canvas.Layout!.Stretch();

        var title = canvas.Child<TextLabel>("Title", Anchor.TopCentre, new Vector2(0, -170), new Vector2(1600, 200), Anchor.Centre);
        title.Text = "仕途";
        title.FontSize = 150;
        title.Color = Vermilion;
        title.Alignment = TextAlign.MiddleCenter;

        // Centred 330 below the top and 80 tall, it covers 290 to 370, leaving 20 clear under the
        // title's 70 to 270.
        var subtitle = canvas.Child<TextLabel>("Subtitle", Anchor.TopCentre, new Vector2(0, -330), new Vector2(1600, 80), Anchor.Centre);
        subtitle.Text = "从<color=#C83C28>村民</color>到<color=#D4A017>总统</color>，左右拖动卡片做出选择";
        subtitle.FontSize = 48;
        subtitle.Color = new Color(0x3A, 0x2A, 0x1E);
        subtitle.Alignment = TextAlign.MiddleCenter;

        var card = canvas.Child<ImageView>("Card", Anchor.Centre, new Vector2(0, -140), new Vector2(340, 440), Anchor.Centre);
        card.Color = new Color(0xFF, 0xF8, 0xEA);
        var outline = card.SceneObject.AddComponent<Outline>();
        outline.EffectColor = new Color(0x3A, 0x2A, 0x1E, 0xC0);
        outline.EffectDistance = new Vector2(4, -4);
        var portrait = card.SceneObject.Child<ImageView>("Portrait", Anchor.Centre, new Vector2(0, 30), new Vector2(300, 300), Anchor.Centre);
        portrait.Sprite = portraitSprite;
        portrait.PreserveAspect = true;
        var name = card.SceneObject.Child<TextLabel>("Name", Anchor.BottomCentre, new Vector2(0, 50), new Vector2(300, 60), Anchor.Centre);
        name.Text = "老农";
        name.FontSize = 40;
        name.Alignment = TextAlign.MiddleCenter;
        // Portrait and name are children of the card, so they turn with it, swinging between the
        // starting angle and 8.
        host.Tweens.To(() => card.Node.LocalRotation, r => card.Node.LocalRotation = r, 8f, 1.6f)
            .SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);

        var seal = canvas.Child<ImageView>("Seal", Anchor.Centre, new Vector2(420, -140), new Vector2(180, 180), Anchor.Centre);
        seal.Color = Vermilion;
        seal.Kind = ImageKind.Filled;
        seal.FillMethod = FillMethod.Radial360;
        // Set before the tween, whose getter supplies the starting value: each loop fills from 0
        // to 1.
        seal.FillAmount = 0;
        host.Tweens.To(() => seal.FillAmount, f => seal.FillAmount = f, 1f, 2.5f).SetLoops(-1, LoopType.Restart);

        BuildNameField(canvas);

        // Anchored bottom-left because PointerMarker writes canvas coordinates straight into the
        // anchored position.
        var marker = canvas.Child("PointerMarker", Anchor.BottomLeft, Vector2.Zero, new Vector2(36, 36), Anchor.Centre);
        // The marker sits under the pointer constantly, so as a raycast target it could take the
        // name field's clicks.
        marker.AddComponent<ImageView>().RaycastTarget = false;
        marker.AddComponent<PointerMarker>();
    }

    // Typed text arrives through the window's text input: click the field, type, backspace.
    private static void BuildNameField(SceneObject canvas)
    {
        var box = canvas.Child("NameField", Anchor.BottomCentre, new Vector2(0, 90), new Vector2(600, 80), Anchor.Centre);
        var background = box.AddComponent<ImageView>();
        background.Color = new Color(0xFF, 0xFB, 0xF2);
        var field = box.AddComponent<InputField>();
        field.TargetGraphic = background;
        field.CharacterLimit = 12;
        field.TextComponent = Label(box, "Text", new Color(0x3A, 0x2A, 0x1E));
        // Label returns a TextLabel, which the cast below depends on.
        field.Placeholder = Label(box, "Placeholder", new Color(0xB0, 0xA4, 0x90));
        ((TextLabel)field.Placeholder).Text = "点击这里输入名字";
    }

    /// <summary>
    /// Typed text and placeholder share size and alignment, so the hint appears where the typing
    /// will.
    /// </summary>
    private static TextLabel Label(SceneObject parent, string name, Color color)
    {
        var label = parent.Child<TextLabel>(name);
        (label.FontSize, label.Color, label.Alignment) = (40, color, TextAlign.MiddleCenter);
        return label;
    }
}
