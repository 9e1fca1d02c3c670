/*
 * Runs the simulation through both of its entrances. Report passes command-line arguments to
 * SimulateCommand.Run and returns the printed text, while Tally calls Simulate with an options
 * object and returns the figures. Seeds are fixed, so a result changes only when the rules, the
 * content or the policies change. Tests that touch the game's shared instances open a ToolSession
 * first and do their checks before it closes.
 */
using Shitu.Authoring;
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Game.Tests.Authoring;

public class SimulatorTests
{
    /// <summary>
    /// Equal reports alone would also come from a simulator that ignores its seed, so a third run
    /// with seed 8 must differ.
    /// </summary>
    [Fact]
    public void TheSameSeedPrintsTheSameReport()
    {
        var first = Report("--runs", "300", "--seed", "7", "--policy", "random", "--row", "1");
        var second = Report("--runs", "300", "--seed", "7", "--policy", "random", "--row", "1");
        Assert.Equal(first, second);
        Assert.NotEqual(first, Report("--runs", "300", "--seed", "8", "--policy", "random", "--row", "1"));
    }

    /// <summary>
    /// A count of 400 shows that each run that was started also came to an end and was tallied. The
    /// comparisons ask only for a strict lead, and both depend on the content as well as on the
    /// policies.
    /// </summary>
    [Fact]
    public void EveryRunEndsAndCarefulPlayGoesFurtherThanRandomPlay()
    {
        var random = Tally("random");
        var player = Tally("player");
        var cautious = Tally("cautious");
        Assert.All([random, player, cautious], tally => Assert.Equal(400, tally.Runs));
        Assert.True(cautious.TopShare > random.TopShare);
        Assert.True(cautious.MedianCards > random.MedianCards);
    }

    [Fact]
    public void SimulatingKeepsNoFileAndLeavesTheStoredPlaythroughAsItWas()
    {
        using var session = new ToolSession(null);
        // Read after the session has opened, since the session is expected to have set the
        // override by then.
        var home = Paths.Override!;
        SimulateCommand.Simulate(new SimulateOptions(30, 4, "player", null, null), TextWriter.Null);
        // The home folder may never have been created, which counts as holding no file;
        // enumerating a missing folder would throw.
        Assert.Empty(Directory.Exists(home) ? Directory.EnumerateFiles(home, "*", SearchOption.AllDirectories) : []);
        Assert.Equal(0, GameData.GetInstance().Peridales);
    }

    /// <summary>
    /// The policy names come from SimulateOptions, so a policy added there without a mention in the
    /// help text fails this test.
    /// </summary>
    [Fact]
    public void HelpPrintsTheUsageAndEveryOption()
    {
        var output = new StringWriter();
        Assert.Equal(0, SimulateCommand.Run(["--help"], output));
        Assert.StartsWith(SimulateCommand.Usage, output.ToString());
        Assert.All(["--runs", "--seed", "--policy", "--row", "--content", .. SimulateOptions.Policies], option => Assert.Contains(option, output.ToString()));
    }

    [Fact]
    public void TheReportCarriesTheBalanceFigures()
    {
        var report = Report("--runs", "50", "--seed", "2", "--policy", "player");
        Assert.Contains("median cards", report);
        Assert.Contains("repeats over five runs in a row: ", report);
        Assert.Contains("top three ranks hit ", report);
    }

    /// <summary>
    /// EndedBy is 0 when no card ended the run, as for a cleared chapter; otherwise it has to be
    /// the last card shown. All 300 runs share one policy and its random source, which moves on
    /// from run to run and so gives different games.
    /// </summary>
    [Fact]
    public void ARunIsEndedByTheLastCardItShowsUnlessTheChapterRanOut()
    {
        using var session = new ToolSession(null);
        using var simulator = new RunSimulator();
        var policy = new RandomPolicy(new Random(5));
        var outcomes = Enumerable.Range(0, 300).Select(_ => simulator.Play(policy, 4)).ToList();
        // Assert.All passes on an empty sequence, so this makes sure that some run was ended by a
        // card before the next check relies on it.
        Assert.Contains(outcomes, o => o.EndedBy != 0);
        Assert.All(outcomes.Where(o => o.EndedBy != 0), o => Assert.Equal(o.ShownCards[^1], o.EndedBy));
        Assert.All(outcomes.Where(o => o.EndingKey == EndingKeys.Cleared), o => Assert.Equal(0, o.EndedBy));
    }

    /// <summary>
    /// Without --row the report has one such line for each of five rows. Entries are separated by
    /// two spaces and begin with the card ID, so "1000010 a  1000011 b" yields the IDs 1000010 and
    /// 1000011.
    /// </summary>
    [Fact]
    public void EachRowNamesTheCardsThatEndMostOfItsRuns()
    {
        var report = Report("--runs", "200", "--seed", "3", "--policy", "random");
        var lines = report.Split('\n').Where(l => l.Contains("cards that end most runs: ")).ToList();
        Assert.Equal(5, lines.Count);
        using var session = new ToolSession(null);
        var cards = CardsData.GetInstance().CardData.cardContentDic;
        Assert.All(lines, line =>
        {
            // The 28 is the length of the searched label; if the label changes, both must change
            // together.
            var named = line[(line.IndexOf(": cards that end most runs: ", StringComparison.Ordinal) + 28)..].Split("  ", StringSplitOptions.RemoveEmptyEntries);
            Assert.NotEmpty(named);
            Assert.All(named, entry => Assert.True(cards.ContainsKey(int.Parse(entry.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture)), entry));
        });
    }

    /// <summary>
    /// Zero runs, an unknown policy, a row beyond the last one (0 to 4) and an option without its
    /// value. Refusal is exit code 2, where a good call gives 0.
    /// </summary>
    [Theory]
    [InlineData("--runs", "0")]
    [InlineData("--policy", "greedy")]
    [InlineData("--row", "5")]
    [InlineData("--seed")]
    public void BadArgumentsAreRefusedWithTheUsage(params string[] args)
    {
        var output = new StringWriter();
        Assert.Equal(2, SimulateCommand.Run(args, output));
        Assert.Contains(SimulateCommand.Usage, output.ToString());
    }

    /// <summary>
    /// Checks the exit code here, so a refused call fails at once and not later as a missing piece
    /// of text.
    /// </summary>
    private static string Report(params string[] args)
    {
        var output = new StringWriter();
        Assert.Equal(0, SimulateCommand.Run(args, output));
        return output.ToString();
    }

    /// <summary>
    /// All policies get the same 400 runs, seed 3 and row 0, so differences come from the policy.
    /// The session is closed before the caller reads the tally, which therefore has to hold its own
    /// figures.
    /// </summary>
    private static SimulationTally Tally(string policy)
    {
        using var session = new ToolSession(null);
        return SimulateCommand.Simulate(new SimulateOptions(400, 3, policy, 0, null), TextWriter.Null);
    }
}
