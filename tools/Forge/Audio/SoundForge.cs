using Shitu.Forge.Core;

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
        "Dududu", "Man", "Women",
    ];

    public void Run()
    {
        foreach (var name in Names)
        {
            var track = Make(name, ForgeContext.RngFor("sound/" + name));
            OggFile.WriteMono(context.Resource("Audios/" + name + ".ogg"), track.Normalised(), Quality);
        }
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
        "Man" => Blip(130, 700, 1150),
        "Women" => Blip(250, 850, 1700),
        _ => throw new ArgumentException("no recipe for " + name),
    };

    private static Track StartGame(Rng rng)
    {
        var t = new Track(1.6);
        t.Add(0, Voices.Drum(rng, 70, 0.8), 0.9);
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
        t.Add(0, Voices.Drum(rng, 95, 0.25, 0.8), 1);
        t.Add(0, Voices.Wood(rng, 420, 0.15), 0.5);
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
        t.Add(0, Voices.Drum(rng, 55, 1.5), 0.7);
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
            t.Add(i * 0.28, Voices.Wood(rng, 260, 0.2), 1);
            t.Add(i * 0.28, Voices.Wood(rng, 1900, 0.06), 0.9);
            t.Add(i * 0.28, Voices.Drum(rng, 90, 0.3, 0.5), 0.35);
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

    private static Track Blip(double pitch, double formant1, double formant2)
    {
        var t = new Track(0.11);
        t.Add(0, Voices.Syllable(pitch, formant1, formant2, 0.1), 1);
        return t;
    }
}
