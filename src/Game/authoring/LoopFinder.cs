using Shitu.Content;

namespace Shitu.Authoring;

/// <summary>
/// Every simple cycle of the follow-up graph (card → the follow-up card of one of its answers), each
/// found once, from its card that comes first in the table. Only follow-up cards take part: a card of a
/// pond shown again uses up a place of its pond, so a cycle through it ends with the pond.
/// </summary>
internal sealed class LoopFinder(ContentView content, int maxLoops)
{
    private readonly List<FollowUpLoop> loops = [];
    private readonly List<int> path = [];
    private readonly List<string> sides = [];
    private readonly List<Effect> answers = [];
    private readonly HashSet<int> onPath = [];

    public List<FollowUpLoop> Find()
    {
        var order = content.CardsInFileOrder.Where(c => c.isEffectCard).Select(c => c.id).ToList();
        var rank = order.Select((id, i) => (id, i)).ToDictionary(x => x.id, x => x.i);
        foreach (var start in order)
        {
            if (loops.Count >= maxLoops) break;
            Walk(start, start, rank);
        }
        return loops;
    }

    // Only cards after the start in table order are walked, so each cycle is found from its first card alone.
    private void Walk(int start, int card, Dictionary<int, int> rank)
    {
        path.Add(card);
        onPath.Add(card);
        var found = content.Card(card)!;
        foreach (var (answer, side) in new[] { (found.leftEffects, "左"), (found.rightEffects, "右") })
        {
            if (loops.Count >= maxLoops) break;
            var next = answer.card;
            if (next == 0 || !rank.TryGetValue(next, out var nextRank) || nextRank < rank[start]) continue;
            answers.Add(answer);
            sides.Add(side);
            if (next == start)
                loops.Add(new FollowUpLoop([.. path], [.. sides], StatChange.Of(answers)));
            else if (!onPath.Contains(next))
                Walk(start, next, rank);
            answers.RemoveAt(answers.Count - 1);
            sides.RemoveAt(sides.Count - 1);
        }
        onPath.Remove(card);
        path.RemoveAt(path.Count - 1);
    }
}
