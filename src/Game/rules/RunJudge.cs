using Shitu.Content;

namespace Shitu.Rules;

/// <summary>
/// The end judgement after a choice. Retirement is tested first, then each stat against its upper and
/// lower bound in the stats' order; the first that holds decides. The top rank only records the
/// cleared ending, which the chapter end later shows.
/// </summary>
public static class RunJudge
{
    private static readonly EndingDataInfo NoEndingRow = new();

    public static RunEnding Judge(EndData end, GameingValue value)
    {
        var row = EndingRow(end, value.level);
        if (value.years >= row.retireEndingYear)
            return new RunEnding(true, row.retireEnding, row.retireEndingCard, 0);
        foreach (var stat in TypeModels.All)
        {
            if (value[stat] >= end.MaxTolerated(stat))
                return StatEnding(row, stat, max: true);
            if (value[stat] <= end.MinTolerated(stat))
                return StatEnding(row, stat, max: false);
        }
        return value.level >= (int)end.Rank ? new RunEnding(false, row.clearedEnding, row.clearedCard, 0) : default;
    }

    /// <summary>The ending row of a level; a buff promotion can push the level past the last row, which then serves beyond it.</summary>
    public static EndingDataInfo EndingRow(EndData end, int level)
    {
        var rows = end.EndingData.endingDataInfos;
        return rows.Count == 0 ? NoEndingRow : rows[Math.Clamp(level, 0, rows.Count - 1)];
    }

    private static RunEnding StatEnding(EndingDataInfo row, TypeModel stat, bool max) => (stat, max) switch
    {
        (TypeModel.Money, true) => new(true, row.moneyMaxEnding, row.moneyMaxEndingCard, 1007),
        (TypeModel.Money, false) => new(true, row.moneyMinEnding, row.moneyMinEndingCard, 1006),
        (TypeModel.Relations, true) => new(true, row.relationsMaxEnding, row.relationsMaxEndingCard, 1009),
        (TypeModel.Relations, false) => new(true, row.relationsMinEnding, row.relationsMinEndingCard, 1008),
        (TypeModel.Achievement, true) => new(true, row.achievementMaxEnding, row.achievementMaxEndingCard, 1005),
        (TypeModel.Achievement, false) => new(true, row.achievementMinEnding, row.achievementMinEndingCard, 1004),
        (TypeModel.Poll, true) => new(true, row.pollMaxEnding, row.pollMaxEndingCard, 1011),
        _ => new(true, row.pollMinEnding, row.pollMinEndingCard, 1010),
    };
}
