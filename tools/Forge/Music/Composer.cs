using Shitu.Forge.Core;

namespace Shitu.Forge.Music;

/// <summary>
/// The two loops: a calm title theme (zither and bamboo flute over wood blocks) and a lighter, rhythmic
/// play theme (hammered dulcimer and zither, the flute in the middle section).
/// </summary>
public static class Composer
{
    private const int Koto = 107;
    private const int Flute = 73;
    private const int Dulcimer = 15;
    private const int Harp = 46;
    private const int Drums = 9;
    private const int LowWood = 77;
    private const int HighWood = 76;
    private const int Triangle = 81;
    private const int LowConga = 64;
    private const int Claves = 75;

    // Voicings from the scale itself (root, +2, +3 degrees): open, un-Western, never a major or minor triad.
    private static readonly int[] ArpeggioDegrees = [0, 2, 3, 5, 3, 2, 3, 5];

    public static Score Title()
    {
        var rng = ForgeContext.RngFor("music/BGM02");
        var scale = Pentatonic.Gong(50); // D
        var score = new Score("BGM02", 35280, 80); // 75 bpm, 20 bars, 64 s
        score.Instrument(0, Koto, 100, 54, 60);
        score.Instrument(1, Flute, 72, 74, 80);
        score.Instrument(2, Harp, 80, 48, 50);
        score.Instrument(Drums, 0, 60, 64, 40);
        int[] roots = [0, 4, 1, 3]; // D, B, E, A
        for (var bar = 0; bar < 20; bar++)
        {
            var root = roots[bar / 2 % 4] + (roots[bar / 2 % 4] >= 3 ? -5 : 0);
            var beat = bar * 4.0;
            // The zither carries the bars without the flute a little louder.
            var solo = bar < 4 || bar >= 18 ? 6 : 0;
            for (var i = 0; i < 8; i++)
            {
                score.Add(beat + i * 0.5, 0, scale.Key(5 + root + ArpeggioDegrees[i]), 58 + solo + (i == 0 ? 14 : 0) + rng.Int(-5, 6), 0.9);
            }
            score.Add(beat, 2, scale.Key(root), 70 + solo, 3.8);
            score.Add(beat, Drums, LowWood, 40 + rng.Int(-4, 5), 0.2);
            if (bar % 2 == 1)
            {
                score.Add(beat + 2, Drums, HighWood, 30, 0.2);
                score.Add(beat + 3.5, Drums, HighWood, 24, 0.2);
            }
            if (bar % 4 == 0)
            {
                score.Add(beat, Drums, Triangle, 34, 1);
            }
        }
        var melody = new MelodyWriter(rng, scale, 8, 14);
        var a = melody.Phrase(4, 10, 10);
        var a2 = melody.Vary(a, k => k + 2);
        var b = melody.Phrase(4, 13, 13);
        var b2 = melody.Phrase(4, 12, 10);
        PlaceMelody(score, rng, 1, a, 16, 88);
        PlaceMelody(score, rng, 1, a2, 32, 90);
        PlaceMelody(score, rng, 1, b, 48, 94);
        PlaceMelody(score, rng, 1, b2, 64, 84);
        return score;
    }

    public static Score Play()
    {
        var rng = ForgeContext.RngFor("music/BGM01");
        var scale = Pentatonic.Yu(57); // A yu mode
        var score = new Score("BGM01", 29400, 96); // 90 bpm, 24 bars, 64 s
        score.Instrument(0, Koto, 88, 44, 45);
        score.Instrument(1, Dulcimer, 96, 76, 55);
        score.Instrument(2, Flute, 56, 64, 75);
        score.Instrument(3, Harp, 82, 56, 40);
        score.Instrument(Drums, 0, 70, 64, 30);
        int[] roots = [0, 3, 4, 2]; // A, E, G, D
        int[] groove = [0, 3, 5, 3, 7, 5, 3, 2];
        for (var bar = 0; bar < 24; bar++)
        {
            var root = roots[bar / 2 % 4] - (roots[bar / 2 % 4] >= 3 ? 5 : 0);
            var beat = bar * 4.0;
            var busy = bar >= 4 && bar < 20;
            for (var i = 0; i < 8; i++)
            {
                score.Add(beat + i * 0.5, 0, scale.Key(5 + root + groove[i]), (busy ? 50 : 62) + (i % 2 == 0 ? 8 : 0) + rng.Int(-4, 5), 0.45);
            }
            score.Add(beat, 3, scale.Key(root), 78, 1.4);
            score.Add(beat + 1.5, 3, scale.Key(root + 3), 62, 1);
            score.Add(beat + 2.5, 3, scale.Key(root), 66, 1.4);
            score.Add(beat, Drums, LowConga, 58 + rng.Int(-4, 5), 0.3);
            score.Add(beat + 1.5, Drums, LowConga, 44, 0.3);
            score.Add(beat + 2.5, Drums, LowConga, 50, 0.3);
            foreach (var off in new[] { 1.0, 2.0, 3.0, 3.5 })
            {
                score.Add(beat + off, Drums, off == 3.5 ? HighWood : LowWood, 34 + rng.Int(-4, 5), 0.2);
            }
            if (bar % 4 == 3)
            {
                score.Add(beat + 3, Drums, Claves, 40, 0.2);
                score.Add(beat + 3.5, Drums, Claves, 46, 0.2);
            }
        }
        var tune = new MelodyWriter(rng, scale, 6, 13);
        var a = tune.Phrase(4, 10, 10);
        var a2 = tune.Vary(a, k => k == scale.Key(10) ? k : k + (k % 2 == 0 ? 2 : 3));
        PlaceMelody(score, rng, 1, a, 16, 86);
        PlaceMelody(score, rng, 1, a2, 32, 88);
        var song = new MelodyWriter(rng, scale, 7, 13);
        PlaceMelody(score, rng, 2, song.Phrase(4, 13, 13), 48, 92);
        PlaceMelody(score, rng, 2, song.Phrase(4, 12, 10), 64, 88);
        return score;
    }

    private static void PlaceMelody(Score score, Rng rng, int channel, List<(double Beat, int Key, double Length)> phrase, double at, int velocity)
    {
        foreach (var (beat, key, length) in phrase)
        {
            var accent = beat % 4 == 0 ? 8 : 0;
            score.Add(at + beat, channel, key, velocity + accent + rng.Int(-6, 7), length * 0.95);
        }
    }
}
