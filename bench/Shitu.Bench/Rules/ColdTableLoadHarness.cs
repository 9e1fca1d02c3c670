using System.Diagnostics;
using System.Globalization;

namespace Shitu.Bench.Rules;

/// <summary>
/// The first load of all content tables, each in a process of its own that does nothing before it, as the
/// game's start pays it. Run from a ReadyToRun publish of this project it measures the code as the player
/// builds run it; from a plain build, with every method compiled on first use.
/// </summary>
internal static class ColdTableLoadHarness
{
    public const string Command = "cold-tables";
    public const string OnceCommand = "cold-tables-once";

    public static int Run(int processes)
    {
        var runs = new List<(double Ms, double Megabytes)>();
        for (var i = 0; i < processes; i++) runs.Add(Once());
        var ms = runs.Select(r => r.Ms).Order().ToList();
        Console.WriteLine($"first load of all tables in a fresh process, {processes} processes:");
        Console.WriteLine($"  median {ms[ms.Count / 2]:F1} ms, least {ms[0]:F1} ms, most {ms[^1]:F1} ms; " +
                          $"{runs[0].Megabytes:F2} MB allocated; target 20 ms");
        return 0;
    }

    /// <summary>The load itself, timed inside this process and printed for the harness.</summary>
    public static int Measure()
    {
        ContentUnderTest.Use();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        ContentUnderTest.LoadTables();
        var ms = clock.Elapsed.TotalMilliseconds;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        ContentUnderTest.ThrowOnBlockingProblems();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ms:R} {allocated / 1e6:R}"));
        return 0;
    }

    private static (double Ms, double Megabytes) Once()
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("no program path");
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        // Started through dotnet, the program path is dotnet itself: the assembly comes first then.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(ColdTableLoadHarness).Assembly.Location);
        start.ArgumentList.Add(OnceCommand);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("cannot start " + self);
        var line = process.StandardOutput.ReadToEnd().Trim().Split('\n')[^1];
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException("the load failed: " + line);
        var parts = line.Split(' ');
        return (double.Parse(parts[0], CultureInfo.InvariantCulture), double.Parse(parts[1], CultureInfo.InvariantCulture));
    }
}
