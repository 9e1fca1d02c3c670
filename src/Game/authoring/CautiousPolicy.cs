using Shitu.Content;
using Shitu.Rules;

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
        var locks = ActiveLocks();
        var left = Margin(card.leftEffects, stats, locks);
        var right = Margin(card.rightEffects, stats, locks);
        var order = left.CompareTo(right);
        return order == 0 ? random.Next(2) == 0 : order > 0;
    }

    private static (int Closest, int Total) Margin(Effect effect, GameingValue stats, BuffType[] locks)
    {
        var end = EndData.GetInstance();
        var money = Distance(stats.money + (Locked(locks, BuffType.Type2) ? 0 : effect.money),
            end.MinToleratedMoneyValue, end.MaxToleratedMoneyValue);
        var relations = Distance(stats.relations + (Locked(locks, BuffType.Type3) ? 0 : effect.relations),
            end.MinToleratedRelationsValue, end.MaxToleratedRelationsValue);
        var achievement = Distance(stats.achievement + (Locked(locks, BuffType.Type1) ? 0 : effect.achievement),
            end.MinToleratedAchievementValue, end.MaxToleratedAchievementValue);
        var poll = Distance(stats.poll + (Locked(locks, BuffType.Type4) ? 0 : effect.poll),
            end.MinToleratedPollValue, end.MaxToleratedPollValue);
        return (Math.Min(Math.Min(money, relations), Math.Min(achievement, poll)), money + relations + achievement + poll);
    }

    private static int Distance(int value, int min, int max) => Math.Min(value - min, max - value);

    private static BuffType[] ActiveLocks()
    {
        var buffs = BuffData.GetInstance();
        var locks = new BuffType[buffs.curPlayerBuffList.Count];
        for (var i = 0; i < locks.Length; i++)
            locks[i] = buffs.buffDic.TryGetValue(buffs.curPlayerBuffList[i], out var buff) ? buff.buffType : BuffType.Null;
        return locks;
    }

    private static bool Locked(BuffType[] locks, BuffType type) => Array.IndexOf(locks, type) >= 0;
}
