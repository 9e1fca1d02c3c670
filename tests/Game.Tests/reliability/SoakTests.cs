using Shitu.Ads;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Game.Tests.Content;
using Shitu.Play;
using Shitu.Start;
using Shitu.Stores;

namespace Shitu.Game.Tests.Reliability;

/// <summary>
/// Whole runs one after another through the real panels, by a player who drags at random: the
/// promotion, the chapter end, the summary, the records and the quote, and back into the next run.
/// Every push plays a short soak; SHITU_SOAK_RUNS=2000 plays the long one (about 13 minutes here).
/// </summary>
[Trait("Category", "Reliability")]
public sealed class SoakTests : GameStateTest
{
    private const string RunsVariable = "SHITU_SOAK_RUNS";
    // Quarter-second frames: every tween still runs through its steps, in a fifteenth of the frames.
    private const float FrameTime = 1f / 4;
    private const int Samples = 5;

    private readonly bool _keptLog = AdEmpty.KeepLogOutput;
    private readonly HeadlessHost _host = new(FrameTime);
    private readonly HeadlessRunPlayer _player;

    public SoakTests()
    {
        AdEmpty.KeepLogOutput = true;
        // The same cards and endings on every machine, so a failure can be played again.
        Rng.Seed(2000);
        _player = new HeadlessRunPlayer(_host, 2000);
        Assert.True(GameStart.Run());
        _host.Step();
        UIMgr.OpenUI(UIPanel.GameingPanel);
        _host.Step();
    }

    public override void Dispose()
    {
        base.Dispose();
        _host.Dispose();
        AdEmpty.KeepLogOutput = _keptLog;
    }

    private static GameingPanel Play => UIManager.GetInstance().OpenPanels.OfType<GameingPanel>().Single();

    private static int Runs => int.TryParse(Environment.GetEnvironmentVariable(RunsVariable), out var runs) && runs > 0 ? runs : 60;

    [Fact]
    public void RunAfterRunKeepsTheRecordsWholeTheLogCleanAndTheMemoryFlat()
    {
        var runs = Runs;
        // Caches and pools fill in the first runs; from then on a run must leave nothing behind.
        var warmUp = Math.Min(100, runs / 3);
        var afterWarmUp = long.MaxValue;
        var atEnd = long.MaxValue;
        EnterName();
        for (var run = 1; run <= runs; run++)
        {
            PlayOneRun(run);
            AssertRecordsWhole(run);
            // The least of five runs, so a moment's garbage is not taken for growth.
            if (run > warmUp - Samples && run <= warmUp)
                afterWarmUp = Math.Min(afterWarmUp, SettledMemory());
            if (run > runs - Samples)
                atEnd = Math.Min(atEnd, SettledMemory());
        }
        Assert.Empty(LogLines.Lines(LogLevel.Error));
        // A closed summary lets go of its pictures (about 50 MB) at once; a run that leaves anything behind
        // for good adds up over the runs.
        var growth = atEnd - afterWarmUp;
        Assert.True(growth < 16 << 20, "managed memory grew by " + (growth >> 20) + " MB from run " + warmUp + " to run " + runs);
    }

    private void EnterName()
    {
        var names = Play._setName!;
        _host.RunFor(1);
        _host.Click(names._sureBtn!.SceneObject);
    }

    private void PlayOneRun(int run)
    {
        try
        {
            _player.PlayOneRun();
        }
        catch (TimeoutException e)
        {
            throw new TimeoutException("run " + run + ": " + e.Message, e);
        }
    }

    private static void AssertRecordsWhole(int run)
    {
        var records = RecordsReader.Read(File.ReadAllText(PlayerData.fileUrl))?.singleDatas ?? [];
        Assert.True(records.Length is > 0 and <= 50, "after run " + run + " the file holds " + records.Length + " records");
        Assert.Equal(Math.Min(run, 50), records.Count(r => r is not null));
    }

    // The summary just closed is destroyed at the end of a frame, and what still points at it lets go on the next.
    private long SettledMemory()
    {
        _host.Step(10);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
