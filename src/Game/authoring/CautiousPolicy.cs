using Shitu.Content;

namespace Shitu.Authoring;

/// <summary>
/// A player who reads the visible deltas and keeps every stat as far from its bounds as they allow:
/// the side whose closest stat stays farthest from 0 and 10 wins, then the larger total margin;
/// a stat under an active lock mark does not move. Ties are broken at random.
/// </summary>
internal sealed class CautiousPolicy(Random random) : IChoicePolicy
{
    public bool ChooseLeft(CardContent card, GameingValue stats)
    {
        var locks = StatLocks.Active();
        var left = Margin(card.leftEffects, stats, locks);
        var right = Margin(card.rightEffects, stats, locks);
        var order = left.CompareTo(right);
        return order == 0 ? random.Next(2) == 0 : order > 0;
    }

    private static (int Closest, int Total) Margin(Effect effect, GameingValue stats, StatLocks locks)
    {
        var end = EndData.GetInstance();
        int closest = int.MaxValue, total = 0;
        foreach (var stat in TypeModels.All)
        {
            var distance = Distance(stats[stat] + (locks[stat] ? 0 : effect[stat]), end.MinTolerated(stat), end.MaxTolerated(stat));
            closest = Math.Min(closest, distance);
            total += distance;
        }
        return (closest, total);
    }

    private static int Distance(int value, int min, int max) => Math.Min(value - min, max - value);
}
