using System.Diagnostics;

namespace Shitu.Bench;

/// <summary>
/// Times whole processes from start to the line they print once their first frame is presented: an empty
/// MonoGame window, the desktop host with no scene, and the game program, all at one size and interleaved
/// so that each sees the same machine.
/// </summary>
internal static class StartupBenchmark
{
    public const string HostWindowCommand = "host-window";
    private const string Marker = "first frame presented";

    public static int Run(int rounds, int width, int height)
    {
        (string Name, ProcessStartInfo Start)[] programs =
        [
            ("empty MonoGame window", Program("EmptyWindow", $"{width}", $"{height}")),
            ("desktop host, no scene", Program("Shitu.Bench", HostWindowCommand, "--exit-after-first-frame", "--size", $"{width}", $"{height}")),
            ("game program (demo scene)", Program("Shitu", "--exit-after-first-frame", "--size", $"{width}", $"{height}")),
        ];
        var times = programs.Select(_ => new List<double>()).ToArray();
        foreach (var (_, start) in programs) TimeToFirstFrame(start);
        for (var round = 0; round < rounds; round++)
            for (var i = 0; i < programs.Length; i++)
                times[i].Add(TimeToFirstFrame(programs[i].Start));
        var baseline = Median(times[0]);
        Console.WriteLine($"start-up to first presented frame, {width}x{height}, median of {rounds} interleaved runs (min), ratio to the empty window:");
        for (var i = 0; i < programs.Length; i++)
            Console.WriteLine($"  {programs[i].Name,-27} {Median(times[i]),6:F0} ms ({times[i].Min(),4:F0} ms)  {Median(times[i]) / baseline:F2}x");
        Console.WriteLine("  target: at most 1.50x");
        return 0;
    }

    private static double TimeToFirstFrame(ProcessStartInfo start)
    {
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"cannot start {start.FileName}");
        double? firstFrame = null;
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
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
