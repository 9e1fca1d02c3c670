namespace Shitu.Core;

/// <summary>The twelve ranks, from villager to president.</summary>
public enum Rank
{
    Villager = 0,
    VillageHead = 1,
    DeputyTownChief = 2,
    TownMayor = 3,
    Subprefect = 4,
    CountyMagistrate = 5,
    DeputyMayor = 6,
    Mayor = 7,
    ViceGovernor = 8,
    Stadholder = 9,
    ViceChairman = 10,
    Chairman = 11,
}
