/*
 * Builds the sheet on which a run's career is read: title, subtitle, a masked scrolling list and
 * two buttons. Build leaves the list empty because the run to show is known only on opening;
 * CareerPanel.EnterState then sets the texts and calls Row once for each line of the record,
 * passing the list node that Build stored on the panel.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Shitu.Engine;
using Shitu.Play;
using Shitu.Stores;
using Shitu.Views;
using static Shitu.Views.ScreenKit;

namespace Shitu.Screens;

/// <summary>"CareerPanel": a paper sheet with the name, the run in one line, and the résumé scrolled by wheel or drag.</summary>
public static class CareerPanelView
{
    public const string Path = "Prefabs/UI/" + CareerPanel.PanelName;

    public static readonly ViewTemplate Template = new(Path, Build);

    private const float ListWidth = 1240;
    private const float RowHeight = 72;

    public static SceneObject Build()
    {
        var root = new SceneObject(CareerPanel.PanelName);
        root.Layout!.Stretch();
        Veiled(root, Palette.Veil);
        var panel = root.AddComponent<CareerPanel>();

        var sheet = root.Child("Sheet", Anchor.Centre, Vector2.Zero, new Vector2(1360, 980));
        Image(sheet, "Panel");
        panel._title = Label(sheet.Child("Title", Anchor.TopCentre, new Vector2(0, -40), new Vector2(1100, 90)), "",
            Palette.Heading - 8, Palette.Vermilion);
        panel._subtitle = Label(sheet.Child("Subtitle", Anchor.TopCentre, new Vector2(0, -132), new Vector2(1200, 56)), "",
            Palette.Hint + 2, Palette.Faded);

        // The viewport reaches from 280 above the sheet's centre to 340 below it, which leaves
        // room for the titles above and the buttons below. Its extra 20 of width is the list's
        // side padding of 10 + 10.
        var viewport = sheet.Child("Viewport", Anchor.Centre, new Vector2(0, -30), new Vector2(ListWidth + 20, 620));
        viewport.AddComponent<ImageView>().Color = Color.Transparent;
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        panel._scroll = viewport.AddComponent<ScrollView>();
        var list = viewport.Child("List", Anchor.StretchTop, Vector2.Zero, Vector2.Zero);
        var stack = list.AddComponent<VerticalLayout>();
        (stack.Spacing, stack.PaddingLeft, stack.PaddingRight) = (4, 10, 10);
        panel._scroll.Content = list.Layout;
        // Kept on the panel because EnterState adds the rows later; with no list it adds none.
        panel._list = list.Node;

        panel._closeBtn = Button(sheet, "CloseButton", "返回", new Vector2(0, -410), new Vector2(280, 92));
        panel._shareBtn = Button(sheet, "ShareButton", "保存图片", new Vector2(420, -410), new Vector2(260, 88), "ButtonPaper", Palette.Ink);
        return root;
    }

    /// <summary>A résumé line added under the list.</summary>
    public static CareerRow Row(Node list, CareerLine line)
    {
        var obj = new SceneObject("Line");
        obj.Layout!.SizeDelta = new Vector2(ListWidth, RowHeight);
        obj.Node.SetParent(list, false);
        Decoration(obj, "RecordRow");
        var row = obj.AddComponent<CareerRow>();
        // Each x is the middle of a cell, measured from the middle of the row: age covers -600 to
        // -480, rank -465 to -315 and text -305 to 485. Widening one cell means moving its
        // neighbours, and a row ends at 620 on either side.
        row._age = Cell(obj, "Age", -540, 120, line.Age.ToString(CultureInfo.InvariantCulture) + "岁", Palette.Ink);
        row._rank = Cell(obj, "Rank", -390, 150, CareerLog.RankName(line.Rank), Palette.Vermilion);
        row._text = Cell(obj, "Text", 90, 790, line.Text, Palette.Ink, TextAlign.MiddleLeft);
        return row;
    }

    /// <summary>
    /// Text stays on one line, since a row has a fixed height; long text shrinks towards size 20
    /// instead of wrapping.
    /// </summary>
    private static TextLabel Cell(SceneObject row, string name, float x, float width, string text, Color color,
        TextAlign align = TextAlign.MiddleCenter)
    {
        var label = Label(row.Child(name, Anchor.Centre, new Vector2(x, 0), new Vector2(width, RowHeight)), text, Palette.Body - 4, color, align);
        (label.Wrap, label.BestFit, label.MinSize, label.MaxSize) = (false, true, 20, Palette.Body - 4);
        return label;
    }
}
