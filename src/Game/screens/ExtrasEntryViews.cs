using Microsoft.Xna.Framework;
using Shitu.Engine;
using Shitu.Views;
using static Shitu.Views.ScreenKit;

namespace Shitu.Screens;

/// <summary>The ways into the extras that other screens carry: on the title, in the records, on the summary.</summary>
public static class ExtrasEntryViews
{
    public static void AddToTitle(SceneObject root, LoadingPanel title)
    {
        var extras = root.AddComponent<TitleExtras>();
        extras._title = title;
        var buttons = root.Child("ExtrasButtons");
        extras._buttons = buttons;
        extras._continueBtn = Button(buttons, "ContinueBtn", "继续上一局", new Vector2(0, -390), new Vector2(360, 100));
        Opener(buttons, "GalleryBtn", "结局图鉴", Anchor.BottomLeft, new Vector2(90, 90), ExtraPanels.EndingGalleryPanel);
        Opener(buttons, "AchievementBtn", "成就", Anchor.BottomLeft, new Vector2(380, 90), ExtraPanels.AchievementPanel);
        extras._lifetimeBtn = Opener(buttons, "LifetimeBtn", "生涯", Anchor.BottomLeft, new Vector2(670, 90), ExtraPanels.LifetimePanel);
        // On a paper slip between the border and the logo, where nothing else lies, so up to three lines
        // fit whatever the buttons show.
        var slip = buttons.Child("Problems", Anchor.TopCentre, new Vector2(0, -70), new Vector2(1240, 132));
        Decoration(slip, "Tooltip");
        extras._problems = slip;
        extras._problemText = Label(slip.Child("SaveProblem", Anchor.Centre, Vector2.Zero, new Vector2(1200, 120)), "",
            Palette.Hint, Palette.Vermilion);
        buttons.SetActive(false);
    }

    public static void AddToRecords(SceneObject sheet) =>
        Opener(sheet, "GalleryBtn", "结局图鉴", Anchor.Centre, new Vector2(-400, -400), ExtraPanels.EndingGalleryPanel);

    /// <summary>The seal follows the headline's text inside its box, which the headline never fills.</summary>
    public static void AddToSummary(TextLabel headline)
    {
        var mark = headline.SceneObject.Child("NewEnding", Anchor.Centre, Vector2.Zero, new Vector2(80, 80));
        Decoration(mark, "NewBadge");
        mark.AddComponent<NewEndingMark>()._headline = headline;
    }

    private static Button Opener(SceneObject parent, string name, string caption, Anchor anchor, Vector2 position, string panel)
    {
        var button = Button(parent, name, caption, Vector2.Zero, new Vector2(260, 80), "ButtonPaper", Palette.Ink);
        button.SceneObject.Layout!.Place(anchor, position, new Vector2(260, 80));
        button.SceneObject.AddComponent<OpenPanelButton>().PanelName = panel;
        return button;
    }
}
