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

    /// <summary>
    /// Published programs side by side: the empty window, then each game (a build before a change and one
    /// after it, say), one after the other in every round, so that all see the same load. For each game, the
    /// wall time to its first frame and its peak memory against the empty window's in the same round.
    /// </summary>
    public static int RunPublished(string empty, IReadOnlyList<string> games, int rounds)
    {
        var home = Directory.CreateTempSubdirectory("shitu-startup-");
        string[] gameArgs = ["--exit-after-first-frame", "--size", "1920", "1080"];
        string[] emptyArgs = ["1920", "1080"];
        var emptyRuns = new List<(double Ms, double PeakMb, double FirstFramePeakMb)>();
        var gameRuns = games.Select(_ => new List<(double Ms, double PeakMb, double FirstFramePeakMb)>()).ToArray();
        for (var round = -1; round < rounds; round++)
        {
            // A fresh home for every start, so the game starts as on a first launch; round -1 only warms the disk cache.
            ClearHome(home);
            var emptyRun = MeasureWithFirstFramePeak(empty, emptyArgs, home.FullName);
            if (round >= 0) emptyRuns.Add(emptyRun);
            for (var g = 0; g < games.Count; g++)
            {
                ClearHome(home);
                var run = MeasureWithFirstFramePeak(games[g], gameArgs, home.FullName);
                if (round >= 0) gameRuns[g].Add(run);
            }
        }
        home.Delete(recursive: true);
        Console.WriteLine($"published programs at 1920x1080, {rounds} rounds: median (least-most)");
        Console.WriteLine($"  {"empty window",-14} first frame {Median(emptyRuns.Select(r => r.Ms)),5:F0} ms, " +
                          $"peak {Median(emptyRuns.Select(r => r.PeakMb)):F1} MB, at its first frame {Median(emptyRuns.Select(r => r.FirstFramePeakMb)):F1} MB");
        for (var g = 0; g < games.Count; g++)
        {
            var runs = gameRuns[g];
            var wall = runs.Select((r, i) => r.Ms / emptyRuns[i].Ms).ToList();
            var peak = runs.Select((r, i) => r.PeakMb / emptyRuns[i].PeakMb).ToList();
            var framePeak = runs.Select((r, i) => r.FirstFramePeakMb / emptyRuns[i].FirstFramePeakMb).ToList();
            Console.WriteLine($"  {"game " + (g + 1),-14} first frame {Median(runs.Select(r => r.Ms)),5:F0} ms, " +
                              $"peak {Median(runs.Select(r => r.PeakMb)):F1} MB, at its first frame {Median(runs.Select(r => r.FirstFramePeakMb)):F1} MB ({games[g]})");
            Console.WriteLine($"  {"",-14} against the empty window in its round: wall {Median(wall):F2}x ({wall.Min():F2}-{wall.Max():F2}), " +
                              $"peak {Median(peak):F2}x ({peak.Min():F2}-{peak.Max():F2}), at the first frame {Median(framePeak):F2}x ({framePeak.Min():F2}-{framePeak.Max():F2})");
        }
        Console.WriteLine("  targets: at most 1.50x the wall time and 1.50x the peak memory");
        return 0;
    }

    private static void ClearHome(DirectoryInfo home)
    {
        foreach (var folder in home.GetDirectories()) folder.Delete(recursive: true);
    }

    private static (double Ms, double PeakMb) Measure(string program, string[] args, string home) =>
        MeasureWithFirstFramePeak(program, args, home) is var (ms, peak, _) ? (ms, peak) : default;

    // Also the peak resident set the program had reached when its first frame was presented: the game
    // starts decoding what the title shows later once that frame is up, which its exit then overlaps.
    private static (double Ms, double PeakMb, double FirstFramePeakMb) MeasureWithFirstFramePeak(string program, string[] args, string home)
    {
        var report = Path.GetTempFileName();
        try
        {
            var start = Start(program, args, report, home);
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(start) ?? throw new InvalidOperationException($"cannot start {program}");
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            double? firstFrame = null;
            var firstFramePeak = double.NaN;
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (firstFrame is not null || !line.Contains(Marker, StringComparison.Ordinal)) continue;
                firstFrame = clock.Elapsed.TotalMilliseconds;
                firstFramePeak = PeakSoFar(process.Id);
            }
            process.WaitForExit();
            if (firstFrame is null) throw new InvalidOperationException($"{program} exited with {process.ExitCode} before presenting a frame");
            return (firstFrame.Value, PeakMegabytes(report), firstFramePeak);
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
        // A path names a published program, started from a folder of its own as a player starts it.
        var folder = Path.IsPathRooted(name) ? home : AppContext.BaseDirectory;
        var native = Path.IsPathRooted(name) ? name : Path.Combine(folder, OperatingSystem.IsWindows() ? name + ".exe" : name);
        string[] command = File.Exists(native) ? [native, .. args] : ["dotnet", Path.Combine(folder, name + ".dll"), .. args];
        var timed = File.Exists(TimeTool);
        var start = new ProcessStartInfo(timed ? TimeTool : command[0]);
        if (timed) foreach (var arg in new[] { "-v", "-o", report }) start.ArgumentList.Add(arg);
        foreach (var arg in timed ? command : command[1..]) start.ArgumentList.Add(arg);
        start.WorkingDirectory = folder;
        start.RedirectStandardOutput = true;
        // What the programs say on their error output (the sound library's complaints on a machine without a sound card) is dropped.
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
        start.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        return start;
    }

    // The program's own peak so far (VmHWM); under /usr/bin/time the program is its one child.
    private static double PeakSoFar(int pid)
    {
        try
        {
            var children = $"/proc/{pid}/task/{pid}/children";
            if (File.Exists(children) && File.ReadAllText(children).Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var child, ..])
                pid = int.Parse(child, CultureInfo.InvariantCulture);
            var line = File.ReadLines($"/proc/{pid}/status").FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
            return line is null ? double.NaN : double.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024;
        }
        catch (IOException)
        {
            return double.NaN;
        }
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
