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
        Span<int> ids = stackalloc int[MaxReached];
        foreach (var id in ids[..Reached(value, ids)])
            general.AchievementValueChanged(SteamStateType.Normol, id, 0);
    }

    /// <summary>The same reports straight to the achievement hook, for runs played without the game's services.</summary>
    public static void Report(GameingValue value, AchievementData hook)
    {
        Span<int> ids = stackalloc int[MaxReached];
        foreach (var id in ids[..Reached(value, ids)])
            hook.SetAchievements(SteamStateType.Normol, id, 0);
    }

    private const int MaxReached = 1 + 2 * 6;

    // The achievements reached at these stats, in the order they are reported.
    private static int Reached(GameingValue value, Span<int> ids)
    {
        var count = 0;
        if (value.level >= 1) ids[count++] = 1013;
        foreach (var (minLevel, rankAchievement, ageLimit, ageAchievement) in Rows)
        {
            if (value.level < minLevel) continue;
            ids[count++] = rankAchievement;
            if (value.years <= ageLimit) ids[count++] = ageAchievement;
        }
        return count;
    }
}
