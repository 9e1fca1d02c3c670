/*
 * Writes five scores from hand-made section plans and seeded chance. Each piece method sets up its
 * channels, lists its sections in playing order and hands them to Compose, which lays down figure,
 * bass, pad and percussion bar by bar, then the section's melody and optional echo. Compose, Beat,
 * PlaceMelody and the MelodyWriter share one Rng per piece, so an extra draw in one place shifts
 * the notes that come after it. Sections name instruments only by channel number, so a channel's
 * setup and its uses must change together.
 */
using Shitu.Forge.Core;

namespace Shitu.Forge.Music;

/// <summary>
/// The pieces: a calm title theme; three pieces of play music that grow with the career (the village and
/// the township on zither, dulcimer and bamboo flute; the county and the city on plucked strings, marimba
/// and reed; the province and the nation on strings, horn, harp and timpani); and a quiet bed for the screens
/// after a run. Each runs two and a half minutes or more before it loops, its sections changing tune,
/// instruments and density.
/// </summary>
public static class Composer
{
    /// <summary>
    /// Zero-based General MIDI programs, from here down to Timpani; score.Instrument takes them as
    /// its second argument, after the channel.
    /// </summary>
    private const int Koto = 107;
    private const int Flute = 73;
    private const int Dulcimer = 15;
    private const int Harp = 46;
    private const int Shakuhachi = 77;
    private const int Shamisen = 106;
    private const int Pizzicato = 45;
    private const int Strings = 48;
    private const int SlowStrings = 49;
    private const int Marimba = 12;
    private const int Oboe = 68;
    private const int Clarinet = 71;
    private const int Horn = 60;
    private const int Cello = 42;
    private const int Choir = 52;
    private const int Celesta = 8;
    private const int Timpani = 47;
    /// <summary>
    /// A channel, not a program: on General MIDI's percussion channel the key picks the drum, which
    /// is why its setup passes 0 as the program.
    /// </summary>
    private const int Drums = 9;
    /// <summary>
    /// At four beats to the bar a section spans 16 beats. Compose relies on this for its length
    /// check, and the percussion for finding a section's last bar.
    /// </summary>
    private const int BarsPerSection = 4;

    /// <summary>
    /// Composes the five pieces at once on each call, before the caller looks at the first.
    /// </summary>
    public static IEnumerable<Score> All() => [Title(), Village(), County(), Province(), AfterTheRun()];

    public static Score Title()
    {
        // The second argument follows from the tempo: 44100 * 60 / 75 = 35280 samples per beat.
        // Changing the tempo means recomputing it, and the third argument is the length in beats
        // that the form below must fill.
        var score = new Score("BGM02", 35280, 4 * 48); // 75 bpm, 48 bars, 153.6 s
        score.Instrument(0, Koto, 100, 50, 60);
        score.Instrument(1, Flute, 74, 78, 85);
        score.Instrument(2, Harp, 80, 40, 55);
        score.Instrument(3, Koto, 90, 64, 65);
        score.Instrument(4, Shakuhachi, 76, 30, 80);
        score.Instrument(5, SlowStrings, 50, 64, 90);
        score.Instrument(Drums, 0, 58, 64, 40);
        // Shorthand that keeps a section on one line: figure with its channel and velocity, melody
        // channel and velocity, percussion, tune letter, then the index of a chord progression.
        // Without a pad or echo channel that layer is silent.
        Section S(Figure f, int fc, int fv, int mc, int mv, Percussion p, char tune, int prog = 0, int? pad = null, int? echo = null) =>
            new(f, fc, fv, mc, mv, p) { Tune = tune, Progression = prog, PadChannel = pad, EchoChannel = echo };
        // Twelve sections of 16 beats make the 192 beats declared above. In rows with a null, it
        // skips the pad so that the last number is the echo channel.
        Section[] form =
        [
            S(Figure.Rolled, 2, 58, 3, 76, Percussion.Quiet, 'I'),
            S(Figure.Flowing, 0, 56, 1, 88, Percussion.Blocks, 'A'),
            S(Figure.Broken, 0, 60, 1, 90, Percussion.Blocks, 'a', 0, null, 4),
            S(Figure.Rocking, 2, 56, 4, 90, Percussion.Roll, 'B', 1, 5),
            S(Figure.Sparse, 0, 62, 3, 84, Percussion.Quiet, 'C', 1, 5),
            S(Figure.Flowing, 2, 54, 1, 90, Percussion.Blocks, 'A'),
            S(Figure.Tremolo, 0, 52, 4, 88, Percussion.None, 'D', 2, 5),
            S(Figure.Broken, 2, 58, 3, 86, Percussion.Blocks, 'd', 2, null, 1),
            S(Figure.Rocking, 0, 56, 1, 92, Percussion.Roll, 'B', 1),
            S(Figure.Sparse, 2, 56, 4, 84, Percussion.Quiet, 'C', 0, 5),
            S(Figure.Flowing, 0, 58, 1, 90, Percussion.Blocks, 'a', 0, null, 4),
            S(Figure.Rolled, 2, 56, 3, 80, Percussion.Quiet, 'E', 0, 5),
        ];
        // Bass goes to channel 2, the harp, so sections whose figure already plays there get no
        // separate bass. The last pair bounds the melody in scale steps, not in keys.
        return Compose(score, "music/BGM02", Pentatonic.Gong(50), form, [[0, 4, 1, 3], [3, 1, 4, 0], [1, 3, 0, 4]], 2, 0.85, (8, 14));
    }

    public static Score Village()
    {
        var score = new Score("BGM01", 29400, 4 * 60); // 90 bpm, 60 bars, 160 s
        score.Instrument(0, Koto, 88, 44, 45);
        score.Instrument(1, Dulcimer, 96, 78, 55);
        score.Instrument(2, Flute, 58, 64, 75);
        score.Instrument(3, Harp, 82, 54, 40);
        score.Instrument(4, Koto, 90, 72, 55);
        score.Instrument(5, Shamisen, 80, 34, 45);
        score.Instrument(6, Shakuhachi, 70, 90, 70);
        score.Instrument(Drums, 0, 70, 64, 30);
        // This piece has no pad, so the number after the progression is the echo channel here,
        // unlike in the other pieces that take both.
        Section S(Figure f, int fc, int fv, int mc, int mv, Percussion p, char tune, int prog = 0, int? echo = null) =>
            new(f, fc, fv, mc, mv, p) { Tune = tune, Progression = prog, EchoChannel = echo };
        Section[] form =
        [
            S(Figure.Groove, 0, 56, 1, 84, Percussion.Blocks, 'A'),
            S(Figure.Broken, 3, 64, 1, 88, Percussion.Busy, 'a'),
            S(Figure.Rocking, 0, 52, 2, 92, Percussion.Busy, 'B', 1),
            S(Figure.Tremolo, 0, 54, 2, 88, Percussion.Roll, 'b', 1),
            S(Figure.Rolled, 3, 60, 4, 86, Percussion.Quiet, 'C', 2),
            S(Figure.Groove, 5, 58, 1, 86, Percussion.Busy, 'A', 0, 6),
            S(Figure.Sparse, 3, 60, 6, 84, Percussion.Quiet, 'D', 2),
            S(Figure.Broken, 5, 60, 6, 86, Percussion.Blocks, 'd', 2, 2),
            S(Figure.Rocking, 0, 54, 1, 90, Percussion.Busy, 'B', 1),
            S(Figure.Groove, 3, 58, 2, 90, Percussion.Busy, 'E', 0, 4),
            S(Figure.Tremolo, 5, 54, 4, 86, Percussion.Roll, 'e', 0),
            S(Figure.Rolled, 0, 56, 6, 84, Percussion.Quiet, 'C', 2),
            S(Figure.Groove, 0, 56, 1, 88, Percussion.Blocks, 'a', 0, 2),
            S(Figure.Broken, 3, 62, 2, 90, Percussion.Busy, 'b', 1),
            S(Figure.Rocking, 5, 56, 1, 86, Percussion.Roll, 'A'),
        ];
        // Channel 3, the harp, is both the bass and the figure of some sections; those sections
        // carry no added bass note.
        return Compose(score, "music/BGM01", Pentatonic.Yu(57), form, [[0, 3, 4, 2], [2, 4, 0, 3], [3, 0, 2, 4]], 3, 1, (6, 13));
    }

    public static Score County()
    {
        var score = new Score("BGM03", 26460, 4 * 64); // 100 bpm, 64 bars, 153.6 s
        score.Instrument(0, Pizzicato, 92, 40, 40);
        score.Instrument(1, Oboe, 78, 74, 60);
        score.Instrument(2, Marimba, 86, 56, 45);
        score.Instrument(3, Cello, 70, 60, 45);
        score.Instrument(4, Clarinet, 74, 50, 60);
        score.Instrument(5, Strings, 46, 64, 80);
        score.Instrument(6, Dulcimer, 84, 84, 50);
        score.Instrument(Drums, 0, 66, 64, 30);
        Section S(Figure f, int fc, int fv, int mc, int mv, Percussion p, char tune, int prog = 0, int? pad = null, int? echo = null) =>
            new(f, fc, fv, mc, mv, p) { Tune = tune, Progression = prog, PadChannel = pad, EchoChannel = echo };
        // Sixteen sections of 16 beats fill the 256 declared. A row ending in two channels has
        // both pad and echo.
        Section[] form =
        [
            S(Figure.Groove, 0, 60, 1, 84, Percussion.Pulse, 'A'),
            S(Figure.Rocking, 2, 58, 1, 86, Percussion.Pulse, 'a', 0, 5),
            S(Figure.Broken, 0, 62, 4, 88, Percussion.Busy, 'B', 1),
            S(Figure.Groove, 6, 58, 4, 88, Percussion.Busy, 'b', 1, null, 1),
            S(Figure.Sparse, 2, 60, 1, 82, Percussion.Quiet, 'C', 2, 5),
            S(Figure.Flowing, 0, 56, 6, 84, Percussion.Pulse, 'D', 2),
            S(Figure.Rocking, 2, 58, 1, 88, Percussion.Pulse, 'A', 0, 5, 4),
            S(Figure.Tremolo, 6, 54, 4, 86, Percussion.Roll, 'd', 2),
            S(Figure.Groove, 0, 60, 1, 90, Percussion.Busy, 'E', 0),
            S(Figure.Broken, 2, 60, 4, 88, Percussion.Busy, 'e', 1, 5),
            S(Figure.Sparse, 6, 58, 1, 80, Percussion.None, 'C', 2, 5),
            S(Figure.Flowing, 0, 56, 4, 86, Percussion.Pulse, 'B', 1),
            S(Figure.Groove, 2, 58, 1, 90, Percussion.Busy, 'a', 0, null, 6),
            S(Figure.Rocking, 0, 58, 6, 86, Percussion.Pulse, 'D', 2, 5),
            S(Figure.Broken, 2, 60, 1, 88, Percussion.Busy, 'b', 1),
            S(Figure.Groove, 0, 58, 4, 86, Percussion.Roll, 'A', 0, 5),
        ];
        // No section uses channel 3 for its figure, so the cello holds a bass note in each bar.
        return Compose(score, "music/BGM03", Pentatonic.Gong(50), form, [[0, 4, 3, 1], [3, 4, 1, 0], [1, 4, 0, 3]], 3, 0.9, (6, 13));
    }

    public static Score Province()
    {
        var score = new Score("BGM04", 33075, 4 * 52); // 80 bpm, 52 bars, 156 s
        score.Instrument(0, Harp, 88, 40, 60);
        score.Instrument(1, Horn, 82, 70, 70);
        score.Instrument(2, Flute, 70, 84, 80);
        score.Instrument(3, Cello, 78, 56, 60);
        score.Instrument(4, Koto, 86, 60, 60);
        score.Instrument(5, Strings, 58, 64, 90);
        score.Instrument(6, Choir, 44, 64, 100);
        // No section names channel 7. The Stately style in Beat plays it by its literal number, so
        // moving the timpani means changing both places.
        score.Instrument(7, Timpani, 84, 64, 50);
        score.Instrument(Drums, 0, 60, 64, 50);
        Section S(Figure f, int fc, int fv, int mc, int mv, Percussion p, char tune, int prog = 0, int? pad = null, int? echo = null) =>
            new(f, fc, fv, mc, mv, p) { Tune = tune, Progression = prog, PadChannel = pad, EchoChannel = echo };
        Section[] form =
        [
            S(Figure.Rolled, 0, 60, 1, 84, Percussion.Stately, 'A', 0, 5),
            S(Figure.Flowing, 0, 56, 1, 88, Percussion.Stately, 'a', 0, 5, 2),
            S(Figure.Broken, 4, 62, 2, 86, Percussion.Quiet, 'B', 1),
            S(Figure.Rocking, 0, 56, 2, 88, Percussion.Roll, 'b', 1, 6),
            S(Figure.Sparse, 4, 60, 1, 80, Percussion.None, 'C', 2, 5),
            S(Figure.Flowing, 0, 58, 1, 90, Percussion.Stately, 'A', 0, 6, 2),
            S(Figure.Tremolo, 4, 56, 2, 84, Percussion.Quiet, 'D', 2),
            S(Figure.Broken, 0, 60, 1, 88, Percussion.Stately, 'd', 2, 5),
            S(Figure.Rolled, 4, 58, 2, 86, Percussion.Roll, 'E', 1, 6),
            S(Figure.Rocking, 0, 58, 1, 92, Percussion.Stately, 'e', 0, 5, 2),
            S(Figure.Sparse, 0, 58, 2, 82, Percussion.None, 'C', 2, 6),
            S(Figure.Flowing, 4, 56, 1, 88, Percussion.Quiet, 'B', 1, 5),
            S(Figure.Rolled, 0, 60, 1, 90, Percussion.Stately, 'a', 0, 5, 2),
        ];
        return Compose(score, "music/BGM04", Pentatonic.Gong(55), form, [[0, 3, 4, 0], [1, 4, 2, 3], [3, 1, 4, 0]], 3, 0.9, (5, 12));
    }

    public static Score AfterTheRun()
    {
        var score = new Score("BGM05", 44100, 4 * 24); // 60 bpm, 24 bars, 96 s
        score.Instrument(0, Harp, 80, 44, 70);
        score.Instrument(1, Flute, 60, 76, 90);
        score.Instrument(2, Celesta, 60, 70, 80);
        score.Instrument(3, Koto, 70, 56, 70);
        score.Instrument(5, SlowStrings, 48, 64, 100);
        // The pad is fixed to channel 5 and percussion to None, so rows give only figure, melody,
        // tune and progression.
        Section S(Figure f, int fc, int fv, int mc, int mv, char tune, int prog = 0) =>
            new(f, fc, fv, mc, mv, Percussion.None) { Tune = tune, Progression = prog, PadChannel = 5 };
        Section[] form =
        [
            S(Figure.Sparse, 0, 50, 3, 70, 'A'),
            S(Figure.Rolled, 0, 46, 1, 66, 'B', 1),
            S(Figure.Sparse, 3, 48, 2, 62, 'a'),
            S(Figure.Rolled, 0, 46, 3, 68, 'C', 1),
            S(Figure.Sparse, 0, 48, 1, 64, 'b', 2),
            S(Figure.Rolled, 3, 46, 2, 60, 'A'),
        ];
        // Level 0 keeps Compose from calling Beat at all, so this piece makes no percussion draws.
        // The bass is the harp on channel 0, added only where the koto plays the figure.
        return Compose(score, "music/BGM05", Pentatonic.Yu(52), form, [[0, 3, 2, 4], [2, 0, 3, 4], [3, 2, 0, 4]], 0, 0, (6, 12));
    }

    /// <summary>
    /// Fills the score section by section and returns the same object. Progressions hold one scale
    /// degree per bar, the range is in scale steps, and percussionLevel scales drum velocities,
    /// with 0 leaving the drums out.
    /// </summary>
    private static Score Compose(Score score, string stream, Pentatonic scale, Section[] form, int[][] progressions,
        int bassChannel, double percussionLevel, (int Low, int High) range)
    {
        // Stops a plan that would leave silence at the loop or run past it: 12 sections * 4 bars *
        // 4 beats must equal 192 for the title.
        if (form.Length * BarsPerSection * 4 != score.Beats)
        {
            throw new InvalidOperationException($"{score.Name}: {form.Length} sections do not fill {score.Beats} beats");
        }
        // The writer and the code below draw from this same generator, so the order of calls is
        // part of the result.
        var rng = ForgeContext.RngFor(stream);
        var writer = new MelodyWriter(rng, scale, range.Low, range.High);
        // Capital letters are the piece's tunes; a small letter is the same tune varied by a step here and there.
        var tunes = new Dictionary<char, List<(double Beat, int Key, double Length)>>();
        // Composes a tune when its letter first appears and reuses it afterwards. The small form
        // may be asked for first, since the lookup goes by the capital.
        List<(double Beat, int Key, double Length)> TuneOf(char name)
        {
            var upper = char.ToUpperInvariant(name);
            if (!tunes.TryGetValue(upper, out var tune))
            {
                // With a range of 8 to 14 this draws 2 to 4, so the phrase starts on step 10 to
                // 12, clear of both edges.
                var start = range.Low + rng.Int(2, range.High - range.Low - 1);
                var end = range.Low + (rng.Chance(0.5) ? 5 : 2) + (upper == 'I' ? 0 : rng.Int(0, 2));
                tune = writer.Phrase(BarsPerSection, start, Math.Min(end, range.High));
                tunes[upper] = tune;
            }
            if (char.IsUpper(name)) return tune;
            // One direction is drawn for the whole variation. The varied tune is not stored, so
            // two sections marked 'a' can differ from each other.
            var shift = rng.Chance(0.5) ? 1 : -1;
            return writer.Vary(tune, k => Neighbour(scale, k, shift, range));
        }
        for (var s = 0; s < form.Length; s++)
        {
            var section = form[s];
            var roots = progressions[section.Progression % progressions.Length];
            score.MelodyChannels.Add(section.MelodyChannel);
            for (var b = 0; b < BarsPerSection; b++)
            {
                var bar = s * BarsPerSection + b;
                var beat = bar * 4.0;
                var root = roots[b % roots.Length];
                // Brings the upper roots down five steps, one octave in a five-note scale, so the
                // bass moves in small steps around the tonic: 0, 4, 1, 3 becomes 0, -1, 1, -2. The
                // scale is therefore asked for negative degrees.
                root -= root >= 3 ? 5 : 0;
                foreach (var (at, degree, length) in section.Figure.Notes)
                {
                    var accent = at == 0 ? 10 : 0;
                    // Adding 5 puts the figure an octave above the bass root. The first note of
                    // the bar gets 10 extra velocity, and each note varies by up to 4 either way
                    // so that repeats do not sound mechanical.
                    score.Add(beat + at, section.FigureChannel, scale.Key(5 + root + degree), section.FigureVelocity + accent + rng.Int(-4, 5), length);
                }
                // A figure on the bass instrument stands alone; otherwise the root is held for 3.8
                // of the bar's 4 beats, ending just before the next one.
                if (section.FigureChannel != bassChannel)
                {
                    score.Add(beat, bassChannel, scale.Key(root), 70, 3.8);
                }
                if (section.PadChannel is { } pad)
                {
                    // Two held notes, the root an octave above the bass and the degree three steps
                    // higher, the upper one softer.
                    score.Add(beat, pad, scale.Key(5 + root), 52, 3.95);
                    score.Add(beat, pad, scale.Key(8 + root), 46, 3.95);
                }
                if (percussionLevel > 0)
                {
                    Beat(score, rng, section.Percussion, bar, b == BarsPerSection - 1, b == 0, percussionLevel);
                }
            }
            // Fetched after the section's bars are written, so a new tune's draws come after that
            // section's figure and percussion draws. Moving this line changes the music.
            var phrase = TuneOf(section.Tune);
            PlaceMelody(score, rng, section.MelodyChannel, phrase, s * BarsPerSection * 4.0, section.MelodyVelocity);
            // Only notes starting before beat 12 are answered, so that, moved by 4 beats, they
            // still begin within the section's 16. A melody at velocity 88 is answered at 66.
            if (section.EchoChannel is { } echo)
            {
                // The answer: the phrase's longer notes a bar later, a step lower, softer.
                var answer = phrase.Where(n => n.Length >= 1 && n.Beat + 4 < BarsPerSection * 4)
                    .Select(n => (n.Beat + 4, Neighbour(scale, n.Key, -1, range), n.Length)).ToList();
                PlaceMelody(score, rng, echo, answer, s * BarsPerSection * 4.0, section.MelodyVelocity - 22);
            }
        }
        return score;
    }

    // The key one scale step up or down from a key of the scale, kept inside the melody's range.
    private static int Neighbour(Pentatonic scale, int key, int step, (int Low, int High) range)
    {
        // Finds the key's degree by trying each one, five steps beyond the range on both sides: 3
        // to 19 for a range of 8 to 14. At an edge the clamp makes a step outward return the edge
        // note, and a key not found is returned as it is.
        for (var d = range.Low - 5; d <= range.High + 5; d++)
        {
            if (scale.Key(d) == key)
            {
                return scale.Key(Math.Clamp(d + step, range.Low, range.High));
            }
        }
        return key;
    }

    /// <summary>
    /// General MIDI percussion keys, meaningful only on the Drums channel; on another channel they
    /// would sound as pitches.
    /// </summary>
    private const int LowWood = 77;
    private const int HighWood = 76;
    private const int Triangle = 81;
    private const int LowConga = 64;
    private const int HighConga = 63;
    private const int Claves = 75;
    private const int Maracas = 70;
    private const int BassDrum = 35;
    private const int Cymbal = 52; // Chinese cymbal
    private const int Tambourine = 54;

    /// <summary>
    /// Adds one bar of percussion in the section's style. The bar number counts from the start of
    /// the piece and sets both the time and the alternation of patterns.
    /// </summary>
    private static void Beat(Score score, Rng rng, Percussion style, int bar, bool lastOfSection, bool firstOfSection, double level)
    {
        var beat = bar * 4.0;
        // Varies the velocity by up to 4, scales it by the level and cuts off the fraction: 42 at
        // level 0.85 gives 35 when the variation is 0. Each hit costs one draw, so changing a
        // pattern also alters later melodies.
        void Hit(double at, int key, int velocity) => score.Add(beat + at, Drums, key, (int)((velocity + rng.Int(-4, 5)) * level), 0.2);
        switch (style)
        {
            case Percussion.None:
                break;
            case Percussion.Quiet:
                Hit(0, LowWood, 30);
                if (bar % 2 == 0)
                {
                    Hit(0, Triangle, 34);
                }
                break;
            case Percussion.Blocks or Percussion.Roll:
                Hit(0, LowWood, 42);
                // Odd bars, counted from 0, are the second and fourth of a section, so the high
                // block answers every other bar.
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
                        // Eight hits from beat 2 to 3.75, rising from 22 to 50 before variation
                        // and level.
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
                // Sections are four bars long and begin on a multiple of 4, so this is the
                // section's last bar.
                if (bar % 4 == 3)
                {
                    Hit(3, Claves, 40);
                    Hit(3.5, Claves, 46);
                }
                break;
            case Percussion.Pulse:
                // A light town bustle: shaker on the off-beats, congas talking, a tambourine at the turn.
                for (var i = 0; i < 8; i++)
                {
                    // Odd steps fall between the beats and are the louder ones, 38 against 24.
                    Hit(i * 0.5, Maracas, i % 2 == 1 ? 38 : 24);
                }
                Hit(0, LowConga, 56);
                Hit(1.5, HighConga, 42);
                Hit(2, LowConga, 48);
                Hit(3, HighConga, 40);
                if (lastOfSection)
                {
                    Hit(3, Tambourine, 44);
                    Hit(3.5, Tambourine, 50);
                }
                break;
            case Percussion.Stately:
                // Ceremony: a deep drum on the strong beats, a cymbal opening the section.
                Hit(0, BassDrum, 62);
                Hit(2, BassDrum, 44);
                if (firstOfSection)
                {
                    Hit(0, Cymbal, 44);
                }
                if (lastOfSection)
                {
                    for (var i = 0; i < 6; i++)
                    {
                        // Six timpani strokes on channel 7 from beat 2.5 to 3.75, growing from 30
                        // to 70. They go straight to the score, so they are not scaled by the
                        // level and use no random draw.
                        score.Add(beat + 2.5 + i * 0.25, 7, 43, 30 + i * 8, 0.25);
                    }
                }
                break;
        }
    }

    /// <summary>
    /// Adds a phrase whose beats count from the section's start, with at as that start in the whole
    /// piece. Echoes pass through here too; their shift of exactly one bar keeps the accents on the
    /// same notes.
    /// </summary>
    private static void PlaceMelody(Score score, Rng rng, int channel, List<(double Beat, int Key, double Length)> phrase, double at, int velocity)
    {
        foreach (var (beat, key, length) in phrase)
        {
            // The first beat of a bar gets 8 more velocity, tested on the phrase's own beat, which
            // works because sections start on a bar line.
            var accent = beat % 4 == 0 ? 8 : 0;
            // Sounding 95% of the written length leaves a small gap between notes, so that a
            // repeated key is heard as struck again.
            score.Add(at + beat, channel, key, velocity + accent + rng.Int(-6, 7), length * 0.95);
        }
    }
}
