using Microsoft.Xna.Framework;
using Shitu.Ads;
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Game.Tests.Content;
using Shitu.Play;
using Shitu.Screens;

namespace Shitu.Game.Tests.Reliability;

/// <summary>
/// Whole runs one after another through the real panels, by a player who drags at random: the
/// promotion, the chapter end, the summary, the records and the quote, and back into the next run.
/// Every push plays a short soak; SHITU_SOAK_RUNS=2000 plays the long one (about 13 minutes here).
/// </summary>
public class SoakTests : GameStateTest
{
    private const string RunsVariable = "SHITU_SOAK_RUNS";
    // Quarter-second frames: every tween still runs through its steps, in a fifteenth of the frames.
    private const float FrameTime = 1f / 4;
    private const int Samples = 5;

    private readonly bool _keptLog = AdEmpty.KeepLogOutput;
    private readonly HeadlessHost _host = new(FrameTime);
    private readonly Random _random = new(2000);

    public SoakTests()
    {
        AdEmpty.KeepLogOutput = true;
        // The same cards and endings on every machine, so a failure can be played again.
        Rng.Seed(2000);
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

    private string Top => UIManager.GetInstance().OpenPanels.First().SceneObject.Name;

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
            PlayUntilTheSummary(run);
            LeaveTheSummary(run);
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

    private void PlayUntilTheSummary(int run)
    {
        var limit = _host.Clock.UnscaledElapsed + 3600;
        while (Top != UIPanel.SettlementPanel)
        {
            if (_host.Clock.UnscaledElapsed > limit)
                throw new TimeoutException("run " + run + " did not reach its summary; open: " + Top);
            switch (Top)
            {
                case UIPanel.LevelUpPanel:
                    _host.RunFor(1);
                    Press(UIManager.GetInstance().OpenPanels.OfType<LevelUpPanel>().First()._btn?.SceneObject);
                    Press(AdEmpty.Instance?.RewardDialog?.Node.Find("Button_Yes")?.SceneObject);
                    break;
                case UIPanel.ChapterFinalPanel:
                    _host.RunFor(1.5f);
                    Press(UIManager.GetInstance().OpenPanels.OfType<ChapterFinalPanel>().First()._btn?.SceneObject);
                    break;
                case UIPanel.GameingPanel when Play.AcceptsInput:
                    DragAtRandom();
                    break;
                default:
                    _host.Step();
                    break;
            }
        }
    }

    // Mostly a choice to one side; now and then a drag that comes back to the middle and chooses nothing.
    private void DragAtRandom()
    {
        var half = _host.WindowWidth / 2f;
        var y = _host.WindowHeight * (0.25f + 0.2f * (float)_random.NextDouble());
        var reach = _random.Next(10) == 0 ? 40 : 250 + _random.Next(300);
        var side = _random.Next(2) == 0 ? -1 : 1;
        _host.Drag(new Vector2(half, y), new Vector2(half + side * reach, y), frames: 2 + _random.Next(6));
    }

    private void LeaveTheSummary(int run)
    {
        var summary = UIManager.GetInstance().OpenPanels.OfType<SettlementPanel>().Single();
        // The headline, the ending and the character's lines take under ten seconds; then the continue button slides in.
        _host.RunFor(12);
        Press(summary._continueBtn!.SceneObject);
        _host.RunFor(1.7f);
        Press(summary._playerDataPanel!._closeBtn!.SceneObject);
        var words = summary.bestWords!;
        WaitUntil(() => words.SceneObject.ActiveInHierarchy, run, "the quote");
        _host.RunFor(0.5f);
        // Some players show the whole quote at once, others read it as it is typed.
        if (_random.Next(2) == 0 && words._btn!.SceneObject.ActiveInHierarchy)
            Press(words._btn.SceneObject);
        WaitUntil(() => words._close!.SceneObject.ActiveInHierarchy, run, "the quote's close button");
        Press(words._close!.SceneObject);
        WaitUntil(() => Top == UIPanel.GameingPanel, run, "the next run");
    }

    private static void AssertRecordsWhole(int run)
    {
        var records = RecordsReader.Read(File.ReadAllText(PlayerData.fileUrl))?.singleDatas ?? [];
        Assert.True(records.Length is > 0 and <= 50, "after run " + run + " the file holds " + records.Length + " records");
        Assert.Equal(Math.Min(run, 50), records.Count(r => r is not null));
    }

    private void WaitUntil(Func<bool> condition, int run, string what)
    {
        var limit = _host.Clock.UnscaledElapsed + 60;
        while (!condition())
        {
            if (_host.Clock.UnscaledElapsed > limit)
                throw new TimeoutException("run " + run + ": waited a minute for " + what);
            _host.Step();
        }
    }

    private void Press(SceneObject? target) => _host.Click(target ?? throw new InvalidOperationException("nothing to press on " + Top));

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
