using Shitu.Engine;

namespace Shitu.Game.Tests.Assets;

/// <summary>What the packaged sounds must hold after lossy coding: long seamless music, clean starts and ends, a mix of known levels, sounds that small speakers can play.</summary>
public sealed class SoundQualityTests
{
    private const int Rate = 44100;

    private static readonly string[] PlayTiers = ["BGM01", "BGM03", "BGM04"];

    private static readonly string[] Speakers = ["Man", "Women", "Child", "Elder"];

    // Play music of the three tiers and the title: two and a half minutes or more before they repeat; the bed after a run is shorter.
    [Theory]
    [InlineData("BGM01", 150)]
    [InlineData("BGM02", 150)]
    [InlineData("BGM03", 150)]
    [InlineData("BGM04", 150)]
    [InlineData("BGM05", 60)]
    public void MusicIsLongStereoAndWrapsWithoutAGapOrAClick(string name, int minimumSeconds)
    {
        var clip = Assert.IsType<AudioClip>(Resources.LoadAudio("Audios/" + name));
        Assert.Equal(2, clip.Channels);
        Assert.True(clip.Length >= minimumSeconds, $"{name} repeats after {clip.Length:0.0} s");
        foreach (var samples in Channels(clip))
        {
            // The tails of the last notes ring on to the very end: no silence before the wrap.
            Assert.True(Rms(samples.AsSpan(samples.Length - Rate / 20)) > 0.002, "the loop falls silent before it wraps");
            // A click is a burst of sample-to-sample change: the wrap must look like the music either side of it.
            var around = samples[^4096..].Concat(samples[..4096]).ToArray();
            var atWrap = Roughness(around.AsSpan(4096 - 32, 64));
            var typical = Enumerable.Range(0, around.Length / 64).Select(i => Roughness(around.AsSpan(i * 64, 64))).Order().ElementAt(around.Length / 128);
            Assert.True(atWrap < 3 * typical, $"wrap roughness {atWrap:0.0000} against {typical:0.0000} around it");
        }
    }

    [Fact]
    public void TheTiersOfPlayMusicAreDifferentPieces()
    {
        // Different tunes and instruments: no tier's opening matches another's.
        var openings = PlayTiers.Select(n => Channels(Assert.IsType<AudioClip>(Resources.LoadAudio("Audios/" + n)))[0][..(Rate * 10)]).ToArray();
        for (var a = 0; a < openings.Length; a++)
        {
            for (var b = a + 1; b < openings.Length; b++)
            {
                Assert.True(Math.Abs(Correlation(openings[a], openings[b])) < 0.2, $"tiers {a} and {b} open alike");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void EffectsKeepTheirWeightAboveTheBassALaptopCannotPlay(string name)
    {
        var samples = Decoded(name);
        var high = HighPass250(samples);
        var loss = 20 * Math.Log10(Rms(samples) / Rms(high));
        Assert.True(loss <= 6, $"cutting below 250 Hz costs {loss:0.0} dB");
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void EffectsEndInSilence(string name)
    {
        var samples = Decoded(name);
        var closing = samples.AsSpan(samples.Length - Rate / 2000).ToArray().Max(Math.Abs);
        Assert.True(closing < 0.01, $"{closing:0.000} in the last half millisecond: a click");
    }

    [Theory]
    [InlineData("MoneyMaxEnding")]
    [InlineData("MoneyMinEnding")]
    [InlineData("RelationsMaxEnding")]
    [InlineData("RelationsMinEnding")]
    [InlineData("PollMaxEnding")]
    [InlineData("PollMinEnding")]
    [InlineData("AchievementMaxEnding")]
    [InlineData("AchievementMinEnding")]
    [InlineData("LevelUp")]
    public void StingsAndTheFanfareStandAboveThePlayMusic(string name)
    {
        var music = Lufs(Channels(Assert.IsType<AudioClip>(Resources.LoadAudio("Audios/BGM01"))));
        var sound = Decoded(name);
        var sting = Lufs([sound, sound]);
        // 5 to 7 LU in the files, both channels of each: a real window plays an effect about 1 LU under that
        // against the wide music, so it is heard 4 to 6 LU over it.
        Assert.InRange(sting - music, 5, 7);
    }

    [Theory]
    [InlineData("Man")]
    [InlineData("Women")]
    [InlineData("Child")]
    [InlineData("Elder")]
    public void ATypedQuestionSitsWellUnderThePlayMusic(string name)
    {
        var music = Lufs(Channels(Assert.IsType<AudioClip>(Resources.LoadAudio("Audios/BGM01"))));
        // As heard: a syllable on every other character of a question typed at 0.05 s a character.
        var voice = Decoded(name);
        var typed = new float[Rate * 3];
        for (var at = 0; at < typed.Length; at += Rate / 10)
        {
            for (var i = 0; i < voice.Length && at + i < typed.Length; i++) typed[at + i] += voice[i];
        }
        Assert.True(music - Lufs([typed, typed]) >= 7, $"typing at {Lufs([typed, typed]):0.0} LUFS against the music's {music:0.0}");
    }

    [Fact]
    public void EachSpeakerTypeHasAVoiceOfItsOwn()
    {
        var pitches = Speakers.ToDictionary(n => n, n => Pitch(Decoded(n)));
        Assert.True(pitches["Elder"] < pitches["Man"] && pitches["Man"] < pitches["Women"] && pitches["Women"] < pitches["Child"],
            string.Join(", ", pitches.Select(p => $"{p.Key} {p.Value:0}")));
    }

    public static TheoryData<string> Effects() => new(
        "StartGame", "Clicked", "StartName", "Turnthepage", "LevelUp", "Close", "Open", "NewScore",
        "MoneyMaxEnding", "MoneyMinEnding", "RelationsMaxEnding", "RelationsMinEnding",
        "PollMaxEnding", "PollMinEnding", "AchievementMaxEnding", "AchievementMinEnding",
        "Dududu", "Man", "Women", "Child", "Elder", "Lean", "GaugeUp", "GaugeDown", "Achievement", "Toggle", "SealOpen", "Mark");

    [Theory]
    [MemberData(nameof(Effects))]
    public void EffectsStartFromSilence(string name)
    {
        var samples = Decoded(name);
        Assert.True(Math.Abs(samples[0]) < 0.02, $"first sample {samples[0]:0.000}: a click");
        var opening = samples.AsSpan(0, Rate / 4000).ToArray().Max(Math.Abs);
        Assert.True(opening < 0.05, $"{opening:0.000} in the first quarter millisecond: a click");
    }

    private static float[] Decoded(string name)
    {
        // Effects are two equal channels, so they sit in the mix as the stereo music does.
        var clip = Assert.IsType<AudioClip>(Resources.LoadAudio("Audios/" + name));
        Assert.Equal(2, clip.Channels);
        var channels = Channels(clip);
        Assert.Equal(channels[0], channels[1]);
        return channels[0];
    }

    private static float[][] Channels(AudioClip clip) =>
        Enumerable.Range(0, clip.Channels).Select(c => clip.Samples.Where((_, i) => i % clip.Channels == c).Select(v => v / 32768f).ToArray()).ToArray();

    private static double Correlation(float[] a, float[] b)
    {
        double ab = 0, aa = 0, bb = 0;
        for (var i = 0; i < a.Length; i++)
        {
            ab += a[i] * b[i];
            aa += a[i] * a[i];
            bb += b[i] * b[i];
        }
        return ab / Math.Sqrt(aa * bb + 1e-12);
    }

    // The voice's pitch over its voiced middle: the lag (80 to 450 Hz) at which it best matches itself.
    private static double Pitch(float[] samples)
    {
        var middle = samples.AsSpan(samples.Length / 4, samples.Length / 2).ToArray();
        var (best, bestLag) = (double.MinValue, 0);
        for (var lag = Rate / 450; lag <= Rate / 80; lag++)
        {
            double sum = 0, energy = 0;
            for (var i = 0; i + lag < middle.Length; i++)
            {
                sum += middle[i] * middle[i + lag];
                energy += middle[i + lag] * middle[i + lag];
            }
            var score = sum / Math.Sqrt(energy + 1e-12);
            if (score > best) (best, bestLag) = (score, lag);
        }
        return (double)Rate / bestLag;
    }

    // Integrated loudness (K-weighted, 400 ms blocks with the absolute and relative gates); a sound
    // shorter than a block is measured over one block.
    private static double Lufs(float[][] channels)
    {
        var weighted = channels.Select(KWeighted).ToArray();
        const int block = Rate * 4 / 10, hop = block / 4;
        var powers = new List<double>();
        for (var start = 0; start == 0 || start + block <= weighted[0].Length; start += hop)
        {
            double sum = 0;
            foreach (var ch in weighted)
            {
                for (var i = start; i < Math.Min(start + block, ch.Length); i++) sum += ch[i] * ch[i];
            }
            powers.Add(sum / block);
        }
        static double L(double p) => -0.691 + 10 * Math.Log10(Math.Max(p, 1e-20));
        var gated = powers.Where(p => L(p) > -70).ToList();
        var relative = L(gated.Average()) - 10;
        return L(gated.Where(p => L(p) > relative).Average());
    }

    private static float[] KWeighted(float[] x)
    {
        var k = Math.Tan(Math.PI * 1681.974450955533 / Rate);
        var vh = Math.Pow(10, 3.999843853973347 / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        const double q = 0.7071752369554196;
        var a0 = 1 + k / q + k * k;
        var shelf = Filter(x, (vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        k = Math.Tan(Math.PI * 38.13547087602444 / Rate);
        const double q2 = 0.5003270373238773;
        var d = 1 + k / q2 + k * k;
        return Filter(shelf, 1, -2, 1, 2 * (k * k - 1) / d, (1 - k / q2 + k * k) / d);
    }

    private static float[] Filter(float[] x, double b0, double b1, double b2, double a1, double a2)
    {
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        var y = new float[x.Length];
        for (var i = 0; i < x.Length; i++)
        {
            var v = b0 * x[i] + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            (x2, x1, y2, y1) = (x1, x[i], y1, v);
            y[i] = (float)v;
        }
        return y;
    }

    private static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples)
        {
            sum += s * s;
        }
        return Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    private static double Roughness(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        for (var i = 2; i < samples.Length; i++)
        {
            sum += Math.Abs(samples[i] - 2 * samples[i - 1] + samples[i - 2]);
        }
        return sum / (samples.Length - 2);
    }

    // Two cascaded second-order Butterworth sections: a fourth-order cut at 250 Hz.
    private static float[] HighPass250(float[] samples)
    {
        var w = 2 * Math.PI * 250 / Rate;
        var cos = Math.Cos(w);
        var result = samples;
        foreach (var q in new[] { 0.5412, 1.3066 })
        {
            var alpha = Math.Sin(w) / (2 * q);
            var a0 = 1 + alpha;
            double b0 = (1 + cos) / 2 / a0, b1 = -(1 + cos) / a0, b2 = b0, a1 = -2 * cos / a0, a2 = (1 - alpha) / a0;
            double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
            var output = new float[result.Length];
            for (var i = 0; i < result.Length; i++)
            {
                var y = b0 * result[i] + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
                (x2, x1, y2, y1) = (x1, result[i], y1, y);
                output[i] = (float)y;
            }
            result = output;
        }
        return result;
    }
}
