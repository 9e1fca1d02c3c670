using BenchmarkDotNet.Running;
using Shitu.Bench;

// Plain harnesses that need a window: "startup" and "desktop-frame". Anything else goes to BenchmarkDotNet.
return args.FirstOrDefault() switch
{
    "startup" => StartupBenchmark.Run(rounds: 10, width: 1920, height: 1080),
    "desktop-frame" => DesktopFrameBenchmark.Run(),
    _ => RunBenchmarkDotNet(args),
};

static int RunBenchmarkDotNet(string[] args)
{
    BenchmarkSwitcher.FromAssembly(typeof(StartupBenchmark).Assembly).Run(args);
    return 0;
}
