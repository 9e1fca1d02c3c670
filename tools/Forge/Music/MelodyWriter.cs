using Shitu.Forge.Core;

namespace Shitu.Forge.Music;

/// <summary>Phrases as a singer would shape them: mostly steps, a leap now and then, ending held on a stable tone.</summary>
public sealed class MelodyWriter(Rng rng, Pentatonic scale, int lowDegree, int highDegree)
{
    private static readonly double[][] Bars =
    [
        [1, 1, 2], [0.5, 0.5, 1, 2], [1.5, 0.5, 1, 1], [2, 1, 1], [1, 0.5, 0.5, 2], [3, 1], [0.5, 0.5, 0.5, 0.5, 2],
    ];

    private static readonly double[][] Endings = [[1, 3], [2, 2], [0.5, 0.5, 3], [4]];

    private static readonly int[] Steps = [-2, -1, -1, -1, 1, 1, 1, 2, 0, 3, -3];

    /// <summary>Notes (beat within the phrase, key, length) over the given number of bars.</summary>
    public List<(double Beat, int Key, double Length)> Phrase(int bars, int startDegree, int endDegree)
    {
        var rhythm = new List<double>();
        for (var b = 0; b < bars - 1; b++)
        {
            rhythm.AddRange(rng.Pick(Bars));
        }
        rhythm.AddRange(rng.Pick(Endings));
        var notes = new List<(double, int, double)>();
        var degree = startDegree;
        var beat = 0.0;
        for (var i = 0; i < rhythm.Count; i++)
        {
            var remaining = rhythm.Count - 1 - i;
            if (remaining == 0)
            {
                degree = endDegree;
            }
            else if (remaining == 1)
            {
                degree = endDegree + (rng.Chance(0.5) ? 1 : -1);
            }
            else if (i > 0)
            {
                degree = Math.Clamp(degree + rng.Pick(Steps), lowDegree, highDegree);
            }
            notes.Add((beat, scale.Key(degree), rhythm[i]));
            beat += rhythm[i];
        }
        return notes;
    }

    /// <summary>The same phrase with a few inner notes moved by a step: a variation, not a new tune.</summary>
    public List<(double Beat, int Key, double Length)> Vary(List<(double Beat, int Key, double Length)> phrase, Func<int, int> stepKey)
    {
        var result = new List<(double, int, double)>(phrase);
        for (var i = 1; i < result.Count - 2; i++)
        {
            if (rng.Chance(0.3))
            {
                var (b, k, l) = result[i];
                result[i] = (b, stepKey(k), l);
            }
        }
        return result;
    }
}
