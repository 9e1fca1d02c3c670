using Shitu.Content;

namespace Shitu.Authoring;

/// <summary>How a simulated player picks a side: true for the left answer.</summary>
internal interface IChoicePolicy
{
    bool ChooseLeft(CardContent card, GameingValue stats);
}
