/*
 * Loads a tween engine with 200 float tweens, 50 vector tweens and 50 sequences, adds one looping
 * skeleton animation, and measures a single 1/60 s step of both. Everything loops without end, so
 * the load never runs dry between measured frames.
 */
using BenchmarkDotNet.Attributes;
using Microsoft.Xna.Framework;
using Shitu.Engine;

namespace Shitu.Bench;

/// <summary>One steady frame of the tween engine and a skeleton player: must allocate nothing.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class TweenTickBenchmark
{
    private const string Skeleton = """
        {"bones":[{"name":"root"},{"name":"arm","parent":"root","x":10}],
         "slots":[{"name":"s","bone":"arm","attachment":"sun"}],
         "attachments":{"sun":{"type":"shape","shape":"ellipse","width":50,"height":50,"color":"FFD700FF"}},
         "animations":{"spin":{"duration":1,"bones":{"arm":{"rotate":[{"time":0,"value":0},{"time":1,"value":360,"ease":"OutBack"}]}},
           "slots":{"s":{"color":[{"time":0,"color":"FFFFFFFF"},{"time":1,"color":"FFFFFF00"}]}}}}}
        """;

    private readonly TweenEngine _engine = new();
    private readonly float[] _values = new float[200];
    private Vector2 _position;
    private Color _color;
    private SkeletonView _skeleton = null!;

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < _values.Length; i++)
        {
            // Both lambdas need their own copy: a for loop's variable is shared, so they would all
            // see 200 after the loop and index past the array.
            var index = i;
            // Durations run from 0.5 s to 2.49 s and the eases take turns, which keeps the tweens
            // from turning round on the same frame.
            _engine.To(() => _values[index], v => _values[index] = v, 1f, 0.5f + i * 0.01f)
                .SetEase(Ease.All[i % Ease.All.Count]).SetLoops(-1, LoopType.Yoyo);
        }
        // These tweens share one field on purpose of load alone; the value left in it is not read
        // as a result.
        for (var i = 0; i < 50; i++)
            _engine.To(() => _position, p => _position = p, new Vector2(100, 50), 0.7f, Lerps.Vector2).SetLoops(-1);
        for (var i = 0; i < 50; i++)
        {
            var sequence = _engine.Sequence();
            sequence.Append(_engine.To(() => _color, c => _color = c, Color.Red, 0.3f, Lerps.Color))
                .AppendInterval(0.2f)
                .AppendCallback(() => _position.X = 0)
                .Join(_engine.To(() => _position.Y, y => _position.Y = y, 10f, 0.4f))
                .SetLoops(-1);
        }
        _skeleton = new SceneObject("Skeleton").AddComponent<SkeletonView>();
        _skeleton.Data = SkeletonData.Parse(Skeleton, out _);
        _skeleton.SetAnimation(0, "spin", loop: true);
        // Two seconds of frames run first, so the one-second spin has already looped and first-use
        // work is over before measuring.
        for (var i = 0; i < 120; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        _engine.Tick(1f / 60, 1f / 60);
        _skeleton.Advance(1f / 60);
    }
}
