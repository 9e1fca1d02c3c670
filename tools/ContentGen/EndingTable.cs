/*
 * Reads the endings script as a small state machine and writes one JSON row per rank. Build keeps
 * the current rank's row and the index of the way due next; a "rank" line starts a new row and
 * resets that index. Each other line must carry exactly the key that Way returns. When the file is
 * read, Ordered copies every raw row into the table's layout, and Text reports any way a block
 * left out.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Shitu.ContentGen;

/// <summary>
/// Blocks "rank R retire AGE" followed by the ten ways out, each "KEY headline;description", in the
/// order MoneyMin MoneyMax RelationsMin RelationsMax AchievementMin AchievementMax PollMin PollMax Retire Cleared.
/// </summary>
internal static class EndingTable
{
    /// <summary>
    /// Order matters twice: it is the order demanded of the script and the order of the keys
    /// written out.
    /// </summary>
    private static readonly string[] StatWays =
        ["MoneyMin", "MoneyMax", "RelationsMin", "RelationsMax", "AchievementMin", "AchievementMax", "PollMin", "PollMax"];

    public static JsonArray Build(string file)
    {
        var rows = new JsonArray();
        JsonObject? row = null;
        var expected = 0;
        foreach (var (number, text) in ScriptLines.Read(file))
        {
            // The key ends at the first space, so the headline and description may contain spaces.
            // A line without a space has an empty rest.
            var space = text.IndexOf(' ');
            var key = space < 0 ? text : text[..space];
            var rest = space < 0 ? "" : text[(space + 1)..].Trim();
            if (key == "rank")
            {
                var words = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                row = new JsonObject { ["Level"] = int.Parse(words[0], CultureInfo.InvariantCulture) };
                // For "rank 3 retire 60" the words are "3", "retire" and "60", so the age sits at
                // index 2.
                row["RetireEndingYear"] = int.Parse(words[2], CultureInfo.InvariantCulture);
                rows.Add(row);
                expected = 0;
                continue;
            }
            // After the tenth way expected is 10, and only a rank line, handled above, is
            // accepted.
            if (row == null || expected >= 10 || key != Way(expected))
                throw ScriptException.At(file, number, "expected " + (expected < 10 ? Way(expected) : "a rank line"));
            if (!rest.Contains(';'))
                throw ScriptException.At(file, number, "an ending is \"headline;description\"");
            row[key] = rest;
            expected++;
        }
        // A block cut short by the next rank line or the end of the file passes the loop and is
        // caught here, when Ordered asks for the missing way.
        return new JsonArray(rows.Select(r => (JsonNode)Ordered((JsonObject)r!)).ToArray());
    }

    /// <summary>
    /// Indexes 0 to 7 are the stat ways, 8 is Retire and 9 is Cleared.
    /// </summary>
    private static string Way(int index) => index < 8 ? StatWays[index] : index == 8 ? "Retire" : "Cleared";

    // Key order of the table's own layout, so the file reads like the loader reads it.
    private static JsonObject Ordered(JsonObject row)
    {
        // Values are read out and stored afresh because a JsonNode can have only one parent, and
        // these still belong to the raw row.
        var result = new JsonObject { ["Level"] = row["Level"]!.GetValue<int>() };
        foreach (var way in StatWays)
        {
            // MoneyMin, for example, yields "MoneyMinEnding" with the script's text and
            // "MoneyMinEndingCard" with its own key as value.
            result[way + "Ending"] = Text(row, way);
            result[way + "EndingCard"] = way + "EndingCard";
        }
        result["RetireEnding"] = Text(row, "Retire");
        result["RetireEndingCard"] = "RetireEndCard";
        result["RetireEndingYear"] = row["RetireEndingYear"]!.GetValue<int>();
        result["ClearedCard"] = "Cleared";
        result["ClearedEnding"] = Text(row, "Cleared");
        return result;
    }

    private static string Text(JsonObject row, string way) =>
        row[way]?.GetValue<string>() ?? throw new ScriptException($"rank {row["Level"]} lacks {way}");
}
