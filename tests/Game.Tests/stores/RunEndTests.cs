using Shitu.Core;
using Shitu.Game.Tests.Screens;
using Shitu.Rules;
using Shitu.Stores;

namespace Shitu.Game.Tests.Stores;

/// <summary>
/// A run's end cut short at every step, as a kill or a power cut does: the next start finds the run either
/// to go on with or recorded, never neither, and never counted twice.
/// </summary>
public class RunEndTests : ExtrasSession
{
    private sealed class Killed : Exception;

    public override void Dispose()
    {
        RunEndWriter.AfterStep = null;
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    private static string SavedRunPath => Path.Combine(Shitu.Engine.Paths.DataFolder, SavedRunStore.FileName);

    private static SingleData[] Records => [.. GeneralMethod.GetInstance().LoadPlayerData().OfType<SingleData>()];

    [Theory]
    [InlineData(null)]
    [InlineData("ended")]
    [InlineData("recorded")]
    [InlineData("counted")]
    [InlineData("galleried")]
    [InlineData("summed")]
    public void AnEndCutShortAfterItsFirstWriteIsFinishedAtTheNextStartOnce(string? killedAfter)
    {
        StartRun();
        var counter = GameData.GetInstance().Peridales;
        EndOnTheNextAnswer(killedAfter);

        Relaunch();
        Assert.Null(SavedRunStore.GetInstance().Pending);
        Relaunch();

        var record = Assert.Single(Records);
        Assert.Equal("张三", record.Name);
        Assert.Equal(counter + 1, GameData.GetInstance().Peridales);
        Assert.Equal(1, EndingGallery.GetInstance().ReachedCount);
        Assert.Equal(1, LifetimeRecord.GetInstance().Tally.Runs);
        Assert.False(File.Exists(SavedRunPath));
        Assert.Null(SavedRunStore.GetInstance().Pending);
    }

    [Fact]
    public void AnEndCutShortBeforeItsFirstWriteLeavesTheRunToGoOnWith()
    {
        StartRun();
        var counter = GameData.GetInstance().Peridales;
        var card = Card!.id;
        EndOnTheNextAnswer("begin");

        Relaunch();

        Assert.Equal(card, SavedRunStore.GetInstance().Pending!.CardOnScreen);
        Assert.Empty(Records);
        Assert.Equal(counter, GameData.GetInstance().Peridales);
        Assert.Equal(0, EndingGallery.GetInstance().ReachedCount);
        Assert.Equal(0, LifetimeRecord.GetInstance().Tally.Runs);
    }

    [Fact]
    public void TheSummaryOfARetirementListsTheRunItEnded()
    {
        StartRun();
        KeepTheRunAlive();
        Stats.years = 200;
        Drag(right: true);
        Host.RunFor(0.2f);
        // Written with the answer, before the summary panel is built.
        Assert.Equal(200 + Card!.rightEffects.years, Assert.Single(Records).years);
        Assert.False(File.Exists(SavedRunPath));
    }

    // The answer on the right ends the run; a kill at the named step stops the process there.
    private void EndOnTheNextAnswer(string? killedAfter)
    {
        Stats.money = 9;
        Card!.rightEffects.money = 3;
        RunEndWriter.AfterStep = step =>
        {
            if (step == killedAfter) throw new Killed();
        };
        SavedRunStore.GetInstance().Drain();
        if (killedAfter is null)
        {
            Drag(right: true);
            Host.RunFor(3);
        }
        else
            Assert.Throws<Killed>(() => Drag(right: true));
        RunEndWriter.AfterStep = null;
    }
}
