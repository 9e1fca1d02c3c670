using System.Diagnostics;
using Shitu.Engine;
using Shitu.Game.Tests.Reliability;

namespace Shitu.Bench;

/// <summary>
/// Memory over whole runs played in the headless host through the real panels: after each run, the managed
/// heap once the closed summary has let go (a full collection), the working set and the process's peak
/// working set so far.
/// </summary>
internal static class RunMemoryBenchmark
{
    // Quarter-second frames: every tween still runs through its steps, in a fifteenth of the frames.
    private const float FrameTime = 1f / 4;
    private const int Seed = 100;

    public static int Run(int runs)
    {
        Rng.Seed(Seed);
        using var host = new HeadlessHost(FrameTime);
        TitleScene.Open();
        host.RunFor(TitleScene.SettledSeconds);
        var player = new HeadlessRunPlayer(host, Seed);
        player.Begin();
        var clock = Stopwatch.StartNew();
        var managed = new long[runs + 1];
        var workingSet = new long[runs + 1];
        var peak = new long[runs + 1];
        Measure(host, managed, workingSet, peak, 0);
        for (var run = 1; run <= runs; run++)
        {
            player.PlayOneRun();
            Measure(host, managed, workingSet, peak, run);
        }
        Console.WriteLine($"{runs} whole runs, headless, {1 / FrameTime:F0} frames a game second, {clock.Elapsed.TotalSeconds:F0} s");
        Console.WriteLine("runs            managed MB (least–most)   working set MB (least–most)   peak working set MB at the end");
        Block(0, 0, managed, workingSet, peak);
        Block(1, 1, managed, workingSet, peak);
        for (var from = 2; from <= runs; from = from < 10 ? 10 : from + 10)
            Block(from, Math.Min(runs, from < 10 ? 9 : from + 9), managed, workingSet, peak);
        var settledFrom = Math.Min(10, runs);
        Console.WriteLine($"least managed heap, runs {settledFrom}–{Math.Min(runs, settledFrom + 9)}: {Mb(managed[settledFrom..Math.Min(runs + 1, settledFrom + 10)].Min()):F1} MB; " +
                          $"last ten runs: {Mb(managed[Math.Max(1, runs - 9)..].Min()):F1} MB");
        Console.WriteLine($"peak working set {Mb(peak[runs]):F1} MB");
        return 0;
    }

    private static void Measure(HeadlessHost host, long[] managed, long[] workingSet, long[] peak, int run)
    {
        managed[run] = Settled(host);
        using var self = Process.GetCurrentProcess();
        workingSet[run] = self.WorkingSet64;
        peak[run] = self.PeakWorkingSet64;
    }

    private static void Block(int from, int to, long[] managed, long[] workingSet, long[] peak)
    {
        var runs = from == to ? $"{from}" : $"{from}–{to}";
        Console.WriteLine($"{(from == 0 ? "0 (first card)" : runs),-16}{Mb(managed[from..(to + 1)].Min()),8:F1} – {Mb(managed[from..(to + 1)].Max()),-14:F1}" +
                          $"{Mb(workingSet[from..(to + 1)].Min()),10:F1} – {Mb(workingSet[from..(to + 1)].Max()),-17:F1}{Mb(peak[to]),10:F1}");
    }

    // The summary just closed is destroyed at the end of a frame, and what still points at it lets go on the next.
    private static long Settled(HeadlessHost host)
    {
        host.Step(10);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static double Mb(long bytes) => bytes / (1024.0 * 1024.0);
}
