using BenchmarkDotNet.Attributes;
using Shitu.Engine;

namespace Shitu.Bench;

/// <summary>One steady frame in the headless host: the summary at rest, and its records list with fifty rows.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class SummaryFrameBenchmark
{
    private HeadlessHost _host = null!;

    [Params(false, true)]
    public bool Records { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var panel = SummaryScene.Open(storedRuns: Records ? 50 : 3);
        _host.RunFor(SummaryScene.EntrySeconds);
        if (Records)
        {
            SummaryScene.ShowRecords(panel);
            _host.RunFor(SummaryScene.RecordsSeconds);
        }
        for (var i = 0; i < 240; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();
}
