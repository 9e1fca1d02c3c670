using BenchmarkDotNet.Attributes;
using Shitu.Authoring;
using Shitu.Engine;

namespace Shitu.Bench.Authoring;

/// <summary>
/// The simulator's speed over the shipped content: each operation is one simulated choice
/// (target: at least 100,000 a second, so under 10 µs each), whole runs with the real rules.
/// </summary>
public class SimulateBench
{
    private const int ChoicesPerInvoke = 10_000;

    private ToolSession _session = null!;
    private RunSimulator _simulator = null!;
    private IChoicePolicy _policy = null!;

    [Params("random", "cautious")]
    public string Policy { get; set; } = "cautious";

    [GlobalSetup]
    public void Setup()
    {
        _session = new ToolSession(null);
        Rng.Seed(11);
        _simulator = new RunSimulator();
        var options = new SimulateOptions(1, 11, Policy, 0, null);
        _policy = options.CreatePolicy(new Random(11));
    }

    [Benchmark(OperationsPerInvoke = ChoicesPerInvoke)]
    public long Choices()
    {
        var goal = _simulator.Choices + ChoicesPerInvoke;
        while (_simulator.Choices < goal)
            _simulator.Play(_policy);
        return _simulator.Choices;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _simulator.Dispose();
        _session.Dispose();
    }
}
