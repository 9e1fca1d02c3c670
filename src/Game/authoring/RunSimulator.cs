using Shitu.Content;
using Shitu.Core;
using Shitu.Rules;

namespace Shitu.Authoring;

/// <summary>
/// Plays whole runs with the game's own rules, the way the play screen drives them, but without a
/// window, a scene or any stored file: draw, choose, apply with the years, report the achievements the
/// game would, judge; promotions and the chapter end as the screen handles them.
/// </summary>
internal sealed class RunSimulator : IDisposable
{
    // Far more draws than any rank can hold; only a broken pond table gets near it.
    private const int DrawLimit = 100_000;

    private RunRules? rules;
    // As on the play screen, the ending last chosen stands until a judgement chooses another.
    private string? lastEndingCard;

    /// <summary>Cards shown in any run so far.</summary>
    public HashSet<int> Shown { get; } = [];

    /// <summary>Choices made in all runs so far.</summary>
    public long Choices { get; private set; }

    /// <summary>A run on the stored playthrough row.</summary>
    public RunOutcome Play(IChoicePolicy policy) => Play(policy, GameData.GetInstance().Peridales);

    /// <summary>A run on playthrough row <paramref name="row"/>; the stored settings are not touched.</summary>
    public RunOutcome Play(IChoicePolicy policy, int row)
    {
        // Made at the first run, as the play screen's run state is: making it takes a number from the
        // shared generator, so a seed plays the same runs as ever.
        rules ??= new RunRules(RunTables.Loaded());
        var cards = CardsData.GetInstance();
        var achievements = AchievementData.GetInstance();
        cards.ClearDrawnCardList();
        rules.StartRun(row);
        var stats = rules.Value;
        int followUp = 0, count = 0, highest = stats.level, endedBy = 0;
        string? ending = null;
        var shown = new List<int>();
        for (var draws = 0; draws < DrawLimit; draws++)
        {
            var card = rules.PickCard(followUp);
            highest = Math.Max(highest, Math.Min(stats.level, EndingKeys.RankNames.Length - 1));
            if (card is null)
            {
                if (rules.LastDraw == DrawResult.ChapterEnd)
                {
                    ending = lastEndingCard;
                    break;
                }
                followUp = 0;
                continue;
            }
            if (card.id == GameingPanelData.AchievementCardID)
                achievements.SetAchievements(SteamStateType.Normol, 1012, 0);
            Shown.Add(card.id);
            shown.Add(card.id);
            count++;
            Choices++;
            var outcome = rules.Choose(policy.ChooseLeft(card, stats) ? card.leftEffects : card.rightEffects);
            ProgressAchievements.Report(stats, achievements);
            highest = Math.Max(highest, Math.Min(stats.level, EndingKeys.RankNames.Length - 1));
            var judged = outcome.Ending;
            if (judged.Achievement != 0)
                achievements.SetAchievements(SteamStateType.Normol, judged.Achievement, 0);
            if (judged.Chosen)
                lastEndingCard = judged.Card;
            if (judged.Over)
            {
                ending = lastEndingCard;
                endedBy = card.id;
                break;
            }
            followUp = outcome.FollowUp;
        }
        rules.RemoveAllBuffs();
        var endRank = Math.Clamp(stats.level, 0, EndingKeys.RankNames.Length - 1);
        return new RunOutcome(ending, endRank, highest, count, stats.years, shown, endedBy);
    }

    public void Dispose()
    {
    }
}
