/*
 * Builds the achievements panel: a header with the earned count and a close button, and a masked
 * list with one row for each achievement in the book. Rows are made in the book's order, and
 * AchievementPanel.EnterState later pairs row i with achievement i, so both must keep the same
 * order. Labels that depend on the player's progress are created empty here; AchievementRow.Show
 * and AchievementItem.Info fill them when the panel opens.
 */
using Microsoft.Xna.Framework;
using Shitu.Engine;
using Shitu.Stores;
using Shitu.Views;
using static Shitu.Views.ScreenKit;

namespace Shitu.Screens;

/// <summary>"AchievementPanel": the table with a scrolled list of every achievement, and how many are earned.</summary>
public static class AchievementPanelView
{
    public const string Path = "Prefabs/UI/" + ExtraPanels.AchievementPanel;

    public static readonly ViewTemplate Template = new(Path, Build);

    private const float RowWidth = 1400;
    private const float RowHeight = 112;

    public static SceneObject Build()
    {
        var root = new SceneObject(ExtraPanels.AchievementPanel);
        root.Layout!.Stretch();
        Image(root, "TableBackground");
        var panel = root.AddComponent<AchievementPanel>();

        Label(root.Child("Title", Anchor.TopCentre, new Vector2(0, -36), new Vector2(600, 96)), "成就", Palette.Heading, Palette.Vermilion);
        Label(root.Child("CountCaption", Anchor.TopLeft, new Vector2(70, -50), new Vector2(180, 70)), "已获得", Palette.Body, Palette.Faded, TextAlign.MiddleLeft);
        panel._countText = Label(root.Child("Count", Anchor.TopLeft, new Vector2(200, -50), new Vector2(260, 70)), "", Palette.Body + 8, Palette.Ink, TextAlign.MiddleLeft);
        panel._closeBtn = Button(root, "CloseButton", "返回", Vector2.Zero, new Vector2(240, 88), "ButtonPaper", Palette.Ink);
        // Button takes a position but no corner, so it gets zero first and Place then pins it to
        // the top right, 60 in and 40 down.
        panel._closeBtn.SceneObject.Layout!.Place(Anchor.TopRight, new Vector2(-60, -40), new Vector2(240, 88));

        var sheet = root.Child("Sheet", Anchor.Centre, new Vector2(0, -66), new Vector2(RowWidth + 120, 880));
        Decoration(sheet, "Panel");
        // The widths nest: a 1520 sheet holds a 1440 viewport, and the list's side padding of 20 +
        // 20 leaves exactly the 1400 of a row. Change RowWidth and the others follow, but the
        // padding must still match the extra 40.
        var viewport = sheet.Child("Viewport", Anchor.Centre, Vector2.Zero, new Vector2(RowWidth + 40, 820));
        viewport.AddComponent<ImageView>().Color = Color.Transparent;
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        panel._scroll = viewport.AddComponent<ScrollView>();
        var list = viewport.Child("List", Anchor.StretchTop, Vector2.Zero, Vector2.Zero);
        var stack = list.AddComponent<VerticalLayout>();
        (stack.Spacing, stack.PaddingTop, stack.PaddingBottom, stack.PaddingLeft, stack.PaddingRight) = (8, 10, 10, 20, 20);
        panel._scroll.Content = list.Layout;
        // The book must be ready before Build runs, because the number of rows is settled here;
        // EnterState fills existing rows and adds none.
        foreach (var achievement in AchievementBook.GetInstance().All)
            panel._rows.Add(Row(list, achievement.ID.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        return root;
    }

    /// <summary>
    /// Puts two components on one object: AchievementItem fills the name, icon and progress, while
    /// AchievementRow adds the date and background and passes the achievement on through _item.
    /// </summary>
    private static AchievementRow Row(SceneObject list, string name)
    {
        var obj = list.Child(name, Anchor.TopCentre, Vector2.Zero, new Vector2(RowWidth, RowHeight));
        var row = obj.AddComponent<AchievementRow>();
        // The background must be set first, since its sprite is read back just below as the look
        // of an unearned row.
        row._background = Decoration(obj, "RecordRow");
        (row.OpenLook, row.EarnedLook) = (row._background.Sprite, Resources.LoadSprite("Sprites/UI/RecordRowBest"));
        var item = obj.AddComponent<AchievementItem>();
        row._item = item;
        // The icons sit inside clear frames: the list item gives its frames the table's icon, and there is none.
        item._lock = Frame(obj, "Lock", "Sprites/UI/Lock", 56);
        // Both frames occupy the same place; AchievementItem.Info turns on exactly one of them.
        item._unLock = Frame(obj, "UnLock", "Effects/Parts/SealComplete", 84);
        item._nameText = Label(obj.Child("Name", Anchor.CentreLeft, new Vector2(140, 20), new Vector2(420, 50)), "", Palette.Body, Palette.Ink, TextAlign.MiddleLeft);
        item._descText = Label(obj.Child("Desc", Anchor.CentreLeft, new Vector2(140, -24), new Vector2(820, 40)), "", Palette.Hint, Palette.Faded, TextAlign.MiddleLeft);
        var bar = obj.Child("Progress", Anchor.CentreRight, new Vector2(-180, 16), new Vector2(160, 18));
        Decoration(bar, "SliderTrack");
        item._valueImage = bar.Child<ImageView>("Fill");
        item._valueImage.Sprite = Resources.LoadSprite("Sprites/UI/SliderFill");
        (item._valueImage.Kind, item._valueImage.RaycastTarget) = (ImageKind.Filled, false);
        item._valueText = Label(obj.Child("Value", Anchor.CentreRight, new Vector2(-40, 16), new Vector2(120, 40)), "", Palette.Hint, Palette.Ink);
        row._date = Label(obj.Child("Date", Anchor.CentreRight, new Vector2(-40, -26), new Vector2(300, 36)), "", Palette.Hint - 4, Palette.Faded, TextAlign.MiddleRight);
        return row;
    }

    /// <summary>
    /// The frame is what gets switched on and off, and its child icon goes with it. A size of 56
    /// leaves a margin of 14 on each side of the 84 frame, while 84 fills it.
    /// </summary>
    private static ImageView Frame(SceneObject row, string name, string sprite, float size)
    {
        var frame = row.Child<ImageView>(name, Anchor.CentreLeft, new Vector2(30, 0), new Vector2(84, 84));
        (frame.Color, frame.RaycastTarget) = (Color.Transparent, false);
        var icon = frame.SceneObject.Child<ImageView>("Icon", Anchor.Centre, Vector2.Zero, new Vector2(size, size));
        (icon.Sprite, icon.RaycastTarget) = (Resources.LoadSprite(sprite), false);
        return frame;
    }
}
