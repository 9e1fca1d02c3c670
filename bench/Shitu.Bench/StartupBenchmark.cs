/*
 * Starts the game and an empty window as child processes and compares how long each takes to print
 * its first-frame line. Run builds one start description per program, launches each once
 * unmeasured, then alternates measured launches and prints medians, minimums and their ratio.
 * TimeToFirstFrame can reuse the same description because each Process.Start creates a new process
 * from it.
 */
using System.Diagnostics;

namespace Shitu.Bench;

/// <summary>
/// Times whole processes from start to the line they print once their first frame is presented: the game's
/// desktop host beside an empty MonoGame window of the same size, interleaved so both see the same machine.
/// </summary>
internal static class StartupBenchmark
{
    private const string Marker = "first frame presented";

    public static int Run(int rounds, int width, int height)
    {
        var game = Program("Shitu", "--exit-after-first-frame", "--size", $"{width}", $"{height}");
        var empty = Program("EmptyWindow", $"{width}", $"{height}");
        // These two launches are thrown away, so the cost of a first read from disk does not fall
        // on the first measured round.
        TimeToFirstFrame(empty);
        TimeToFirstFrame(game);
        var emptyTimes = new List<double>();
        var gameTimes = new List<double>();
        // At least one round is needed: with none, Median would index an empty list and throw.
        for (var i = 0; i < rounds; i++)
        {
            emptyTimes.Add(TimeToFirstFrame(empty));
            gameTimes.Add(TimeToFirstFrame(game));
        }
        var emptyMedian = Median(emptyTimes);
        var gameMedian = Median(gameTimes);
        Console.WriteLine($"start-up to first presented frame, {width}x{height}, median of {rounds} (min):");
        Console.WriteLine($"  empty MonoGame window  {emptyMedian,7:F0} ms  ({emptyTimes.Min(),5:F0} ms)");
        Console.WriteLine($"  desktop host (game)    {gameMedian,7:F0} ms  ({gameTimes.Min(),5:F0} ms)");
        Console.WriteLine($"  ratio                  {gameMedian / emptyMedian,7:F2}x  (target at most 1.50x)");
        return 0;
    }

    private static double TimeToFirstFrame(ProcessStartInfo start)
    {
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"cannot start {start.FileName}");
        double? firstFrame = null;
        // Reading goes on after the marker until the output closes, so the child cannot stall on a
        // full pipe; only the first marker stops the time.
        while (process.StandardOutput.ReadLine() is { } line)
            if (firstFrame is null && line.Contains(Marker, StringComparison.Ordinal))
                firstFrame = clock.Elapsed.TotalMilliseconds;
        process.WaitForExit();
        return firstFrame ?? throw new InvalidOperationException($"{start.FileName} exited with {process.ExitCode} before presenting a frame");
    }

    // The game and the empty window are referenced projects, so both land beside this benchmark.
    private static ProcessStartInfo Program(string name, params string[] args)
    {
        var folder = AppContext.BaseDirectory;
        var host = Path.Combine(folder, OperatingSystem.IsWindows() ? name + ".exe" : name);
        // Without an executable, dotnet runs the dll, whose path must precede the program's own
        // arguments.
        var start = File.Exists(host) ? new ProcessStartInfo(host) : new ProcessStartInfo("dotnet", [Path.Combine(folder, name + ".dll")]);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.WorkingDirectory = folder;
        start.RedirectStandardOutput = true;
        start.UseShellExecute = false;
        return start;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        // An even count averages the middle two: 10, 20, 30, 50 gives 25.
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
