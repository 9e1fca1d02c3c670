namespace Shitu.Authoring;

/// <summary>
/// Follow-up cards that lead back to themselves. A loop that moves a stat or the age ends the run in
/// time; one that moves nothing (alone, or taken in turns with another loop through the same card
/// that undoes it) can be answered for ever, so the play screen would never reach an ending.
/// </summary>
internal sealed class FollowUpLoopChecks(ContentView content, ProblemList problems)
{
    // Far more than any real chain holds; content past it is reported by the first loops found.
    private const int MaxLoops = 10_000;

    public void Run()
    {
        var loops = new LoopFinder(content, MaxLoops).Find();
        foreach (var loop in loops.Where(l => l.Change.IsStandstill))
            Add(loop.Cards[0], "后续卡循环 " + loop + " 不改变任何数值，年龄也不增加，可以无限重复");
        for (var i = 0; i < loops.Count; i++)
        {
            for (var j = i + 1; j < loops.Count; j++)
            {
                var (a, b) = (loops[i], loops[j]);
                if (a.Cards.Intersect(b.Cards).Any() && a.Change.CancelsOut(b.Change))
                    Add(a.Cards[0], "后续卡循环 " + a + " 与 " + b + " 的变化相互抵消，轮流走可以无限重复");
            }
        }
    }

    private void Add(int cardId, string reason) =>
        problems.Add(ContentView.Cards, content.Row(cardId), "卡 " + cardId + "：" + reason);
}
