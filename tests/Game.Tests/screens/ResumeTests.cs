/*
 * Checks that a run cut off by a relaunch can be picked up again, and that the saved run is
 * replaced or removed when it should be. Each test plays or damages a run, relaunches, and then
 * looks at the store's Pending run. Resuming takes two steps in order: AskResume on the store,
 * then opening the play panel, which otherwise begins with the name entry.
 */
using Shitu.Core;
using Shitu.Play;
using Shitu.Stores;

namespace Shitu.Game.Tests.Screens;

public class ResumeTests : ExtrasSession
{
    /// <summary>
    /// A tuple compares by value, so one assertion covers all six stats.
    /// </summary>
    private static (int, int, int, int, int, int) StatsNow() =>
        (Stats.level, Stats.money, Stats.poll, Stats.relations, Stats.achievement, Stats.years);

    private List<(int, int)> BuffsNow() => [.. RunResume.Capture(0).Buffs.Select(b => (b.ID, b.Remaining))];

    [Fact]
    public void ARunKilledMidwayGoesOnFromTheSameCardWithTheSameStatsAndBuffs()
    {
        StartRun();
        Card!.rightEffects.buffList.Add(4);
        Drag(right: true);
        Host.RunFor(0.6f);
        WaitForInput();
        KeepTheRunAlive();
        Drag(right: false);
        Host.RunFor(0.6f);
        WaitForInput();
        // Card, stats and buffs are copied out before the relaunch, which discards the objects
        // they are read from.
        var card = Card!.id;
        var stats = StatsNow();
        var buffs = BuffsNow();
        var peridales = Shitu.Core.GameData.GetInstance().Peridales;
        // Buff 4 came with the first answer and has 1 left after the second. The answer given
        // after the resume brings it to 0, which shows that the count was restored and not
        // restarted.
        Assert.Equal([(4, 1)], buffs);

        Relaunch();
        Assert.NotNull(SavedRunStore.GetInstance().Pending);
        SavedRunStore.GetInstance().AskResume();
        OpenPlay();

        Assert.False(Play._setName!.SceneObject.ActiveSelf);
        Assert.Equal(card, Card!.id);
        Assert.Equal(stats, StatsNow());
        Assert.Equal(buffs, BuffsNow());
        Assert.Equal("张三", Play._playerName!.Text);
        Assert.True(Play._gameingPanelValue!._moneyValue!.IsLock);
        Assert.Equal(peridales, Shitu.Core.GameData.GetInstance().Peridales);
        // Every record slot is still empty, so neither the kill nor the resume counted as a
        // finished run.
        Assert.All(Shitu.Rules.GeneralMethod.GetInstance().LoadPlayerData(), Assert.Null);

        // The same card takes answers again, and its buff counts on from where it was.
        WaitForInput();
        KeepTheRunAlive();
        Drag(right: true);
        Host.RunFor(0.6f);
        Assert.NotEqual(card, Card?.id);
        Assert.Equal([(4, 0)], BuffsNow());
    }

    [Fact]
    public void ANewRunReplacesTheSavedOneAndAnEndedRunLeavesNoneBehind()
    {
        StartRun();
        KeepTheRunAlive();
        Drag(right: true);
        Host.RunFor(0.6f);
        WaitForInput();
        Relaunch();
        // One answer was given, so two cards were drawn: the first and the one that followed it.
        Assert.Equal(2, SavedRunStore.GetInstance().Pending!.DrawnCards.Count);

        // Declining to go on: the new run's first card is what is saved now.
        StartRun();
        Relaunch();
        Assert.Single(SavedRunStore.GetInstance().Pending!.DrawnCards);

        StartRun();
        Stats.money = 9;
        Card!.rightEffects.money = 3;
        Drag(right: true);
        Host.RunFor(3);
        Assert.Equal(UIPanel.SettlementPanel, TopPanel);
        Relaunch();
        // The run reached its summary before the relaunch, so there is nothing left to resume.
        Assert.Null(SavedRunStore.GetInstance().Pending);
    }

    [Fact]
    public void ASavedRunThatCannotBeReadIsReportedAndTheGameStartsAsNew()
    {
        File.WriteAllText(Path.Combine(Shitu.Engine.Paths.DataFolder, SavedRunStore.FileName), "{\"Stats\":");
        Relaunch();
        Assert.Null(SavedRunStore.GetInstance().Pending);
        Assert.StartsWith("上一局的存档已损坏", SavedRunStore.GetInstance().Problem);
        // Asking to resume with nothing pending must still lead to a new run, seen by the name
        // entry being shown.
        SavedRunStore.GetInstance().AskResume();
        OpenPlay();
        Assert.True(Play._setName!.SceneObject.ActiveSelf);
    }
}
