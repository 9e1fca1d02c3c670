/*
 * Converts CareerBook's finished runs and the lines of the run in progress to one JSON text and
 * back. Reading is all or nothing: there is no dropped list, so one bad run or line throws
 * InvalidDataException out of Read, and StoredFile.Load then moves the file aside and returns
 * null.
 */
using System.Text.Json.Nodes;

namespace Shitu.Stores;

/// <summary>
/// The career file: {"runs":[{"Name":…,"Date":…,"Time":…,"Lines":[{"Age":22,"Rank":0,"Text":…}, …]}, …],
/// "current":[…lines of the run in progress…]}, newest run first.
/// </summary>
/// <summary>What the career file holds, as read.</summary>
internal sealed record CareerFile(List<CareerRecord> Runs, List<CareerLine> Current);

internal static class CareerFormat
{
    /// <summary>
    /// The text is complete on return, so CareerBook can hand it to its background writer and go on
    /// changing both lists.
    /// </summary>
    public static string Write(IEnumerable<CareerRecord> runs, IEnumerable<CareerLine> current)
    {
        var rows = new JsonArray();
        foreach (var run in runs)
        {
            rows.Add((JsonNode)new JsonObject
            {
                ["Name"] = run.Name,
                ["Date"] = run.Date,
                ["Time"] = run.Time,
                ["Lines"] = Lines(run.Lines),
            });
        }
        // Both arrays are written even when empty, because Read refuses a text that lacks either.
        return new JsonObject { ["runs"] = rows, ["current"] = Lines(current) }.ToJsonString();
    }

    public static CareerFile Read(string text)
    {
        var root = JsonShape.Root(text);
        var runs = new List<CareerRecord>();
        // File order is kept, and CareerBook relies on it being newest first when it takes only
        // the first runs.
        foreach (var node in JsonShape.Array(root, "runs"))
        {
            var row = JsonShape.Object(node, "履历");
            runs.Add(new CareerRecord(JsonShape.Text(row, "Name"), JsonShape.Text(row, "Date"), JsonShape.Text(row, "Time"),
                ReadLines(row, "Lines")));
        }
        return new CareerFile(runs, ReadLines(root, "current"));
    }

    private static JsonArray Lines(IEnumerable<CareerLine> lines)
    {
        var array = new JsonArray();
        foreach (var line in lines)
            array.Add((JsonNode)new JsonObject { ["Age"] = line.Age, ["Rank"] = line.Rank, ["Text"] = line.Text });
        return array;
    }

    private static List<CareerLine> ReadLines(JsonObject obj, string key)
    {
        var lines = new List<CareerLine>();
        foreach (var node in JsonShape.Array(obj, key))
        {
            var line = JsonShape.Object(node, "履历条目");
            var rank = JsonShape.Int(line, "Rank");
            // Valid ranks are 0 to 11; a 12 here refuses the whole file.
            if (rank < 0 || rank >= EndingGallery.RankCount)
                throw new InvalidDataException("级别超出范围: " + rank);
            lines.Add(new CareerLine(JsonShape.Int(line, "Age"), rank, JsonShape.Text(line, "Text")));
        }
        return lines;
    }
}
