using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Views;
using Shitu.Play;
using Shitu.Rules;
using Shitu.UIEvent;

namespace Shitu.Authoring;

/// <summary>
/// Plays whole runs with the game's own rules, the way the play screen drives them, but without a
/// window: draw, choose, apply, add the years, judge; promotions and the chapter end as the screen
/// handles them. Buffs are kept and counted by real badges on a hidden bar.
/// </summary>
internal sealed class RunSimulator : IDisposable
{
    // Far more draws than any rank can hold; only a broken pond table gets near it.
    private const int DrawLimit = 100_000;

    private readonly SceneObject bar;
    private readonly BuffManager badges;
    private readonly CallBack chapterFinal;
    private bool chapterEnded;

    public RunSimulator()
    {
        // The badges keep the active buffs, so the runs go through the game's own badge view.
        ViewCatalog.RegisterAll();
        bar = new SceneObject("SimulatedBuffBar");
        badges = bar.AddComponent<BuffManager>();
        badges.AddEventListener();
        chapterFinal = () => chapterEnded = true;
        EventCenter.AddEvent(EventType.ChapterFinal, chapterFinal);
    }

    /// <summary>Cards shown in any run so far.</summary>
    public HashSet<int> Shown { get; } = [];

    /// <summary>Choices made in all runs so far.</summary>
    public long Choices { get; private set; }

    public RunOutcome Play(IChoicePolicy policy)
    {
        var general = GeneralMethod.GetInstance();
        var run = GameingPanelData.GetInstance();
        general.ClearDrawnCardList();
        run.InitializeGameingData();
        chapterEnded = false;
        var stats = run.gameingValue;
        int followUp = 0, cards = 0, highest = stats.level;
        string? ending = null;
        var shown = new List<int>();
        for (var draws = 0; draws < DrawLimit; draws++)
        {
            var card = run.PickCard(followUp);
            highest = Math.Max(highest, Math.Min(stats.level, EndingKeys.RankNames.Length - 1));
            if (card is null)
            {
                if (chapterEnded)
                {
                    ending = general.gameEndingCard;
                    break;
                }
                followUp = 0;
                continue;
            }
            Shown.Add(card.id);
            shown.Add(card.id);
            cards++;
            Choices++;
            var effect = policy.ChooseLeft(card, stats) ? card.leftEffects : card.rightEffects;
            run.UpdateGameingValue(effect);
            stats.years += effect.years;
            ProgressAchievements.Report(stats);
            highest = Math.Max(highest, Math.Min(stats.level, EndingKeys.RankNames.Length - 1));
            if (general.GameIsOver(stats))
            {
                ending = general.gameEndingCard;
                break;
            }
            followUp = effect.card;
        }
        general.RemoveAllBuff();
        var endRank = Math.Clamp(stats.level, 0, EndingKeys.RankNames.Length - 1);
        return new RunOutcome(ending, endRank, highest, cards, stats.years, shown);
    }

    public void Dispose()
    {
        EventCenter.RemoveEvent(EventType.ChapterFinal, chapterFinal);
        badges.RemoveAllEventListener();
        EngineObject.DestroyImmediate(bar);
    }
}
