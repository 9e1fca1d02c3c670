using Shitu.Core;

namespace Shitu.Authoring;

/// <summary>The ten ways out of a run, by the ending card key the summary screen plays.</summary>
internal static class EndingKeys
{
    public const string Cleared = "Cleared";
    public const string Retired = "RetireEndCard";

    /// <summary>Key and a short label, in the order the judgement tests them (clearing last).</summary>
    public static readonly (string Key, string Label)[] All =
    [
        (Retired, "退休"),
        ("MoneyMaxEndingCard", "钱多被查办"),
        ("MoneyMinEndingCard", "破产"),
        ("RelationsMaxEndingCard", "被查办"),
        ("RelationsMinEndingCard", "被孤立排挤"),
        ("AchievementMaxEndingCard", "功高震主"),
        ("AchievementMinEndingCard", "政绩太差"),
        ("PollMaxEndingCard", "捧得太高"),
        ("PollMinEndingCard", "民心尽失"),
        (Cleared, "通关"),
    ];

    public static string Label(string? key) =>
        Array.Find(All, way => way.Key == key).Label ?? "其他(" + key + ")";

    public static readonly string[] RankNames =
    [
        DefaultConst.Villager, DefaultConst.VillageHead, DefaultConst.DeputyTownChief, DefaultConst.TownMayor,
        DefaultConst.Subprefect, DefaultConst.CountyMagistrate, DefaultConst.DeputyMayor, DefaultConst.Mayor,
        DefaultConst.ViceGovernor, DefaultConst.Stadholder, DefaultConst.ViceChairman, DefaultConst.Chairman,
    ];
}
