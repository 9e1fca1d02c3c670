/*
 * Walks every playthrough row from the lowest rank up, carrying the ids listed at lower ranks in a
 * set that starts empty for each row. CheckRank fetches the three ponds of a rank, tests the fixed
 * list itself, hands the normal and level ponds to CheckDrawn, and passes each listed id to
 * CheckPromotion. Ranks are zero-based inside and one-based in messages. Problems are filed under
 * the pond's table, except promotion problems, which go to the card's own row.
 */
using Shitu.Content;

namespace Shitu.Authoring;

/// <summary>
/// Each playthrough row rank by rank: ids exist, follow-ups are not lost, ponds never run dry, and
/// every condition card can have been shown earlier in the same playthrough.
/// </summary>
internal sealed class PondChecks(ContentView content, ProblemList problems)
{
    /// <summary>
    /// Ranks count from 0, so with twelve ranks the top one is 11.
    /// </summary>
    private const int TopRank = CardsPondData.RankCount - 1;
    // Candidates per drawn card of a normal slot, at least 3/2.
    private const int SlotChoiceNumerator = 3;
    private const int SlotChoiceDenominator = 2;

    public void Run()
    {
        for (var row = 0; row < CardsPondData.PlaythroughCount; row++)
        {
            var earlier = new HashSet<int>();
            for (var rank = 0; rank < CardsPondData.RankCount; rank++)
            {
                // Check before merging: if this rank's ids were already in earlier, CheckDrawn
                // would find no fresh card at all.
                CheckRank(row, rank, earlier);
                earlier.UnionWith(content.PondIds(row, rank));
            }
        }
    }

    private void CheckRank(int row, int rank, HashSet<int> earlier)
    {
        var fixedList = ContentView.Entry(content.FixedPond.cardPondDataInfos, row, rank);
        var normal = ContentView.Entry(content.NormalPond.cardPondDataInfos, row, rank);
        var level = ContentView.Entry(content.LevelPond.cardPondDataInfos, row, rank);
        if (fixedList is null || normal is null || level is null)
        {
            // Filed under the normal pond's table whichever of the three is missing, and the rest
            // of the rank is skipped because it needs all three.
            problems.Add(ContentView.Normal, row, RankName(rank) + "：该周目缺少这个级别");
            return;
        }
        var showable = content.Showable(row, rank);
        for (var i = 0; i < fixedList.Count; i++)
        {
            // Exists comes first so that a missing id is reported for the last fixed card too.
            // That last card may lead on, since no fixed card comes after it to skip the
            // follow-up.
            if (Exists(ContentView.Fixed, row, rank, fixedList[i]) is { } card && i < fixedList.Count - 1 && LeadsOn(card))
                Add(ContentView.Fixed, row, rank, card.id + " 后面还有固定卡，它的后续卡会被跳过");
        }
        var fixedSoFar = FixedUpTo(row, rank);
        CheckDrawn(ContentView.Normal, row, rank, normal, showable, fixedSoFar, earlier);
        CheckDrawn(ContentView.Level, row, rank, level, showable, fixedSoFar, earlier);
        // Any promotion card might be the last one drawn, so each one is tested.
        foreach (var id in level.cardPondList)
        {
            if (content.Card(id) is { } card && LeadsOn(card))
                Add(ContentView.Level, row, rank, id + " 是晋升卡，作为本级最后一张时它的后续卡会丢失");
        }
        // The smaller of the two numbers is what can really be drawn: a count of 1 over an empty
        // list still gives 0, which leaves a normal card as the last of the rank.
        if (Math.Min(level.count, level.cardPondList.Count) == 0 && normal.cardPondList.Any(id => content.Card(id) is { } c && LeadsOn(c)))
            Add(ContentView.Normal, row, rank, "晋升卡池为空，最后一张普通卡的后续卡会丢失");
        foreach (var id in content.PondIds(row, rank))
            CheckPromotion(row, rank, id);
    }

    private void CheckDrawn(string table, int row, int rank, CardPondItem pond, HashSet<int> showable,
        HashSet<int> fixedSoFar, HashSet<int> earlier)
    {
        int fresh = 0, candidates = 0;
        foreach (var id in pond.cardPondList)
        {
            if (Exists(table, row, rank, id) is not { } card)
                continue;
            if (card.isEffectCard)
            {
                Add(table, row, rank, id + " 是后续卡，不会被随机抽到");
                continue;
            }
            // A card whose condition can't be met is reported and is not a candidate. Otherwise it
            // counts unless a lower rank already listed it.
            if (card.conditionCard != 0 && !showable.Contains(card.conditionCard))
                Add(table, row, rank, id + " 的条件卡 " + card.conditionCard + " 在这个周目里到这一级为止都不会出现");
            else if (!earlier.Contains(id))
                candidates++;
            // Only a card with no condition, or one whose condition is a fixed card, is sure to be drawable.
            var sure = card.conditionCard == 0 || fixedSoFar.Contains(card.conditionCard);
            // Every fixed id up to this rank is also showable, so fresh never exceeds candidates.
            if (sure && !earlier.Contains(id))
                fresh++;
        }
        // Too few sure cards is the graver problem and hides the variety one. Multiplying out the
        // ratio avoids rounding: drawing 3 needs 5 candidates (10 ≥ 9), as 4 give only 8.
        if (fresh < pond.count)
            Add(table, row, rank, "要抽 " + pond.count + " 张，但一定能抽的候选只有 " + fresh + " 张，会重复出卡");
        // A returning player should not meet the same few cards: a slot offers half as many again as it draws.
        else if (table == ContentView.Normal && candidates * SlotChoiceDenominator < pond.count * SlotChoiceNumerator)
            Add(table, row, rank, "要抽 " + pond.count + " 张，候选只有 " + candidates + " 张，不到要抽张数的 1.5 倍，回头玩的人总碰到同几张");
    }

    /// <summary>
    /// Holds only the fixed cards themselves. Their follow-ups depend on the answer given, so they
    /// don't make a condition certain.
    /// </summary>
    private HashSet<int> FixedUpTo(int row, int rank)
    {
        var ids = new HashSet<int>();
        for (var r = 0; r <= rank; r++)
            ids.UnionWith(ContentView.Entry(content.FixedPond.cardPondDataInfos, row, r) ?? []);
        return ids;
    }

    private void CheckPromotion(int row, int rank, int id)
    {
        if (content.Card(id) is not { } card)
            return;
        // The buff may sit on a follow-up instead of the listed card, so the whole chain is tested
        // at this rank. Distinct drops the card's second appearance when its chain leads back to
        // it.
        foreach (var chained in ContentView.Sides(card).SelectMany(s => content.Chain(s.card)).Append(id).Distinct())
        {
            if (content.Card(chained) is not { } shown)
                continue;
            // At rank 10 of 0 to 11, a value of 1 reaches 11 and passes, while 2 gives 12 and is
            // reported. Buff ids not in the table are passed over.
            foreach (var side in ContentView.Sides(shown))
                foreach (var buffId in side.buffList)
                    if (content.BuffTable.TryGetValue(buffId, out var buff) && buff.buffType == BuffType.Type5 && rank + buff.value > TopRank)
                        problems.Add(ContentView.Cards, content.Row(chained), "卡 " + chained + "：在" + EndingKeys.RankNames[rank] +
                            "一级给的升级 buff " + buffId + " 会升到“总统”之上");
        }
    }

    /// <summary>
    /// Reports and returns null on a missing id, so a second call for the same entry would report
    /// it again.
    /// </summary>
    private CardContent? Exists(string table, int row, int rank, int id)
    {
        var card = content.Card(id);
        if (card is null)
            Add(table, row, rank, "卡 " + id + " 不存在");
        return card;
    }

    private static bool LeadsOn(CardContent card) => ContentView.Sides(card).Any(s => s.card != 0);

    private void Add(string table, int row, int rank, string reason) => problems.Add(table, row, RankName(rank) + "：" + reason);

    private static string RankName(int rank) => "Card" + (rank + 1) + "（" + EndingKeys.RankNames[rank] + "）";
}
