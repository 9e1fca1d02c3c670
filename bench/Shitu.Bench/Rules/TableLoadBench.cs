using BenchmarkDotNet.Attributes;

namespace Shitu.Bench.Rules;

/// <summary>Start-up cost of reading all eight content tables (target: under 50 ms).</summary>
[MemoryDiagnoser]
public class TableLoadBench
{
    [GlobalSetup]
    public void Setup()
    {
        ContentUnderTest.Use();
        ContentUnderTest.LoadTables();
        ContentUnderTest.ThrowOnBlockingProblems();
    }

    [Benchmark]
    public void LoadAllTables() => ContentUnderTest.LoadTables();
}
