using Microsoft.Xna.Framework;
using Shitu.Engine;
using Shitu.Screens;
using static Shitu.Views.ScreenKit;

namespace Shitu.Views;

/// <summary>The quote view of the summary: the quote typed on the black veil, its author, the way on.</summary>
public static class BestWordsView
{
    private static readonly Color Moon = new(0xF3, 0xE6, 0xC8);

    public static BestWords Build(SceneObject parent)
    {
        var root = Stretched(parent, "BestWords");
        var words = root.AddComponent<BestWords>();

        // The whole screen is the "show all" button: a tap anywhere while the quote types.
        var showAll = Stretched(root, "ShowAll");
        showAll.AddComponent<ImageView>().Color = new Color(0, 0, 0, 0);
        words._btn = showAll.AddComponent<Button>();
        Label(Placed(showAll, "Hint", new Vector2(0, 70), new Vector2(600, 50), new Vector2(0.5f, 0)), "轻点显示全文", 30, new Color(0x9A, 0x86, 0x60));

        words.descText = QuoteText(root, "Desc");
        var author = Placed(root, "Author", new Vector2(0, -170), new Vector2(1200, 70));
        words.nameCanvasGroup = author.AddComponent<FadeGroup>();
        words.nameText = Label(author, "", 40, Gold, TextAlign.MiddleRight);

        // Covers the typed copy with the finished one.
        var complete = Stretched(root, "Complete");
        complete.AddComponent<ImageView>().Color = Color.Black;
        words.descText02 = QuoteText(complete, "Desc");
        words.nameText02 = Label(Placed(complete, "Author", new Vector2(0, -170), new Vector2(1200, 70)), "", 40, Gold, TextAlign.MiddleRight);
        words._complete = complete;

        var bottom = Placed(root, "Bottom", new Vector2(0, 140), new Vector2(600, 120), new Vector2(0.5f, 0));
        words._bottom = bottom.AddComponent<FadeGroup>();
        words._close = Button(bottom, "CloseButton", "再入仕途", Vector2.Zero, new Vector2(340, 104));
        return words;
    }

    private static TextLabel QuoteText(SceneObject parent, string name)
    {
        var label = Label(Placed(parent, name, new Vector2(0, 60), new Vector2(1300, 300)), "", 56, Moon);
        (label.LineSpacing, label.BestFit, label.MinSize, label.MaxSize) = (1.3f, true, 30, 56);
        return label;
    }
}
