/*
 * Computes card ids and checks references against the cards that exist. The constructor gathers
 * the ids of the given ranks, so it has to run after parsing and before any table that calls
 * Resolve.
 */
using System.Globalization;

namespace Shitu.ContentGen;

/// <summary>Card ids are 1000000 + rank × 10000 + the card's number within its rank.</summary>
internal sealed class CardIds
{
    private readonly HashSet<int> known = [];

    public CardIds(IEnumerable<RankScript> ranks)
    {
        foreach (var card in ranks.SelectMany(r => r.Cards))
        {
            // Add returns false for an id already present, which is how a repeated card is caught.
            if (!known.Add(Id(card.Rank, card.Local)))
                throw new ScriptException($"{card.Where}: card {card.Rank}.{card.Local} written twice");
        }
    }

    /// <summary>
    /// Rank 3, local 12 gives 1030012. Locals must stay below 10000, since 0.10000 and 1.0 would
    /// both give 1010000.
    /// </summary>
    public static int Id(int rank, int local) => 1000000 + rank * 10000 + local;

    /// <summary>
    /// A bare "7" is taken within the given rank; "5.7" names its own rank and ignores the
    /// argument. Either way the card must exist, or the error carries the caller's position.
    /// </summary>
    public int Resolve(int rank, string reference, string where)
    {
        var dot = reference.IndexOf('.');
        var id = dot < 0
            ? Id(rank, int.Parse(reference, CultureInfo.InvariantCulture))
            : Id(int.Parse(reference[..dot], CultureInfo.InvariantCulture), int.Parse(reference[(dot + 1)..], CultureInfo.InvariantCulture));
        if (!known.Contains(id))
            throw new ScriptException($"{where}: no card {reference}");
        return id;
    }
}
