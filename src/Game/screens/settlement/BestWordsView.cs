using Microsoft.Xna.Framework;
using Shitu.Engine;
using Shitu.Views;
using static Shitu.Views.ScreenKit;

namespace Shitu.Screens;

/// <summary>The quote view of the summary: the quote typed on the black veil, its author, the way on.</summary>
public static class BestWordsView
{
    // Most quotes take one line: the author stands centred just below it, and clear of a third line.
    private static readonly Vector2 AuthorAt = new(0, -90);

    public static BestWords Build(SceneObject parent)
    {
        var root = parent.Child("BestWords");
        var words = root.AddComponent<BestWords>();

        // The whole screen is the "show all" button: a tap anywhere while the quote types.
        var showAll = root.Child("ShowAll");
        showAll.AddComponent<ImageView>().Color = Color.Transparent;
        words._btn = showAll.AddComponent<Button>();
        Label(showAll.Child("Hint", Anchor.BottomCentre, new Vector2(0, 45), new Vector2(600, 50)), "点击显示全文", Palette.Hint + 2, Palette.Dusk);

        words.descText = QuoteText(root);
        var author = root.Child("Author", Anchor.Centre, AuthorAt, new Vector2(TextBoxes.QuoteAuthor.Width, 70));
        words.nameCanvasGroup = author.AddComponent<FadeGroup>();
        words.nameText = Label(author, "", TextBoxes.QuoteAuthor.FontSize, Palette.Gold);

        // Covers the typed copy with the finished one.
        var complete = root.Child("Complete");
        complete.AddComponent<ImageView>().Color = Color.Black;
        words.descText02 = QuoteText(complete);
        words.nameText02 = Label(complete.Child("Author", Anchor.Centre, AuthorAt, new Vector2(TextBoxes.QuoteAuthor.Width, 70)),
            "", TextBoxes.QuoteAuthor.FontSize, Palette.Gold);
        words._complete = complete;

        var bottom = root.Child("Bottom", Anchor.BottomCentre, new Vector2(0, 80), new Vector2(600, 120));
        words._bottom = bottom.AddComponent<FadeGroup>();
        words._close = Button(bottom, "CloseButton", "再入仕途", Vector2.Zero, new Vector2(340, 104));
        return words;
    }

    private static TextLabel QuoteText(SceneObject parent)
    {
        var box = TextBoxes.Quote;
        var label = Label(parent.Child("Desc", Anchor.Centre, new Vector2(0, 60), new Vector2(box.Width, 300)), "", box.FontSize, Palette.Moonlight);
        label.LineSpacing = 1.3f;
        return label;
    }
}
