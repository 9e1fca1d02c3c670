using Shitu.Core;

namespace Shitu.Content;

/// <summary>
/// The achievement hook. This build has no game store, so every report is accepted and dropped;
/// a store attached later receives exactly these calls, repeats included.
/// </summary>
public sealed class AchievementData : Singleton<AchievementData>
{
    public Dictionary<int, SteamAchievementEvents>? steamAchievementEvents;

    /// <summary>Where a game store would attach; it gets every report as made.</summary>
    public Action<SteamStateType, int, int>? Receiver { get; set; }

    public override bool Initialize() => true;

    public override void UnInitialize()
    {
    }

    public void SetAchievements(SteamStateType stateType, int achievementID, int value) =>
        Receiver?.Invoke(stateType, achievementID, value);

    public void AchievementFinished(AchievementType type, int id, int value1, int value2, TypeModel typeModel)
    {
    }
}
