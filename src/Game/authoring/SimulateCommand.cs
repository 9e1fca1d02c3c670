using System.Globalization;
using Shitu.Content;
using Shitu.Engine;

namespace Shitu.Authoring;

/// <summary>
/// "simulate --runs N --seed S --policy random|cautious [--row R] [--content FOLDER]": plays N runs
/// per playthrough row (or only row R) with the real rules and prints how they end. The same seed
/// and content print the same report.
/// </summary>
internal static class SimulateCommand
{
    public const string Usage = "usage: simulate --runs N --seed S --policy random|cautious [--row R] [--content FOLDER]";

    public static int Run(string[] args, TextWriter output)
    {
        if (!SimulateOptions.TryParse(args, out var options, out var error))
        {
            output.WriteLine(error);
            output.WriteLine(Usage);
            return 2;
        }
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
        var rows = options.Row is { } only ? [only] : Enumerable.Range(0, CardsPondData.PlaythroughCount).ToArray();
        output.WriteLine("simulate: policy " + options.Policy + ", seed " + options.Seed + ", " + options.Runs + " runs per playthrough");
        foreach (var row in rows)
        {
            Rng.Seed(options.Seed + row);
            var policy = options.CreatePolicy(new Random(options.Seed * 31 + row));
            GameData.GetInstance().Peridales = row;
            var tally = new SimulationTally();
            for (var i = 0; i < options.Runs; i++)
                tally.Add(simulator.Play(policy));
            tally.Print(output, "row " + row);
            total.Add(tally);
        }
        if (rows.Length > 1)
            total.Print(output, "all rows");
        var (label, share) = total.LargestWayOut();
        output.WriteLine("top rank held: " + Percent(total.TopShare) + ", largest way out: " + label + " " + Percent(share));
        var never = CardsData.GetInstance().CardData.cardContentDic.Keys.Where(id => !simulator.Shown.Contains(id)).Order().ToList();
        output.WriteLine("cards never shown: " + never.Count + (never.Count > 0 ? " (" + string.Join(", ", never) + ")" : ""));
        return total;
    }

    private static string Percent(double share) => (share * 100).ToString("0.00", CultureInfo.InvariantCulture) + "%";
}
