using Shitu.Content;

namespace Shitu.Authoring;

/// <summary>A player who does not read the card.</summary>
internal sealed class RandomPolicy(Random random) : IChoicePolicy
{
    public bool ChooseLeft(CardContent card, GameingValue stats) => random.Next(2) == 0;
}
