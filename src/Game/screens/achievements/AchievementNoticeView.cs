/*
 * Builds the slip that announces an earned achievement and hands its box, fade group and name
 * label to an AchievementNotice, which does the showing, fading and hiding. Nothing here decides
 * when it appears: the box is hidden by the behaviour's Start, and the empty name label is filled
 * each time it takes the next notice.
 */
using Microsoft.Xna.Framework;
using Shitu.Engine;
using Shitu.Views;
using static Shitu.Views.ScreenKit;

namespace Shitu.Screens;

/// <summary>The achievement notice: its own root above the panels, a paper slip with a seal in the bottom-right corner.</summary>
public static class AchievementNoticeView
{
    public static AchievementNotice Build()
    {
        var root = new SceneObject("AchievementNotice");
        root.Layout!.Stretch();
        var notice = root.AddComponent<AchievementNotice>();
        var box = root.Child("Box", Anchor.BottomRight, new Vector2(-40, 40), new Vector2(560, 130));
        notice._box = box;
        // The behaviour needs this group: without one it shows the box and returns before queuing
        // the step that hides it.
        notice._group = box.AddComponent<FadeGroup>();
        (notice._group.Interactable, notice._group.BlocksPointer) = (false, false);
        Decoration(box, "Tooltip");
        var seal = box.Child<ImageView>("SealIcon", Anchor.CentreLeft, new Vector2(20, 0), new Vector2(96, 96));
        (seal.Sprite, seal.RaycastTarget) = (Resources.LoadSprite("Effects/Parts/SealComplete"), false);
        Label(box.Child("Caption", Anchor.TopLeft, new Vector2(136, -14), new Vector2(400, 44)), "成就达成", Palette.Hint, Palette.Vermilion, TextAlign.MiddleLeft);
        notice._nameText = Label(box.Child("Name", Anchor.BottomLeft, new Vector2(136, 16), new Vector2(400, 60)), "", Palette.Dialog, Palette.Ink, TextAlign.MiddleLeft);
        return notice;
    }
}
