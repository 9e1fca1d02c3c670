/*
 * Builds the scene objects of one stat gauge under a given parent and wires them into a
 * ValueAnimation, which drives them from then on. GameingPanelView.Hud calls Build for each stat
 * and stores the result on GameingPanelValue, which feeds the gauge its values, markers and end
 * effect. Children are drawn in the order they are added, so the order of the steps in Build is
 * also the layering.
 */
using Microsoft.Xna.Framework;
using Shitu.Content;
using Shitu.Engine;
using Shitu.Views;
using static Shitu.Views.PlayViewParts;

namespace Shitu.Play;

/// <summary>One stat gauge of the play screen: its icon filling up, its name, change marker, lock and end effects.</summary>
internal static class GaugeView
{
    public const float Size = 130;

    public static ValueAnimation Build(SceneObject parent, TypeModel type, string title, float x)
    {
        // The enum member's name is part of the picture paths: Money loads
        // "Sprites/UI/Gauge/Money" and "Sprites/UI/Gauge/MoneyFill". Renaming a member means
        // renaming its pictures and their entries in GameingPanelView.Pictures.
        var name = type.ToString();
        var root = parent.Child(name + "Value", Anchor.TopCentre, new Vector2(x, -28), new Vector2(Size, Size));
        var gauge = root.AddComponent<ValueAnimation>();
        gauge.type = type;
        gauge._rectTransform = root.Layout;
        (gauge.greenColor, gauge.redColor) = (Palette.GaugeRise, Palette.GaugeFall);
        (gauge.unLockColor, gauge.lockColor) = (Palette.GaugeFree, Palette.GaugeLocked);

        // Added before the icon so it shows behind it, while the min effect is added after the
        // fill and shows in front.
        gauge.maxEffect = Effect(root, "MaxEffect");
        Picture(root.Child("Icon"), "Sprites/UI/Gauge/" + name);
        // Half full is only a starting look; UpdatePanelData later passes the stat divided by its
        // maximum.
        var fill = Picture(root.Child("Fill"), "Sprites/UI/Gauge/" + name + "Fill");
        (fill.Kind, fill.FillMethod, fill.FillOrigin, fill.FillAmount, fill.Color) =
            (ImageKind.Filled, FillMethod.Vertical, 0, 0.5f, Palette.GaugeFree);
        gauge.image = fill;
        gauge.minEffect = Effect(root, "MinEffect");

        var lockMark = root.Child("Lock", Anchor.BottomRight, new Vector2(14, -10), new Vector2(56, 56));
        Picture(lockMark, "Sprites/UI/Lock");
        gauge._lockCanvasGroup = lockMark.AddComponent<FadeGroup>();
        gauge._lock = lockMark;
        lockMark.SetActive(false);

        Label(root, "Title", Anchor.BottomCentre, new Vector2(0, -34), new Vector2(160, 34), Palette.HudSmall, Palette.Ink).Text = title;

        // The marker waits below a clipped slot and rises into it when the leaning answer changes this stat.
        // It sits by the icon's lower left corner, across from the lock, clear of the rank bar below.
        var slot = root.Child("QuestionSlot", Anchor.BottomLeft, new Vector2(-6, -4), new Vector2(40, 40));
        slot.AddComponent<Mask>().ShowMaskGraphic = false;
        slot.AddComponent<ImageView>().RaycastTarget = false;
        var marker = slot.Child("Question", Anchor.Centre, new Vector2(0, QuestionValueAnimation.HiddenY), new Vector2(30, 30));
        var question = marker.AddComponent<QuestionValueAnimation>();
        question._rect = marker.Layout;
        question._text = Picture(marker, "Sprites/UI/ChangeMarker");
        gauge._question = question;

        gauge._animator = root.AddComponent<Animator>();
        gauge._animator.Data = MoodData.Value;
        return gauge;
    }

    /// <summary>
    /// Loaded when the first gauge is built and shared by the later ones; Lazy keeps a null result
    /// too, so a failed load is not retried.
    /// </summary>
    private static readonly Lazy<AnimatorData?> MoodData = new(() => AnimatorData.Load("Animations/GaugeMood"));

    /// <summary>
    /// The name serves as both child name and picture name. At 220 wide around a 130 gauge it
    /// reaches 45 past each side, so effects of gauges 220 apart meet without overlapping.
    /// </summary>
    private static SceneObject Effect(SceneObject root, string name)
    {
        var effect = root.Child(name, Anchor.Centre, Vector2.Zero, new Vector2(220, 220));
        Picture(effect, "Sprites/UI/Gauge/" + name);
        effect.SetActive(false);
        return effect;
    }
}
