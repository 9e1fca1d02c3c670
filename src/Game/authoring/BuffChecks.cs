/*
 * First indexes which answers grant each buff, then walks the buff table once, checking texts,
 * duration, promotion value and givers. Buffs of Type6 get a further check that follows the card
 * chain of each answer granting them.
 */
using Shitu.Content;
using Shitu.Views;

namespace Shitu.Authoring;

/// <summary>Each buff: its texts, that something grants it, and that a waiting buff's card really comes.</summary>
internal sealed class BuffChecks(ContentView content, ProblemList problems, TextFit fit)
{
    public void Run()
    {
        // Keeps the card along with the answer, so a broken chain can be reported by both. A buff
        // listed twice in one answer is entered twice.
        var granted = new Dictionary<int, List<(CardContent Card, Effect Side)>>();
        foreach (var card in content.CardTable.Values)
            foreach (var side in ContentView.Sides(card))
                foreach (var id in side.buffList)
                    (granted.TryGetValue(id, out var list) ? list : granted[id] = []).Add((card, side));
        var row = 0;
        foreach (var buff in content.BuffTable.Values)
        {
            CheckTexts(buff, row);
            if (buff.ContinueTime == 0)
                problems.Add(ContentView.Buffs, row, "buff " + buff.ID + " 的 Continue 为 0，从不生效");
            if (buff.buffType == BuffType.Type5 && buff.value < 1)
                problems.Add(ContentView.Buffs, row, "升级 buff " + buff.ID + " 的 Value 应至少为 1");
            // An ungranted buff has no givers to follow, so the waiting check runs only in the
            // other branch.
            if (!granted.TryGetValue(buff.ID, out var givers))
                problems.Add(ContentView.Buffs, row, "buff " + buff.ID + " 没有任何答案给予");
            else if (buff.buffType == BuffType.Type6)
                CheckWaiting(buff, row, givers);
            // Counts in the table's enumeration order and must advance for each buff, or later
            // problems would point at the wrong row.
            row++;
        }
    }

    private void CheckTexts(Buff buff, int row)
    {
        // Either text being empty gives one shared problem; the fit checks below still run and
        // return null when the text fits.
        if (buff.name.Length == 0 || buff.describe.Length == 0)
            problems.Add(ContentView.Buffs, row, "buff " + buff.ID + " 缺少名称或说明");
        if (fit.Check(buff.name, TextBoxes.BuffName) is { } nameWhy)
            problems.Add(ContentView.Buffs, row, "buff " + buff.ID + "：" + nameWhy);
        if (fit.Check(buff.describe, TextBoxes.BuffDescription) is { } describeWhy)
            problems.Add(ContentView.Buffs, row, "buff " + buff.ID + "：" + describeWhy);
    }

    // A waiting buff ends only on its card; the answer that grants it must lead there.
    private void CheckWaiting(Buff buff, int row, List<(CardContent Card, Effect Side)> givers)
    {
        if (content.Card(buff.value) is null)
        {
            problems.Add(ContentView.Buffs, row, "buff " + buff.ID + " 等待的卡 " + buff.value + " 不存在");
            return;
        }
        foreach (var (card, side) in givers)
        {
            // Each giver is judged alone: if two answers grant the buff and only one leads to the
            // awaited card, the other is still reported.
            if (!content.Chain(side.card).Contains(buff.value))
                problems.Add(ContentView.Buffs, row, "buff " + buff.ID + " 由卡 " + card.id + " 的“" + side.describe +
                    "”给予，但它等待的卡 " + buff.value + " 不在这条后续链上");
        }
    }
}
