/*
 * Kinds of achievement, passed first to AchievementData.AchievementFinished alongside an id.
 */
namespace Shitu.Content;

public enum AchievementType
{
    Null = 0,
    NumberEvent = 1,
    ModelTypeEvent = 2,
    SpecialEvent = 3,
    HighestGrade = 4,
    ChallengeEvent = 5,
}
