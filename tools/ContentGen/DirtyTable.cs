using System.Text.Json.Nodes;

namespace Shitu.ContentGen;

/// <summary>One banned word a line; written as rows of comma-joined words, never an empty piece.</summary>
internal static class DirtyTable
{
    private const int WordsPerRow = 12;

    public static JsonArray Build(string file)
    {
        var words = ScriptLines.Read(file).Select(l => l.Text).Distinct().ToList();
        if (words.Any(w => w.Contains(',')))
            throw new ScriptException(Path.GetFileName(file) + ": a banned word may not hold a comma");
        return new JsonArray(words.Chunk(WordsPerRow)
            .Select(chunk => (JsonNode)new JsonObject { ["Value"] = string.Join(",", chunk) })
            .ToArray());
    }
}
