/*
 * Sorts card ids into the three ponds, one row per playthrough and one column per rank. Fixed,
 * Normal and Level differ only in the entry they hand to Rows: a bare id array, or an object that
 * pairs the rank's count with its ids. Ids does the picking by kind and playthrough digit;
 * follow-up cards are in no pond.
 */
using System.Text.Json.Nodes;

namespace Shitu.ContentGen;

/// <summary>Five playthrough rows per pond; each row lists every rank under "Card1" … "Card12".</summary>
internal static class PondTables
{
    /// <summary>
    /// RankScriptParser expands open-ended rows up to digit 4 with numbers of its own, so the two
    /// must change together.
    /// </summary>
    private const int Playthroughs = 5;

    public static JsonArray Fixed(List<RankScript> ranks) =>
        Rows(ranks, (rank, row) => new JsonArray(Ids(rank, CardKind.Fixed, row)));

    public static JsonArray Normal(List<RankScript> ranks) =>
        Rows(ranks, (rank, row) => Item(rank.NormalCount, Ids(rank, CardKind.Normal, row)));

    public static JsonArray Level(List<RankScript> ranks) =>
        Rows(ranks, (rank, row) => Item(rank.LevelCount, Ids(rank, CardKind.Level, row)));

    private static JsonArray Rows(List<RankScript> ranks, Func<RankScript, int, JsonNode> entry)
    {
        var rows = new JsonArray();
        for (var row = 0; row < Playthroughs; row++)
        {
            var obj = new JsonObject();
            // Ranks count from 0 and columns from 1, so rank 0 fills "Card1". Sorting by rank
            // keeps the columns independent of file order.
            foreach (var rank in ranks.OrderBy(r => r.Rank))
                obj["Card" + (rank.Rank + 1)] = entry(rank, row);
            rows.Add(obj);
        }
        return rows;
    }

    private static JsonObject Item(int count, JsonNode[] cards) => new()
    {
        ["Count"] = count,
        ["Card"] = new JsonArray(cards),
    };

    /// <summary>
    /// Rows is a string of digits: "234" puts a card in rows 2, 3 and 4. Script order is kept.
    /// </summary>
    private static JsonNode[] Ids(RankScript rank, CardKind kind, int row) =>
        rank.Cards
            .Where(c => c.Kind == kind && c.Rows.Contains((char)('0' + row)))
            .Select(c => (JsonNode)CardIds.Id(c.Rank, c.Local))
            .ToArray();
}
