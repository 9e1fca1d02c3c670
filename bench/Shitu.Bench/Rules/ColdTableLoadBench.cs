using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Shitu.Bench.Rules;

/// <summary>
/// The first load of all eight content tables in a fresh process, as the game pays it at start-up:
/// file reads, parsing and the loaders' code compiled on first use (target: under 20 ms).
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 15, warmupCount: 0, iterationCount: 1)]
[MemoryDiagnoser]
public class ColdTableLoadBench
{
    [GlobalSetup]
    public void Setup() => ContentUnderTest.Use();

    [Benchmark]
    public void FirstLoadOfAllTables()
    {
        ContentUnderTest.LoadTables();
        ContentUnderTest.ThrowOnBlockingProblems();
    }
}
