/*
 * Converts the reached endings to JSON text and back for EndingGallery, which keys them by rank
 * and way. ReadEntry checks each row against the rules the gallery itself records by, and a row
 * that fails is dropped while the rest stay. A bad root or a missing "endings" array refuses the
 * whole text.
 */
using System.Text.Json.Nodes;
using Shitu.Content;

namespace Shitu.Stores;

/// <summary>The gallery file: {"endings":[{"Rank":0,"Way":"MoneyMin","Headline":…,"Card":…,"Date":…}, …]}.</summary>
internal static class GalleryFormat
{
    public static string Write(IEnumerable<GalleryEntry> entries)
    {
        var rows = new JsonArray();
        // Ways sort by their enum value but are stored by name, so renaming a member makes its old
        // rows unreadable.
        foreach (var e in entries.OrderBy(e => e.Rank).ThenBy(e => e.Way))
        {
            rows.Add((JsonNode)new JsonObject
            {
                ["Rank"] = e.Rank,
                ["Way"] = e.Way.ToString(),
                ["Headline"] = e.Headline,
                ["Card"] = e.Card,
                ["Date"] = JsonShape.DateText(e.FirstReached),
            });
        }
        return JsonShape.Write(new JsonObject { ["endings"] = rows });
    }

    /// <summary>The entries that can be read; one that cannot (or repeats one before it) is named in <paramref name="dropped"/>.</summary>
    public static List<GalleryEntry> Read(string text, List<string> dropped)
    {
        var entries = new List<GalleryEntry>();
        foreach (var entry in JsonShape.Entries(JsonShape.Array(JsonShape.Root(text), "endings"), dropped, ReadEntry))
        {
            // The pair must be unique, as the gallery holds one entry for each; the first row read
            // is kept.
            if (entries.Exists(e => e.Rank == entry.Rank && e.Way == entry.Way))
                dropped.Add("结局重复: " + entry.Rank + " " + entry.Way);
            else
                entries.Add(entry);
        }
        return entries;
    }

    private static GalleryEntry ReadEntry(JsonNode? node)
    {
        var row = JsonShape.Object(node, "结局");
        var rank = JsonShape.Int(row, "Rank");
        if (rank < 0 || rank >= EndingGallery.RankCount)
            throw new InvalidDataException("级别超出范围: " + rank);
        var wayName = JsonShape.Text(row, "Way");
        // Checked against the exact names first, because Enum.Parse alone would also take numeric
        // text such as "3".
        if (!Enum.GetNames<EndingWay>().Contains(wayName))
            throw new InvalidDataException("未知的结局方式: " + wayName);
        var way = Enum.Parse<EndingWay>(wayName);
        // Cleared belongs to the top rank only: rank 11 with Cleared passes, rank 5 with Cleared
        // is refused.
        if (!EndingGallery.Holds(rank, way))
            throw new InvalidDataException("这一级没有这种结局: " + rank + " " + way);
        return new GalleryEntry(rank, way, JsonShape.Text(row, "Headline"), JsonShape.Text(row, "Card"), JsonShape.Date(row, "Date"));
    }
}
