/*
 * Assembles the slip and fills the fields that CommomTips.Info animates and writes to; that method
 * skips any part left null.
 */
using Microsoft.Xna.Framework;
using Shitu.Core;
using Shitu.Engine;
using static Shitu.Views.PlayViewParts;

namespace Shitu.Views;

/// <summary>A floating notice: a paper slip with one line, placed below the middle of its parent.</summary>
public static class CommomTipsView
{
    public const string Path = DefaultConst.PrefabPath + DefaultConst.CommomTips;

    public static ViewTemplate Template { get; } = new(Path, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject(DefaultConst.CommomTips);
        var layout = root.Layout!;
        // Anchored a fifth of the way up the parent. Info later raises the slip to an anchored y
        // of its own height, here 84.
        layout.SetAnchor(new Vector2(0.5f, 0.2f));
        layout.SizeDelta = new Vector2(620, 84);
        var tips = root.AddComponent<CommomTips>();
        tips._rect = layout;
        tips._canvasGroup = root.AddComponent<FadeGroup>();
        // The slip floats over live controls, so it must not catch clicks meant for them.
        tips._canvasGroup.BlocksPointer = false;
        Picture(root, "Sprites/UI/Tooltip");
        tips._icon = root.Child("Icon", Anchor.CentreLeft, new Vector2(24, 0), new Vector2(48, 48)).AddComponent<ImageView>();
        tips._text = Label(root, "Text", Anchor.Centre, Vector2.Zero, new Vector2(560, 70), Palette.Notice, Palette.Vermilion);
        return root;
    }
}
