/*
 * Turns a seed into one damaged copy of a shipped table. Make draws the table and the kind of
 * damage, then either edits the raw text or goes through Tree, which parses the rows, lets a
 * helper change the nodes and writes them out again. One Random is handed through all the helpers,
 * so the order of draws and the order and length of the arrays below are part of what a seed
 * means: changing them makes old seeds give other damage. A JsonNode can have one parent at most,
 * which is why nodes are cloned or freshly made before they are placed.
 */
using System.Text.Json.Nodes;

namespace Shitu.Game.Tests.Reliability;

/// <summary>
/// Damages one shipped table the way hand edits, bad merges and cut-off copies do. The same seed
/// always gives the same damage, so a failure can be replayed from its message.
/// </summary>
internal static class TableMutator
{
    private const string LoneSurrogate = "@@lone-surrogate@@";

    /// <summary>
    /// Factories, not finished nodes: a node that already sits in one tree throws when it is put
    /// into a second, and this array is shared by all the seeds.
    /// </summary>
    private static readonly Func<JsonNode?>[] WrongTypes =
    [
        () => "abc", () => "", () => " 7 ", () => true, () => null, () => 1.5, () => -0.25,
        () => new JsonObject(), () => new JsonArray(), () => new JsonArray(1, 2), () => new JsonObject { ["a"] = 1 },
        () => LoneSurrogate,
    ];

    /// <summary>
    /// Kept as text and parsed when used, so the spelling reaches the file: 1.0 stays 1.0 and the
    /// twenty-digit number keeps its digits. 2147483647 is the largest int and 2147483648 the first
    /// value past it.
    /// </summary>
    private static readonly string[] ExtremeNumbers =
    [
        "2147483647", "-2147483648", "2147483648", "-2147483649", "-1", "-1000000", "1e300", "-1e300",
        "99999999999999999999", "0", "1.0", "1e3",
    ];

    private static readonly string[] Garbage = ["\"", "}", "]", ",", "{", ":", "\u0000", "\uFFFF", "\\", "\\ud800", "\u202E", "💥"];

    public static TableMutation Make(int seed)
    {
        // Neighbouring seeds give neighbouring first draws; mix them so the tables and kinds spread evenly.
        var random = new Random(unchecked(seed * -1640531535) ^ 0x5BD1E995);
        var table = ShippedTables.Paths[random.Next(ShippedTables.Paths.Length)];
        var text = ShippedTables.Text(table);
        // The upper bound is exclusive: card tables draw 0 to 9, the others 0 to 8. Kind 9 needs
        // the members of a card, so it must stay out of reach for the other tables. Kind 8 has no
        // arm of its own and lands in the inner default, Reshape.
        var kind = random.Next(table == "Data/CardData" ? 10 : 9);
        return kind switch
        {
            0 => Text(seed, table, "cut off", Truncate(text, random)),
            1 => Text(seed, table, "garbage", InsertGarbage(text, random)),
            2 => Text(seed, table, "deep nesting", InsertNesting(text, random)),
            9 => Tree(seed, table, text, rows => FollowUpCycle(rows, random)),
            _ => Tree(seed, table, text, rows => kind switch
            {
                3 => DeleteMember(rows, random),
                4 => WrongType(rows, random),
                5 => ExtremeNumber(rows, random),
                6 => DuplicateRow(rows, random),
                7 => DropRows(rows, random),
                _ => Reshape(rows, random),
            }),
        };
    }

    private static TableMutation Text(int seed, string table, string what, (string Text, string Where) damage) =>
        new(seed, table, what + " " + damage.Where, damage.Text);

    private static TableMutation Tree(int seed, string table, string text, Func<JsonArray, (JsonNode Root, string What)> damage)
    {
        // Needs a table whose root is an array; AsArray throws on anything else.
        var rows = JsonNode.Parse(text)!.AsArray();
        var (root, what) = damage(rows);
        var written = root.ToJsonString().Replace("\"" + LoneSurrogate + "\"", "\"\\ud800\"", StringComparison.Ordinal);
        return new TableMutation(seed, table, what, written);
    }

    private static (string, string) Truncate(string text, Random random)
    {
        // Next excludes the length itself, so at least the last character is lost; 0 leaves an
        // empty text.
        var at = random.Next(text.Length);
        return (text[..at], "at " + at);
    }

    private static (string, string) InsertGarbage(string text, Random random)
    {
        var at = random.Next(text.Length);
        var piece = Garbage[random.Next(Garbage.Length)];
        return (text[..at] + piece + text[at..], "'" + piece + "' at " + at);
    }

    private static (string, string) InsertNesting(string text, Random random)
    {
        // Where a value starts, so the nesting itself is the only fault.
        var at = text.IndexOf(':', random.Next(text.Length)) + 1;
        // With no colon after the random start, IndexOf gives -1 and the sum is 0; the nesting
        // then goes in after the first character.
        if (at <= 0) at = 1;
        // System.Text.Json stops at a depth of 64 by default, so even the smallest draw, 65, goes
        // past it.
        var depth = random.Next(65, 20_000);
        return (text[..at] + new string('[', depth) + new string(']', depth) + text[at..], depth + " deep at " + at);
    }

    private static (JsonNode, string) DeleteMember(JsonArray rows, Random random)
    {
        var (container, path) = PickContainer(rows, random);
        switch (container)
        {
            case JsonObject obj when obj.Count > 0:
                var key = obj.ElementAt(random.Next(obj.Count)).Key;
                obj.Remove(key);
                return (rows, "deleted " + path + "." + key);
            case JsonArray array when array.Count > 0:
                var index = random.Next(array.Count);
                array.RemoveAt(index);
                return (rows, "deleted " + path + "[" + index + "]");
            // Reached when the walk ends on an empty container or on a plain value; the table then
            // stays as it was and the message says so.
            default:
                return (rows, "nothing to delete at " + path);
        }
    }

    private static (JsonNode, string) WrongType(JsonArray rows, Random random)
    {
        var value = WrongTypes[random.Next(WrongTypes.Length)]();
        // Rendered before the value is placed. For the lone surrogate the message shows the
        // marker, because Tree swaps it later.
        var shown = value?.ToJsonString() ?? "null";
        return (rows, Replace(rows, random, value) + " = " + shown);
    }

    private static (JsonNode, string) ExtremeNumber(JsonArray rows, Random random)
    {
        var number = ExtremeNumbers[random.Next(ExtremeNumbers.Length)];
        return (rows, Replace(rows, random, JsonNode.Parse(number)) + " = " + number);
    }

    private static (JsonNode, string) DuplicateRow(JsonArray rows, Random random)
    {
        if (rows.Count == 0) return (rows, "no row to copy");
        var from = random.Next(rows.Count);
        // One more than the last index is allowed, which appends the copy. In the message, the
        // first number is the row's index before the insertion.
        var to = random.Next(rows.Count + 1);
        rows.Insert(to, rows[from]!.DeepClone());
        return (rows, "row " + from + " copied to " + to);
    }

    private static (JsonNode, string) DropRows(JsonArray rows, Random random)
    {
        // At least one row goes: with 5 rows, keep is 0 to 4, and a keep of 2 removes indexes 4, 3
        // and 2. An empty table gives 0 and stays empty.
        var keep = random.Next(rows.Count);
        while (rows.Count > keep) rows.RemoveAt(rows.Count - 1);
        return (rows, "only the first " + keep + " rows");
    }

    /// <summary>
    /// The rows array has no parent, so it can be wrapped as it is, and new JsonArray(rows) yields
    /// one element holding the whole table. Its rows do belong to it, so turning them into object
    /// members takes clones.
    /// </summary>
    private static (JsonNode, string) Reshape(JsonArray rows, Random random) => random.Next(5) switch
    {
        0 => (new JsonObject { ["rows"] = rows }, "rows wrapped in an object"),
        1 => (new JsonArray(rows), "rows wrapped in an array"),
        2 => (JsonValue.Create(42), "a number instead of the rows"),
        3 => (new JsonObject(rows.Select((row, i) => KeyValuePair.Create("r" + i, row?.DeepClone()))), "rows as object members"),
        _ => (JsonValue.Create("[]"), "a string instead of the rows"),
    };

    // A card that follows itself, or two follow-up cards that follow each other, with nothing else changing.
    private static (JsonNode, string) FollowUpCycle(JsonArray rows, Random random)
    {
        var first = rows[random.Next(rows.Count)]!.AsObject();
        // The second draw can hit the same row again, so the message below compares references and
        // does not rely on the coin toss.
        var second = random.Next(2) == 0 ? first : rows[random.Next(rows.Count)]!.AsObject();
        // With cards 7 and 12, the answers of 7 lead to 12 and those of 12 back to 7; with one
        // card, both calls write its own ID.
        PointAllAnswersAt(first, second["ID"]!.DeepClone());
        PointAllAnswersAt(second, first["ID"]!.DeepClone());
        second["IsEffectCard"] = true;
        return (rows, ReferenceEquals(first, second)
            ? "card " + first["ID"] + " follows itself"
            : "cards " + first["ID"] + " and " + second["ID"] + " follow each other");
    }

    private static void PointAllAnswersAt(JsonObject card, JsonNode id)
    {
        foreach (var side in new[] { "LeftEffect", "RightEffect" })
        {
            if (card[side] is not JsonArray entries) continue;
            foreach (var entry in entries.OfType<JsonObject>())
            {
                // Each entry gets its own clone, as one node cannot sit under several parents.
                entry["EffectCard"] = id.DeepClone();
                foreach (var stat in new[] { "Money", "Relations", "Achievement", "Poll", "years" })
                    entry[stat] = 0;
            }
        }
    }

    /// <summary>
    /// Puts the value over a random member or element and returns the path for the message. A null
    /// value is stored as a JSON null, so the member stays present.
    /// </summary>
    private static string Replace(JsonArray rows, Random random, JsonNode? value)
    {
        var (container, path) = PickContainer(rows, random);
        switch (container)
        {
            case JsonObject obj when obj.Count > 0:
                var key = obj.ElementAt(random.Next(obj.Count)).Key;
                obj[key] = value;
                return path + "." + key;
            case JsonArray array when array.Count > 0:
                var index = random.Next(array.Count);
                array[index] = value;
                return path + "[" + index + "]";
            default:
                return "nothing at " + path;
        }
    }

    // Walks down from a random row, stopping at random, so shallow and deep fields are both hit.
    private static (JsonNode Container, string Path) PickContainer(JsonArray rows, Random random)
    {
        if (rows.Count == 0) return (rows, "rows");
        var index = random.Next(rows.Count);
        // A null row has nothing to walk into, so the walk begins at the table itself.
        JsonNode node = rows[index] ?? rows;
        var path = "row " + index;
        // Goes on with a chance of two in three: a third of the walks stop at the row, and two
        // ninths one level down if the nesting reaches that far.
        while (random.Next(3) > 0)
        {
            // Steps into objects and arrays alone; plain values are reached by the callers, as
            // members of the container returned.
            var children = node switch
            {
                JsonObject obj => obj.Where(m => m.Value is JsonObject or JsonArray).Select(m => (m.Value!, "." + m.Key)).ToList(),
                JsonArray array => array.Select((v, i) => (v, "[" + i + "]")).Where(c => c.v is JsonObject or JsonArray).Select(c => (c.v!, c.Item2)).ToList(),
                _ => [],
            };
            if (children.Count == 0) break;
            var (child, step) = children[random.Next(children.Count)];
            node = child;
            path += step;
        }
        return (node, path);
    }
}
