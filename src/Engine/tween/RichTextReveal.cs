using System.Text;

namespace Shitu.Engine;

/// <summary>
/// Cuts rich text after a number of visible characters without splitting a tag: tags are copied
/// whole, and tags still open at the cut are closed so the label never sees half a colour run.
/// A surrogate pair counts as one character.
/// </summary>
internal static class RichTextReveal
{
    public static int VisibleLength(string text)
    {
        var count = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (TagLength(text, i) is var tag and > 0) i += tag - 1;
            else
            {
                if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length) i++;
                count++;
            }
        }
        return count;
    }

    /// <summary>The first <paramref name="visible"/> characters of the text, tags intact.</summary>
    public static string Prefix(string text, int visible)
    {
        if (visible <= 0 && text.IndexOf('<') < 0) return "";
        var result = new StringBuilder(text.Length + 16);
        var open = new List<string>();
        var shown = 0;
        var i = 0;
        for (; i < text.Length; i++)
        {
            if (TagLength(text, i) is var tag and > 0)
            {
                if (shown >= visible && text[i + 1] != '/') break;
                TrackTag(open, text.Substring(i, tag));
                result.Append(text, i, tag);
                i += tag - 1;
                continue;
            }
            if (shown >= visible) break;
            result.Append(text[i]);
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length) result.Append(text[++i]);
            shown++;
        }
        if (i < text.Length)
            for (var k = open.Count - 1; k >= 0; k--) result.Append("</").Append(open[k]).Append('>');
        return result.ToString();
    }

    /// <summary>What follows the first <paramref name="visible"/> characters of the text.</summary>
    public static string Suffix(string text, int visible)
    {
        var shown = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (TagLength(text, i) is var tag and > 0)
            {
                // Tags closed before the cut were closed by the prefix already.
                if (shown == visible && text[i + 1] != '/') return text[i..];
                i += tag - 1;
                continue;
            }
            if (shown == visible) return text[i..];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length) i++;
            shown++;
        }
        return "";
    }

    private static void TrackTag(List<string> open, string tag)
    {
        var closing = tag[1] == '/';
        var name = TagName(tag, closing ? 2 : 1);
        if (!closing) open.Add(name);
        else if (open.LastIndexOf(name) is var at and >= 0) open.RemoveAt(at);
    }

    private static string TagName(string tag, int from)
    {
        var end = from;
        while (end < tag.Length && char.IsAsciiLetter(tag[end])) end++;
        return tag[from..end];
    }

    /// <summary>Length of the tag starting at i (such as &lt;color=#FF0000&gt; or &lt;/b&gt;), 0 when none.</summary>
    private static int TagLength(string text, int i)
    {
        if (text[i] != '<') return 0;
        var j = i + 1;
        if (j < text.Length && text[j] == '/') j++;
        var nameStart = j;
        while (j < text.Length && char.IsAsciiLetter(text[j])) j++;
        if (j == nameStart || j >= text.Length) return 0;
        if (text[j] == '=')
            while (j < text.Length && text[j] != '>' && text[j] != '<') j++;
        return j < text.Length && text[j] == '>' ? j - i + 1 : 0;
    }
}
