using Microsoft.Xna.Framework;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Views;
using static Shitu.Views.PlayViewParts;

namespace Shitu.Play;

/// <summary>A buff badge: a lacquer tag with the buff's name; resting the pointer on it shows the description beside it.</summary>
public static class BuffItemView
{
    public const string Path = DefaultConst.PrefabPath + DefaultConst.buffitem;
    public static readonly Vector2 BadgeSize = new(210, 64);

    public static ViewTemplate Template { get; } = new(Path, Build);

    private static SceneObject Build()
    {
        var badge = new SceneObject(DefaultConst.buffitem);
        badge.Layout!.SizeDelta = BadgeSize;
        Picture(badge, "Sprites/UI/BuffBadge", raycast: true);
        var item = badge.AddComponent<BuffItem>();
        var name = TextBoxes.BuffName;
        item._nameText = Label(badge, "NameText", Anchor.Centre, Vector2.Zero, new Vector2(name.Width, BadgeSize.Y), name.FontSize, Palette.PaperText);
        item._nameText.Wrap = false;

        // The popup opens to the right, clear of the other badges in the column.
        var about = TextBoxes.BuffDescription;
        var desc = badge.Child("Desc", Anchor.CentreRight, new Vector2(16, 0), new Vector2(about.Width + 40, 130), Anchor.CentreLeft);
        Picture(desc, "Sprites/UI/Tooltip");
        item._descText = Label(desc, "DescText", Anchor.Centre, Vector2.Zero, new Vector2(about.Width, 110), about.FontSize, Palette.Ink, TextAlign.MiddleLeft);
        item._desc = desc;
        desc.SetActive(false);
        ScaledText.FollowAll(badge);
        return badge;
    }
}
