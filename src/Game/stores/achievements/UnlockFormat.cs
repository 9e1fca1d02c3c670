using System.Text.Json.Nodes;

namespace Shitu.Stores;

/// <summary>The achievements file: {"unlocked":[{"ID":1004,"Date":"2026-03-04 05:06:07"}, …]}.</summary>
internal static class UnlockFormat
{
    public static string Write(IEnumerable<KeyValuePair<int, DateTime>> unlocked)
    {
        var rows = new JsonArray();
        foreach (var (id, date) in unlocked.OrderBy(u => u.Key))
            rows.Add((JsonNode)new JsonObject { ["ID"] = id, ["Date"] = JsonShape.DateText(date) });
        return new JsonObject { ["unlocked"] = rows }.ToJsonString();
    }

    public static Dictionary<int, DateTime> Read(string text)
    {
        var unlocked = new Dictionary<int, DateTime>();
        foreach (var node in JsonShape.Array(JsonShape.Root(text), "unlocked"))
        {
            var row = JsonShape.Object(node, "成就");
            var id = JsonShape.Int(row, "ID");
            if (!AchievementBook.Known(id))
                throw new InvalidDataException("未知的成就: " + id);
            if (!unlocked.TryAdd(id, JsonShape.Date(row, "Date")))
                throw new InvalidDataException("成就重复: " + id);
        }
        return unlocked;
    }
}
