/*
 * Builds the lifetime screen's object tree and hands its labels, rows and bars to a LifetimePanel,
 * which writes the figures into them when it is entered. Build adds that panel to the root before
 * the rest, because Figures, Ranks and Chart store what they create in it. Rank rows and bars are
 * matched to the tally by list position alone, so they must be added in the order of the ranks and
 * of LifetimePanel.BarOrder.
 */
using Microsoft.Xna.Framework;
using Shitu.Content;
using Shitu.Engine;
using Shitu.Play;
using Shitu.Stores;
using Shitu.Views;
using static Shitu.Views.ScreenKit;

namespace Shitu.Screens;

/// <summary>
/// "LifetimePanel": four figures across the top of the sheet, the ranks' table below on the left and the chart
/// of the ways out on the right, its bars drawn as filled blocks.
/// </summary>
public static class LifetimePanelView
{
    public const string Path = "Prefabs/UI/" + ExtraPanels.LifetimePanel;

    public static readonly ViewTemplate Template = new(Path, Build);

    /// <summary>
    /// The table and the chart share the sheet's width: the table ends at 70 + 840 = 910 and the
    /// chart starts at 1760 - 70 - 760 = 930, so widening either by more than 20 makes them
    /// overlap.
    /// </summary>
    private const float SheetWidth = 1760;
    private const float RowHeight = 44;
    private const float TableWidth = 840;
    private const float ChartWidth = 760;
    private const float BarHeight = 380;

    public static SceneObject Build()
    {
        var root = new SceneObject(ExtraPanels.LifetimePanel);
        root.Layout!.Stretch();
        Image(root, "TableBackground");
        var panel = root.AddComponent<LifetimePanel>();

        Label(root.Child("Title", Anchor.TopCentre, new Vector2(0, -36), new Vector2(600, 96)), "生涯", Palette.Heading, Palette.Vermilion);
        panel._closeBtn = Button(root, "CloseButton", "返回", Vector2.Zero, new Vector2(240, 88), "ButtonPaper", Palette.Ink);
        // The button is created at a zero offset, and this call then pins it to the top right
        // corner.
        panel._closeBtn.SceneObject.Layout!.Place(Anchor.TopRight, new Vector2(-60, -40), new Vector2(240, 88));

        var sheet = root.Child("Sheet", Anchor.Centre, new Vector2(0, -66), new Vector2(SheetWidth, 880));
        Decoration(sheet, "Panel");
        Figures(sheet, panel);
        // Both blocks are thirteen rows high, 572, and so end at 822 of the sheet's 880. The
        // height is not derived from LifetimeTally.RankCount, so check it when the number of ranks
        // changes.
        Ranks(sheet.Child("Ranks", Anchor.TopLeft, new Vector2(70, -250), new Vector2(TableWidth, RowHeight * 13)), panel);
        Chart(sheet.Child("Ways", Anchor.TopRight, new Vector2(-70, -250), new Vector2(ChartWidth, RowHeight * 13)), panel);
        return root;
    }

    /// <summary>
    /// The runs and years tiles drop their note label, which stays empty; the panel fills notes for
    /// the highest rank and the longest run.
    /// </summary>
    private static void Figures(SceneObject sheet, LifetimePanel panel)
    {
        (panel._runsText, _) = Figure(sheet, "Runs", 0, "入仕");
        (panel._yearsText, _) = Figure(sheet, "Years", 1, "为官共计");
        (panel._highestText, panel._highestNote) = Figure(sheet, "Highest", 2, "最高官至");
        (panel._longestText, panel._longestNote) = Figure(sheet, "Longest", 3, "最长一局");
    }

    private static (TextLabel Value, TextLabel Note) Figure(SceneObject sheet, string name, int column, string caption)
    {
        const float width = 380;
        // Tiles step by 410, so the four columns start at 70, 480, 890 and 1300, and the last ends
        // at 1680.
        var tile = sheet.Child(name, Anchor.TopLeft, new Vector2(70 + column * (width + 30), -56), new Vector2(width, 170));
        Decoration(tile, "RecordRow");
        Label(tile.Child("Caption", Anchor.TopCentre, new Vector2(0, -12), new Vector2(width - 40, 40)), caption, Palette.Hint, Palette.Faded);
        var value = Label(tile.Child("Value", Anchor.Centre, new Vector2(0, 4), new Vector2(width - 40, 72)), "", Palette.Heading - 8, Palette.Vermilion);
        // The longest run's note holds a name, two ages and a rank, so notes keep to one line and
        // shrink, down to size 16, to fit the tile.
        var note = Label(tile.Child("Note", Anchor.BottomCentre, new Vector2(0, 14), new Vector2(width - 40, 36)), "", Palette.Hint - 4, Palette.Faded);
        (note.Wrap, note.BestFit, note.MinSize, note.MaxSize) = (false, true, 16, Palette.Hint - 4);
        return (value, note);
    }

    private static void Ranks(SceneObject table, LifetimePanel panel)
    {
        var header = table.Child("Header", Anchor.TopLeft, Vector2.Zero, new Vector2(TableWidth, RowHeight));
        Cell(header, "Rank", 0, 180, "官职", Palette.Faded, Palette.Hint);
        Cell(header, "Reached", 180, 200, "到过", Palette.Faded, Palette.Hint);
        Cell(header, "Fastest", 380, 460, "最快升至", Palette.Faded, Palette.Hint);
        Decoration(table.Child("Rule", Anchor.TopLeft, new Vector2(0, -RowHeight), new Vector2(TableWidth, 3)), "White", Palette.Shade);
        for (var rank = 0; rank < LifetimeTally.RankCount; rank++)
        {
            // The extra 4 keeps the first row clear of the rule: the row starts at -48, and the
            // rule covers -44 to -47.
            var obj = table.Child("Rank" + rank, Anchor.TopLeft, new Vector2(0, -RowHeight * (rank + 1) - 4), new Vector2(TableWidth, RowHeight));
            var row = obj.AddComponent<LifetimeRankRow>();
            // Stays transparent unless the panel tints it gold as the highest rank reached.
            row._background = Decoration(obj, "White", Color.Transparent);
            row._rank = Cell(obj, "Rank", 0, 180, CareerLog.RankName(rank), Palette.Vermilion, Palette.Hint + 2);
            row._reached = Cell(obj, "Reached", 180, 200, "", Palette.Ink, Palette.Hint + 2);
            row._fastest = Cell(obj, "Fastest", 380, 460, "", Palette.Ink, Palette.Hint + 2);
            panel._rankRows.Add(row);
        }
    }

    /// <summary>
    /// Header and rank rows pass the same x and width for each column, and the widths 180, 200 and
    /// 460 add up to TableWidth. A column moved in one must be moved in the other.
    /// </summary>
    private static TextLabel Cell(SceneObject row, string name, float x, float width, string text, Color color, int size)
    {
        var label = Label(row.Child(name, Anchor.TopLeft, new Vector2(x, 0), new Vector2(width, RowHeight)), text, size, color);
        (label.Wrap, label.BestFit, label.MinSize, label.MaxSize) = (false, true, 16, size);
        return label;
    }

    private static void Chart(SceneObject chart, LifetimePanel panel)
    {
        Label(chart.Child("Caption", Anchor.TopCentre, Vector2.Zero, new Vector2(ChartWidth, RowHeight)), "离任方式", Palette.Hint, Palette.Faded);
        var ways = LifetimePanel.BarOrder;
        // Ten ways give slots 76 wide, each with a bar of 52.
        var slot = ChartWidth / ways.Length;
        // The base line the bars stand on, above the two-line names.
        var baseY = 96f;
        Decoration(chart.Child("Base", Anchor.BottomLeft, new Vector2(0, baseY - 3), new Vector2(ChartWidth, 3)), "White", Palette.Ink);
        for (var i = 0; i < ways.Length; i++)
        {
            var way = ways[i];
            // The slot is just high enough for a full bar's count: WayBar raises it to 96 + 380 +
            // 4 = 480, and its 36 reach the slot's 516.
            var obj = chart.Child(way.ToString(), Anchor.BottomLeft, new Vector2(i * slot, 0), new Vector2(slot, baseY + BarHeight + 40));
            var bar = obj.AddComponent<WayBar>();
            // The image has a full bar's size from the start; WayBar.Show changes how much of it
            // is filled, not its height.
            var fill = obj.Child<ImageView>("Fill", Anchor.BottomCentre, new Vector2(0, baseY), new Vector2(slot - 24, BarHeight));
            fill.Sprite = Resources.LoadSprite("Sprites/UI/White");
            (fill.Kind, fill.FillMethod, fill.FillOrigin, fill.RaycastTarget) = (ImageKind.Filled, FillMethod.Vertical, 0, false);
            fill.Color = way == EndingWay.Cleared ? Palette.Gold : way == EndingWay.Retire ? Palette.SoftInk : Palette.Vermilion;
            bar._fill = fill;
            bar._count = Label(obj.Child("Count", Anchor.BottomCentre, new Vector2(0, baseY), new Vector2(slot, 36)), "0",
                Palette.Hint - 2, Palette.Ink);
            // WayBar places the count from these two numbers and not from the image, so they must
            // match the fill's offset and height or the count leaves the bar's top.
            bar.Height = (baseY, BarHeight);
            var hint = EndingWays.Hint(way);
            // A hint of four characters is broken after the second to suit the narrow slot; one of
            // another length is left whole.
            bar._name = Label(obj.Child("Name", Anchor.BottomCentre, new Vector2(0, 4), new Vector2(slot, 84)),
                hint.Length == 4 ? hint[..2] + "\n" + hint[2..] : hint, Palette.Hint - 4, Palette.Faded);
            panel._bars.Add(bar);
        }
        // Shown by the panel only while the tally holds no runs.
        panel._emptyText = Label(chart.Child("Empty", Anchor.Centre, new Vector2(0, 40), new Vector2(ChartWidth - 60, 160)),
            "尚无一局。走完一局仕途，\n这里便记下你的生涯。", Palette.Body - 4, Palette.SoftInk);
    }
}
