using System.Text;

namespace Shitu.Content;

/// <summary>Half of a surrogate pair on its own is no character: JSON readers refuse it, so it never reaches a file.</summary>
public static class LoneSurrogates
{
    /// <summary>The text with each lone surrogate replaced by U+FFFD, as a UTF-8 round trip does.</summary>
    public static string Replace(string text)
    {
        foreach (var c in text)
        {
            if (char.IsSurrogate(c))
                return Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text));
        }
        return text;
    }
}
