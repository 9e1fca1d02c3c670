using System.Text.Json.Nodes;
using Shitu.Content;
using Shitu.Core;

namespace Shitu.Stores;

/// <summary>
/// The saved-run file, one JSON object; read back strictly, so a damaged file is refused whole, and every
/// number checked against what a run can hold, so a hand edit cannot make a rank, an age or a stat no run
/// reaches. An ended run whose writes may not all have landed is the object {"End":{…}}.
/// </summary>
internal static class SavedRunFormat
{
    /// <summary>The oldest age any row of the ending table lets a run reach, with room to spare.</summary>
    public const int MaxYears = 200;

    /// <summary>The most a stat can be while a run goes on (the tolerated bounds end it at 0 and 10).</summary>
    public const int MaxStat = 10;

    public const int FamilyNameLimit = 8;
    public const int LastNameLimit = 12;
    public const int MaxDrawn = 5000;
    public const int MaxBuffs = 64;
    public const int MaxEndingText = 4000;

    public static string Write(SavedRun run) => JsonShape.Write(run.End is { } end ? WriteEnd(end) : new JsonObject
    {
        ["FamilyName"] = run.FamilyName,
        ["LastName"] = run.LastName,
        ["Peridales"] = run.Peridales,
        ["Stats"] = new JsonObject
        {
            ["level"] = run.Value.level,
            ["money"] = run.Value.money,
            ["poll"] = run.Value.poll,
            ["relations"] = run.Value.relations,
            ["achievement"] = run.Value.achievement,
            ["years"] = run.Value.years,
        },
        ["Ponds"] = new JsonObject { ["Fixed"] = run.FixedIndex, ["Normal"] = run.NormalIndex, ["Level"] = run.LevelIndex },
        ["Drawn"] = new JsonArray([.. run.DrawnCards.Select(id => (JsonNode)id)]),
        ["Card"] = run.CardOnScreen,
        ["Buffs"] = new JsonArray([.. run.Buffs.Select(b => (JsonNode)new JsonObject { ["ID"] = b.ID, ["Remaining"] = b.Remaining })]),
    });

    public static SavedRun Read(string text)
    {
        var root = JsonShape.Root(text);
        if (root.ContainsKey("End"))
            return new SavedRun { End = ReadEnd(JsonShape.Object(root["End"], "End")) };
        var stats = JsonShape.Object(root["Stats"], "Stats");
        var ponds = JsonShape.Object(root["Ponds"], "Ponds");
        var run = new SavedRun
        {
            FamilyName = Bounded(root, "FamilyName", FamilyNameLimit),
            LastName = Bounded(root, "LastName", LastNameLimit),
            Peridales = InRange(root, "Peridales", 0, GameData.LastPeridales),
            Value = new GameingValue
            {
                level = InRange(stats, "level", 0, (int)Rank.Chairman),
                money = InRange(stats, "money", 0, MaxStat),
                poll = InRange(stats, "poll", 0, MaxStat),
                relations = InRange(stats, "relations", 0, MaxStat),
                achievement = InRange(stats, "achievement", 0, MaxStat),
                years = InRange(stats, "years", 0, MaxYears),
            },
            FixedIndex = InRange(ponds, "Fixed", 0, int.MaxValue),
            NormalIndex = InRange(ponds, "Normal", 0, int.MaxValue),
            LevelIndex = InRange(ponds, "Level", 0, int.MaxValue),
            DrawnCards = [.. Bounded(JsonShape.Array(root, "Drawn"), "Drawn", MaxDrawn).Select(n => JsonShape.Int(n, "Drawn"))],
            CardOnScreen = JsonShape.Int(root, "Card"),
            Buffs = [.. Bounded(JsonShape.Array(root, "Buffs"), "Buffs", MaxBuffs).Select(ReadBuff)],
        };
        return run;
    }

    private static JsonObject WriteEnd(RunEnd end) => new()
    {
        ["End"] = new JsonObject
        {
            ["Name"] = end.Name,
            ["years"] = end.Years,
            ["Level"] = end.Level,
            ["Date"] = end.Date,
            ["Time"] = end.Time,
            ["Peridales"] = end.Counter,
            ["Ending"] = end.Ending,
            ["EndCard"] = end.EndCard,
        },
    };

    private static RunEnd ReadEnd(JsonObject end) => new(
        Bounded(end, "Name", PlayerData.NameLimit),
        InRange(end, "years", 0, MaxYears + 100),
        InRange(end, "Level", 0, (int)Rank.Chairman),
        Bounded(end, "Date", 32),
        Bounded(end, "Time", 32),
        InRange(end, "Peridales", 0, GameData.LastPeridales),
        Bounded(end, "Ending", MaxEndingText),
        Bounded(end, "EndCard", 200));

    private static SavedBuff ReadBuff(JsonNode? node)
    {
        var buff = JsonShape.Object(node, "Buffs");
        // Negative is a buff that never runs out; no buff of the table lasts more than a few dozen choices.
        return new SavedBuff(JsonShape.Int(buff, "ID"), InRange(buff, "Remaining", -1, 1000));
    }

    private static int InRange(JsonObject obj, string key, int min, int max)
    {
        var value = JsonShape.Int(obj, key);
        return value >= min && value <= max ? value : throw new InvalidDataException("字段 \"" + key + "\" 超出范围: " + value);
    }

    private static string Bounded(JsonObject obj, string key, int limit)
    {
        var text = JsonShape.Text(obj, key);
        return text.Length <= limit ? text : throw new InvalidDataException("字段 \"" + key + "\" 过长: " + text.Length);
    }

    private static JsonArray Bounded(JsonArray array, string key, int limit) =>
        array.Count <= limit ? array : throw new InvalidDataException("字段 \"" + key + "\" 过长: " + array.Count);
}
