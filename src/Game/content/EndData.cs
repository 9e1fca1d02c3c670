/*
 * Supplies the lower and upper limits of the four stats and the table of ending texts. The limits
 * are constants in the code, 0 and 10 for each stat, reachable by named property or by TypeModel
 * through MinTolerated and MaxTolerated. Initialize fills a new EndingData with one entry per
 * table row, broken rows included, so a position in the list matches its row number. When
 * TableLoad.Run returns true, the number of entries is checked against the number of ranks.
 */
using System.Runtime.CompilerServices;
using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Content;

/// <summary>The fixed stat bounds and the ending table.</summary>
public sealed class EndData : Singleton<EndData>
{
    private const string EndingDataPath = "Data/EndingData";

    /// <summary>
    /// Each stat has its own pair, so one can be changed without the others; the property and the
    /// TypeModel lookup read the same field and stay in step. Both ends are out of bounds by the
    /// summaries below, so 0 and 10 leave a stat the values 1 to 9.
    /// </summary>
    private readonly int maxToleratedMoneyValue = 10;
    private readonly int minToleratedMoneyValue = 0;
    private readonly int maxToleratedRelationsValue = 10;
    private readonly int minToleratedRelationsValue = 0;
    private readonly int maxToleratedAchievementValue = 10;
    private readonly int minToleratedAchievementValue = 0;
    private readonly int maxToleratedPollValue = 10;
    private readonly int minToleratedPollValue = 0;
    /// <summary>
    /// Fixed here and not read from the ending table.
    /// </summary>
    private readonly Rank rank = Rank.Chairman;
    /// <summary>
    /// Starts as an empty object, so it is not null before the load. Loading swaps in a new object,
    /// and a reference taken earlier keeps showing the old endings.
    /// </summary>
    private EndingData mEndingData = new();

    public int MaxToleratedMoneyValue => maxToleratedMoneyValue;
    public int MinToleratedMoneyValue => minToleratedMoneyValue;
    public int MaxToleratedRelationsValue => maxToleratedRelationsValue;
    public int MinToleratedRelationsValue => minToleratedRelationsValue;
    public int MaxToleratedAchievementValue => maxToleratedAchievementValue;
    public int MinToleratedAchievementValue => minToleratedAchievementValue;
    public int MaxToleratedPollValue => maxToleratedPollValue;
    public int MinToleratedPollValue => minToleratedPollValue;
    public Rank Rank => rank;

    /// <summary>The bound a stat may not reach from below.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int MaxTolerated(TypeModel stat) => stat switch
    {
        TypeModel.Money => maxToleratedMoneyValue,
        TypeModel.Relations => maxToleratedRelationsValue,
        TypeModel.Achievement => maxToleratedAchievementValue,
        TypeModel.Poll => maxToleratedPollValue,
        _ => throw new ArgumentOutOfRangeException(nameof(stat), stat, null),
    };

    /// <summary>The bound a stat may not reach from above.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int MinTolerated(TypeModel stat) => stat switch
    {
        TypeModel.Money => minToleratedMoneyValue,
        TypeModel.Relations => minToleratedRelationsValue,
        TypeModel.Achievement => minToleratedAchievementValue,
        TypeModel.Poll => minToleratedPollValue,
        _ => throw new ArgumentOutOfRangeException(nameof(stat), stat, null),
    };
    public EndingData EndingData => mEndingData;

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
        mEndingData = new EndingData();
        // Rows that were only partly read count as well, since ReadRows keeps them: twelve rows
        // with one broken still give twelve entries.
        if (TableLoad.Run(EndingDataPath, ReadRows))
            TableLoad.RequireRows(EndingDataPath, mEndingData.endingDataInfos.Count, CardsPondData.RankCount, "个等级");
    }

    private void ReadRows(List<TableNode?> rows)
    {
        for (var r = 0; r < rows.Count; r++)
        {
            // Created outside the try so that whatever ReadRow assigned before failing is still
            // there to be added after the catch.
            var info = new EndingDataInfo();
            try
            {
                ReadRow(rows[r], info);
            }
            catch (Exception e)
            {
                Log.Error("EndingData： " + TableValue.TextForm(rows[r]) + "数据错误" + e.Message);
                TableLoad.Skipped(EndingDataPath, r, "行只读了一部分：" + e.Message);
            }
            // Kept even when broken, so the rows after it keep serving their own ranks.
            mEndingData.endingDataInfos.Add(info);
        }
    }

    /// <summary>
    /// Assigns field by field and stops at the first one that throws; the fields after it keep the
    /// defaults of EndingDataInfo even if their own values are good. A bad MoneyMaxEnding, for
    /// example, keeps the level and the two MoneyMin texts and loses the rest. The order of these
    /// lines therefore decides what survives in a broken row.
    /// </summary>
    private static void ReadRow(TableNode? row, EndingDataInfo info)
    {
        info.level = Int(row, "Level");
        info.moneyMinEnding = Text(row, "MoneyMinEnding");
        info.moneyMinEndingCard = Text(row, "MoneyMinEndingCard");
        info.moneyMaxEnding = Text(row, "MoneyMaxEnding");
        info.moneyMaxEndingCard = Text(row, "MoneyMaxEndingCard");
        info.relationsMinEnding = Text(row, "RelationsMinEnding");
        info.relationsMinEndingCard = Text(row, "RelationsMinEndingCard");
        info.relationsMaxEnding = Text(row, "RelationsMaxEnding");
        info.relationsMaxEndingCard = Text(row, "RelationsMaxEndingCard");
        info.achievementMinEnding = Text(row, "AchievementMinEnding");
        info.achievementMinEndingCard = Text(row, "AchievementMinEndingCard");
        info.achievementMaxEnding = Text(row, "AchievementMaxEnding");
        info.achievementMaxEndingCard = Text(row, "AchievementMaxEndingCard");
        info.pollMinEnding = Text(row, "PollMinEnding");
        info.pollMinEndingCard = Text(row, "PollMinEndingCard");
        info.pollMaxEnding = Text(row, "PollMaxEnding");
        info.pollMaxEndingCard = Text(row, "PollMaxEndingCard");
        info.retireEnding = Text(row, "RetireEnding");
        info.retireEndingCard = Text(row, "RetireEndingCard");
        // Coming after the stat and retirement texts, a bad year costs only itself and the two
        // cleared texts below.
        info.retireEndingYear = Int(row, "RetireEndingYear");
        info.clearedCard = Text(row, "ClearedCard");
        info.clearedEnding = Text(row, "ClearedEnding");
    }

    /// <summary>
    /// Neither helper catches anything, so a failed lookup or conversion ends ReadRow and is
    /// handled once per row in ReadRows.
    /// </summary>
    private static int Int(TableNode? row, string key) => TableValue.ToInt(TableValue.Field(row, key));

    private static string Text(TableNode? row, string key) => TableValue.ToText(TableValue.Field(row, key));
}
