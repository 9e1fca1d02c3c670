using BenchmarkDotNet.Attributes;
using Shitu.Engine;

namespace Shitu.Bench;

/// <summary>One steady frame of the title screen in the headless host, with its start button shown.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class TitleFrameBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        TitleScene.Open();
        _host.RunFor(TitleScene.SettledSeconds);
        if (!TitleScene.StartShown()) throw new InvalidOperationException("the title's start button is not shown");
        for (var i = 0; i < 240; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();
}
