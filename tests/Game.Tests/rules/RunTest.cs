/*
 * Boots a run without opening panels and collects what it reports, so derived tests can drive it
 * and then read the lists and the counter. The listeners are added after the run is initialized,
 * so they record only what the run sends from then on. Derived tests fill the ponds with SetRank
 * before drawing with Pick.
 */
using Shitu.Content;
using Shitu.Core;
using Shitu.Game.Tests.Content;
using Shitu.Rules;
using Shitu.UIEvent;

namespace Shitu.Game.Tests.Rules;

/// <summary>A run over the small "Run" content, with the ponds of playthrough 0 set per test.</summary>
public abstract class RunTest : GameStateTest
{
    protected RunTest()
    {
        UseFixture("Run");
        BootWithoutPanels();
        Run.InitializeGameingData();
        EventCenter.AddEvent<bool>(EventType.LevelUpSuccessful, normol => LevelUps.Add(normol));
        EventCenter.AddEvent(EventType.ChapterFinal, () => ChapterEnds++);
        AchievementData.GetInstance().Receiver = (_, id, _) => Achievements.Add(id);
    }

    protected static GameingPanelData Run => GameingPanelData.GetInstance();

    protected static GameingValue Stats => Run.gameingValue;

    protected List<bool> LevelUps { get; } = [];

    protected int ChapterEnds { get; set; }

    protected List<int> Achievements { get; } = [];

    /// <summary>
    /// Overwrites all three ponds of one level in playthrough 0. With levelCards left out, the
    /// level pond becomes empty with count 0, so nothing from an earlier call stays in it.
    /// </summary>
    protected static void SetRank(int level, int[] fixedCards, int normalCount, int[] normalCards, int levelCount = 0, int[]? levelCards = null)
    {
        var ponds = CardsPondData.GetInstance();
        ponds.FixedCardPond.cardPondDataInfos[0][level] = [.. fixedCards];
        ponds.NormalCardPond.cardPondDataInfos[0][level] = new CardPondItem { count = normalCount, cardPondList = [.. normalCards] };
        ponds.LevelCardPond.cardPondDataInfos[0][level] = new CardPondItem { count = levelCount, cardPondList = [.. levelCards ?? []] };
    }

    /// <summary>
    /// Gives null when PickCard returns no card.
    /// </summary>
    protected static int? Pick(int cardID = 0) => Run.PickCard(cardID)?.id;

    protected static Effect Choice(int money = 0, int poll = 0, int relations = 0, int card = 0, params int[] buffs) =>
        new() { money = money, poll = poll, relations = relations, card = card, buffList = [.. buffs] };
}
