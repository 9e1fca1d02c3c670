using Shitu.Engine;

namespace Shitu.Views;

/// <summary>Lays a text out with the game's own font and line breaking, as its widget would.</summary>
internal sealed class TextFit
{
    private readonly TextLayout layout = new();
    private readonly FontFace font = FontFace.Default;

    /// <summary>Null when the text fits; otherwise why not.</summary>
    public string? Check(string text, TextBox box)
    {
        var settings = new TextSettings(font, box.FontSize, RichText: false);
        layout.Build(text, settings, new LayoutRect(0, 0, box.Width, box.FontSize * (box.MaxLines + 4f)));
        return layout.Lines.Count <= box.MaxLines
            ? null
            : "“" + text + "”在" + box.Widget + "里排成 " + layout.Lines.Count + " 行，只放得下 " + box.MaxLines + " 行";
    }
}
