using Shitu.Content;

namespace Shitu.Rules;

/// <summary>The rank and young-rank achievements a run has reached, reported after every release.</summary>
public static class ProgressAchievements
{
    internal static readonly (int minLevel, int rankAchievement, int ageLimit, int ageAchievement)[] Rows =
    [
        (3, 1014, 30, 1020),
        (5, 1015, 40, 1021),
        (7, 1016, 50, 1022),
        (9, 1017, 60, 1023),
        (10, 1018, 60, 1024),
        (11, 1019, 70, 1025),
    ];

    public static void Report(GameingValue value)
    {
        var general = GeneralMethod.GetInstance();
        if (value.level >= 1) general.AchievementValueChanged(SteamStateType.Normol, 1013, 0);
        foreach (var (minLevel, rankAchievement, ageLimit, ageAchievement) in Rows)
        {
            if (value.level < minLevel) continue;
            general.AchievementValueChanged(SteamStateType.Normol, rankAchievement, 0);
            if (value.years <= ageLimit) general.AchievementValueChanged(SteamStateType.Normol, ageAchievement, 0);
        }
    }
}
