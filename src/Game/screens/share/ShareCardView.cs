using System.Globalization;
using Microsoft.Xna.Framework;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Play;
using Shitu.Stores;
using Shitu.Views;
using static Shitu.Views.ScreenKit;

namespace Shitu.Screens;

/// <summary>
/// The trees of the pictures the game saves, drawn off the screen at one pixel a unit: a paper page in the game's
/// frame with its name and seal (the logo), and the ending or the career on it, upright for phones or lying.
/// </summary>
public static class ShareCardView
{
    public const int Long = 1920;
    public const int Short = 1080;

    /// <summary>Where the logo lies on each picture, for the checks that read the seal back from the pixels.</summary>
    public static Rectangle LogoBox(bool portrait) => portrait ? new Rectangle(140, 70, 800, 368) : new Rectangle(80, 80, 640, 294);

    public static (int Width, int Height) Size(bool portrait) => portrait ? (Short, Long) : (Long, Short);

    public static SceneObject Ending(ShareEnding ending, bool portrait)
    {
        var (root, page) = Page(portrait);
        if (portrait)
        {
            Text(page, "Headline", new Vector2(540, 500), new Vector2(960, 110), ending.Headline, Palette.EndingHeadline + 8, Palette.Vermilion);
            Scene(page, ending, new Vector2(540, 900), 1.15f);
            Text(page, "Name", new Vector2(540, 1330), new Vector2(960, 90), ending.Name, Palette.Heading, Palette.Ink);
            Text(page, "AgeAndRank", new Vector2(540, 1410), new Vector2(960, 60), ending.AgeAndRank, Palette.Body + 6, Palette.Faded);
            Text(page, "Description", new Vector2(540, 1560), new Vector2(900, 200), ending.Description, Palette.EndingDescription + 4, Palette.Ink, wrap: true);
            Footer(page, new Vector2(540, 1790), ShownDate.OfRecord(ending.Date));
        }
        else
        {
            Text(page, "Name", new Vector2(400, 520), new Vector2(640, 90), ending.Name, Palette.Heading, Palette.Ink);
            Text(page, "AgeAndRank", new Vector2(400, 600), new Vector2(640, 60), ending.AgeAndRank, Palette.Body + 6, Palette.Faded);
            Text(page, "Description", new Vector2(400, 760), new Vector2(600, 220), ending.Description, Palette.EndingDescription, Palette.Ink, wrap: true);
            Footer(page, new Vector2(400, 960), ShownDate.OfRecord(ending.Date));
            Text(page, "Headline", new Vector2(1290, 150), new Vector2(1000, 110), ending.Headline, Palette.EndingHeadline + 8, Palette.Vermilion);
            Scene(page, ending, new Vector2(1290, 590), 1.15f);
        }
        return root;
    }

    public static SceneObject Career(CareerRecord record, bool portrait)
    {
        var (root, page) = Page(portrait);
        var summary = CareerPanel.Summary(record);
        var lines = record.Lines;
        if (portrait)
        {
            Text(page, "Title", new Vector2(540, 500), new Vector2(960, 100), record.Name + " · 履历", Palette.Heading, Palette.Vermilion);
            Text(page, "Summary", new Vector2(540, 580), new Vector2(960, 56), summary, Palette.Hint + 4, Palette.Faded);
            Lines(page, lines, new Vector2(80, 640), 920, 1100, centred: false);
            Footer(page, new Vector2(540, 1800), "");
        }
        else
        {
            Text(page, "Title", new Vector2(400, 520), new Vector2(640, 100), record.Name + " · 履历", Palette.Heading, Palette.Vermilion);
            Text(page, "Summary", new Vector2(400, 610), new Vector2(640, 100), summary, Palette.Hint + 4, Palette.Faded, wrap: true);
            Footer(page, new Vector2(400, 960), "");
            Lines(page, lines, new Vector2(800, 100), 1040, 880, centred: true);
        }
        return root;
    }

    // The page: a root the picture's size from the canvas's bottom-left corner, paper in the game's frame, the logo.
    private static (SceneObject Root, SceneObject Page) Page(bool portrait)
    {
        var (width, height) = Size(portrait);
        var root = new SceneObject("SharePicture");
        root.Layout!.Place(Anchor.BottomLeft, Vector2.Zero, new Vector2(width, height));
        Decoration(root, "White", Palette.Paper);
        var frame = root.Child("Frame", Anchor.Centre, Vector2.Zero, new Vector2(width - 40, height - 40));
        Decoration(frame, "Panel");
        var logo = LogoBox(portrait);
        var picture = root.Child("Logo", Anchor.TopLeft, new Vector2(logo.X, -logo.Y), new Vector2(logo.Width, logo.Height));
        picture.AddComponent<ImageView>().Sprite = Resources.LoadSprite("Sprites/UI/Logo");
        return (root, root);
    }

    // Placed by its centre, in units from the page's top-left corner (y down), as the layouts above read.
    private static TextLabel Text(SceneObject page, string name, Vector2 centre, Vector2 size, string text, int fontSize, Color color, bool wrap = false)
    {
        var label = Label(page.Child(name, Anchor.TopLeft, new Vector2(centre.X - size.X / 2, -(centre.Y - size.Y / 2)), size), text, fontSize, color);
        (label.Wrap, label.BestFit, label.MinSize, label.MaxSize) = (wrap, true, 16, fontSize);
        if (wrap) label.LineSpacing = 1.2f;
        return label;
    }

    private static void Footer(SceneObject page, Vector2 centre, string date) =>
        Text(page, "Footer", centre, new Vector2(centre.X * 2 - 160, 50), date.Length > 0 ? "仕途 · " + date : "仕途", Palette.Hint, Palette.SoftInk);

    private static void Scene(SceneObject page, ShareEnding ending, Vector2 centre, float scale)
    {
        if (!EndingAnimation.TryGet(ending.Card, out var animation, out _)) return;
        var name = ending.Card == EndingAnimation.Cleared ? "ClearedSP" : ending.Card == EndingAnimation.Retire ? "RetireSP" : "EndSP";
        var size = new Vector2(800, 600) * scale;
        // Drawn about its node's origin, as on the summary: the box's centre.
        var view = page.Child<SkeletonView>("Scene", Anchor.TopLeft, new Vector2(centre.X, -centre.Y), size, Anchor.Centre);
        view.Node.LocalScale = new Vector3(scale, scale, 1);
        view.Data = Resources.LoadSkeleton(DefaultConst.EffectsPath + name);
        EndingCostume.Dress(ending.Level, view);
        // The scene as it ends, seal landed: a still of the last moment.
        if (view.SetAnimation(0, animation, false)) view.Advance(60);
    }

    // As many lines as the height holds, in order; when more are left, the last place says how many. Beside the
    // name a short career stands in the middle of its column; under it, it starts at the top as a page does.
    private static void Lines(SceneObject page, IReadOnlyList<CareerLine> lines, Vector2 topLeft, float width, float height, bool centred)
    {
        const float rowHeight = 64;
        var fits = (int)(height / rowHeight);
        var shown = lines.Count <= fits ? lines.Count : fits - 1;
        if (centred) topLeft.Y += (height - Math.Min(lines.Count, fits) * rowHeight) / 2;
        for (var i = 0; i < shown; i++)
        {
            var line = lines[i];
            var y = topLeft.Y + i * rowHeight;
            var row = page.Child("Line" + i.ToString(CultureInfo.InvariantCulture), Anchor.TopLeft, new Vector2(topLeft.X, -y), new Vector2(width, rowHeight - 6));
            Decoration(row, "RecordRow");
            Cell(row, "Age", 10, 110, line.Age.ToString(CultureInfo.InvariantCulture) + "岁", Palette.Ink, TextAlign.MiddleCenter);
            Cell(row, "Rank", 120, 140, CareerLog.RankName(line.Rank), Palette.Vermilion, TextAlign.MiddleCenter);
            Cell(row, "Text", 270, width - 290, line.Text, Palette.Ink, TextAlign.MiddleLeft);
        }
        if (shown < lines.Count)
        {
            Text(page, "More", new Vector2(topLeft.X + width / 2, topLeft.Y + shown * rowHeight + rowHeight / 2), new Vector2(width, rowHeight),
                "…… 另有 " + (lines.Count - shown).ToString(CultureInfo.InvariantCulture) + " 条", Palette.Hint, Palette.Faded);
        }
    }

    private static void Cell(SceneObject row, string name, float x, float width, string text, Color color, TextAlign align)
    {
        var label = Label(row.Child(name, Anchor.CentreLeft, new Vector2(x, 0), new Vector2(width, 58)), text, Palette.Body - 6, color, align);
        (label.Wrap, label.BestFit, label.MinSize, label.MaxSize) = (false, true, 18, Palette.Body - 6);
    }
}
