using BenchmarkDotNet.Running;
using Shitu.Bench;
using Shitu.Engine;

// Plain harnesses that need a window: "startup", "desktop-frame", "title-frame", "play-frame", "start-path" (title to the tenth card; "start-path wait" waits on the name), "summary-frame" (and "host-window",
// which startup runs), "summary-memory" (summaries one after another); "run-memory" plays whole runs headless;
// "cold-tables" loads the content tables once in each of many fresh processes; "startup-published <empty window> <game>... [rounds]"
// starts published programs in rounds.
// Anything else goes to BenchmarkDotNet.
return args.FirstOrDefault() switch
{
    "startup" => StartupBenchmark.Run(rounds: 10, width: 1920, height: 1080),
    "startup-published" when args.Length >= 3 => StartupBenchmark.RunPublished(Path.GetFullPath(args[1]),
        [.. args[2..].Where(a => !int.TryParse(a, out _)).Select(Path.GetFullPath)],
        args[2..].Select(a => int.TryParse(a, out var n) ? n : 0).FirstOrDefault(n => n > 0, 16)),
    "desktop-frame" => DesktopFrameBenchmark.Run(),
    "title-frame" => TitleDesktopFrameBenchmark.Run(),
    "play-frame" => PlayDesktopFrameBenchmark.Run(),
    StartPathBenchmark.Command => StartPathBenchmark.Run(waitOnTheName: args.Length > 1 && args[1] == "wait"),
    "summary-frame" => SummaryDesktopFrameBenchmark.Run(),
    "summary-memory" => WindowSummaryMemoryBenchmark.Run(args.Length > 1 && int.TryParse(args[1], out var summaries) && summaries > 0 ? summaries : 10),
    "run-memory" => RunMemoryBenchmark.Run(args.Length > 1 && int.TryParse(args[1], out var runs) && runs > 0 ? runs : 100),
    StartupBenchmark.HostWindowCommand => HostWindow(args[1..]),
    Shitu.Bench.Rules.ColdTableLoadHarness.Command => Shitu.Bench.Rules.ColdTableLoadHarness.Run(args.Length > 1 && int.TryParse(args[1], out var processes) && processes > 0 ? processes : 20),
    Shitu.Bench.Rules.ColdTableLoadHarness.OnceCommand => Shitu.Bench.Rules.ColdTableLoadHarness.Measure(),
    _ => RunBenchmarkDotNet(args),
};

// The desktop host alone, for the start-up comparison.
static int HostWindow(string[] args)
{
    using var host = new DesktopHost(Shitu.Views.GameLook.Apply(DesktopOptions.Parse(args, out _)));
    host.Run();
    return 0;
}

static int RunBenchmarkDotNet(string[] args)
{
    BenchmarkSwitcher.FromAssembly(typeof(StartupBenchmark).Assembly).Run(args);
    return 0;
}
