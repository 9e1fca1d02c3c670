using System.Globalization;
using System.Text;

namespace Shitu.Engine;

/// <summary>
/// What a log line may hold of the text it is given: a line break goes on indented, so no text (a player's
/// name, a file's content) can forge a line of its own; other control characters, escape sequences
/// included, and halves of surrogate pairs are written as \uXXXX; and a text is cut at a length no real
/// message reaches.
/// </summary>
public static class LogText
{
    public const int MaxChars = 8000;

    public static string Clean(string text)
    {
        var length = Math.Min(text.Length, MaxChars);
        StringBuilder? clean = null;
        for (var i = 0; i < length; i++)
        {
            var c = text[i];
            var pair = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);
            var lone = char.IsSurrogate(c) && !pair && !(char.IsLowSurrogate(c) && i > 0 && char.IsHighSurrogate(text[i - 1]));
            string? replacement = c switch
            {
                '\n' => "\n\t",
                '\t' => null,
                _ when char.IsControl(c) || lone || c is '\u2028' or '\u2029' => "\\u" + ((int)c).ToString("X4", CultureInfo.InvariantCulture),
                _ => null,
            };
            if (replacement is null)
            {
                clean?.Append(c);
                continue;
            }
            clean ??= new StringBuilder(text, 0, i, length + 16);
            clean.Append(replacement);
        }
        var result = clean?.ToString() ?? (length == text.Length ? text : text[..length]);
        if (length < text.Length)
        {
            // Never end on half of a pair.
            if (char.IsHighSurrogate(result[^1])) result = result[..^1];
            result += "…（共 " + text.Length + " 字，已截断）";
        }
        return result;
    }
}
