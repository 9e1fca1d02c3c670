using Shitu.Content;
using Shitu.Engine;

namespace Shitu.Authoring;

/// <summary>
/// One player's first ten runs: the playthrough row moves on after every run and stays on the last
/// row from the fifth run on. Measures how many of the cards of runs 6 to 10 that player had met before.
/// </summary>
internal static class ReturningPlayer
{
    public const int RunsPerPlayer = 10;
    public const int FirstLateRun = 6;

    public static double RepeatShareOfLateRuns(SimulateOptions options, RunSimulator simulator)
    {
        Rng.Seed(options.Seed + 1000);
        var policy = options.CreatePolicy(new Random(options.Seed * 41));
        long shown = 0, repeated = 0;
        for (var player = 0; player < Math.Max(1, options.Runs / RunsPerPlayer); player++)
        {
            var earlier = new HashSet<int>();
            for (var run = 1; run <= RunsPerPlayer; run++)
            {
                var cards = simulator.Play(policy, Math.Min(run - 1, CardsPondData.PlaythroughCount - 1)).ShownCards;
                if (run >= FirstLateRun)
                {
                    shown += cards.Count;
                    repeated += cards.Count(earlier.Contains);
                }
                earlier.UnionWith(cards);
            }
        }
        return shown == 0 ? 0 : (double)repeated / shown;
    }
}
