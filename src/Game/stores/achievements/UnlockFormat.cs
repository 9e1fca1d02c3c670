/*
 * Turns the earned achievements into JSON text and back for AchievementBook, which handles the
 * file itself. A bad root or a missing "unlocked" array throws and refuses the whole text, while a
 * bad row is only added to the dropped list.
 */
using System.Text.Json.Nodes;

namespace Shitu.Stores;

/// <summary>The achievements file: {"unlocked":[{"ID":1004,"Date":"2026-03-04 05:06:07"}, …]}.</summary>
internal static class UnlockFormat
{
    public static string Write(IEnumerable<KeyValuePair<int, DateTime>> unlocked)
    {
        var rows = new JsonArray();
        // Sorted by ID, so the same unlocks give the same text whatever order they were earned in.
        foreach (var (id, date) in unlocked.OrderBy(u => u.Key))
            rows.Add((JsonNode)new JsonObject { ["ID"] = id, ["Date"] = JsonShape.DateText(date) });
        return JsonShape.Write(new JsonObject { ["unlocked"] = rows });
    }

    /// <summary>The entries that can be read; one that cannot (or repeats one before it) is named in <paramref name="dropped"/>.</summary>
    public static Dictionary<int, DateTime> Read(string text, List<string> dropped)
    {
        var unlocked = new Dictionary<int, DateTime>();
        foreach (var (id, date) in JsonShape.Entries(JsonShape.Array(JsonShape.Root(text), "unlocked"), dropped, ReadEntry))
        {
            // The first row of an ID wins, even if a later one has an earlier date.
            if (!unlocked.TryAdd(id, date))
                dropped.Add("成就重复: " + id);
        }
        return unlocked;
    }

    private static (int ID, DateTime Date) ReadEntry(JsonNode? node)
    {
        var row = JsonShape.Object(node, "成就");
        var id = JsonShape.Int(row, "ID");
        if (!AchievementBook.Known(id))
            throw new InvalidDataException("未知的成就: " + id);
        return (id, JsonShape.Date(row, "Date"));
    }
}
