using Microsoft.Xna.Framework;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Play;
using Shitu.Views;
using static Shitu.Views.ScreenKit;

namespace Shitu.Screens;

/// <summary>
/// "SettlementPanel": the summary on its scroll background — headline, ending animation, who the character
/// was, the description and the continue bar — with the black veil, the records and the quote above it.
/// </summary>
public static class SettlementPanelView
{
    public const string Path = "Prefabs/UI/SettlementPanel";

    public static readonly ViewTemplate Template = new(Path, Build);

    // The headline typed on the veil is the page's headline, larger by this much in a box as much wider.
    private const float VeilScale = 1.4f;

    public static SceneObject Build()
    {
        var root = new SceneObject("SettlementPanel");
        root.Layout!.Stretch();
        var panel = root.AddComponent<SettlementPanel>();

        var bg = root.Child("Background");
        Image(bg, "SummaryBackground");
        panel._bg = bg;
        var headline = TextBoxes.EndingHeadline;
        panel._descText01 = Label(bg.Child("Headline", Anchor.TopCentre, new Vector2(0, -60), new Vector2(headline.Width, 100)), "",
            headline.FontSize, Palette.Vermilion);
        ExtrasEntryViews.AddToSummary(panel._descText01);
        panel._endSP = Skeleton(bg, "EndSP");
        panel._retireSP = Skeleton(bg, "RetireSP");
        panel._clearedSP = Skeleton(bg, "ClearedSP");
        panel.playerMessage01 = Label(bg.Child("PlayerName", Anchor.Centre, new Vector2(0, -205), new Vector2(900, 80)), "",
            Palette.Heading - 8, Palette.Ink);
        panel.playerMessage02 = Label(bg.Child("AgeAndRank", Anchor.Centre, new Vector2(0, -268), new Vector2(900, 56)), "",
            Palette.Body + 4, Palette.Faded);
        var description = TextBoxes.EndingDescription;
        panel._descText = Label(bg.Child("Description", Anchor.Centre, new Vector2(0, -345), new Vector2(description.Width, 110)), "",
            description.FontSize, Palette.Ink);
        panel._descText.LineSpacing = 1.2f;

        var bottom = root.Child("Bottom", Anchor.StretchBottom, Vector2.Zero, new Vector2(0, 130));
        // A wash of ink that fades out upwards, so the bar has no hard top edge.
        Decoration(bottom.Child("Shade"), "SummaryBand");
        panel._continueBtn = Button(bottom, "ContinueButton", "查看往届", Vector2.Zero, new Vector2(340, 104));
        panel._bottom = bottom.Layout;
        panel._careerBtn = Button(bottom, "CareerButton", "履历", new Vector2(400, 0), new Vector2(240, 96), "ButtonPaper", Palette.Ink);
        panel._shareBtn = Button(bottom, "ShareButton", "保存图片", new Vector2(-400, 0), new Vector2(240, 96), "ButtonPaper", Palette.Ink);

        var records = RecordsPanelView.Build(root);
        panel.playerDataCanvasGroup = records.SceneObject.AddComponent<FadeGroup>();
        Veiled(records.SceneObject, Palette.Veil);
        panel._playerDataPanel = records;

        // Active in the template: entering only sets its alpha.
        var black = root.Child("Black");
        black.AddComponent<ImageView>().Color = Color.Black;
        panel._black = black.AddComponent<FadeGroup>();
        var typed = Label(black.Child("Headline", Anchor.Centre, new Vector2(0, 40), new Vector2(headline.Width * VeilScale, 200)), "",
            (int)(headline.FontSize * VeilScale), Palette.Gold);
        panel._descText02 = typed.SceneObject.AddComponent<TextEffects>();
        panel._descText02._text = typed;

        panel.bestWords = BestWordsView.Build(root);
        return root;
    }

    private static SkeletonView Skeleton(SceneObject bg, string name)
    {
        var view = bg.Child<SkeletonView>(name, Anchor.Centre, new Vector2(0, 140), new Vector2(800, 600));
        view.Data = Resources.LoadSkeleton(DefaultConst.EffectsPath + name);
        // Only the ending's own view is shown, once the veil lifts.
        view.SceneObject.SetActive(false);
        return view;
    }
}
