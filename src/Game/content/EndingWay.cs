namespace Shitu.Content;

/// <summary>The ten ways a run can end at a rank, in the order of the ending table's columns.</summary>
public enum EndingWay
{
    MoneyMin,
    MoneyMax,
    RelationsMin,
    RelationsMax,
    AchievementMin,
    AchievementMax,
    PollMin,
    PollMax,
    Retire,
    Cleared,
}
