using Shitu.Content;
using Shitu.Rules;

namespace Shitu.Authoring;

/// <summary>How a simulated player picks a side: true for the left answer.</summary>
internal interface IChoicePolicy
{
    bool ChooseLeft(CardContent card, GameingValue stats);
}
