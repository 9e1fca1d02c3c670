using BenchmarkDotNet.Running;
using Shitu.Bench;

// "startup" runs the plain start-up harness; anything else goes to BenchmarkDotNet.
if (args.Length > 0 && args[0] == "startup")
    return StartupBenchmark.Run(rounds: 10, width: 1920, height: 1080);
BenchmarkSwitcher.FromAssembly(typeof(StartupBenchmark).Assembly).Run(args);
return 0;
