using System.Text.Json.Nodes;
using Shitu.Rules;

namespace Shitu.Stores;

/// <summary>The saved-run file, one JSON object; read back strictly, so a damaged file is refused whole.</summary>
internal static class SavedRunFormat
{
    public static string Write(SavedRun run) => new JsonObject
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
    }.ToJsonString();

    public static SavedRun Read(string text)
    {
        var root = JsonShape.Root(text);
        var stats = JsonShape.Object(root["Stats"], "Stats");
        var ponds = JsonShape.Object(root["Ponds"], "Ponds");
        var run = new SavedRun
        {
            FamilyName = JsonShape.Text(root, "FamilyName"),
            LastName = JsonShape.Text(root, "LastName"),
            Peridales = JsonShape.Int(root, "Peridales"),
            Value = new GameingValue
            {
                level = JsonShape.Int(stats, "level"),
                money = JsonShape.Int(stats, "money"),
                poll = JsonShape.Int(stats, "poll"),
                relations = JsonShape.Int(stats, "relations"),
                achievement = JsonShape.Int(stats, "achievement"),
                years = JsonShape.Int(stats, "years"),
            },
            FixedIndex = JsonShape.Int(ponds, "Fixed"),
            NormalIndex = JsonShape.Int(ponds, "Normal"),
            LevelIndex = JsonShape.Int(ponds, "Level"),
            DrawnCards = [.. JsonShape.Array(root, "Drawn").Select(n => JsonShape.Int(n, "Drawn"))],
            CardOnScreen = JsonShape.Int(root, "Card"),
            Buffs = [.. JsonShape.Array(root, "Buffs").Select(ReadBuff)],
        };
        // Counters below zero or a row outside the ponds would draw from nowhere; only a hand edit writes them.
        if (run.Peridales is < 0 or > 4 || run.Value.level < 0 || run.FixedIndex < 0 || run.NormalIndex < 0 || run.LevelIndex < 0)
            throw new InvalidDataException("存档数值超出范围");
        return run;
    }

    private static SavedBuff ReadBuff(JsonNode? node)
    {
        var buff = JsonShape.Object(node, "Buffs");
        return new SavedBuff(JsonShape.Int(buff, "ID"), JsonShape.Int(buff, "Remaining"));
    }
}
