using BenchmarkDotNet.Attributes;
using Shitu.Engine;

namespace Shitu.Bench;

/// <summary>One steady frame of the 300-widget screen in the headless host: update, layout and the draw list.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class HeadlessFrameBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        BenchScene.Build(_host);
        _host.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();
}
