using BenchmarkDotNet.Attributes;

namespace Shitu.Bench.Rules;

/// <summary>Reading all eight content tables again once the code is warm (target: under 20 ms).</summary>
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
