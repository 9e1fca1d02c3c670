/*
 * Turns an achievement script into a JSON array in line order, stopping at the first bad line with
 * its file and number.
 */
using System.Text.Json.Nodes;

namespace Shitu.ContentGen;

/// <summary>Lines "ID | name | how it is earned".</summary>
internal static class AchievementTable
{
    public static JsonArray Build(string file)
    {
        var rows = new JsonArray();
        var seen = new HashSet<int>();
        foreach (var (number, text) in ScriptLines.Read(file))
        {
            var parts = text.Split('|').Select(p => p.Trim()).ToArray();
            // Empty names pass, but a further "|" inside the description makes four parts and is
            // refused.
            if (parts.Length != 3 || !int.TryParse(parts[0], out var id))
                throw ScriptException.At(file, number, "an achievement line is \"ID | name | how it is earned\"");
            // Compares parsed numbers, so "07" clashes with "7".
            if (!seen.Add(id))
                throw ScriptException.At(file, number, "achievement " + id + " written twice");
            rows.Add(new JsonObject { ["ID"] = id, ["Name"] = parts[1], ["Describe"] = parts[2] });
        }
        return rows;
    }
}
