/*
 * Turns label text with inline markup into two parallel buffers, the visible characters and a
 * style for each, which the layout then breaks and groups into runs. Parse walks the string once
 * and asks TagAt at every '<' whether a known tag starts there; TagAt leaves colour values to
 * TryColor. Strip runs the same walk and keeps only the characters, while TagLengthAt exposes just
 * the recognition step. What TagAt rejects stays in the text as typed.
 */
namespace Shitu.Engine;

/// <summary>
/// The rich-text tags labels understand: &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt;, &lt;color=red&gt;
/// (closed by &lt;/color&gt;, nestable), &lt;b&gt; and &lt;i&gt;. Anything else stays visible text.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Keys ignore case, unlike the tag names themselves. Note that "green" is the half-bright
    /// 0,128,0 while "lime" is the full 0,255,0.
    /// </summary>
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new Color(255, 0, 0), ["green"] = new Color(0, 128, 0), ["blue"] = new Color(0, 0, 255),
        ["white"] = Color.White, ["black"] = Color.Black, ["yellow"] = new Color(255, 255, 0),
        ["cyan"] = new Color(0, 255, 255), ["aqua"] = new Color(0, 255, 255), ["magenta"] = new Color(255, 0, 255),
        ["fuchsia"] = new Color(255, 0, 255), ["grey"] = new Color(128, 128, 128), ["gray"] = new Color(128, 128, 128),
        ["orange"] = new Color(255, 165, 0), ["purple"] = new Color(128, 0, 128), ["brown"] = new Color(165, 42, 42),
        ["lime"] = new Color(0, 255, 0), ["navy"] = new Color(0, 0, 128), ["maroon"] = new Color(128, 0, 0),
        ["olive"] = new Color(128, 128, 0), ["teal"] = new Color(0, 128, 128), ["silver"] = new Color(192, 192, 192),
        ["clear"] = Color.Transparent,
    };

    /// <summary>Length of a tag this engine understands starting at <paramref name="index"/>, or 0.</summary>
    public static int TagLengthAt(string text, int index) => TagAt(text, index, out _, out _);

    /// <summary>The text as shown: tags removed.</summary>
    public static string Strip(string text)
    {
        var chars = new List<char>(text.Length);
        var styles = new List<CharStyle>(text.Length);
        // The styles are collected only because Parse fills both lists. Carriage returns vanish
        // along with the tags.
        Parse(text, true, default, chars, styles);
        return new string(chars.ToArray());
    }

    /// <summary>
    /// Clears and refills both lists so that styles[i] always describes chars[i]; any character
    /// added needs its style added too. With rich false no tag is looked for and markup stays
    /// visible, though '\r' is still dropped.
    /// </summary>
    internal static void Parse(string text, bool rich, CharStyle baseStyle, List<char> chars, List<CharStyle> styles)
    {
        chars.Clear();
        styles.Clear();
        // Room for 16 nested colours. A colour tag beyond that is still cut from the text but
        // leaves the current colour in force.
        Span<Color> colorStack = stackalloc Color[16];
        var depth = 0;
        var bold = baseStyle.Bold;
        var italic = baseStyle.Italic;
        // Bold and italic need only a count of open tags, kept apart from the base style, so a
        // closing tag cannot switch off a style the label itself asks for.
        var boldDepth = 0;
        var italicDepth = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (rich && text[i] == '<')
            {
                var length = TagAt(text, i, out var tag, out var color);
                if (length > 0)
                {
                    // A closing tag with nothing open matches no case: it changes no state, yet is
                    // removed from the text like other tags.
                    switch (tag)
                    {
                        case Tag.Color when depth < colorStack.Length: colorStack[depth++] = color; break;
                        case Tag.ColorEnd when depth > 0: depth--; break;
                        case Tag.Bold: boldDepth++; break;
                        case Tag.BoldEnd when boldDepth > 0: boldDepth--; break;
                        case Tag.Italic: italicDepth++; break;
                        case Tag.ItalicEnd when italicDepth > 0: italicDepth--; break;
                    }
                    // One less than the tag's length, because the loop adds one: for "<b>" at 0, i
                    // becomes 2 and the next character read is at 3.
                    i += length - 1;
                    continue;
                }
            }
            // Leaves "\r\n" as a single '\n', the only character the line breaker treats as a
            // forced break.
            if (text[i] == '\r') continue;
            chars.Add(text[i]);
            // The innermost open colour wins. Without one the run carries no colour and later
            // resolves to the label's; any colour in baseStyle is not consulted.
            styles.Add(new CharStyle(depth > 0, depth > 0 ? colorStack[depth - 1] : default, bold || boldDepth > 0, italic || italicDepth > 0));
        }
    }

    private enum Tag { None, Color, ColorEnd, Bold, BoldEnd, Italic, ItalicEnd }

    /// <summary>
    /// Compares what lies between '&lt;' and the nearest '&gt;' with the known tags, exactly and by
    /// case, so "&lt;B&gt;" or "&lt; b&gt;" is not a tag. The returned length includes both
    /// brackets: "&lt;/b&gt;" gives 4. In "&lt;&lt;b&gt;" the first '&lt;' yields 0 and the second
    /// is then recognised.
    /// </summary>
    private static int TagAt(string text, int index, out Tag tag, out Color color)
    {
        tag = Tag.None;
        color = default;
        if (index >= text.Length || text[index] != '<') return 0;
        var close = text.IndexOf('>', index + 1);
        if (close < 0) return 0;
        var inner = text.AsSpan(index + 1, close - index - 1);
        var length = close - index + 1;
        if (inner.SequenceEqual("/color")) tag = Tag.ColorEnd;
        else if (inner.SequenceEqual("b")) tag = Tag.Bold;
        else if (inner.SequenceEqual("/b")) tag = Tag.BoldEnd;
        else if (inner.SequenceEqual("i")) tag = Tag.Italic;
        else if (inner.SequenceEqual("/i")) tag = Tag.ItalicEnd;
        else if (inner.StartsWith("color=") && TryColor(inner[6..].Trim('"'), out color)) tag = Tag.Color;
        return tag == Tag.None ? 0 : length;
    }

    /// <summary>
    /// A leading '#' commits the value to hex, with no fallback to names; a value without it is
    /// looked up by name.
    /// </summary>
    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if (hex.Length is not (6 or 8) || !uint.TryParse(hex, System.Globalization.NumberStyles.HexNumber, null, out var v))
                return false;
            // Six digits get an opaque alpha appended, so FF8000 becomes FF8000FF and both forms
            // unpack alike, red in the top byte and alpha in the lowest.
            if (hex.Length == 6) v = (v << 8) | 0xFF;
            color = new Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            return true;
        }
        return Named.TryGetValue(value.ToString(), out color);
    }
}
