namespace Shitu.Content;

/// <summary>Reads one way out of an ending row, and tells which way a chosen ending text and card were.</summary>
public static class EndingWays
{
    public const int Count = 10;

    // The judgement's own order, so a row that repeats a text or card names the way the judgement chose.
    private static readonly EndingWay[] JudgementOrder =
    [
        EndingWay.Retire, EndingWay.MoneyMax, EndingWay.MoneyMin, EndingWay.RelationsMax, EndingWay.RelationsMin,
        EndingWay.AchievementMax, EndingWay.AchievementMin, EndingWay.PollMax, EndingWay.PollMin, EndingWay.Cleared,
    ];

    public static (string Text, string Card) Of(EndingDataInfo row, EndingWay way) => way switch
    {
        EndingWay.MoneyMin => (row.moneyMinEnding, row.moneyMinEndingCard),
        EndingWay.MoneyMax => (row.moneyMaxEnding, row.moneyMaxEndingCard),
        EndingWay.RelationsMin => (row.relationsMinEnding, row.relationsMinEndingCard),
        EndingWay.RelationsMax => (row.relationsMaxEnding, row.relationsMaxEndingCard),
        EndingWay.AchievementMin => (row.achievementMinEnding, row.achievementMinEndingCard),
        EndingWay.AchievementMax => (row.achievementMaxEnding, row.achievementMaxEndingCard),
        EndingWay.PollMin => (row.pollMinEnding, row.pollMinEndingCard),
        EndingWay.PollMax => (row.pollMaxEnding, row.pollMaxEndingCard),
        EndingWay.Retire => (row.retireEnding, row.retireEndingCard),
        _ => (row.clearedEnding, row.clearedCard),
    };

    /// <summary>Null when the text and card are none of the row's (no judgement chose them).</summary>
    public static EndingWay? Find(EndingDataInfo row, string? text, string? card)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        foreach (var way in JudgementOrder)
        {
            if (Of(row, way) is var (t, c) && t == text && c == card)
                return way;
        }
        return null;
    }

    /// <summary>The part of an ending text before its ";", which the summary types out as the headline.</summary>
    public static string Headline(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        var cut = text.IndexOf(';');
        return cut < 0 ? text : text[..cut];
    }

    /// <summary>The part of an ending text after its ";", as the summary shows it under the picture.</summary>
    public static string Description(string? text) => text?.Split(';') is [_, var description, ..] ? description : "";

    /// <summary>What a closed seal tells of an ending not yet reached: its kind, never its text.</summary>
    public static string Hint(EndingWay way) => way switch
    {
        EndingWay.MoneyMin => "钱财见底",
        EndingWay.MoneyMax => "钱财过盛",
        EndingWay.RelationsMin => "人情断绝",
        EndingWay.RelationsMax => "人情过密",
        EndingWay.AchievementMin => "政绩全无",
        EndingWay.AchievementMax => "政绩过高",
        EndingWay.PollMin => "民心尽失",
        EndingWay.PollMax => "民望过盛",
        EndingWay.Retire => "年岁已到",
        _ => "登峰造极",
    };
}
