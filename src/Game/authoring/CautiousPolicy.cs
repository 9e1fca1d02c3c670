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
        var locks = StatLocks.Active();
        var left = Margin(card.leftEffects, stats, locks);
        var right = Margin(card.rightEffects, stats, locks);
        var order = left.CompareTo(right);
        return order == 0 ? random.Next(2) == 0 : order > 0;
    }

    private static (int Closest, int Total) Margin(Effect effect, GameingValue stats, StatLocks locks)
    {
        var end = EndData.GetInstance();
        var money = Distance(stats.money + (locks.Money ? 0 : effect.money),
            end.MinToleratedMoneyValue, end.MaxToleratedMoneyValue);
        var relations = Distance(stats.relations + (locks.Relations ? 0 : effect.relations),
            end.MinToleratedRelationsValue, end.MaxToleratedRelationsValue);
        var achievement = Distance(stats.achievement + (locks.Achievement ? 0 : effect.achievement),
            end.MinToleratedAchievementValue, end.MaxToleratedAchievementValue);
        var poll = Distance(stats.poll + (locks.Poll ? 0 : effect.poll),
            end.MinToleratedPollValue, end.MaxToleratedPollValue);
        return (Math.Min(Math.Min(money, relations), Math.Min(achievement, poll)), money + relations + achievement + poll);
    }

    private static int Distance(int value, int min, int max) => Math.Min(value - min, max - value);
}
