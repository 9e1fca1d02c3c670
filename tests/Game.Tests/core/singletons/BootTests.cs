/*
 * Checks the fixed order of Boot.Sequence and that Boot.Run carries out its steps one after
 * another. Small private singletons take the place of the game's services, so that a later step
 * can observe whether an earlier one has finished.
 */
using Shitu.Core;
using Shitu.Start;

namespace Shitu.Game.Tests.Core;

public class BootTests : CleanCore
{
    [Fact]
    public void StartUpServicesAreRequestedInTheFixedOrder() =>
        Assert.Equal(
            ["GameData", "CardsData", "CardsPondData", "EndData", "BestWordsData", "GeneralMethod", "PlayerData",
             "ResourcesService", "AchievementData", "BuffData", "AudioService", "DirtyData", "ObjectPoolService", "UIManager"],
            Boot.Sequence.Select(step => step.Service));

    [Fact]
    public void EachStepRunsInTurnSoLaterServicesSeeEarlierOnesReady()
    {
        Boot.Run(
        [
            new("StoredSettings", () => StoredSettings.GetInstance()),
            new("MusicPlayer", () => MusicPlayer.GetInstance()),
        ]);

        Assert.Equal(SingletonStateEnum.Normal, MusicPlayer.GetInstance().SettingsStateAtStart);
        // Singletons is in creation order, so comparing it also proves the order of the steps.
        Assert.Equal<CSingleton>([StoredSettings.GetInstance(), MusicPlayer.GetInstance()], SingleManager.Singletons);
    }

    [Fact]
    public void AServiceIsCreatedAtItsStepAndNotBefore()
    {
        // The probes ask IsVaildate because GetInstance would itself create the service. One runs
        // before the creating step and sees false, the other after it and sees true.
        var seen = new List<bool>();
        Boot.Run(
        [
            new("probe", () => { seen.Add(StoredSettings.IsVaildate()); return seen; }),
            new("StoredSettings", () => StoredSettings.GetInstance()),
            new("probe", () => { seen.Add(StoredSettings.IsVaildate()); return seen; }),
        ]);
        Assert.Equal([false, true], seen);
    }

    private sealed class StoredSettings : Singleton<StoredSettings>;

    private sealed class MusicPlayer : Singleton<MusicPlayer>
    {
        public int SettingsStateAtStart { get; private set; } = -1;

        public override bool Initialize()
        {
            // Checked first so that a missing service gives -1 instead of being created here.
            SettingsStateAtStart = StoredSettings.IsVaildate() ? StoredSettings.GetInstance().SingletonState : -1;
            return true;
        }
    }
}
