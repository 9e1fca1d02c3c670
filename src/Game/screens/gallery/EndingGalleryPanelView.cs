/*
 * Builds the ending gallery: a page with the header and a scrolled grid of seals, and beside it a
 * hidden layer with the ending card. Cells are appended to the panel's list rank by rank and,
 * within a rank, way by way; EndingGalleryPanel.EnterState works out rank and way from a cell's
 * index alone, so this order must not change. Every place in the grid gets a cell, even where no
 * run can end that way, and the panel switches those off when it opens.
 */
using Microsoft.Xna.Framework;
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Stores;
using Shitu.Views;
using static Shitu.Views.ScreenKit;

namespace Shitu.Screens;

/// <summary>
/// "EndingGalleryPanel": the table with twelve rows of ten seals, scrolled by wheel or drag, the count
/// reached, and the ending card a reached seal opens over it.
/// </summary>
public static class EndingGalleryPanelView
{
    public const string Path = "Prefabs/UI/" + ExtraPanels.EndingGalleryPanel;

    public static readonly ViewTemplate Template = new(Path, Build);

    private const float RowHeight = 206;
    private const float CellWidth = 160;
    /// <summary>
    /// A row must fit the 1800 viewport: with ten ways the last cell starts at 136 + 9 × 160 = 1576
    /// and ends at 1728.
    /// </summary>
    private const float RankWidth = 136;

    /// <summary>The sheet's frame keeps its corner ornaments in squares this wide; the seals stay clear of them.</summary>
    public const float FrameCorner = 80;

    // The summary's picture box, drawn smaller so picture, headline and text fit one sheet.
    private const float PictureScale = 0.72f;

    // 14 pixels in a 1280×720 window, the smallest a player can read comfortably.
    private const int SmallestText = 21;

    /// <summary>
    /// Indexed by rank, so it needs a name for every rank below EndingGallery.RankCount, in rank
    /// order; a missing one would stop Build with an index error.
    /// </summary>
    private static readonly string[] RankNames =
    [
        "村民", "村长", "副镇长", "镇长", "副县长", "县长", "副市长", "市长", "副省长", "省长", "总理", "总统",
    ];

    public static SceneObject Build()
    {
        var root = new SceneObject(ExtraPanels.EndingGalleryPanel);
        root.Layout!.Stretch();
        Image(root, "TableBackground");
        var panel = root.AddComponent<EndingGalleryPanel>();
        // Everything but the background and the card hangs under this page, so the fade group
        // added to it below covers the gallery and leaves the card out.
        var page = root.Child("Page");

        Label(page.Child("Title", Anchor.TopCentre, new Vector2(0, -36), new Vector2(600, 96)), "结局图鉴", Palette.Heading, Palette.Vermilion);
        Label(page.Child("CountCaption", Anchor.TopLeft, new Vector2(70, -50), new Vector2(180, 70)), "已达成", Palette.Body, Palette.Faded, TextAlign.MiddleLeft);
        panel._countText = Label(page.Child("Count", Anchor.TopLeft, new Vector2(200, -50), new Vector2(260, 70)), "", Palette.Body + 8, Palette.Ink, TextAlign.MiddleLeft);
        panel._closeBtn = Button(page, "CloseButton", "返回", Vector2.Zero, new Vector2(240, 88), "ButtonPaper", Palette.Ink);
        panel._closeBtn.SceneObject.Layout!.Place(Anchor.TopRight, new Vector2(-60, -40), new Vector2(240, 88));

        var sheet = page.Child("Sheet", Anchor.Centre, new Vector2(0, -66), new Vector2(1840, 880));
        Decoration(sheet, "Panel");
        // Four rows of 206 take 824 of the 840 height, so about four ranks show at a time and
        // scrolling brings up the rest.
        var viewport = sheet.Child("Viewport", Anchor.Centre, Vector2.Zero, new Vector2(1800, 840));
        viewport.AddComponent<ImageView>().Color = Color.Transparent;
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        panel._scroll = viewport.AddComponent<ScrollView>();
        var list = viewport.Child("List", Anchor.StretchTop, Vector2.Zero, Vector2.Zero);
        var stack = list.AddComponent<VerticalLayout>();
        (stack.PaddingTop, stack.PaddingBottom) = (10, 10);
        panel._scroll.Content = list.Layout;
        for (var rank = 0; rank < EndingGallery.RankCount; rank++)
            Row(list, rank, panel._cells);

        // The card is added to the root after the page, as its sibling; placed inside the page it
        // would fade along with it.
        panel._card = Card(root, page.AddComponent<FadeGroup>());
        return root;
    }

    private static void Row(SceneObject list, int rank, List<GalleryCell> cells)
    {
        var row = list.Child("Rank" + rank, Anchor.TopCentre, Vector2.Zero, new Vector2(1800, RowHeight));
        Label(row.Child("RankName", Anchor.CentreLeft, new Vector2(4, 0), new Vector2(RankWidth - 8, 90)), RankNames[rank], Palette.Body + 4, Palette.Vermilion);
        // The cast relies on the ways being numbered from 0 without gaps, as the panel's own index
        // arithmetic does. Way 3, for example, starts at 136 + 3 × 160 = 616.
        for (var w = 0; w < EndingWays.Count; w++)
            cells.Add(Cell(row, (EndingWay)w, RankWidth + w * CellWidth, RankNames[rank]));
    }

    private static GalleryCell Cell(SceneObject row, EndingWay way, float x, string rankName)
    {
        // Cells are 8 narrower than their column and 10 lower than their row, which leaves the
        // gaps between neighbours.
        var obj = row.Child(way.ToString(), Anchor.CentreLeft, new Vector2(x, 0), new Vector2(CellWidth - 8, RowHeight - 10));
        // The rank name is kept on the cell because the panel passes it to the ending card when
        // the seal is pressed.
        var cell = obj.AddComponent<GalleryCell>();
        (cell.RankName, cell.ReachedText, cell.HintText) = (rankName, Palette.Ink, Palette.SoftInk);
        cell._button = obj.AddComponent<Button>();
        // A closed seal is not pressed, yet looks as the rest of the sheet does.
        cell._button.TargetGraphic = Image(obj, "RecordRow", new Color(0xFF, 0xFF, 0xFF, 0x90));
        cell._button.DisabledColor = cell._button.NormalColor;
        var seal = obj.Child<ImageView>("Seal", Anchor.TopCentre, new Vector2(0, -10), new Vector2(104, 104));
        seal.RaycastTarget = false;
        cell._seal = seal;
        // The lock lies over the middle of the seal: the seal covers 10 to 114 from the cell's
        // top, the lock 40 to 88.
        cell._lock = obj.Child("Lock", Anchor.TopCentre, new Vector2(0, -40), new Vector2(48, 48));
        Decoration(cell._lock, "Lock");
        // One line, a little smaller for the longest headlines: a word broken over two lines reads badly.
        cell._headline = Label(obj.Child("Headline", Anchor.BottomCentre, new Vector2(0, 44), new Vector2(CellWidth - 12, 56)), "", 22, Palette.Ink);
        (cell._headline.Wrap, cell._headline.BestFit, cell._headline.MinSize, cell._headline.MaxSize) = (false, true, SmallestText, 22);
        // The date's box ends 43 above the cell's bottom, just under the headline's, which starts
        // at 44; moving or enlarging one means moving the other.
        cell._date = Label(obj.Child("Date", Anchor.BottomCentre, new Vector2(0, 13), new Vector2(CellWidth - 8, 30)), "", SmallestText, Palette.Faded);
        cell._date.Wrap = false;
        return cell;
    }

    /// <summary>The ending card over a veil that keeps the pointer off the gallery; hidden until a seal is pressed.</summary>
    private static GalleryEndingCard Card(SceneObject root, FadeGroup page)
    {
        var layer = root.Child("EndingCard");
        Veiled(layer, new Color(0x1A, 0x12, 0x0C, 0xA0));
        var card = layer.AddComponent<GalleryEndingCard>();
        card._page = page;
        var sheet = layer.Child("Sheet", Anchor.Centre, Vector2.Zero, new Vector2(1360, 980));
        Decoration(sheet, "Panel");
        card._caption = Label(sheet.Child("Caption", Anchor.TopCentre, new Vector2(0, -44), new Vector2(900, 44)), "", Palette.Hint, Palette.Faded);
        // Width and font size of the headline, and of the description below, come from TextBoxes,
        // so a change there also alters this card and must still fit the 1360 sheet.
        var headline = TextBoxes.EndingHeadline;
        card._headline = Label(sheet.Child("Headline", Anchor.TopCentre, new Vector2(0, -90), new Vector2(headline.Width, 90)), "",
            headline.FontSize, Palette.Vermilion);
        // The three pictures share one place and each starts hidden, so showing more than one at a
        // time would stack them.
        card._endSP = Picture(sheet, "EndSP");
        card._retireSP = Picture(sheet, "RetireSP");
        card._clearedSP = Picture(sheet, "ClearedSP");
        var description = TextBoxes.EndingDescription;
        card._description = Label(sheet.Child("Description", Anchor.BottomCentre, new Vector2(0, 140), new Vector2(description.Width, 130)), "",
            description.FontSize, Palette.Ink);
        (card._description.Wrap, card._description.LineSpacing) = (true, 1.2f);
        card._date = Label(sheet.Child("Date", Anchor.BottomLeft, new Vector2(80, 44), new Vector2(500, 60)), "", Palette.Hint, Palette.Faded, TextAlign.MiddleLeft);
        card._closeBtn = Button(sheet, "CloseButton", "返回", Vector2.Zero, new Vector2(240, 88), "ButtonPaper", Palette.Ink);
        card._closeBtn.SceneObject.Layout!.Place(Anchor.BottomRight, new Vector2(-70, 30), new Vector2(240, 88));
        layer.SetActive(false);
        return card;
    }

    /// <summary>
    /// The name serves twice, as the object's name and as the end of the skeleton's resource path,
    /// so renaming the object also changes what is loaded.
    /// </summary>
    private static SkeletonView Picture(SceneObject sheet, string name)
    {
        var view = sheet.Child<SkeletonView>(name, Anchor.Centre, new Vector2(0, 90), new Vector2(800, 600));
        view.Data = Resources.LoadSkeleton(DefaultConst.EffectsPath + name);
        // Scaled by 0.72, the 800 × 600 box covers 576 × 432. Centred 90 above the sheet's middle,
        // it reaches from 306 above to 126 below, between the headline, which ends at 310, and the
        // description, which starts 220 below.
        view.SceneObject.Node.LocalScale = new Vector3(PictureScale, PictureScale, 1);
        view.SceneObject.SetActive(false);
        return view;
    }
}
