/*
 * Turns command-line arguments into a printed report of simulated runs and an exit code: 0 for
 * success or help, 1 when the content blocks a run, 2 for bad arguments. Run parses the options,
 * opens a ToolSession on the chosen content and calls Simulate, which plays each row into its own
 * tally and merges these into a total. One RunSimulator serves the whole report and gathers the
 * cards shown, so the list of cards never shown has to come after all the playing.
 */
using System.Globalization;
using Shitu.Content;
using Shitu.Engine;

namespace Shitu.Authoring;

/// <summary>
/// "simulate --runs N --seed S --policy random|player|cautious|free-side [--row R] [--content FOLDER]": plays N
/// runs per playthrough row (or only row R) with the real rules and prints how they end, how often a
/// new player's first five runs show cards again, and how hard the answers of each rank hit. The same
/// seed and content print the same report.
/// </summary>
internal static class SimulateCommand
{
    public const string Usage = "usage: simulate --runs N --seed S --policy random|player|cautious|free-side [--row R] [--content FOLDER]";

    private const string Help = """
          --runs N       runs per playthrough row (default 1000)
          --seed S       seed of every random choice; the same seed prints the same report (default 1)
          --policy P     random: picks a side blindly
                         player: sees only the play screen (stats, locks, which gauges a side moves)
                         cautious: reads every number and keeps each stat far from its bounds (default)
                         free-side: cautious, but takes a side that marks no gauge whenever there is one
          --row R        plays only playthrough row R (0-4)
          --content DIR  plays the tables in DIR instead of the packaged ones
        """;

    public static int Run(string[] args, TextWriter output)
    {
        // Help is recognised only when it is the sole argument.
        if (args is ["--help" or "-h"])
        {
            output.WriteLine(Usage);
            output.Write(Help);
            return 0;
        }
        if (!SimulateOptions.TryParse(args, out var options, out var error))
        {
            output.WriteLine(error);
            output.WriteLine(Usage);
            return 2;
        }
        // Has to come before LoadProblems is read: the constructor clears earlier problems,
        // selects the content and boots the services. Disposing it puts the log and home settings
        // back on each return below.
        using var session = new ToolSession(options.ContentFolder);
        if (LoadProblems.AnyBlocking)
        {
            output.WriteLine("content cannot carry a run; run validate first:");
            foreach (var problem in LoadProblems.Blocking)
                output.WriteLine("  " + problem);
            return 1;
        }
        var report = Simulate(options, output);
        return report.Runs > 0 ? 0 : 1;
    }

    /// <summary>Plays the runs, prints the report and returns the tally over every row played.</summary>
    internal static SimulationTally Simulate(SimulateOptions options, TextWriter output)
    {
        var total = new SimulationTally();
        using var simulator = new RunSimulator();
        using var achievements = new AchievementTally();
        var byRow = new List<(int Row, SimulationTally Tally)>();
        // A chosen row gives an array of one; otherwise the rows from 0 to PlaythroughCount - 1
        // are played in order.
        var rows = options.Row is { } only ? [only] : Enumerable.Range(0, CardsPondData.PlaythroughCount).ToArray();
        output.WriteLine("simulate: policy " + options.Policy + ", seed " + options.Seed + ", " + options.Runs + " runs per playthrough");
        foreach (var row in rows)
        {
            // The shared generator and the policy's own one are seeded separately for each row, so
            // that rows do not all start from the same sequence. With seed 1, row 2 gets 3 for the
            // draws and 33 for the policy.
            Rng.Seed(options.Seed + row);
            var policy = options.CreatePolicy(new Random(options.Seed * 31 + row));
            var tally = new SimulationTally();
            for (var i = 0; i < options.Runs; i++)
            {
                tally.Add(simulator.Play(policy, row));
                achievements.EndRun();
            }
            tally.Print(output, "row " + row);
            total.Add(tally);
            byRow.Add((row, tally));
        }
        // With a single row the total equals the tally just printed, so it is not printed twice.
        if (rows.Length > 1)
            total.Print(output, "all rows");
        var (label, share) = total.LargestWayOut();
        output.WriteLine("top rank held: " + Percent(total.TopShare) + ", median cards " + total.MedianCards +
            ", retired: " + Percent(total.RetiredShare) + ", largest way out: " + label + " " + Percent(share));
        foreach (var (row, tally) in byRow)
        {
            var (rowLabel, rowShare) = tally.LargestWayOut();
            output.WriteLine("row " + row + ": top rank held " + Percent(tally.TopShare) + ", largest way out " + rowLabel + " " + Percent(rowShare));
        }
        foreach (var (row, tally) in byRow)
            tally.PrintEnders(output, "row " + row, 12);
        achievements.Print(output);
        // Both measures play more runs across several rows, so they are left out when one row was
        // asked for. Their runs do not enter the total, but their cards do enter simulator.Shown.
        if (options.Row is null)
        {
            output.WriteLine("repeats over five runs in a row: " + Percent(RepeatShare(options, simulator)) +
                " of the cards shown had been shown in an earlier of those runs");
            output.WriteLine("repeats over runs 6-10 of ten in a row: " + Percent(ReturningPlayer.RepeatShareOfLateRuns(options, simulator)) +
                " of the cards shown had been shown in an earlier run of the same player");
        }
        StakesByRank.Print(output);
        // Taken from all runs played above, the repeat measures included. When one row was chosen,
        // cards that only other rows can show are listed here as well.
        var never = CardsData.GetInstance().CardData.cardContentDic.Keys.Where(id => !simulator.Shown.Contains(id)).Order().ToList();
        output.WriteLine("cards never shown: " + never.Count + (never.Count > 0 ? " (" + string.Join(", ", never) + ")" : ""));
        return total;
    }

    // A new player's first five runs use rows 0 to 4 in turn; every group of five starts afresh.
    private static double RepeatShare(SimulateOptions options, RunSimulator simulator)
    {
        // Seeds again so that the result does not depend on how many random numbers the runs
        // before it used.
        Rng.Seed(options.Seed);
        var policy = options.CreatePolicy(new Random(options.Seed * 37));
        long shown = 0, repeated = 0;
        // Whole division sets the number of groups: with five rows, 1000 runs give 200 groups.
        // Fewer runs than rows would give 0, so at least one group is played.
        for (var group = 0; group < Math.Max(1, options.Runs / CardsPondData.PlaythroughCount); group++)
        {
            var earlier = new HashSet<int>();
            for (var row = 0; row < CardsPondData.PlaythroughCount; row++)
            {
                var cards = simulator.Play(policy, row).ShownCards;
                shown += cards.Count;
                // Counted before this run's cards join the set, or every card would be a repeat of
                // itself. If run one shows 5 and 8 and run two shows 5, 9 and 5, two of five cards
                // are repeats, a share of 0.4.
                repeated += cards.Count(earlier.Contains);
                earlier.UnionWith(cards);
            }
        }
        return shown == 0 ? 0 : (double)repeated / shown;
    }

    /// <summary>
    /// Takes a fraction, so 0.1234 prints as 12.34%; the invariant culture keeps the decimal point
    /// the same on every machine.
    /// </summary>
    private static string Percent(double share) => (share * 100).ToString("0.00", CultureInfo.InvariantCulture) + "%";
}
