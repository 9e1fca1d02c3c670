using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Shitu.Content;

/// <summary>
/// A JSON string value as text even when it holds half of a surrogate pair (older builds saved names cut
/// in the middle of an emoji that way): each half on its own becomes U+FFFD, the rest is kept.
/// </summary>
public static class LenientJsonString
{
    public static string Decode(JsonElement value)
    {
        try
        {
            return value.GetString()!;
        }
        catch (InvalidOperationException)
        {
            return Unescape(value.GetRawText());
        }
    }

    // The raw text is a well-formed JSON string with its quotes: the parser has checked every escape.
    private static string Unescape(string raw)
    {
        var text = new StringBuilder(raw.Length);
        for (var i = 1; i < raw.Length - 1; i++)
        {
            var c = raw[i];
            if (c != '\\')
            {
                text.Append(c);
                continue;
            }
            c = raw[++i];
            switch (c)
            {
                case 'b': text.Append('\b'); break;
                case 'f': text.Append('\f'); break;
                case 'n': text.Append('\n'); break;
                case 'r': text.Append('\r'); break;
                case 't': text.Append('\t'); break;
                case 'u':
                    text.Append((char)int.Parse(raw.AsSpan(i + 1, 4), NumberStyles.HexNumber, CultureInfo.InvariantCulture));
                    i += 4;
                    break;
                default: text.Append(c); break;
            }
        }
        return LoneSurrogates.Replace(text.ToString());
    }
}
