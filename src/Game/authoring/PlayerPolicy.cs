using Shitu.Content;

namespace Shitu.Authoring;

/// <summary>
/// A player who sees only what the play screen shows: the stats, the lock badges, and which gauges
/// each side would move, but not by how much or which way. Any moved stat may go either way, so the
/// side that puts less at stake wins: a stat near a bound weighs far more than one in the middle.
/// Ties are broken at random.
/// </summary>
internal sealed class PlayerPolicy(Random random) : IChoicePolicy
{
    public bool ChooseLeft(CardContent card, GameingValue stats)
    {
        var locks = StatLocks.Active();
        var left = Stake(card.leftEffects, stats, locks);
        var right = Stake(card.rightEffects, stats, locks);
        return left == right ? random.Next(2) == 0 : left < right;
    }

    private static int Stake(Effect effect, GameingValue stats, StatLocks locks)
    {
        var end = EndData.GetInstance();
        var stake = 0;
        foreach (var stat in TypeModels.All)
        {
            if (effect[stat] != 0 && !locks[stat])
                stake += Danger(stats[stat], end.MinTolerated(stat), end.MaxTolerated(stat));
        }
        return stake;
    }

    // One step from a bound is a real fear, two steps a worry, the middle hardly counts.
    private static int Danger(int value, int min, int max) => Math.Min(value - min, max - value) switch
    {
        <= 1 => 27,
        2 => 9,
        3 => 3,
        _ => 1,
    };
}
