using Shitu.Content;

namespace Shitu.Authoring;

/// <summary>
/// The cautious player with one habit more: when one side marks no gauge at all, take it, since it
/// cannot hurt. Shows how far a run goes on answers that cost nothing.
/// </summary>
internal sealed class FreeSidePolicy(Random random) : IChoicePolicy
{
    private readonly CautiousPolicy cautious = new(random);

    public bool ChooseLeft(CardContent card, GameingValue stats)
    {
        var leftFree = MarksNoGauge(card.leftEffects);
        var rightFree = MarksNoGauge(card.rightEffects);
        if (leftFree != rightFree)
            return leftFree;
        return cautious.ChooseLeft(card, stats);
    }

    // The play screen marks a gauge for every stat the side changes, locked or not.
    public static bool MarksNoGauge(Effect side)
    {
        foreach (var stat in TypeModels.All)
        {
            if (side[stat] != 0)
                return false;
        }
        return true;
    }
}
