using System.Collections.Concurrent;
using System.Diagnostics;
using Xunit.Abstractions;

namespace Shitu.Game.Tests.Reliability;

/// <summary>
/// Real kills of the game at a run's end, from the moment of the last answer to five seconds after it:
/// the next start finds the run either to go on with or recorded (record, counter and gallery), never
/// neither, never counted twice.
/// </summary>
[Trait("Category", "Reliability")]
public class RunEndKillTests(ITestOutputHelper output)
{
    private const int Homes = 8;
    private const int KillsPerHome = 16;

    // Every sixth kill comes while the card is still being dragged, before the answer.
    private const int DragKillEvery = 6;
    private const double LongestDelay = 5;

    private enum Outcome { Resumable, Recorded, Lost, Doubled }

    private sealed record Found(int Records, int Counter, bool Pending, int Gallery, int Leftovers);

    [Fact]
    public void AKillAtAnyMomentOfARunsEndLeavesItResumableOrRecordedOnce()
    {
        var outcomes = new ConcurrentQueue<(double Delay, Outcome Outcome, string Detail)>();
        var faults = new ConcurrentQueue<string>();
        var leftBehind = 0;
        Parallel.For(0, Homes, new ParallelOptions { MaxDegreeOfParallelism = Homes }, seed =>
        {
            var home = Directory.CreateTempSubdirectory("shitu-run-end-").FullName;
            var random = new Random(seed);
            try
            {
                var before = Check(home);
                for (var kill = 0; kill < KillsPerHome && before is not null; kill++)
                {
                    // Most kills land in the first half second, where the writes are; the rest spread to five seconds.
                    // A negative delay is a kill during the drag, that far before the answer.
                    var delay = kill % DragKillEvery == 0
                        ? -0.18 * random.NextDouble()
                        : LongestDelay * Math.Pow(random.NextDouble(), 3);
                    if (PlayAndKill(home, delay) is { } problem)
                    {
                        faults.Enqueue("home " + seed + " kill " + kill + ": " + problem);
                        return;
                    }
                    Interlocked.Add(ref leftBehind, SaveLoop.Leftovers(home));
                    var after = Check(home);
                    if (after is null)
                    {
                        faults.Enqueue("home " + seed + " kill " + kill + ": the next start failed");
                        return;
                    }
                    outcomes.Enqueue((delay, Judge(before, after), before + " -> " + after));
                    if (after.Leftovers > 0)
                        faults.Enqueue("home " + seed + " kill " + kill + ": leftovers after a start");
                    before = after;
                }
            }
            finally
            {
                Directory.Delete(home, recursive: true);
            }
        });

        var all = outcomes.ToList();
        foreach (var (low, high) in new[] { (-1.0, 0.0), (0.0, 0.05), (0.05, 0.5), (0.5, 2.0), (2.0, 5.0) })
        {
            var inside = all.Where(o => o.Delay >= low && o.Delay < high).ToList();
            output.WriteLine($"{low:0.00}-{high:0.00} s: {inside.Count} kills, " + string.Join(", ",
                Enum.GetValues<Outcome>().Select(k => k.ToString().ToLowerInvariant() + " " + inside.Count(o => o.Outcome == k))));
        }
        output.WriteLine("temporary files left by kills (cleared at the next start): " + leftBehind);
        Assert.True(faults.IsEmpty, string.Join("\n", faults));
        Assert.Equal(Homes * KillsPerHome, all.Count);
        Assert.True(all.Count(o => o.Delay >= 0) >= 100);
        Assert.All(all, o => Assert.True(o.Outcome is Outcome.Resumable or Outcome.Recorded, o.Outcome + " after " + o.Delay + " s: " + o.Detail));
        // Kills before the answer leave the run to go on with; after it, recorded: the loop tried both sides.
        Assert.Contains(all, o => o.Outcome == Outcome.Resumable);
        Assert.Contains(all, o => o.Outcome == Outcome.Recorded);
    }

    private static Outcome Judge(Found before, Found after)
    {
        var counted = Math.Min(before.Counter + 1, 4);
        if (after.Records == before.Records && after.Counter == before.Counter && after.Pending)
            return Outcome.Resumable;
        if (after.Records == before.Records + 1 && after.Counter == counted && !after.Pending && after.Gallery >= 1)
            return Outcome.Recorded;
        return after.Records <= before.Records && !after.Pending ? Outcome.Lost : Outcome.Doubled;
    }

    private static string? PlayAndKill(string home, double delay)
    {
        using var child = Process.Start(ChildStart(RunEndLoop.PlayCommand, home))!;
        string? line;
        // A kill during the drag is timed from its start (about 0.2 s before the answer), one after it from the answer.
        var awaited = delay < 0 ? "dragging" : "answer";
        if (delay < 0) delay += 0.2;
        while ((line = child.StandardOutput.ReadLine()) is not null && line != awaited)
        {
        }
        if (line is null)
            return "the game did not reach the answer: " + child.StandardError.ReadToEnd();
        var answered = Stopwatch.StartNew();
        var wait = TimeSpan.FromSeconds(delay) - answered.Elapsed;
        if (wait > TimeSpan.Zero) Thread.Sleep(wait);
        child.Kill(entireProcessTree: true);
        child.WaitForExit();
        return null;
    }

    private static Found? Check(string home)
    {
        using var child = Process.Start(ChildStart(RunEndLoop.CheckCommand, home))!;
        var line = child.StandardOutput.ReadLine();
        child.WaitForExit();
        return line?.Split(' ') is ["found", var records, var counter, var pending, var gallery, var leftovers]
            ? new Found(Number(records), Number(counter), pending == "1", Number(gallery), Number(leftovers))
            : null;
    }

    private static int Number(string text) => int.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    private static ProcessStartInfo ChildStart(string command, string home)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "exec", typeof(RunEndLoop).Assembly.Location, command, home })
            start.ArgumentList.Add(arg);
        return start;
    }
}
