using Shitu.Content;
using Shitu.Core;
using Shitu.Rules;
using Shitu.Stores;

namespace Shitu.Start;

/// <summary>Creates the start-up services, strictly in the order of <see cref="Sequence"/>.</summary>
public static class Boot
{
    // Each service's Initialize may read the ones above it: GameData comes before AudioService,
    // which reads the music volume, and UIManager is last, after every table a panel may need.
    internal static readonly BootStep[] Sequence =
    [
        new("GameData", () => GameData.GetInstance()),
        new("CardsData", () => CardsData.GetInstance()),
        new("CardsPondData", () => CardsPondData.GetInstance()),
        new("EndData", () => EndData.GetInstance()),
        new("BestWordsData", () => BestWordsData.GetInstance()),
        new("GeneralMethod", () => GeneralMethod.GetInstance()),
        new("PlayerData", () => PlayerData.GetInstance()),
        new("ResourcesService", () => ResourcesService.GetInstance()),
        new("AchievementData", () => AchievementData.GetInstance()),
        new("BuffData", () => BuffData.GetInstance()),
        new("AudioService", () => AudioService.GetInstance()),
        new("DirtyData", () => DirtyData.GetInstance()),
        new("ObjectPoolService", () => ObjectPoolService.GetInstance()),
        new("UIManager", () => UIManager.GetInstance()),
    ];

    /// <summary>The flag is not consulted.</summary>
    public static void InitFramework(bool initialize) => Run(Sequence);

    internal static void Run(IEnumerable<BootStep> steps)
    {
        foreach (var step in steps) step.Request();
    }
}
