/*
 * Turns the buff script into JSON rows, one per line and in file order. ScriptLines drops blanks
 * and comments, each remaining line is split on "|" and its first part on spaces, and a "@" value
 * goes through CardIds. The CardIds passed in must therefore already hold the cards of the ranks
 * being referred to.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Shitu.ContentGen;

/// <summary>Lines "ID TYPE VALUE CONTINUE | name | description"; VALUE may be @REF for a card.</summary>
internal static class BuffTable
{
    public static JsonArray Build(string file, CardIds ids)
    {
        var rows = new JsonArray();
        foreach (var (number, text) in ScriptLines.Read(file))
        {
            var parts = text.Split('|').Select(p => p.Trim()).ToArray();
            var head = parts[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // Both counts are checked before any index is used, so a stray "|" or a missing number
            // is reported with its line.
            if (parts.Length != 3 || head.Length != 4)
                throw ScriptException.At(file, number, "a buff line is \"ID TYPE VALUE CONTINUE | name | description\"");
            var value = head[2].StartsWith('@')
                ? ids.Resolve(0, head[2][1..], $"{Path.GetFileName(file)}:{number}")
                : int.Parse(head[2], CultureInfo.InvariantCulture);
            rows.Add(new JsonObject
            {
                ["ID"] = int.Parse(head[0], CultureInfo.InvariantCulture),
                ["BuffType"] = int.Parse(head[1], CultureInfo.InvariantCulture),
                ["Name"] = parts[1],
                ["Describe"] = parts[2],
                ["Value"] = value,
                ["Continue"] = int.Parse(head[3], CultureInfo.InvariantCulture),
            });
        }
        return rows;
    }
}
