/*
 * Turns each quote line into a row, numbered by its place among the quotes.
 */
using System.Text.Json.Nodes;

namespace Shitu.ContentGen;

/// <summary>Lines "author | saying".</summary>
internal static class QuoteTable
{
    public static JsonArray Build(string file)
    {
        var rows = new JsonArray();
        foreach (var (number, text) in ScriptLines.Read(file))
        {
            var parts = text.Split('|').Select(p => p.Trim()).ToArray();
            if (parts.Length != 2)
                throw ScriptException.At(file, number, "a quote line is \"author | saying\"");
            // The count is read before the row is added, so ids run from 1 without gaps for
            // comments. Inserting a quote renumbers those after it.
            rows.Add(new JsonObject { ["ID"] = rows.Count + 1, ["Describe"] = parts[1], ["Name"] = parts[0] });
        }
        return rows;
    }
}
