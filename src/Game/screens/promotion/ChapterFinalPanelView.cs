/*
 * Builds the chapter's closing screen and hands ChapterFinalPanel the two things it drives, the
 * banner's layout and the button.
 */
using Microsoft.Xna.Framework;
using Shitu.Engine;
using Shitu.Views;
using static Shitu.Views.ScreenKit;

namespace Shitu.Screens;

/// <summary>"ChapterFinalPanel": an ink banner with the chapter's closing words and one button.</summary>
public static class ChapterFinalPanelView
{
    public const string Path = "Prefabs/UI/ChapterFinalPanel";

    public static readonly ViewTemplate Template = new(Path, Build);

    public static SceneObject Build()
    {
        var root = new SceneObject("ChapterFinalPanel");
        root.Layout!.Stretch();
        Veiled(root);
        var panel = root.AddComponent<ChapterFinalPanel>();

        var text = root.Child("Text", Anchor.Centre, new Vector2(0, 60), new Vector2(1500, 400));
        Decoration(text, "ChapterBanner");
        Label(text.Child("Headline", Anchor.Centre, new Vector2(0, 25), new Vector2(1100, 130)), "本章终", Palette.Banner, Palette.Gold);
        Label(text.Child("Subline", Anchor.Centre, new Vector2(0, -70), new Vector2(1100, 60)), "一段仕途，至此落幕", Palette.Dialog, Palette.PaperText);
        // The panel scales this layout up from zero on entry, and the headline and subline grow
        // with it as its children.
        panel._text = text.Layout;

        // A child of the root, not of the banner, so it is not scaled; the panel hides it until
        // the banner is fully open.
        panel._btn = Button(root, "CloseButton", "回首此生", new Vector2(0, -260), new Vector2(360, 110));
        return root;
    }
}
