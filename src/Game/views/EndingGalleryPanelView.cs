/*
 * Builds the gallery's objects and hands the ones that change to EndingGalleryPanel. Build lays
 * out the heading, the close button and a masked viewport, then calls Row for each rank, which
 * calls Cell for each way. The cells gather in the panel's list in that order. Count, headline and
 * date texts start empty, since only the layout is decided here.
 */
using Microsoft.Xna.Framework;
using Shitu.Engine;
using Shitu.Extras;
using static Shitu.Views.ScreenKit;

namespace Shitu.Views;

/// <summary>"EndingGalleryPanel": the table with twelve rows of ten seals, scrolled by wheel or drag, and the count reached.</summary>
public static class EndingGalleryPanelView
{
    public const string Path = "Prefabs/UI/" + ExtraPanels.EndingGalleryPanel;

    public static readonly ViewTemplate Template = new(Path, Build);

    private const float RowHeight = 206;
    private const float CellWidth = 164;
    private const float RankWidth = 170;

    /// <summary>
    /// Indexed by rank, lowest first. It needs a name for each rank below EndingGallery.RankCount,
    /// or Row fails with an index error.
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

        Label(root.Child("Title", Anchor.TopCentre, new Vector2(0, -36), new Vector2(600, 96)), "结局图鉴", Palette.Heading, Palette.Vermilion);
        Label(root.Child("CountCaption", Anchor.TopLeft, new Vector2(70, -50), new Vector2(180, 70)), "已达成", Palette.Body, Palette.Faded, TextAlign.MiddleLeft);
        panel._countText = Label(root.Child("Count", Anchor.TopLeft, new Vector2(200, -50), new Vector2(260, 70)), "", Palette.Body + 8, Palette.Ink, TextAlign.MiddleLeft);
        panel._closeBtn = Button(root, "CloseButton", "返回", Vector2.Zero, new Vector2(240, 88), "ButtonPaper", Palette.Ink);
        // Replaces the placement given to Button above, moving the button from the zero offset to
        // the top right corner.
        panel._closeBtn.SceneObject.Layout!.Place(Anchor.TopRight, new Vector2(-60, -40), new Vector2(240, 88));

        var sheet = root.Child("Sheet", Anchor.Centre, new Vector2(0, -66), new Vector2(1840, 880));
        Decoration(sheet, "Panel");
        // Smaller than the sheet by 40 each way, which leaves a border of 20 around the scrolled
        // rows.
        var viewport = sheet.Child("Viewport", Anchor.Centre, Vector2.Zero, new Vector2(1800, 840));
        viewport.AddComponent<ImageView>().Color = Color.Transparent;
        // Clips the rows to the viewport without drawing the mask's own image.
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        panel._scroll = viewport.AddComponent<ScrollView>();
        // Starts with no height of its own; the rows fill it. Twelve rows of 206 come to 2472, far
        // more than the viewport's 840, hence the scrolling.
        var list = viewport.Child("List", Anchor.StretchTop, Vector2.Zero, Vector2.Zero);
        var stack = list.AddComponent<VerticalLayout>();
        (stack.PaddingTop, stack.PaddingBottom) = (10, 10);
        panel._scroll.Content = list.Layout;
        for (var rank = 0; rank < EndingGallery.RankCount; rank++)
            Row(list, rank, panel._cells);
        return root;
    }

    private static void Row(SceneObject list, int rank, List<GalleryCell> cells)
    {
        var row = list.Child("Rank" + rank, Anchor.TopCentre, Vector2.Zero, new Vector2(1800, RowHeight));
        Label(row.Child("RankName", Anchor.CentreLeft, new Vector2(10, 0), new Vector2(RankWidth - 20, 90)), RankNames[rank], Palette.Body + 4, Palette.Vermilion);
        // Appends in way order within a rank, so a cell's index is rank * EndingWays.Count + way:
        // with ten ways, rank 2 and way 3 give 23. Code that reads the list by index depends on
        // this order.
        for (var w = 0; w < EndingWays.Count; w++)
            cells.Add(Cell(row, (EndingWay)w, RankWidth + w * CellWidth));
    }

    private static GalleryCell Cell(SceneObject row, EndingWay way, float x)
    {
        // Cells step by 164 but are 156 wide, leaving a gap of 8. The first starts at x 170, after
        // the rank name, and the second at 334.
        var obj = row.Child(way.ToString(), Anchor.CentreLeft, new Vector2(x, 0), new Vector2(CellWidth - 8, RowHeight - 10));
        Decoration(obj, "RecordRow", new Color(0xFF, 0xFF, 0xFF, 0x90));
        var cell = obj.AddComponent<GalleryCell>();
        var seal = obj.Child<ImageView>("Seal", Anchor.TopCentre, new Vector2(0, -10), new Vector2(104, 104));
        seal.RaycastTarget = false;
        cell._seal = seal;
        cell._lock = obj.Child("Lock", Anchor.TopCentre, new Vector2(0, -40), new Vector2(48, 48));
        Decoration(cell._lock, "Lock");
        // The offset of 34 clears the date below it, which starts at 6 and is 28 high.
        cell._headline = Label(obj.Child("Headline", Anchor.BottomCentre, new Vector2(0, 34), new Vector2(CellWidth - 16, 56)), "", 21, Palette.Ink);
        (cell._headline.Wrap, cell._headline.LineSpacing) = (true, 0.9f);
        cell._date = Label(obj.Child("Date", Anchor.BottomCentre, new Vector2(0, 6), new Vector2(CellWidth - 16, 28)), "", 17, Palette.Faded);
        return cell;
    }
}
