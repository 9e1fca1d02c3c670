/*
 * Loads three tables that list cards by playthrough row and rank. ReadRows is shared by all three
 * and turns each row into a dictionary by rank; the reader passed to it decides the entry, a plain
 * list of IDs for the fixed pond, a count with its candidates for the normal and level ponds. Each
 * pond is replaced before its table is read, and its row count is checked against PlaythroughCount
 * only when TableLoad.Run returns true.
 */
using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Content;

/// <summary>The fixed, normal and promotion ponds: which cards each playthrough row shows at each rank.</summary>
public sealed class CardsPondData : Singleton<CardsPondData>
{
    /// <summary>Ranks per row ("Card1".."Card12") and the playthrough rows a run can ask for.</summary>
    public const int RankCount = 12;
    public const int PlaythroughCount = 5;

    private const string NormalCardPondPath = "Data/NormalCardPond";
    private const string LevelCardPondPath = "Data/LevelCardPond";
    private const string FixedCardPondPath = "Data/FixedCardPond";

    private CardPond mNormalCardPond = new();
    private CardPond mLevelCardPond = new();
    private FixCardPond mFixedCardPond = new();

    public FixCardPond FixedCardPond => mFixedCardPond;

    public CardPond NormalCardPond => mNormalCardPond;

    public CardPond LevelCardPond => mLevelCardPond;

    public override bool Initialize()
    {
        InitdData();
        return true;
    }

    public override void UnInitialize()
    {
    }

    private void InitdData()
    {
        mFixedCardPond = new FixCardPond();
        if (TableLoad.Run(FixedCardPondPath, rows => ReadRows(rows, mFixedCardPond.cardPondDataInfos, ReadFixedEntry)))
            RequireRows(FixedCardPondPath, mFixedCardPond.cardPondDataInfos.Count);

        mNormalCardPond = new CardPond();
        if (TableLoad.Run(NormalCardPondPath, rows => ReadRows(rows, mNormalCardPond.cardPondDataInfos,
                (r, n, value) => ReadDrawnEntry(r, n, value, "NormalCardPondPath:  周目： ", NormalCardPondPath))))
            RequireRows(NormalCardPondPath, mNormalCardPond.cardPondDataInfos.Count);

        mLevelCardPond = new CardPond();
        if (TableLoad.Run(LevelCardPondPath, rows => ReadRows(rows, mLevelCardPond.cardPondDataInfos,
                (r, n, value) => ReadDrawnEntry(r, n, value, "LevelCardPondPath:  周目： ", LevelCardPondPath))))
            RequireRows(LevelCardPondPath, mLevelCardPond.cardPondDataInfos.Count);
    }

    /// <summary>
    /// Rows are appended in table order, so the index in target is the row number in the table.
    /// </summary>
    private static void ReadRows<TEntry>(List<TableNode?> rows, List<Dictionary<int, TEntry>> target,
        Func<int, int, TableNode?, TEntry> readEntry)
    {
        for (var r = 0; r < rows.Count; r++)
        {
            var row = rows[r];
            var entries = new Dictionary<int, TEntry>(RankCount);
            TableLoad.Unguarded(r, () =>
            {
                // Columns count from 1 but keys from 0: Card1 is stored under 0 and Card12 under
                // 11. Lookups must use the zero-based rank.
                for (var n = 1; n <= RankCount; n++)
                    entries[n - 1] = readEntry(r, n, TableValue.Field(row, "Card" + n));
            });
            target.Add(entries);
        }
    }

    /// <summary>
    /// An ID that cannot be converted is reported and left out, so 11, a bad value and 12 give 11
    /// and 12. A value that is no array throws from AsArray outside the try, so it leaves this
    /// method instead of being skipped.
    /// </summary>
    private static List<int> ReadFixedEntry(int r, int n, TableNode? value)
    {
        var ids = new List<int>();
        foreach (var element in AsArray(value, "Card" + n))
        {
            try
            {
                ids.Add(TableValue.ToInt(element));
            }
            catch (Exception e)
            {
                Log.Error("FixedCardPond： Card" + n + " " + TableValue.TextForm(element) + "数据错误" + e.Message);
                TableLoad.Skipped(FixedCardPondPath, r, "Card" + n + " 的卡牌ID被跳过：" + e.Message);
            }
        }
        return ids;
    }

    /// <summary>
    /// The prefix and table name tell the two drawn ponds apart in the log and in the load report.
    /// Count is converted outside the try, so a bad one throws to the caller, while a bad candidate
    /// is only dropped. Dropping one leaves count as the table gave it.
    /// </summary>
    private static CardPondItem ReadDrawnEntry(int r, int n, TableNode? value, string logPrefix, string table)
    {
        var item = new CardPondItem { count = TableValue.ToInt(TableValue.Field(value, "Count")) };
        foreach (var element in TableValue.ArrayField(value, "Card"))
        {
            try
            {
                item.cardPondList.Add(TableValue.ToInt(element));
            }
            catch (Exception e)
            {
                Log.Error(logPrefix + r + " Card" + n + " 数据出错");
                TableLoad.Skipped(table, r, "Card" + n + " 的卡牌ID被跳过：" + e.Message);
            }
        }
        return item;
    }

    /// <summary>
    /// The pattern does not match null either, so a null value and a non-array value both throw,
    /// naming the column.
    /// </summary>
    private static IReadOnlyList<TableNode?> AsArray(TableNode? value, string key) =>
        value is { IsArray: true } ? value.Items : throw new FormatException("字段 \"" + key + "\" 不是数组");

    private static void RequireRows(string table, int rows) =>
        TableLoad.RequireRows(table, rows, PlaythroughCount, "个周目");
}
