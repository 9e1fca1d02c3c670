using Shitu.Forge.Core;
using Shitu.Forge.Music;

namespace Shitu.Forge.Audio;

/// <summary>Every sound effect the game plays, each synthesised from scratch and normalised alike.</summary>
public sealed class SoundForge(ForgeContext context)
{
    // D pentatonic (gong mode) keys, low to high.
    private static readonly int[] Scale = [62, 64, 66, 69, 71, 74, 76, 78, 81, 83, 86];

    // A notch above the music's: clicks and knocks are what lossy coding smears first.
    private const int Quality = 5;

    public static IReadOnlyList<string> Names { get; } =
    [
        "StartGame", "Clicked", "StartName", "Turnthepage", "LevelUp", "Close", "Open", "NewScore",
        "MoneyMaxEnding", "MoneyMinEnding", "RelationsMaxEnding", "RelationsMinEnding",
        "PollMaxEnding", "PollMinEnding", "AchievementMaxEnding", "AchievementMinEnding",
        "Dududu", "Man", "Women", "Child", "Elder",
        "Lean", "GaugeUp", "GaugeDown", "Achievement", "Toggle", "SealOpen", "Mark",
    ];

    // Typing voices speak one syllable every other character of a question typed at 0.05 s a character.
    private const double TypingInterval = 0.1;

    /// <summary>
    /// Loudness in LUFS of one channel of each sound against the music's (both of its channels). An effect's
    /// two equal channels add 3 LU to that in the file, and a real window plays them about 1 LU under what
    /// the files say against the wide music: so the stings and the promotion fanfare, 5.5 LU over the music
    /// in the files, are heard about 5 LU over the music they follow or interrupt, and a typed question,
    /// 7.5 LU under it in the files, about 8.5 under. The small interface sounds lie between. A typing voice
    /// is measured as it is heard, a syllable every <see cref="TypingInterval"/>.
    /// </summary>
    public static double TargetLufs(string name) => name switch
    {
        "LevelUp" or "MoneyMaxEnding" or "MoneyMinEnding" or "RelationsMaxEnding" or "RelationsMinEnding"
            or "PollMaxEnding" or "PollMinEnding" or "AchievementMaxEnding" or "AchievementMinEnding" => MusicForge.MusicLufs + 2.5,
        "Man" or "Women" or "Child" or "Elder" or "Dududu" => MusicForge.MusicLufs - 10.5,
        "StartGame" or "StartName" or "Achievement" or "Mark" => MusicForge.MusicLufs + 1,
        "Lean" => MusicForge.MusicLufs - 7,
        "GaugeUp" or "GaugeDown" or "Toggle" or "Clicked" => MusicForge.MusicLufs - 5,
        _ => MusicForge.MusicLufs - 2,
    };

    /// <summary>Laptop speakers play nothing under about 250 Hz; no sound may lose more than this through such a cut.</summary>
    public const double MaxSmallSpeakerLossDb = 6;

    public void Run()
    {
        foreach (var name in Names)
        {
            var samples = Make(name, ForgeContext.RngFor("sound/" + name)).Shaped();
            var loss = Loudness.LossThroughSmallSpeakers(samples);
            if (loss > MaxSmallSpeakerLossDb)
            {
                throw new InvalidOperationException($"{name} loses {loss:0.0} dB on small speakers");
            }
            // Vorbis rings a little over the samples' peaks; the ceiling leaves room for that.
            var level = Loudness.ToLoudness(samples, TargetLufs(name), -4,
                IsVoice(name) ? x => Loudness.Integrated(Repeated(x, TypingInterval, 3)) : x => Loudness.Integrated(x));
            // Written as two equal channels: the output places a mono source in the middle about 4.6 dB lower
            // than it plays a stereo one, which would sink every effect under the stereo music.
            OggFile.Write(context.Resource("Audios/" + name + ".ogg"), [level, level], Quality);
        }
    }

    private static bool IsVoice(string name) => name is "Man" or "Women" or "Child" or "Elder" or "Dududu";

    private static float[] Repeated(float[] sound, double interval, double seconds)
    {
        var result = new float[(int)(seconds * Track.Rate)];
        var step = (int)(interval * Track.Rate);
        for (var at = 0; at < result.Length; at += step)
        {
            for (var i = 0; i < sound.Length && at + i < result.Length; i++) result[at + i] += sound[i];
        }
        return result;
    }

    private static Track Make(string name, Rng rng) => name switch
    {
        "StartGame" => StartGame(rng),
        "Clicked" => Clicked(rng),
        "StartName" => StartName(rng),
        "Turnthepage" => PageTurn(rng),
        "LevelUp" => LevelUp(rng),
        "Close" => TwoNotes(rng, Scale[5], Scale[3], 0.05),
        "Open" => TwoNotes(rng, Scale[3], Scale[5], 0.05),
        "NewScore" => NewScore(),
        "MoneyMaxEnding" => Handcuffs(rng),
        "MoneyMinEnding" => EmptyPockets(rng),
        "RelationsMaxEnding" => Gavel(rng),
        "RelationsMinEnding" => Lonely(rng),
        "PollMaxEnding" => Acclaim(rng),
        "PollMinEnding" => LostHearts(rng),
        "AchievementMaxEnding" => Overshadow(rng),
        "AchievementMinEnding" => Dismissal(rng),
        "Dududu" => Tick(rng),
        // Each speaker type has its own pitch, vowel and grain: a man's low open "a", a woman's brighter
        // "e", a child's high quick "i", an elder's low, breathy, wavering "o".
        "Man" => Speaker(rng, 125, 680, 1180, 0.095, 0, 0.0),
        "Women" => Speaker(rng, 235, 820, 1900, 0.09, 0, 0.0),
        "Child" => Speaker(rng, 340, 1000, 2600, 0.07, 0, 0.0),
        "Elder" => Speaker(rng, 108, 560, 950, 0.11, 0.35, 0.05),
        "Lean" => Lean(rng),
        "GaugeUp" => GaugeStep(rng, [Scale[5], Scale[7]]),
        "GaugeDown" => GaugeStep(rng, [Scale[5], Scale[2]]),
        "Achievement" => Achievement(rng),
        "Toggle" => Toggle(rng),
        "SealOpen" => SealOpen(rng),
        "Mark" => Mark(rng),
        _ => throw new ArgumentException("no recipe for " + name),
    };

    private static Track StartGame(Rng rng)
    {
        var t = new Track(1.6);
        // The drum's skin and a wood crack carry it on small speakers; the boom is the warmth under them.
        t.Add(0, Voices.Drum(rng, 70, 0.8), 0.45);
        t.Add(0, Voices.Wood(rng, 620, 0.12), 0.7);
        t.Add(0, Voices.Crash(rng, 2200, 0.3), 0.08);
        t.Add(0, Voices.Bell(Pitch.Hz(Scale[5]), 1.5), 0.35);
        t.Add(0.12, Voices.Bell(Pitch.Hz(Scale[7]), 1.4), 0.3);
        t.Add(0.24, Voices.Bell(Pitch.Hz(Scale[8]), 1.3), 0.3);
        return t;
    }

    private static Track Clicked(Rng rng)
    {
        var t = new Track(0.15);
        t.Add(0, Voices.Wood(rng, 1300), 1);
        return t;
    }

    private static Track StartName(Rng rng)
    {
        // A seal pressed onto paper, then a chime.
        var t = new Track(1.2);
        t.Add(0, Voices.Drum(rng, 95, 0.25, 0.8), 0.5);
        t.Add(0, Voices.Wood(rng, 420, 0.15), 0.9);
        t.Add(0, Voices.Wood(rng, 900, 0.08), 0.4);
        t.Add(0.1, Voices.Bell(Pitch.Hz(Scale[6]), 1.0), 0.3);
        t.Add(0.18, Voices.Bell(Pitch.Hz(Scale[8]), 0.9), 0.25);
        return t;
    }

    private static Track PageTurn(Rng rng)
    {
        var t = new Track(0.42);
        t.Add(0, Voices.Swish(rng, 900, 3800, 0.32, 0.9), 1);
        t.Add(0.18, Voices.Swish(rng, 2500, 1500, 0.2, 1.4), 0.5);
        t.Add(0.02, Voices.Crackle(rng, 0.36, 160), 0.8);
        return t;
    }

    private static Track LevelUp(Rng rng)
    {
        var t = new Track(2.2);
        int[] run = [Scale[3], Scale[4], Scale[5], Scale[6], Scale[8]];
        for (var i = 0; i < run.Length; i++)
        {
            t.Add(i * 0.09, Voices.Pluck(rng, Pitch.Hz(run[i]), 1.2), 0.5);
            t.Add(i * 0.09, Voices.Bell(Pitch.Hz(run[i] + 12), 1.0, 0.6), 0.12);
        }
        t.Add(0.45, Voices.Bell(Pitch.Hz(Scale[5]), 1.7), 0.5);
        t.Add(0.45, Voices.Drum(rng, 80, 0.6), 0.6);
        return t;
    }

    private static Track TwoNotes(Rng rng, int first, int second, double gap)
    {
        var t = new Track(0.6);
        t.Add(0, Voices.Pluck(rng, Pitch.Hz(first), 0.5), 0.8);
        t.Add(gap + 0.05, Voices.Pluck(rng, Pitch.Hz(second), 0.5), 0.8);
        t.Add(0, Voices.Swish(rng, 1800, 1200, 0.12), 0.15);
        return t;
    }

    private static Track NewScore()
    {
        var t = new Track(0.9);
        t.Add(0, Voices.Bell(Pitch.Hz(Scale[8]), 0.8), 0.5);
        t.Add(0.07, Voices.Bell(Pitch.Hz(Scale[10]), 0.8), 0.4);
        return t;
    }

    private static Track Handcuffs(Rng rng)
    {
        // Two cuffs ratchet shut over a low, grave drum, then a cold bell rings on.
        var t = new Track(2.0);
        t.Add(0, Voices.Drum(rng, 55, 1.5), 0.45);
        for (var i = 0; i < 2; i++)
        {
            for (var tooth = 0; tooth < 6; tooth++)
            {
                t.Add(0.3 + i * 0.3 + tooth * 0.018, Voices.Wood(rng, 3000 + tooth * 80, 0.04), 0.45);
            }
            t.Add(0.42 + i * 0.3, Voices.Bell(2300, 0.35, 1.5), 0.6);
        }
        t.Add(0.9, Voices.Bell(Pitch.Hz(Scale[0] - 12), 1.1), 0.3);
        t.Add(0.9, Voices.Bell(Pitch.Hz(Scale[8] + 12), 1.0, 1.2), 0.25);
        return t;
    }

    private static Track EmptyPockets(Rng rng)
    {
        // A last coin rolls out, then a falling, deflated line.
        var t = new Track(2.0);
        t.Add(0, Voices.Bell(2600, 0.3), 0.3);
        t.Add(0.18, Voices.Bell(2500, 0.25), 0.2);
        t.Add(0.3, Voices.Bell(2450, 0.2), 0.12);
        int[] fall = [Scale[6], Scale[5], Scale[3], Scale[1]];
        for (var i = 0; i < fall.Length; i++)
        {
            t.Add(0.55 + i * 0.25, Voices.Pluck(rng, Pitch.Hz(fall[i] - 12), 0.8, 0.993), 0.6);
        }
        return t;
    }

    private static Track Gavel(Rng rng)
    {
        var t = new Track(1.8);
        // Three blows of the gavel, each with the crack of wood on wood, then the verdict rings.
        for (var i = 0; i < 3; i++)
        {
            t.Add(i * 0.28, Voices.Wood(rng, 260, 0.2), 0.6);
            t.Add(i * 0.28, Voices.Wood(rng, 1900, 0.06), 1.1);
            t.Add(i * 0.28, Voices.Drum(rng, 90, 0.3, 0.5), 0.2);
        }
        t.Add(0.85, Voices.Bell(Pitch.Hz(Scale[0] - 12), 0.9), 0.35);
        t.Add(0.85, Voices.Bell(Pitch.Hz(Scale[5] + 12), 0.9, 1.3), 0.25);
        return t;
    }

    private static Track Lonely(Rng rng)
    {
        var t = new Track(2.2);
        t.Add(0, Voices.Flute(rng, Pitch.Hz(Scale[5]), 0.8), 0.5);
        t.Add(0.75, Voices.Flute(rng, Pitch.Hz(Scale[3]), 0.6), 0.45);
        t.Add(1.3, Voices.Flute(rng, Pitch.Hz(Scale[1]), 0.85), 0.4);
        return t;
    }

    private static Track Acclaim(Rng rng)
    {
        // A welcoming band: drum and small cymbals in a lively even beat, firecrackers, a suona tune and a cheer of "好".
        var t = new Track(2.4);
        double[] beats = [0, 0.25, 0.5, 0.625, 0.75, 1.0, 1.25, 1.375, 1.5];
        for (var i = 0; i < beats.Length; i++)
        {
            t.Add(beats[i], Voices.Drum(rng, 92 + rng.Range(-3, 3), 0.3, 0.4), 0.45);
            if (i % 2 == 0)
            {
                t.Add(beats[i], Voices.Crash(rng, 3200, 0.25), 0.22);
            }
        }
        t.Add(0.3, Voices.Crackle(rng, 1.6, 60), 0.5);
        int[] tune = [Scale[5], Scale[6], Scale[5], Scale[8]];
        for (var i = 0; i < tune.Length; i++)
        {
            t.Add(0.5 + i * 0.25, Voices.Reed(Pitch.Hz(tune[i]), i == 3 ? 0.8 : 0.22), 0.42);
        }
        for (var v = 0; v < 6; v++)
        {
            t.Add(1.6 + v * 0.02, Voices.Syllable(170 + v * 23, 700, 1100, 0.5), 0.14);
        }
        t.Add(1.6, Voices.Crash(rng, 2500, 0.8), 0.3);
        return t;
    }

    private static Track LostHearts(Rng rng)
    {
        // A slow wind over a fading zither.
        var t = new Track(2.4);
        t.Add(0, Voices.Swish(rng, 300, 700, 2.3, 0.7), 0.6);
        int[] fall = [Scale[4], Scale[2], Scale[0]];
        for (var i = 0; i < fall.Length; i++)
        {
            t.Add(0.2 + i * 0.55, Voices.Pluck(rng, Pitch.Hz(fall[i]), 1.0, 0.994), 0.5);
        }
        return t;
    }

    private static Track Overshadow(Rng rng)
    {
        // Too much merit: a huge gong and a tense drum roll.
        var t = new Track(2.4);
        for (var i = 0; i < 10; i++)
        {
            t.Add(i * 0.06, Voices.Drum(rng, 110, 0.2, 0.4), 0.2 + i * 0.03);
            t.Add(i * 0.06, Voices.Crash(rng, 3000, 0.08), 0.1 + i * 0.03);
        }
        // The gong's boom carries a tam-tam shimmer that laptop speakers can still play.
        t.Add(0.65, Voices.Bell(Pitch.Hz(38), 1.7, 1.3), 0.4);
        t.Add(0.65, Voices.Drum(rng, 48, 1.2), 0.35);
        t.Add(0.65, Voices.Bell(Pitch.Hz(Scale[3] + 12), 1.7, 1.6), 0.3);
        t.Add(0.65, Voices.Crash(rng, 1800, 1.6, 0.15), 0.55);
        return t;
    }

    private static Track Dismissal(Rng rng)
    {
        var t = new Track(1.8);
        t.Add(0, Voices.Wood(rng, 500, 0.15), 0.8);
        t.Add(0.22, Voices.Wood(rng, 380, 0.15), 0.8);
        t.Add(0.45, Voices.Glide(330, 150, 1.2, 0.01, 2.5), 0.5);
        t.Add(0.45, Voices.Pluck(rng, Pitch.Hz(Scale[0] - 12), 1.2, 0.993), 0.4);
        return t;
    }

    private static Track Tick(Rng rng)
    {
        var t = new Track(0.06);
        t.Add(0, Voices.Wood(rng, 1800, 0.05), 1);
        return t;
    }

    private static Track Speaker(Rng rng, double pitch, double formant1, double formant2, double seconds, double breath, double waver)
    {
        var t = new Track(seconds + 0.01);
        t.Add(0, Voices.Syllable(pitch, formant1, formant2, seconds), 1);
        if (breath > 0)
        {
            var air = Voices.Swish(rng, formant2 * 1.2, formant2 * 0.9, seconds, 2);
            t.Add(0, air, breath);
        }
        if (waver > 0)
        {
            // An old voice wavers: a second syllable a shade off pitch beats against the first.
            t.Add(0, Voices.Syllable(pitch * (1 + waver), formant1, formant2, seconds), 0.5);
        }
        return t;
    }

    private static Track Lean(Rng rng)
    {
        // The card's edge brushing the table, and a soft wooden tick as it passes the point of no return.
        var t = new Track(0.13);
        t.Add(0, Voices.Swish(rng, 1400, 2600, 0.1, 1.1), 0.5);
        t.Add(0.03, Voices.Wood(rng, 1500, 0.06), 0.6);
        return t;
    }

    private static Track GaugeStep(Rng rng, int[] keys)
    {
        var t = new Track(0.42);
        for (var i = 0; i < keys.Length; i++)
        {
            t.Add(i * 0.07, Voices.Pluck(rng, Pitch.Hz(keys[i]), 0.32, 0.994), 0.55);
            t.Add(i * 0.07, Voices.Bell(Pitch.Hz(keys[i] + 12), 0.28, 0.5), 0.12);
        }
        return t;
    }

    private static Track Achievement(Rng rng)
    {
        // Three rising chimes and a shimmer: bright, brief, the same bells as the promotion.
        var t = new Track(1.2);
        int[] run = [Scale[5], Scale[7], Scale[9]];
        for (var i = 0; i < run.Length; i++)
        {
            t.Add(i * 0.08, Voices.Bell(Pitch.Hz(run[i]), 1.0), 0.35);
        }
        t.Add(0.16, Voices.Crash(rng, 5000, 0.8, 0.05), 0.06);
        t.Add(0.24, Voices.Pluck(rng, Pitch.Hz(Scale[7]), 0.8), 0.25);
        return t;
    }

    private static Track Toggle(Rng rng)
    {
        var t = new Track(0.1);
        t.Add(0, Voices.Wood(rng, 2100, 0.05), 0.8);
        t.Add(0.025, Voices.Wood(rng, 1600, 0.05), 0.5);
        return t;
    }

    private static Track SealOpen(Rng rng)
    {
        // A seal lifted off the paper: a soft unpeeling, a knock, and a low bell as the card turns up.
        var t = new Track(1.0);
        t.Add(0, Voices.Swish(rng, 2500, 900, 0.2, 1.3), 0.5);
        t.Add(0.16, Voices.Wood(rng, 520, 0.12), 0.7);
        t.Add(0.2, Voices.Bell(Pitch.Hz(Scale[3]), 0.8, 0.8), 0.35);
        t.Add(0.26, Voices.Bell(Pitch.Hz(Scale[6]), 0.7, 0.8), 0.2);
        return t;
    }

    private static Track Mark(Rng rng)
    {
        // The maker's mark: one brush stroke across the paper, then a small gong settles.
        var t = new Track(1.4);
        t.Add(0, Voices.Swish(rng, 700, 2400, 0.35, 0.9), 0.45);
        t.Add(0.3, Voices.Bell(Pitch.Hz(Scale[1]), 1.1, 0.9), 0.4);
        t.Add(0.3, Voices.Bell(Pitch.Hz(Scale[5]), 1.0, 1.1), 0.2);
        t.Add(0.3, Voices.Wood(rng, 700, 0.1), 0.4);
        return t;
    }
}
