/*
 * Converts a LifetimeTally to JSON text and back. Write leaves out what is empty: ranks never
 * reached, ranks with no fastest rise, and a missing longest or last run. Read fills a new tally
 * in the same order and puts rows back by the rank they carry, not by their position. The small
 * readers throw InvalidDataException, and where they are called decides the cost: directly in Read
 * it refuses the whole text, inside Entries or Optional it loses one entry.
 */
using System.Text.Json.Nodes;
using Shitu.Content;

namespace Shitu.Stores;

/// <summary>
/// The lifetime file: {"Runs":3,"Years":41,"Reached":[{"Rank":0,"Runs":3}, …],"Ways":[{"Way":"Retire","Runs":2}, …],
/// "Longest":{"Name":…,"Years":…,"Age":…,"Rank":…,"Date":…},"Fastest":[{"Rank":1,"Years":4,"Age":26,"Name":…,"Date":…}, …],
/// "Last":{"Name":…,"Date":…,"Time":…,"Age":…,"Rank":…}}. The two sums are the file: without them it is refused whole; any other
/// entry that cannot be read is dropped alone.
/// </summary>
internal static class LifetimeFormat
{
    public static string Write(LifetimeTally tally)
    {
        var reached = new JsonArray();
        for (var rank = 0; rank < LifetimeTally.RankCount; rank++)
        {
            // Zero counts are skipped, so the array can have gaps: runs that reached only ranks 0
            // and 2 give two rows, each naming its rank.
            if (tally.Reached[rank] > 0)
                reached.Add((JsonNode)new JsonObject { ["Rank"] = rank, ["Runs"] = tally.Reached[rank] });
        }
        var ways = new JsonArray();
        foreach (var (way, runs) in tally.Ways.OrderBy(w => w.Key))
            ways.Add((JsonNode)new JsonObject { ["Way"] = way.ToString(), ["Runs"] = runs });
        var fastest = new JsonArray();
        foreach (var rise in tally.Fastest)
        {
            // A rank without a rise is null here; the row's own Rank lets Read find the slot
            // again.
            if (rise is null) continue;
            fastest.Add((JsonNode)new JsonObject
            {
                ["Rank"] = rise.Rank, ["Years"] = rise.Years, ["Age"] = rise.Age, ["Name"] = rise.Name, ["Date"] = rise.Date,
            });
        }
        var root = new JsonObject
        {
            ["Runs"] = tally.Runs,
            ["Years"] = tally.Years,
            ["Reached"] = reached,
            ["Ways"] = ways,
            ["Fastest"] = fastest,
        };
        // The key is left out rather than written as null, since Optional reports a null value as
        // a bad entry.
        if (tally.Longest is { } longest)
        {
            root["Longest"] = new JsonObject
            {
                ["Name"] = longest.Name, ["Years"] = longest.Years, ["Age"] = longest.Age, ["Rank"] = longest.Rank, ["Date"] = longest.Date,
            };
        }
        if (tally.Last is { } last)
        {
            root["Last"] = new JsonObject
            {
                ["Name"] = last.Name, ["Date"] = last.Date, ["Time"] = last.Time, ["Age"] = last.Age, ["Rank"] = last.Rank,
            };
        }
        return JsonShape.Write(root);
    }

    public static LifetimeTally Read(string text, List<string> dropped)
    {
        var root = JsonShape.Root(text);
        // Both sums are read before anything else and outside Entries, so a missing, negative or
        // non-integer one throws out of Read.
        var tally = new LifetimeTally { Runs = Count(root, "Runs"), Years = Count(root, "Years") };
        // The array itself must exist, even if empty; only its rows can be dropped singly. The
        // same holds for Ways and Fastest.
        foreach (var (rank, runs) in JsonShape.Entries(JsonShape.Array(root, "Reached"), dropped, ReadReached))
        {
            // The count doubles as the mark that a rank was already read. A row with 0 runs passes
            // Count but leaves no mark, so a later row for that rank is still taken.
            if (tally.Reached[rank] > 0) dropped.Add("级别重复: " + rank);
            else tally.Reached[rank] = runs;
        }
        foreach (var (way, runs) in JsonShape.Entries(JsonShape.Array(root, "Ways"), dropped, ReadWay))
        {
            if (!tally.Ways.TryAdd(way, runs)) dropped.Add("结局方式重复: " + way);
        }
        foreach (var rise in JsonShape.Entries(JsonShape.Array(root, "Fastest"), dropped, ReadRise))
        {
            // RankOf has already checked the rank, so it can index the array; the first rise read
            // for a rank stays, even if a later one took fewer years.
            if (tally.Fastest[rise.Rank] is not null) dropped.Add("级别重复: " + rise.Rank);
            else tally.Fastest[rise.Rank] = rise;
        }
        tally.Longest = Optional(root, "Longest", dropped, ReadLongest);
        tally.Last = Optional(root, "Last", dropped, ReadStamp);
        return tally;
    }

    private static int Count(JsonObject obj, string key)
    {
        var n = JsonShape.Int(obj, key);
        // Zero is allowed; -1 is refused here, while 2.5 or a number too large for an int is
        // already refused by JsonShape.Int.
        return n >= 0 ? n : throw new InvalidDataException("字段 \"" + key + "\" 小于零");
    }

    private static int RankOf(JsonObject obj)
    {
        var rank = JsonShape.Int(obj, "Rank");
        // Read uses the rank as an array index, so one outside the range must be stopped here.
        return rank is >= 0 and < LifetimeTally.RankCount ? rank : throw new InvalidDataException("级别超出范围: " + rank);
    }

    private static (int Rank, int Runs) ReadReached(JsonNode? node)
    {
        var row = JsonShape.Object(node, "级别");
        return (RankOf(row), Count(row, "Runs"));
    }

    private static (EndingWay Way, int Runs) ReadWay(JsonNode? node)
    {
        var row = JsonShape.Object(node, "结局方式");
        var name = JsonShape.Text(row, "Way");
        // The exact name is required because Enum.Parse would also accept a number as text, even
        // one no member has.
        if (!Enum.GetNames<EndingWay>().Contains(name))
            throw new InvalidDataException("未知的结局方式: " + name);
        return (Enum.Parse<EndingWay>(name), Count(row, "Runs"));
    }

    private static FastestRise ReadRise(JsonNode? node)
    {
        var row = JsonShape.Object(node, "最快升迁");
        return new FastestRise(RankOf(row), Count(row, "Years"), Count(row, "Age"), JsonShape.Text(row, "Name"), JsonShape.Text(row, "Date"));
    }

    private static LongestRun ReadLongest(JsonNode? node)
    {
        var row = JsonShape.Object(node, "最长一局");
        return new LongestRun(JsonShape.Text(row, "Name"), Count(row, "Years"), Count(row, "Age"), RankOf(row), JsonShape.Text(row, "Date"));
    }

    private static RunStamp ReadStamp(JsonNode? node)
    {
        var row = JsonShape.Object(node, "上一局");
        return new RunStamp(JsonShape.Text(row, "Name"), JsonShape.Text(row, "Date"), JsonShape.Text(row, "Time"), Count(row, "Age"), RankOf(row));
    }

    private static T? Optional<T>(JsonObject root, string key, List<string> dropped, Func<JsonNode?, T> read) where T : class
    {
        // An absent key is normal and adds nothing to the dropped list. A key present with null
        // goes on to the reader, which refuses it as not an object.
        if (!root.ContainsKey(key)) return null;
        try
        {
            return read(root[key]);
        }
        catch (InvalidDataException e)
        {
            // Caught here so that a bad Longest or Last costs only itself; the key is put in front
            // because the message may name just an inner field.
            dropped.Add(key + ": " + e.Message);
            return null;
        }
    }
}
