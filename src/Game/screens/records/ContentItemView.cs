using Microsoft.Xna.Framework;
using Shitu.Engine;
using Shitu.Views;
using static Shitu.Views.ScreenKit;

namespace Shitu.Screens;

/// <summary>"contentItem": one record row — name, age, rank, date, time — with the badge of a new run.</summary>
public static class ContentItemView
{
    public const string Path = "Prefabs/Prefab/contentItem";

    public static readonly ViewTemplate Template = new(Path, Build);

    public const float RowWidth = 1040;
    public const float RowHeight = 96;

    /// <summary>Column centres across a row, shared with the list header.</summary>
    public static readonly (string caption, float x, float width)[] Columns =
    [
        ("姓名", -320, 240), ("年龄", -150, 100), ("官职", -20, 160), ("日期", 195, 270), ("时间", 390, 120),
    ];

    public static SceneObject Build() => BuildRow("contentItem", "RecordRow");

    /// <summary>The pinned best-run row is the same row on a gold-edged strip.</summary>
    public static SceneObject BuildRow(string name, string sprite)
    {
        var root = new SceneObject(name);
        root.Layout!.SizeDelta = new Vector2(RowWidth, RowHeight);
        var item = root.AddComponent<ContentItem>();

        // The body slides and fades inside the row, so the list's layout never moves with it.
        var body = root.Child("Body");
        Decoration(body, sprite);
        item._bg = body.Layout;
        item._bgCanvasGroup = body.AddComponent<FadeGroup>();

        item._name = Cell(body, "Name", 0, TextAlign.MiddleLeft);
        item._age = Cell(body, "Age", 1);
        item._grade = Cell(body, "Grade", 2);
        item._day = Cell(body, "Day", 3);
        item._time = Cell(body, "Time", 4);
        item._grade.Color = Palette.Vermilion;

        var badge = body.Child("New", Anchor.CentreRight, new Vector2(14, 0), new Vector2(76, 76));
        Decoration(badge, "NewBadge");
        badge.Node.LocalRotation = -8;
        item._new = badge;

        // Over the badge's corner, which only the newest row shows, and only while its slide plays.
        var career = body.Child("CareerButton", Anchor.CentreRight, new Vector2(-4, 0), new Vector2(72, 60));
        item._careerBtn = career.AddComponent<Button>();
        item._careerBtn.TargetGraphic = Image(career, "ButtonPaper");
        Label(career.Child("Text"), "履历", Palette.Hint - 6, Palette.Ink);
        career.SetActive(false);
        return root;
    }

    private static TextLabel Cell(SceneObject body, string name, int column, TextAlign align = TextAlign.MiddleCenter)
    {
        var (_, x, width) = Columns[column];
        var label = Label(body.Child(name, Anchor.Centre, new Vector2(x, 0), new Vector2(width, RowHeight)), "", Palette.Body, Palette.Ink, align);
        (label.Wrap, label.BestFit, label.MinSize, label.MaxSize) = (false, true, 22, Palette.Body);
        return label;
    }
}
