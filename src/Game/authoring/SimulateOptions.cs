/*
 * Holds the settings of one simulation and reads them from the command line. TryParse starts from
 * the defaults and replaces one setting for each pair of flag and value, so a repeated flag keeps
 * its last value; CreatePolicy then turns the policy name into the player that chooses.
 */
using System.Globalization;
using Shitu.Content;

namespace Shitu.Authoring;

internal sealed record SimulateOptions(int Runs, int Seed, string Policy, int? Row, string? ContentFolder)
{
    public static readonly string[] Policies = ["random", "player", "cautious", "free-side"];

    /// <summary>
    /// A name without a case here plays as cautious, so a new policy needs a case as well as an
    /// entry in Policies, which is what TryParse checks against.
    /// </summary>
    public IChoicePolicy CreatePolicy(Random random) => Policy switch
    {
        "random" => new RandomPolicy(random),
        "player" => new PlayerPolicy(random),
        "free-side" => new FreeSidePolicy(random),
        _ => new CautiousPolicy(random),
    };

    public static bool TryParse(string[] args, out SimulateOptions options, out string error)
    {
        options = new SimulateOptions(1000, 1, "cautious", null, null);
        for (var i = 0; i < args.Length; i++)
        {
            // Null when the flag is the last argument; the guards below all fail on null, so a
            // flag without its value ends in the default case.
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--runs" when Positive(value) is { } runs: options = options with { Runs = runs }; break;
                case "--seed" when Integer(value) is { } seed: options = options with { Seed = seed }; break;
                case "--policy" when value is not null && Policies.Contains(value): options = options with { Policy = value }; break;
                case "--row" when Integer(value) is { } row && row >= 0 && row < CardsPondData.PlaythroughCount:
                    options = options with { Row = row };
                    break;
                case "--content" when !string.IsNullOrEmpty(value): options = options with { ContentFolder = value }; break;
                default:
                    error = "bad argument: " + args[i] + (value is null ? "" : " " + value);
                    return false;
            }
            // Steps over the value just used; the loop's own step then reaches the next flag.
            i++;
        }
        error = "";
        return true;
    }

    private static int? Integer(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    private static int? Positive(string? text) => Integer(text) is > 0 and var value ? value : null;
}
