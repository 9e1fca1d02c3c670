using Shitu.Content;
using Shitu.Core;

namespace Shitu.Rules;

/// <summary>
/// What the run rules read: the start values, the card table with its drawn list, the ponds, the buff
/// table with its list of active buffs, and the bounds and endings. Loaded once; never replaced.
/// </summary>
public sealed record RunTables(GameData Start, CardsData Cards, CardsPondData Ponds, BuffData Buffs, EndData Ends)
{
    /// <summary>The tables the game loaded at start-up.</summary>
    public static RunTables Loaded() => new(GameData.GetInstance(), CardsData.GetInstance(), CardsPondData.GetInstance(),
        BuffData.GetInstance(), EndData.GetInstance());
}
