/*
 * Checks that the ending table has one row per rank, then goes through whatever rows are present.
 * Ways flattens a row into uniform entries, so Run can pass each text to CheckText and compare
 * each card with the key expected for it, before it tests the retirement age. Findings go to the
 * shared problem list with a zero-based row, or with null when they concern the whole table.
 */
using Shitu.Content;
using Shitu.Core;
using Shitu.Views;

namespace Shitu.Authoring;

/// <summary>Twelve ending rows: each way out is "headline;description" with its own ending card, and retirement comes after the start age.</summary>
internal sealed class EndingChecks(ProblemList problems, TextFit fit)
{
    public const int HeadlineLength = 12;

    public void Run()
    {
        var rows = EndData.GetInstance().EndingData.endingDataInfos;
        if (rows.Count != CardsPondData.RankCount)
            problems.Add(ContentView.Endings, null, "应有 " + CardsPondData.RankCount + " 行（每个级别一行），实有 " + rows.Count + " 行");
        var startAge = GameData.GetInstance().InitializeYear;
        for (var row = 0; row < rows.Count; row++)
        {
            var info = rows[row];
            foreach (var (field, text, card, key) in Ways(info))
            {
                CheckText(row, field, text);
                // An empty cell differs from the key too, so a missing card is reported here.
                if (card != key)
                    problems.Add(ContentView.Endings, row, field + "Card 应为 “" + key + "”，实为 “" + card + "”");
            }
            // Equality counts as too early: with a start age of 30, a retirement year of 30 is
            // reported and 31 passes.
            if (info.retireEndingYear <= startAge)
                problems.Add(ContentView.Endings, row, "RetireEndingYear " + info.retireEndingYear + " 不大于开局年龄 " + startAge + "，到这一级就立刻退休");
        }
    }

    private void CheckText(int row, string field, string? text)
    {
        // A null text becomes one empty part and so fails the format test below. Only the first
        // two parts are looked at.
        var parts = (text ?? "").Split(';');
        if (parts.Length < 2 || parts[0].Length == 0 || parts[1].Length == 0)
        {
            problems.Add(ContentView.Endings, row, field + " 应写成“标题;描述”");
            // Stop here, because the checks below index parts[1], which may not exist.
            return;
        }
        // Twelve characters pass and thirteen are reported. This is separate from the fit test
        // below, so one headline can yield both problems.
        if (parts[0].Length > HeadlineLength)
            problems.Add(ContentView.Endings, row, field + " 的标题超过 " + HeadlineLength + " 个字");
        if (fit.Check(parts[0], TextBoxes.EndingHeadline) is { } headlineWhy)
            problems.Add(ContentView.Endings, row, field + "：" + headlineWhy);
        if (fit.Check(parts[1], TextBoxes.EndingDescription) is { } descriptionWhy)
            problems.Add(ContentView.Endings, row, field + "：" + descriptionWhy);
    }

    /// <summary>
    /// The keys are spelled out because they can't be derived from the field names: RetireEnding
    /// expects "RetireEndCard", and ClearedEnding expects EndingKeys.Cleared.
    /// </summary>
    private static IEnumerable<(string Field, string? Text, string? Card, string Key)> Ways(EndingDataInfo info) =>
    [
        ("MoneyMinEnding", info.moneyMinEnding, info.moneyMinEndingCard, "MoneyMinEndingCard"),
        ("MoneyMaxEnding", info.moneyMaxEnding, info.moneyMaxEndingCard, "MoneyMaxEndingCard"),
        ("RelationsMinEnding", info.relationsMinEnding, info.relationsMinEndingCard, "RelationsMinEndingCard"),
        ("RelationsMaxEnding", info.relationsMaxEnding, info.relationsMaxEndingCard, "RelationsMaxEndingCard"),
        ("AchievementMinEnding", info.achievementMinEnding, info.achievementMinEndingCard, "AchievementMinEndingCard"),
        ("AchievementMaxEnding", info.achievementMaxEnding, info.achievementMaxEndingCard, "AchievementMaxEndingCard"),
        ("PollMinEnding", info.pollMinEnding, info.pollMinEndingCard, "PollMinEndingCard"),
        ("PollMaxEnding", info.pollMaxEnding, info.pollMaxEndingCard, "PollMaxEndingCard"),
        ("RetireEnding", info.retireEnding, info.retireEndingCard, "RetireEndCard"),
        ("ClearedEnding", info.clearedEnding, info.clearedCard, EndingKeys.Cleared),
    ];
}
