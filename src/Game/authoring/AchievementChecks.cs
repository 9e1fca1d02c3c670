using Shitu.Content;
using Shitu.Core;
using Shitu.Rules;

namespace Shitu.Authoring;

/// <summary>
/// Every achievement can be earned and none comes for free with another. The young-rank ones are
/// judged by the ages a run can have when it first holds the rank: the earliest counts only the
/// fewest years each rank can take, the latest only that a run retires before it climbs on.
/// </summary>
internal sealed class AchievementChecks(ContentView content, ProblemList problems)
{
    // The ending achievements, by the stat and bound the run-end judgement reports them for.
    private static readonly (int Id, Func<Effect, int> Stat, int Direction, string Name)[] EndingAchievements =
    [
        (1004, e => e.achievement, -1, "政绩"), (1005, e => e.achievement, 1, "政绩"),
        (1006, e => e.money, -1, "钱财"), (1007, e => e.money, 1, "钱财"),
        (1008, e => e.relations, -1, "关系"), (1009, e => e.relations, 1, "关系"),
        (1010, e => e.poll, -1, "民意"), (1011, e => e.poll, 1, "民意"),
    ];

    private const int CardAchievement = 1012;

    public void Run()
    {
        var listed = AchievementTally.Listed();
        var answers = content.CardTable.Values.SelectMany(ContentView.Sides).ToList();
        foreach (var (id, stat, direction, name) in EndingAchievements)
        {
            if (!answers.Any(side => stat(side) * direction > 0))
                Add(listed, id, "没有一局能拿到：没有任何答案让" + name + (direction > 0 ? "上升" : "下降"));
        }
        var card = GameingPanelData.AchievementCardID;
        if (!Enumerable.Range(0, CardsPondData.PlaythroughCount).Any(row => content.Showable(row, CardsPondData.RankCount - 1).Contains(card)))
            Add(listed, CardAchievement, "没有一局能拿到：卡 " + card + " 在哪个周目都不会出现");
        var rows = Enumerable.Range(0, CardsPondData.PlaythroughCount).ToList();
        foreach (var (minLevel, rankAchievement, ageLimit, ageAchievement) in ProgressAchievements.Rows)
        {
            var earliest = rows.Min(row => EarliestAge(row, minLevel));
            var latest = rows.Max(row => LatestAge(row, minLevel));
            var rank = EndingKeys.RankNames[minLevel];
            if (earliest > ageLimit)
                Add(listed, ageAchievement, "没有一局能拿到：最早也要 " + earliest + " 岁才当上" + rank + "，过了 " + ageLimit + " 岁");
            else if (latest <= ageLimit)
                Add(listed, ageAchievement, "跟着成就 " + rankAchievement + " 自动到手：当上" + rank + "时最大也只有 " + latest + " 岁，不过 " + ageLimit + " 岁");
        }
    }

    /// <summary>The youngest age a run of this row can have at its first choice holding rank <paramref name="rank"/> or above.</summary>
    public int EarliestAge(int row, int rank)
    {
        var age = GameData.GetInstance().InitializeYear;
        var cut = new bool[CardsPondData.RankCount];
        for (var r = 0; r < rank; r++)
        {
            // A promotion buff ends a rank early (and skips the ranks it jumps over), so such a rank may take no years at all.
            foreach (var value in PromotionValues(row, r))
                for (var skipped = r; skipped < Math.Min(r + value, cut.Length); skipped++)
                    cut[skipped] = true;
            if (!cut[r])
                age += FewestYears(row, r);
        }
        return age + FirstCards(row, rank).Select(c => ContentView.Sides(c).Min(s => s.years)).DefaultIfEmpty(0).Min();
    }

    /// <summary>The oldest age a run of this row can have at its first choice holding rank <paramref name="rank"/>.</summary>
    public int LatestAge(int row, int rank)
    {
        var retire = EndData.GetInstance().EndingData.endingDataInfos;
        var entry = Enumerable.Range(0, Math.Min(rank, retire.Count)).Select(r => retire[r].retireEndingYear - 1).DefaultIfEmpty(GameData.GetInstance().InitializeYear).Max();
        return entry + FirstCards(row, rank).Select(c => ContentView.Sides(c).Max(s => s.years)).DefaultIfEmpty(0).Max();
    }

    // The years a rank takes at the least: its fixed cards and the years-lightest cards of its ponds, follow-ups left out.
    private int FewestYears(int row, int rank)
    {
        var fixedList = ContentView.Entry(content.FixedPond.cardPondDataInfos, row, rank) ?? [];
        var years = fixedList.Select(content.Card).OfType<CardContent>().Sum(LeastYears);
        foreach (var pond in new[] { content.NormalPond, content.LevelPond })
        {
            if (ContentView.Entry(pond.cardPondDataInfos, row, rank) is not { } item)
                continue;
            years += item.cardPondList.Select(content.Card).OfType<CardContent>().Where(c => !c.isEffectCard)
                .Select(LeastYears).Order().Take(item.count).Sum();
        }
        return years;
    }

    private static int LeastYears(CardContent card) => ContentView.Sides(card).Min(s => s.years);

    // The card a rank opens with: its first fixed card, or any card its ponds can draw first.
    private IEnumerable<CardContent> FirstCards(int row, int rank)
    {
        var fixedList = ContentView.Entry(content.FixedPond.cardPondDataInfos, row, rank) ?? [];
        if (fixedList.Count > 0)
            return content.Card(fixedList[0]) is { } first ? [first] : [];
        return content.PondIds(row, rank).Select(content.Card).OfType<CardContent>().Where(c => !c.isEffectCard);
    }

    private IEnumerable<int> PromotionValues(int row, int rank)
    {
        var cards = new HashSet<int>();
        foreach (var id in content.PondIds(row, rank))
        {
            cards.Add(id);
            if (content.Card(id) is { } card)
                foreach (var side in ContentView.Sides(card))
                    cards.UnionWith(content.Chain(side.card));
        }
        return cards.Select(content.Card).OfType<CardContent>().SelectMany(ContentView.Sides).SelectMany(s => s.buffList)
            .Select(id => content.BuffTable.GetValueOrDefault(id)).OfType<Buff>()
            .Where(b => b.buffType == BuffType.Type5 && b.value > 0).Select(b => b.value);
    }

    private void Add(IReadOnlyList<int> listed, int id, string reason)
    {
        var row = listed.ToList().IndexOf(id);
        problems.Add(ContentView.Achievements, row < 0 ? null : row, "成就 " + id + "：" + reason);
    }
}
