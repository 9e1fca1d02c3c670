using System.Diagnostics;
using System.Globalization;

namespace Shitu.Bench;

/// <summary>
/// Whole processes side by side, interleaved so that each sees the same machine: an empty MonoGame window,
/// the same window drawing one textured triangle (what the graphics driver charges for the first drawing of
/// any kind), the desktop host with no scene, and the game program up to the first frame of its title screen. Each
/// run is timed from process start to the line it prints once its first frame is presented, and its peak
/// memory is what <c>/usr/bin/time -v</c> reports as the maximum resident set size.
/// </summary>
internal static class StartupBenchmark
{
    public const string HostWindowCommand = "host-window";
    private const string Marker = "first frame presented";
    private const string TimeTool = "/usr/bin/time";
    private const string PeakLine = "Maximum resident set size (kbytes):";

    public static int Run(int rounds, int width, int height)
    {
        (string Name, string Program, string[] Args)[] programs =
        [
            ("empty MonoGame window", "EmptyWindow", [$"{width}", $"{height}"]),
            ("  drawing one triangle", "EmptyWindow", [$"{width}", $"{height}", "--triangle"]),
            ("desktop host, no scene", "Shitu.Bench", [HostWindowCommand, "--exit-after-first-frame", "--size", $"{width}", $"{height}"]),
            ("game program, title screen", "Shitu", ["--exit-after-first-frame", "--size", $"{width}", $"{height}"]),
        ];
        var home = Directory.CreateTempSubdirectory("shitu-startup-");
        var runs = programs.Select(_ => new List<(double Ms, double PeakMb)>()).ToArray();
        foreach (var program in programs) Measure(program.Program, program.Args, home.FullName);
        for (var round = 0; round < rounds; round++)
            for (var i = 0; i < programs.Length; i++)
                runs[i].Add(Measure(programs[i].Program, programs[i].Args, home.FullName));
        home.Delete(recursive: true);

        var baseTime = Median(runs[0].Select(r => r.Ms));
        var basePeak = Median(runs[0].Select(r => r.PeakMb));
        Console.WriteLine($"start-up to the first presented frame, {width}x{height}, median of {rounds} interleaved runs (min), ratio to the empty window:");
        Console.WriteLine($"  {"",-28} {"wall",18} {"peak memory",22}");
        for (var i = 0; i < programs.Length; i++)
        {
            var ms = runs[i].Select(r => r.Ms).ToList();
            var peak = runs[i].Select(r => r.PeakMb).ToList();
            Console.WriteLine($"  {programs[i].Name,-28} {Median(ms),5:F0} ms ({ms.Min(),4:F0}) {Median(ms) / baseTime,4:F2}x" +
                              $"   {Median(peak),5:F0} MB ({peak.Min(),4:F0}) {Median(peak) / basePeak,4:F2}x");
        }
        Console.WriteLine("  targets for the game program: at most 1.40x the wall time and 1.50x the peak memory");
        return 0;
    }

    private static (double Ms, double PeakMb) Measure(string program, string[] args, string home)
    {
        var report = Path.GetTempFileName();
        try
        {
            var start = Start(program, args, report, home);
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(start) ?? throw new InvalidOperationException($"cannot start {program}");
            double? firstFrame = null;
            while (process.StandardOutput.ReadLine() is { } line)
                if (firstFrame is null && line.Contains(Marker, StringComparison.Ordinal))
                    firstFrame = clock.Elapsed.TotalMilliseconds;
            process.WaitForExit();
            if (firstFrame is null) throw new InvalidOperationException($"{program} exited with {process.ExitCode} before presenting a frame");
            return (firstFrame.Value, PeakMegabytes(report));
        }
        finally
        {
            File.Delete(report);
        }
    }

    // The game and the empty window are referenced projects, so both land beside this benchmark. Each run
    // gets the same empty settings folder, so the game starts as on a first launch.
    private static ProcessStartInfo Start(string name, string[] args, string report, string home)
    {
        var folder = AppContext.BaseDirectory;
        var native = Path.Combine(folder, OperatingSystem.IsWindows() ? name + ".exe" : name);
        string[] command = File.Exists(native) ? [native, .. args] : ["dotnet", Path.Combine(folder, name + ".dll"), .. args];
        var timed = File.Exists(TimeTool);
        var start = new ProcessStartInfo(timed ? TimeTool : command[0]);
        if (timed) foreach (var arg in new[] { "-v", "-o", report }) start.ArgumentList.Add(arg);
        foreach (var arg in timed ? command : command[1..]) start.ArgumentList.Add(arg);
        start.WorkingDirectory = folder;
        start.RedirectStandardOutput = true;
        start.UseShellExecute = false;
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
        start.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        return start;
    }

    private static double PeakMegabytes(string report)
    {
        var line = File.Exists(report) ? File.ReadLines(report).FirstOrDefault(l => l.Trim().StartsWith(PeakLine, StringComparison.Ordinal)) : null;
        return line is null ? double.NaN : double.Parse(line.Trim()[PeakLine.Length..], CultureInfo.InvariantCulture) / 1024;
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
