using Microsoft.Xna.Framework;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Play;
using Shitu.Screens;

namespace Shitu.Game.Tests.Reliability;

/// <summary>
/// Plays whole runs in the headless host through the real panels, as a player who drags at random: the
/// promotion, the chapter end, the summary, the records and the quote, and back into the next run.
/// The soak test and the run-memory benchmark both play with it.
/// </summary>
internal sealed class HeadlessRunPlayer(HeadlessHost host, int seed)
{
    private readonly Random _random = new(seed);

    private static string Top => UIManager.GetInstance().OpenPanels.First().SceneObject.Name;

    private static GameingPanel Play => UIManager.GetInstance().OpenPanels.OfType<GameingPanel>().Single();

    /// <summary>From the title, its start button shown, to the first card: the start button and the name's confirm.</summary>
    public void Begin()
    {
        Press(UIManager.GetInstance().OpenPanels.OfType<LoadingPanel>().First()._startBtn?.SceneObject);
        WaitUntil(() => Top == UIPanel.GameingPanel, "the play screen");
        host.RunFor(1);
        Press(Play._setName!._sureBtn!.SceneObject);
    }

    /// <summary>One run to its end, then the summary, the records and the quote, into the next run's first card.</summary>
    public void PlayOneRun()
    {
        PlayUntilTheSummary();
        var summary = UIManager.GetInstance().OpenPanels.OfType<SettlementPanel>().Single();
        // The headline, the ending and the character's lines take under ten seconds; then the continue button slides in.
        host.RunFor(12);
        Press(summary._continueBtn!.SceneObject);
        host.RunFor(1.7f);
        Press(summary._playerDataPanel!._closeBtn!.SceneObject);
        var words = summary.bestWords!;
        WaitUntil(() => words.SceneObject.ActiveInHierarchy, "the quote");
        host.RunFor(0.5f);
        if (_random.Next(2) == 0 && words._btn!.SceneObject.ActiveInHierarchy)
            Press(words._btn.SceneObject);
        WaitUntil(() => words._close!.SceneObject.ActiveInHierarchy, "the quote's close button");
        Press(words._close!.SceneObject);
        WaitUntil(() => Top == UIPanel.GameingPanel, "the next run");
    }

    private void PlayUntilTheSummary()
    {
        var limit = host.Clock.UnscaledElapsed + 3600;
        while (Top != UIPanel.SettlementPanel)
        {
            if (host.Clock.UnscaledElapsed > limit) throw new TimeoutException("the run did not reach its summary; open: " + Top);
            switch (Top)
            {
                case UIPanel.LevelUpPanel:
                    host.RunFor(1);
                    Press(UIManager.GetInstance().OpenPanels.OfType<LevelUpPanel>().First()._btn?.SceneObject);
                    break;
                case UIPanel.ChapterFinalPanel:
                    host.RunFor(1.5f);
                    Press(UIManager.GetInstance().OpenPanels.OfType<ChapterFinalPanel>().First()._btn?.SceneObject);
                    break;
                case UIPanel.GameingPanel when Play.AcceptsInput:
                    DragAtRandom();
                    break;
                default:
                    host.Step();
                    break;
            }
        }
    }

    // Mostly a choice to one side; now and then a drag that comes back to the middle and chooses nothing.
    private void DragAtRandom()
    {
        var half = host.WindowWidth / 2f;
        var y = host.WindowHeight * (0.25f + 0.2f * (float)_random.NextDouble());
        var reach = _random.Next(10) == 0 ? 40 : 250 + _random.Next(300);
        var side = _random.Next(2) == 0 ? -1 : 1;
        host.Drag(new Vector2(half, y), new Vector2(half + side * reach, y), frames: 2 + _random.Next(6));
    }

    private void WaitUntil(Func<bool> condition, string what)
    {
        var limit = host.Clock.UnscaledElapsed + 60;
        while (!condition())
        {
            if (host.Clock.UnscaledElapsed > limit) throw new TimeoutException("waited a minute for " + what);
            host.Step();
        }
    }

    private void Press(SceneObject? target) => host.Click(target ?? throw new InvalidOperationException("nothing to press on " + Top));
}
