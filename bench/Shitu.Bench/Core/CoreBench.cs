using BenchmarkDotNet.Attributes;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Play;
using Shitu.UIEvent;

namespace Shitu.Bench.Core;

/// <summary>
/// The core's per-choice and per-frame paths: a countdown send to the seven badges a full badge bar
/// holds, a frame of the timer center with a hundred tasks, and handing out and taking back a pooled view.
/// </summary>
[MemoryDiagnoser]
public class CoreBench
{
    private readonly int[] _countdowns = new int[7];
    private TimerCenter _timers = null!;
    private int _runs;

    [GlobalSetup]
    public void Setup()
    {
        Log.Enabled = false;
        for (var i = 0; i < _countdowns.Length; i++)
        {
            var badge = i;
            EventCenter.AddEvent<int>(EventType.BuffContinueTime, time => _countdowns[badge] -= time);
        }
        _timers = TimerCenter.GetInstance();
        for (var i = 0; i < 50; i++)
        {
            _timers.AddFrameTask(1, () => _runs++, 0);
            _timers.AddTimeTask(10, () => _runs++, 0);
        }
        var bar = new SceneObject("BuffBar");
        Pool.RegisterPool("BuffPool", BuffItemView.Template, 7, bar.Node);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SingleManager.Clear();
        EventCenter.Reset();
    }

    [Benchmark]
    public void SendToSevenBadges() => EventCenter.SendEvent(EventType.BuffContinueTime, 1);

    [Benchmark]
    public void TimerFrameOfAHundredTasks() => _timers.Step(1f / 60);

    [Benchmark]
    public void PoolHandOutAndTakeBack() => Pool.RecycleObject(Pool.GetObject("BuffPool"));
}
