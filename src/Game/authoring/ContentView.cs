/*
 * Gives the checks one way to look up cards, the file row to report them at, and the ids reachable
 * through ponds and follow-ups. The constructor indexes the card ids once, while the tables are
 * fetched from the data singletons on each access, so the view has to be built after the content
 * is loaded. Showable combines PondIds with Chain, and PondIds relies on Entry to turn a missing
 * row or rank into null.
 */
using Shitu.Content;

namespace Shitu.Authoring;

/// <summary>The loaded tables as the checks read them, with each card's row and its follow-up chains.</summary>
internal sealed class ContentView
{
    /// <summary>
    /// These names label the reported problems, and PondChecks also compares against Normal to
    /// decide which rule applies, so each must stay distinct.
    /// </summary>
    public const string Cards = "Data/CardData";
    public const string Fixed = "Data/FixedCardPond";
    public const string Normal = "Data/NormalCardPond";
    public const string Level = "Data/LevelCardPond";
    public const string Endings = "Data/EndingData";
    public const string Buffs = "Data/BuffData";
    public const string Quotes = "Data/BestWordsData";
    public const string Words = "Data/DirtyData";
    public const string Achievements = "Data/AchievementData";

    private readonly Dictionary<int, int> rows = [];

    public ContentView()
    {
        var ids = CardsData.GetInstance().AllCardDataIDList;
        // TryAdd keeps the first row of an id listed twice, where Add would throw.
        for (var row = 0; row < ids.Count; row++)
            rows.TryAdd(ids[row], row);
    }

    public Dictionary<int, CardContent> CardTable => CardsData.GetInstance().CardData.cardContentDic;

    public IEnumerable<CardContent> CardsInFileOrder => CardTable.Values.OrderBy(c => Row(c.id));

    public FixCardPond FixedPond => CardsPondData.GetInstance().FixedCardPond;

    public CardPond NormalPond => CardsPondData.GetInstance().NormalCardPond;

    public CardPond LevelPond => CardsPondData.GetInstance().LevelCardPond;

    public Dictionary<int, Buff> BuffTable => BuffData.GetInstance().buffDic;

    public int? Row(int cardId) => rows.TryGetValue(cardId, out var row) ? row : null;

    public CardContent? Card(int id) => CardTable.GetValueOrDefault(id);

    public static IEnumerable<Effect> Sides(CardContent card) => [card.leftEffects, card.rightEffects];

    /// <summary>The follow-up cards an answer leads to, itself and everything after it.</summary>
    public HashSet<int> Chain(int followUp)
    {
        var seen = new HashSet<int>();
        var next = new Stack<int>();
        next.Push(followUp);
        while (next.Count > 0)
        {
            var id = next.Pop();
            // Id 0 means no follow-up, so Chain(0) is empty. Adding to seen before the lookup ends
            // cycles (5 → 7 → 5 gives {5, 7}) and leaves an id without a card in the result.
            if (id == 0 || !seen.Add(id) || Card(id) is not { } card)
                continue;
            foreach (var side in Sides(card))
                next.Push(side.card);
        }
        return seen;
    }

    /// <summary>Every card a run of playthrough row p can show at ranks up to and including rank.</summary>
    public HashSet<int> Showable(int row, int rank)
    {
        var shown = new HashSet<int>();
        for (var r = 0; r <= rank; r++)
        {
            foreach (var id in PondIds(row, r))
            {
                // Being listed is enough here: the card's own condition is not tested.
                shown.Add(id);
                if (Card(id) is { } card)
                    foreach (var side in Sides(card))
                        shown.UnionWith(Chain(side.card));
            }
        }
        return shown;
    }

    /// <summary>The ids one row lists at one rank, over all three ponds.</summary>
    public IEnumerable<int> PondIds(int row, int rank)
    {
        // A missing entry counts as an empty pond; an id listed in two ponds comes out twice.
        var fixedList = Entry(FixedPond.cardPondDataInfos, row, rank) ?? [];
        var normal = Entry(NormalPond.cardPondDataInfos, row, rank)?.cardPondList ?? [];
        var level = Entry(LevelPond.cardPondDataInfos, row, rank)?.cardPondList ?? [];
        return fixedList.Concat(normal).Concat(level);
    }

    public static TEntry? Entry<TEntry>(List<Dictionary<int, TEntry>> rows, int row, int rank) where TEntry : class =>
        row < rows.Count ? rows[row].GetValueOrDefault(rank) : null;
}
