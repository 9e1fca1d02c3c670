using Shitu.Content;

namespace Shitu.Authoring;

/// <summary>
/// What each answer costs: every answer of a card that is not a promotion card moves a stat or grants
/// a buff that does (a few listed cards keep a free side on purpose), and every card has an answer that
/// a run can survive, one that drops no stat by more than <see cref="SurvivableDrop"/>.
/// </summary>
internal sealed class AnswerChecks(ContentView content, ProblemList problems)
{
    /// <summary>The largest drop of one stat that still leaves a run in the middle of its gauge alive.</summary>
    public const int SurvivableDrop = 4;

    public void Run()
    {
        var promotions = PromotionCards();
        foreach (var card in content.CardsInFileOrder)
        {
            if (!promotions.Contains(card.id) && !FreeAnswers.Allowed.ContainsKey(card.id))
            {
                foreach (var side in ContentView.Sides(card).Where(side => !Moves(side)))
                    Add(card, "答案“" + side.describe + "”什么都不改变：不动任何数值，也不给起作用的 buff");
            }
            if (ContentView.Sides(card).All(side => WorstDrop(side) > SurvivableDrop))
                Add(card, "两个答案都让某项数值一次掉 " + (SurvivableDrop + 1) + " 点以上，没有一条活路");
        }
        if (FreeAnswers.Allowed.Count > FreeAnswers.Most)
            problems.Add(ContentView.Cards, null, "留着免费答案的卡有 " + FreeAnswers.Allowed.Count + " 张，最多 " + FreeAnswers.Most + " 张");
        foreach (var id in FreeAnswers.Allowed.Keys.Where(id => content.Card(id) is { } card && ContentView.Sides(card).All(Moves)))
            problems.Add(ContentView.Cards, content.Row(id), "卡 " + id + "：列为留着免费答案，可它的两个答案都有代价，请从名单上删掉");
    }

    /// <summary>True when the answer changes a stat or grants a buff that locks one, promotes, or waits for a card.</summary>
    public bool Moves(Effect side) =>
        side.money != 0 || side.relations != 0 || side.achievement != 0 || side.poll != 0 ||
        side.buffList.Any(id => content.BuffTable.TryGetValue(id, out var buff) && buff.buffType is >= BuffType.Type1 and <= BuffType.Type6);

    /// <summary>The largest single drop of a stat the answer makes (0 when it drops nothing).</summary>
    public static int WorstDrop(Effect side) =>
        -Math.Min(0, Math.Min(Math.Min(side.money, side.relations), Math.Min(side.achievement, side.poll)));

    private HashSet<int> PromotionCards() =>
        content.LevelPond.cardPondDataInfos.SelectMany(row => row.Values).SelectMany(item => item.cardPondList).ToHashSet();

    private void Add(CardContent card, string reason) =>
        problems.Add(ContentView.Cards, content.Row(card.id), "卡 " + card.id + "：" + reason);
}
