/*
 * Builds the summary screen and wires its parts into SettlementPanel. The order in which Build
 * adds children to the root is the stacking order: background, bottom bar, records, black veil,
 * then the quote on top. Texts start empty and the three ending animations start inactive, so the
 * panel must fill in and switch on what a given ending needs. RecordsPanelView and BestWordsView
 * supply two of the layers.
 */
using Microsoft.Xna.Framework;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Play;
using Shitu.Screens;
using static Shitu.Views.ScreenKit;

namespace Shitu.Views;

/// <summary>
/// "SettlementPanel": the summary on its scroll background — headline, ending animation, who the character
/// was, the description and the continue bar — with the black veil, the records and the quote above it.
/// </summary>
public static class SettlementPanelView
{
    public const string Path = "Prefabs/UI/SettlementPanel";

    public static readonly ViewTemplate Template = new(Path, Build);

    public static SceneObject Build()
    {
        var root = new SceneObject("SettlementPanel");
        root.Layout!.Stretch();
        var panel = root.AddComponent<SettlementPanel>();

        var bg = Stretched(root, "Background");
        Image(bg, "SummaryBackground");
        panel._bg = bg;
        panel._descText01 = Label(Placed(bg, "Headline", new Vector2(0, -110), new Vector2(1500, 110), new Vector2(0.5f, 1)), "", 76, Vermilion);
        panel._endSP = Skeleton(bg, "EndSP");
        panel._retireSP = Skeleton(bg, "RetireSP");
        panel._clearedSP = Skeleton(bg, "ClearedSP");
        panel.playerMessage01 = Label(Placed(bg, "PlayerName", new Vector2(0, -190), new Vector2(900, 80)), "", 56, Ink);
        panel.playerMessage02 = Label(Placed(bg, "AgeAndRank", new Vector2(0, -260), new Vector2(900, 60)), "", 40, Faded);
        // A long text shrinks from 36 down to 24 to fit the box; MaxSize equals the label's own
        // size, so a short one is not enlarged.
        var description = Label(Placed(bg, "Description", new Vector2(0, -350), new Vector2(1300, 110)), "", 36, Ink);
        (description.LineSpacing, description.BestFit, description.MinSize, description.MaxSize) = (1.25f, true, 24, 36);
        panel._descText = description;

        var bottom = Placed(root, "Bottom", Vector2.Zero, new Vector2(0, 150), new Vector2(0.5f, 0));
        // Anchored to both bottom corners, so the width of 0 means no difference from the parent's
        // width. With the pivot on the lower edge, the bar rests on the screen's bottom and is 150
        // high.
        bottom.Layout!.SetAnchors(Vector2.Zero, new Vector2(1, 0));
        bottom.Layout.Pivot = new Vector2(0.5f, 0);
        Image(Stretched(bottom, "Shade"), "White", new Color(0x3A, 0x2A, 0x1E, 0x50)).RaycastTarget = false;
        panel._continueBtn = Button(bottom, "ContinueButton", "查看往届", Vector2.Zero, new Vector2(340, 104));
        panel._bottom = bottom.Layout;

        var records = RecordsPanelView.Build(root);
        // The fade group and the veil share the records' root, so the dimmer and the sheet fade as
        // one. Its alpha 0x90 is 144 of 255, about 56 per cent.
        panel.playerDataCanvasGroup = records.SceneObject.AddComponent<FadeGroup>();
        Veiled(records.SceneObject, new Color(0x1A, 0x12, 0x0C, 0x90));
        panel._playerDataPanel = records;

        // Added after the records so that it covers them; the typed headline is its child and
        // fades with it.
        var black = Stretched(root, "Black");
        black.AddComponent<ImageView>().Color = Color.Black;
        panel._black = black.AddComponent<FadeGroup>();
        var typed = Label(Placed(black, "Headline", new Vector2(0, 40), new Vector2(1500, 200)), "", 84, Gold);
        var effects = typed.SceneObject.AddComponent<TextEffects>();
        effects._text = typed;
        panel._descText02 = effects;

        panel.bestWords = BestWordsView.Build(root);
        return root;
    }

    /// <summary>
    /// The name serves twice, as the object's name and as the skeleton's file name under
    /// EffectsPath, so renaming one of these objects also changes what is loaded.
    /// </summary>
    private static SkeletonView Skeleton(SceneObject bg, string name)
    {
        var view = Placed(bg, name, new Vector2(0, 120), new Vector2(800, 600)).AddComponent<SkeletonView>();
        view.Data = Resources.LoadSkeleton(DefaultConst.EffectsPath + name);
        // Only the ending's own view is shown, once the veil lifts.
        view.SceneObject.SetActive(false);
        return view;
    }
}
