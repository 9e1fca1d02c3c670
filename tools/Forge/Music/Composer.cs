using Shitu.Forge.Core;

namespace Shitu.Forge.Music;

/// <summary>
/// The two loops: a calm title theme (zither, harp and bamboo flute over wood blocks) and a lighter,
/// rhythmic play theme (hammered dulcimer, zither, flute and harp). Every section changes the
/// accompaniment's figure or instrument, and a melody runs through the whole loop.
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
    private const int BarsPerSection = 4;

    public static Score Title()
    {
        var rng = ForgeContext.RngFor("music/BGM02");
        var scale = Pentatonic.Gong(50); // D
        var score = new Score("BGM02", 35280, 80); // 75 bpm, 20 bars, 64 s
        score.Instrument(0, Koto, 100, 54, 60);
        score.Instrument(1, Flute, 72, 74, 80);
        score.Instrument(2, Harp, 80, 48, 50);
        score.Instrument(3, Koto, 92, 60, 65);
        score.Instrument(Drums, 0, 60, 64, 40);
        var melody = new MelodyWriter(rng, scale, 8, 14);
        var a = melody.Phrase(4, 10, 10);
        var b = melody.Phrase(4, 13, 13);
        var sections = new (Section Section, List<(double Beat, int Key, double Length)> Phrase)[]
        {
            (new Section(Figure.Rolled, 2, 60, 3, 78, Percussion.Quiet), new MelodyWriter(rng, scale, 5, 11).Phrase(4, 7, 10)),
            (new Section(Figure.Flowing, 0, 56, 1, 88, Percussion.Blocks), a),
            (new Section(Figure.Broken, 0, 62, 1, 90, Percussion.Blocks), melody.Vary(a, k => k + 2)),
            (new Section(Figure.Rocking, 2, 58, 1, 94, Percussion.Roll), b),
            (new Section(Figure.Sparse, 0, 64, 3, 84, Percussion.Quiet), melody.Phrase(4, 12, 10)),
        };
        int[] roots = [0, 4, 1, 3]; // D, B, E, A
        Arrange(score, rng, scale, sections, bar => roots[bar / 2 % 4] - (roots[bar / 2 % 4] >= 3 ? 5 : 0), 2, 0.85);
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
        score.Instrument(4, Koto, 90, 70, 55);
        score.Instrument(Drums, 0, 70, 64, 30);
        var tune = new MelodyWriter(rng, scale, 6, 13);
        var a = tune.Phrase(4, 10, 10);
        var song = new MelodyWriter(rng, scale, 7, 13);
        var sections = new (Section Section, List<(double Beat, int Key, double Length)> Phrase)[]
        {
            (new Section(Figure.Groove, 0, 56, 1, 84, Percussion.Blocks), a),
            (new Section(Figure.Broken, 3, 64, 1, 88, Percussion.Busy), tune.Vary(a, k => k == scale.Key(10) ? k : k + (k % 2 == 0 ? 2 : 3))),
            (new Section(Figure.Rocking, 0, 52, 2, 92, Percussion.Busy), song.Phrase(4, 13, 13)),
            (new Section(Figure.Tremolo, 0, 54, 2, 88, Percussion.Roll), song.Phrase(4, 12, 10)),
            (new Section(Figure.Rolled, 3, 60, 4, 86, Percussion.Quiet), new MelodyWriter(rng, scale, 5, 11).Phrase(4, 8, 7)),
            (new Section(Figure.Groove, 0, 50, 1, 86, Percussion.Busy), tune.Vary(a, k => k - 2 < scale.Key(6) ? k : k - (k % 2 == 0 ? 2 : 3))),
        };
        int[] roots = [0, 3, 4, 2]; // A, E, G, D
        Arrange(score, rng, scale, sections, bar => roots[bar / 2 % 4] - (roots[bar / 2 % 4] >= 3 ? 5 : 0), 3, 1);
        return score;
    }

    private static void Arrange(Score score, Rng rng, Pentatonic scale, (Section Section, List<(double Beat, int Key, double Length)> Phrase)[] sections,
        Func<int, int> rootOfBar, int bassChannel, double percussionLevel)
    {
        for (var s = 0; s < sections.Length; s++)
        {
            var (section, phrase) = sections[s];
            score.MelodyChannels.Add(section.MelodyChannel);
            for (var b = 0; b < BarsPerSection; b++)
            {
                var bar = s * BarsPerSection + b;
                var beat = bar * 4.0;
                var root = rootOfBar(bar);
                foreach (var (at, degree, length) in section.Figure.Notes)
                {
                    var accent = at == 0 ? 10 : 0;
                    score.Add(beat + at, section.FigureChannel, scale.Key(5 + root + degree), section.FigureVelocity + accent + rng.Int(-4, 5), length);
                }
                if (section.FigureChannel != bassChannel)
                {
                    score.Add(beat, bassChannel, scale.Key(root), 70, 3.8);
                }
                Beat(score, rng, section.Percussion, bar, b == BarsPerSection - 1, percussionLevel);
            }
            PlaceMelody(score, rng, section.MelodyChannel, phrase, s * BarsPerSection * 4.0, section.MelodyVelocity);
        }
    }

    private static void Beat(Score score, Rng rng, Percussion style, int bar, bool lastOfSection, double level)
    {
        var beat = bar * 4.0;
        void Hit(double at, int key, int velocity) => score.Add(beat + at, Drums, key, (int)((velocity + rng.Int(-4, 5)) * level), 0.2);
        switch (style)
        {
            case Percussion.Quiet:
                Hit(0, LowWood, 30);
                if (bar % 2 == 0)
                {
                    Hit(0, Triangle, 34);
                }
                break;
            case Percussion.Blocks or Percussion.Roll:
                Hit(0, LowWood, 42);
                if (bar % 2 == 1)
                {
                    Hit(2, HighWood, 30);
                    Hit(3.5, HighWood, 24);
                }
                if (style == Percussion.Roll && lastOfSection)
                {
                    // A roll that swells into the next section.
                    for (var i = 0; i < 8; i++)
                    {
                        Hit(2 + i * 0.25, HighWood, 22 + i * 4);
                    }
                }
                break;
            case Percussion.Busy:
                Hit(0, LowConga, 58);
                Hit(1.5, LowConga, 44);
                Hit(2.5, LowConga, 50);
                foreach (var off in new[] { 1.0, 2.0, 3.0, 3.5 })
                {
                    Hit(off, off == 3.5 ? HighWood : LowWood, 34);
                }
                if (bar % 4 == 3)
                {
                    Hit(3, Claves, 40);
                    Hit(3.5, Claves, 46);
                }
                break;
        }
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
