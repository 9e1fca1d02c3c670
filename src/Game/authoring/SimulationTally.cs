/*
 * Adds up simulated runs and turns the counts into shares and means for the report. One Add takes
 * a single run and the other merges a whole tally, so a total can be built from the rows. Only raw
 * counts are stored, and shares are worked out from Runs when asked for, which keeps them right
 * after a merge. A way out is handled as an index into EndingKeys.All, which WayIndex and WayLabel
 * translate from a key and to a label.
 */
using System.Globalization;

namespace Shitu.Authoring;

/// <summary>Counts run outcomes and prints them: ways out (overall and by rank), ranks reached, means.</summary>
internal sealed class SimulationTally
{
    /// <summary>
    /// The first index is the rank at the end of the run, the second the way out; the extra last
    /// column takes runs whose key is not in EndingKeys.All.
    /// </summary>
    private readonly int[,] endings = new int[EndingKeys.RankNames.Length, EndingKeys.All.Length + 1];
    private readonly int[] reached = new int[EndingKeys.RankNames.Length];
    /// <summary>
    /// Each run's count is kept, not just the sum, because the median cannot be worked out from
    /// sums.
    /// </summary>
    private readonly List<int> cardCounts = [];
    private long cards;
    private long ages;
    private readonly Dictionary<int, int> enders = [];

    public int Runs { get; private set; }

    public void Add(RunOutcome outcome)
    {
        Runs++;
        cards += outcome.Cards;
        cardCounts.Add(outcome.Cards);
        ages += outcome.Age;
        // With 0 no card ended the run, so it is not counted, and the shares in PrintEnders can
        // add up to less than 100%.
        if (outcome.EndedBy != 0)
            enders[outcome.EndedBy] = enders.GetValueOrDefault(outcome.EndedBy) + 1;
        endings[outcome.EndRank, WayIndex(outcome.EndingKey)]++;
        // Counts the run at each rank up to its highest: a run that peaked at rank 2 adds one to
        // ranks 0, 1 and 2. HighestRank must stay below the number of rank names, which
        // RunSimulator sees to by capping it.
        for (var rank = 0; rank <= outcome.HighestRank; rank++)
            reached[rank]++;
    }

    public void Add(SimulationTally other)
    {
        Runs += other.Runs;
        cards += other.cards;
        cardCounts.AddRange(other.cardCounts);
        ages += other.ages;
        foreach (var (card, count) in other.enders)
            enders[card] = enders.GetValueOrDefault(card) + count;
        for (var rank = 0; rank < reached.Length; rank++)
        {
            reached[rank] += other.reached[rank];
            for (var way = 0; way <= EndingKeys.All.Length; way++)
                endings[rank, way] += other.endings[rank, way];
        }
    }

    /// <summary>Share of runs that held the top rank.</summary>
    public double TopShare => Share(reached[^1]);

    /// <summary>Share of runs that ended in retirement.</summary>
    public double RetiredShare => Share(WayTotal(WayIndex(EndingKeys.Retired)));

    /// <summary>Cards shown in the middle run, counted from the shortest.</summary>
    public int MedianCards => cardCounts.Count == 0 ? 0 : cardCounts.Order().ElementAt(cardCounts.Count / 2);

    /// <summary>The most common way out and its share of all endings.</summary>
    public (string Label, double Share) LargestWayOut()
    {
        // The comparison is strict, so on a tie the way with the lower index wins; with no runs
        // the label stays empty and the share 0.
        var best = (Label: "", Share: 0.0);
        for (var way = 0; way <= EndingKeys.All.Length; way++)
        {
            var share = Share(WayTotal(way));
            if (share > best.Share)
                best = (WayLabel(way), share);
        }
        return best;
    }

    public void Print(TextWriter output, string title)
    {
        // Subtracted once per run to turn final ages into years played. If the starting age were
        // 20, runs ending at 30 and 40 would give 70 - 40 = 30 years, a mean of 15.0. The cast to
        // long keeps the product from overflowing.
        var initialAge = Core.GameData.GetInstance().InitializeYear;
        output.WriteLine(title + ": " + Runs + " runs, mean cards " + Fixed(cards, Runs) +
            ", mean years " + Fixed(ages - (long)initialAge * Runs, Runs) + " (final age " + Fixed(ages, Runs) + ")");
        output.WriteLine("  ranks reached: " + string.Join("  ",
            EndingKeys.RankNames.Select((name, rank) => name + " " + Percent(reached[rank]))));
        output.WriteLine("  ways out: " + string.Join("  ", Enumerable.Range(0, EndingKeys.All.Length + 1)
            .Where(way => WayTotal(way) > 0)
            .Select(way => WayLabel(way) + " " + Percent(WayTotal(way)))));
        // These lines give numbers of runs, not percentages, and a rank at which no run ended gets
        // no line.
        for (var rank = 0; rank < EndingKeys.RankNames.Length; rank++)
        {
            var line = Enumerable.Range(0, EndingKeys.All.Length + 1)
                .Where(way => endings[rank, way] > 0)
                .Select(way => WayLabel(way) + " " + endings[rank, way])
                .ToList();
            if (line.Count > 0)
                output.WriteLine("    at " + EndingKeys.RankNames[rank] + ": " + string.Join(", ", line));
        }
    }

    /// <summary>
    /// The cards whose answers end the most runs, with their share of all runs: where a row's balance
    /// is lost is usually a handful of cards.
    /// </summary>
    public void PrintEnders(TextWriter output, string title, int count)
    {
        // Equal counts are ordered by card id, because a dictionary promises no order and the same
        // seed must print the same report.
        var top = enders.OrderByDescending(pair => pair.Value).ThenBy(pair => pair.Key).Take(count)
            .Select(pair => pair.Key + " " + Percent(pair.Value));
        output.WriteLine(title + ": cards that end most runs: " + string.Join("  ", top));
    }

    private int WayTotal(int way)
    {
        var total = 0;
        for (var rank = 0; rank < reached.Length; rank++)
            total += endings[rank, way];
        return total;
    }

    /// <summary>
    /// FindIndex gives -1 for a key that is not listed; it is mapped to the extra last column,
    /// which WayLabel names.
    /// </summary>
    private static int WayIndex(string? key)
    {
        var index = Array.FindIndex(EndingKeys.All, way => way.Key == key);
        return index < 0 ? EndingKeys.All.Length : index;
    }

    private static string WayLabel(int way) => way < EndingKeys.All.Length ? EndingKeys.All[way].Label : "其他";

    /// <summary>
    /// The cast comes before the division to keep the fraction: 1 run of 4 gives 0.25, where whole
    /// division would give 0.
    /// </summary>
    private double Share(int count) => Runs == 0 ? 0 : (double)count / Runs;

    private string Percent(int count) => (Share(count) * 100).ToString("0.0", CultureInfo.InvariantCulture) + "%";

    private static string Fixed(long total, int runs) =>
        (runs == 0 ? 0 : (double)total / runs).ToString("0.0", CultureInfo.InvariantCulture);
}
