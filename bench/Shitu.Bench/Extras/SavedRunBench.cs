using BenchmarkDotNet.Attributes;
using Shitu.Bench.Rules;
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Play;
using Shitu.Rules;
using Shitu.Stores;

namespace Shitu.Bench.Extras;

/// <summary>
/// Saving the run as a card comes on screen: the snapshot alone; what the frame pays, the snapshot handed to
/// the writer's worker; and the snapshot waited for until it is on the disk (temporary file, flush to the disk,
/// rename), which is the worker's share. Target for the frame's part: well under a frame, 16 ms.
/// </summary>
[MemoryDiagnoser]
public class SavedRunBench
{
    private SavedRunStore _store = null!;
    private int _card;

    [GlobalSetup]
    public void Setup()
    {
        ContentUnderTest.Use();
        ContentUnderTest.LoadTables();
        ContentUnderTest.ThrowOnBlockingProblems();
        GameData.GetInstance();
        AchievementData.GetInstance();
        ObjectPoolService.GetInstance();
        Resources.RegisterTemplate(new ViewTemplate(DefaultConst.PrefabPath + DefaultConst.buffitem, () =>
        {
            var badge = new SceneObject(DefaultConst.buffitem);
            badge.AddComponent<BuffItem>();
            return badge;
        }));
        new SceneObject("BuffBar").AddComponent<BuffManager>().AddEventListener();
        var run = GameingPanelData.GetInstance();
        run.InitializeGameingData();
        // A run some way in: a dozen cards drawn and two buffs counting down.
        for (var i = 0; i < 12; i++)
            _card = run.PickCard(0)?.id ?? _card;
        foreach (var buff in BuffData.GetInstance().buffDic.Values.Take(2))
            Shitu.Core.EventCenter.SendEvent(Shitu.UIEvent.EventType.CreateBuffItem, buff);
        _store = SavedRunStore.GetInstance();
    }

    [Benchmark]
    public SavedRun Snapshot() => RunResume.Capture(_card);

    [Benchmark]
    public void SnapshotAndHandOff() => _store.Save(RunResume.Capture(_card));

    [Benchmark]
    public void SnapshotOnTheDisk()
    {
        _store.Save(RunResume.Capture(_card));
        _store.Drain();
    }
}
