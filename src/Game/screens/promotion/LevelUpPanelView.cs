using Microsoft.Xna.Framework;
using Shitu.Engine;
using Shitu.Views;
using static Shitu.Views.ScreenKit;

namespace Shitu.Screens;

/// <summary>"LevelUpPanel": a vermilion banner across the screen, the announcement over it, the continue button below.</summary>
public static class LevelUpPanelView
{
    public const string Path = "Prefabs/UI/LevelUpPanel";

    public static readonly ViewTemplate Template = new(Path, Build);

    public static SceneObject Build()
    {
        var root = new SceneObject("LevelUpPanel");
        root.Layout!.Stretch();
        Veiled(root);
        var panel = root.AddComponent<LevelUpPanel>();

        // As wide as the screen, so one width to the side is just out of sight.
        var banner = root.Child("Banner", Anchor.StretchHorizontal, new Vector2(0, 60), new Vector2(0, 400));
        panel._banner = Decoration(banner, "PromotionBanner");
        // The top rank's banner glows imperial gold.
        panel._topTint = new Color(0xFF, 0xD8, 0x70);
        panel._bg = banner.Layout;

        var text = root.Child("Text", Anchor.Centre, new Vector2(0, 60), new Vector2(1500, 300));
        panel._headline = Label(text.Child("Headline", Anchor.Centre, new Vector2(0, 25), new Vector2(1400, 130)), "官升一级", Palette.Banner, Palette.PaperText);
        (panel._headline.BestFit, panel._headline.MinSize, panel._headline.MaxSize) = (true, Palette.Heading, Palette.Banner);
        panel._subline = Label(text.Child("Subline", Anchor.Centre, new Vector2(0, -70), new Vector2(1400, 60)), PromotionTitle.Subline, Palette.Dialog, Palette.Gold);
        panel._text = text.Layout;

        panel._btn = Button(root, "ContinueButton", "继续仕途", new Vector2(0, -260), new Vector2(360, 110));
        return root;
    }
}
