namespace Shitu.Core;

/// <summary>
/// The play music changes as the career climbs: the village and the township, the county and the city,
/// the province and the nation each have a piece of their own. After a run a quiet bed keeps the records,
/// the quote and the gallery company until the next run's music starts.
/// </summary>
public static class MusicTiers
{
    public const string VillageAndTown = DefaultConst.BGM01;
    public const string CountyAndCity = "BGM03";
    public const string ProvinceAndNation = "BGM04";
    public const string AfterTheRun = "BGM05";

    public static IReadOnlyList<string> PlayMusic { get; } = [VillageAndTown, CountyAndCity, ProvinceAndNation];

    public static string ForRank(int level) => level switch
    {
        >= (int)Rank.ViceGovernor => ProvinceAndNation,
        >= (int)Rank.Subprefect => CountyAndCity,
        _ => VillageAndTown,
    };
}
