/*
 * Reads the content tables as raw nodes and adds a problem to the shared list for values that
 * parse but make no sense. Run goes table by table: ForRows hands each object row to that table's
 * check, which passes single fields on to Texts, Range or Number. The sets of levels and IDs
 * already seen last for one Run, because a duplicate shows only across rows. A number field that
 * cannot be read as a whole number is passed over by the numeric checks.
 */
using System.Text.Json;
using Shitu.Content;

namespace Shitu.Authoring;

/// <summary>
/// The values as the tables write them, before the loaders read them: the loaders take the number 7
/// for the text "7" and any 32-bit number for a change, so what they accept is not all sense.
/// </summary>
internal sealed class RawValueChecks(ProblemList problems)
{
    // The gauges run from 0 to 10: a bigger step means nothing, and a huge one wraps the stat round.
    public const int LargestStatChange = 10;
    /// <summary>
    /// Bounds the years one answer may add, from 0 to 100 inclusive; unlike a stat change, years
    /// have no negative side.
    /// </summary>
    public const int LargestYearsChange = 100;

    private static readonly string[] StatKeys = ["Money", "Relations", "Achievement", "Poll"];
    private static readonly string[] CardTexts = ["CardName", "RoleName", "Name", "CardDescription"];

    public void Run()
    {
        ForRows(ContentView.Cards, CheckCard);
        foreach (var pond in new[] { ContentView.Normal, ContentView.Level })
            ForRows(pond, (row, node) => CheckPond(pond, row, node));
        // Made outside the lambda so that one set sees all the rows of the table; a set made per
        // row would never find a duplicate.
        var levels = new HashSet<int>();
        ForRows(ContentView.Endings, (row, node) => CheckEnding(row, node, levels));
        ForRows(ContentView.Buffs, (row, node) => Texts(ContentView.Buffs, row, node, ["Name", "Describe"], bracesShow: true));
        var quoteIds = new HashSet<int>();
        ForRows(ContentView.Quotes, (row, node) => CheckQuote(row, node, quoteIds));
        ForRows(ContentView.Words, (row, node) => Texts(ContentView.Words, row, node, ["Value"], bracesShow: false));
    }

    private void CheckCard(int row, TableNode card)
    {
        Texts(ContentView.Cards, row, card, CardTexts, bracesShow: false);
        foreach (var side in new[] { "LeftEffect", "RightEffect" })
        {
            // A side that is null or not an array is skipped without a problem, and so are entries
            // in it that are not objects.
            if (card[side] is not { IsArray: true } entries) continue;
            foreach (var entry in entries.Items.OfType<TableNode>().Where(e => e.IsObject))
            {
                // Answers are shown as written: no name is put into them, so a brace shows as it stands.
                Texts(ContentView.Cards, row, entry, ["Describe"], bracesShow: true);
                foreach (var key in StatKeys)
                    Range(ContentView.Cards, row, entry, key, -LargestStatChange, LargestStatChange);
                Range(ContentView.Cards, row, entry, "years", 0, LargestYearsChange);
            }
        }
    }

    private void CheckPond(string table, int row, TableNode pondRow)
    {
        // Items and Names are read by the same index, so the message can name the member whose
        // Count is wrong.
        for (var i = 0; i < pondRow.Items.Count; i++)
        {
            // A null from Number fails the "< 0" pattern, so an unreadable Count adds nothing; 0
            // passes and -1 is reported.
            if (pondRow.Items[i] is { IsObject: true } entry && Number(entry["Count"]) is < 0 and var count)
                problems.Add(table, row, pondRow.Names[i] + " 的 Count 为 " + count + "，不能为负");
        }
    }

    private void CheckEnding(int row, TableNode ending, HashSet<int> levels)
    {
        if (Number(ending["Level"]) is { } level)
        {
            // The range test comes first so that the cast below cannot lose digits and a level out
            // of range is not remembered as seen. When two rows both have Level 2, the later one
            // is reported.
            if (level is < 0 or >= CardsPondData.RankCount)
                problems.Add(ContentView.Endings, row, "Level " + level + " 不是 0 到 " + (CardsPondData.RankCount - 1) + " 的级别");
            else if (!levels.Add((int)level))
                problems.Add(ContentView.Endings, row, "Level " + level + " 重复");
        }
        // All members but these two must be text, so a new column that holds something else is
        // reported until its name is excluded here.
        Texts(ContentView.Endings, row, ending, [.. ending.Names.Where(k => k is not "Level" and not "RetireEndingYear")], bracesShow: false);
    }

    private void CheckQuote(int row, TableNode quote, HashSet<int> ids)
    {
        if (Number(quote["ID"]) is { } id)
        {
            // The upper limit keeps the cast from wrapping: unchecked, 4294967297 would become 1
            // and look like a duplicate of a real ID 1.
            if (id < 0)
                problems.Add(ContentView.Quotes, row, "ID " + id + " 不能为负");
            else if (id <= int.MaxValue && !ids.Add((int)id))
                problems.Add(ContentView.Quotes, row, "ID " + id + " 重复");
        }
        Texts(ContentView.Quotes, row, quote, ["Describe", "Name"], bracesShow: false);
    }

    /// <summary>
    /// Checks each key that is present and not null. A value that is not a string gets the type
    /// problem alone, since the other tests need text; a string can get both the control character
    /// and the brace problem. bracesShow is true for texts where a brace would reach the player, so
    /// only there is it reported.
    /// </summary>
    private void Texts(string table, int row, TableNode obj, string[] keys, bool bracesShow)
    {
        foreach (var key in keys)
        {
            if (!obj.TryGetMember(key, out var node) || node is null) continue;
            if (node.Kind != TableNodeKind.String)
            {
                problems.Add(table, row, key + " 应为文本，却是 " + TableValue.TextForm(node));
                continue;
            }
            var text = TableValue.TextForm(node);
            if (text.Any(c => char.IsControl(c)))
                problems.Add(table, row, key + " 里有控制字符（换行、制表符等）：“" + Visible(text) + "”");
            if (bracesShow && (text.Contains('{') || text.Contains('}')))
                problems.Add(table, row, key + " 里的花括号会原样显示：“" + text + "”");
        }
    }

    /// <summary>
    /// Both ends are allowed: with -10 to 10, a change of 10 passes and 11 is reported.
    /// </summary>
    private void Range(string table, int row, TableNode obj, string key, int min, int max)
    {
        if (Number(obj[key]) is { } value && (value < min || value > max))
            problems.Add(table, row, key + " 为 " + value + "，应在 " + min + " 到 " + max + " 之间");
    }

    // Runs the check over each object row; a table that does not parse is already a load problem.
    private static void ForRows(string table, Action<int, TableNode> check)
    {
        List<TableNode?> rows;
        try
        {
            rows = TableRows.Of(ContentSource.ReadText(table));
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            return;
        }
        // Rows that are not objects are skipped but still counted, so the row number in a problem
        // is the position in the table itself.
        for (var row = 0; row < rows.Count; row++)
        {
            if (rows[row] is { IsObject: true } obj)
                check(row, obj);
        }
    }

    // The number as the loaders read it (a numeric text counts), or null when it is none.
    private static long? Number(TableNode? node)
    {
        if (node is null or { IsObject: true } or { IsArray: true }) return null;
        // Integer style allows a sign and outer spaces, so "-7" counts but "7.0" does not. Parsing
        // to long lets numbers beyond 32 bits reach the range checks; those beyond 64 bits give
        // null.
        return long.TryParse(TableValue.TextForm(node), System.Globalization.NumberStyles.Integer,
            System.Globalization.CultureInfo.InvariantCulture, out var number) ? number : null;
    }

    private static string Visible(string text) =>
        string.Concat(text.Select(c => char.IsControl(c) ? "\\u" + ((int)c).ToString("X4", System.Globalization.CultureInfo.InvariantCulture) : c.ToString()));
}
