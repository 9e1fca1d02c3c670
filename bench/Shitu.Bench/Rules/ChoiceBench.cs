using BenchmarkDotNet.Attributes;
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Play;
using Shitu.Rules;
using Shitu.Start;

namespace Shitu.Bench.Rules;

/// <summary>
/// One choice of a run as the play screen makes it: draw, apply the answer, add the years, judge
/// (target: under 5 µs and a few hundred bytes). Runs restart when they end.
/// </summary>
[MemoryDiagnoser]
public class ChoiceBench
{
    private GameingPanelData _run = null!;
    private BuffManager? _badges;
    private GeneralMethod _general = null!;
    private int _followUp;
    private bool _right;

    /// <summary>With the badge bar listening, buffs live and count down as in the game.</summary>
    [Params(false, true)]
    public bool Badges { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        ContentUnderTest.Use();
        Rng.Seed(7);
        ContentUnderTest.LoadTables();
        ContentUnderTest.ThrowOnBlockingProblems();
        GameData.GetInstance();
        _general = GeneralMethod.GetInstance();
        AchievementData.GetInstance();
        _run = GameingPanelData.GetInstance();
        if (Badges)
        {
            ObjectPoolService.GetInstance();
            ViewCatalog.RegisterAll();
            _badges = new SceneObject("BuffBar").AddComponent<BuffManager>();
            _badges.AddEventListener();
        }
        StartRun();
    }

    [Benchmark]
    public void OneChoice()
    {
        var card = _run.PickCard(_followUp);
        if (card is null)
        {
            // A promotion goes straight on with the next rank; a chapter end starts a new run.
            if (_run.gameingValue.level > (int)Rank.Chairman)
                StartRun();
            _followUp = 0;
            return;
        }
        _right = !_right;
        var effect = _right ? card.rightEffects : card.leftEffects;
        _run.UpdateGameingValue(effect);
        _run.gameingValue.years += effect.years;
        _followUp = effect.card;
        if (_general.GameIsOver(_run.gameingValue))
            StartRun();
    }

    private void StartRun()
    {
        _general.ClearDrawnCardList();
        _general.RemoveAllBuff();
        _run.InitializeGameingData();
        _followUp = 0;
    }
}
