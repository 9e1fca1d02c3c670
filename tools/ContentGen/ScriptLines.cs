namespace Shitu.ContentGen;

internal static class ScriptLines
{
    /// <summary>Non-blank, non-comment lines with their 1-based line numbers.</summary>
    public static IEnumerable<(int Number, string Text)> Read(string file) =>
        File.ReadAllLines(file)
            .Select((text, i) => (Number: i + 1, Text: text.Trim()))
            .Where(l => l.Text.Length > 0 && !l.Text.StartsWith('#'));
}
