namespace Shitu.Forge.Audio;

/// <summary>
/// Loudness as players hear it (ITU-R BS.1770: K-weighting, 400 ms blocks, absolute and relative gates),
/// so music and effects can be set against one another in LU rather than by raw RMS.
/// </summary>
public static class Loudness
{
    private const int Rate = Track.Rate;

    /// <summary>Integrated loudness in LUFS of one or two channels; a sound shorter than a block is measured over one block.</summary>
    public static double Integrated(params float[][] channels)
    {
        var weighted = channels.Select(KWeighted).ToArray();
        var block = Rate * 4 / 10;
        var hop = block / 4;
        var length = weighted[0].Length;
        var powers = new List<double>();
        for (var start = 0; start == 0 || start + block <= length; start += hop)
        {
            double sum = 0;
            foreach (var ch in weighted)
            {
                for (var i = start; i < Math.Min(start + block, length); i++) sum += ch[i] * ch[i];
            }
            powers.Add(sum / block);
        }
        static double Lufs(double power) => -0.691 + 10 * Math.Log10(Math.Max(power, 1e-20));
        var gated = powers.Where(p => Lufs(p) > -70).ToList();
        if (gated.Count == 0) return -70;
        var relative = Lufs(gated.Average()) - 10;
        var kept = gated.Where(p => Lufs(p) > relative).ToList();
        return Lufs(kept.Average());
    }

    /// <summary>Scales the channels to the target loudness, pulled down if a sample would pass the ceiling (dBFS).</summary>
    public static float[][] ToLoudness(float[][] channels, double targetLufs, double ceilingDb)
    {
        var now = Integrated(channels);
        var peak = channels.Max(c => c.Length == 0 ? 0 : c.Max(Math.Abs)) + 1e-9;
        var gain = Math.Min(Math.Pow(10, (targetLufs - now) / 20), Math.Pow(10, ceilingDb / 20) / peak);
        return channels.Select(c => c.Select(s => (float)(s * gain)).ToArray()).ToArray();
    }

    /// <summary>
    /// Evens a looping piece's loudness over time: each moment's short-term loudness (3 s, as a meter's S)
    /// is drawn <paramref name="strength"/> of the way to the piece's integrated loudness by a gain that
    /// moves over seconds, not notes, and wraps round the loop so its seam stays seamless. Sections still
    /// differ in density and instruments, but an effect set against the music stands as far over the
    /// quiet sections as over the full ones.
    /// </summary>
    public static float[][] Evened(float[][] channels, double strength, double maxDb)
    {
        var weighted = channels.Select(KWeighted).ToArray();
        var n = weighted[0].Length;
        var hop = Rate / 2;
        var hops = n / hop;
        var power = new double[hops];
        for (var h = 0; h < hops; h++)
        {
            double sum = 0;
            foreach (var ch in weighted)
            {
                for (var i = h * hop; i < (h + 1) * hop; i++) sum += ch[i] * ch[i];
            }
            power[h] = sum / hop;
        }
        static double Lufs(double p) => -0.691 + 10 * Math.Log10(Math.Max(p, 1e-20));
        double Around(double[] values, int h, int half)
        {
            double sum = 0;
            for (var j = -half; j <= half; j++) sum += values[((h + j) % hops + hops) % hops];
            return sum / (2 * half + 1);
        }
        var whole = Integrated(channels);
        // 3 s of power round each half second, then the wanted gain smoothed over as long again.
        var wanted = Enumerable.Range(0, hops).Select(h => Math.Clamp(strength * (whole - Lufs(Around(power, h, 3))), -maxDb, maxDb)).ToArray();
        var gainDb = Enumerable.Range(0, hops).Select(h => Around(wanted, h, 3)).ToArray();
        var output = channels.Select(c => new float[c.Length]).ToArray();
        for (var i = 0; i < n; i++)
        {
            // Straight between the middles of the half seconds, round the loop's end to its start.
            var at = (double)i / hop - 0.5;
            var h0 = (int)Math.Floor(at);
            var t = at - h0;
            var db = gainDb[(h0 % hops + hops) % hops] * (1 - t) + gainDb[((h0 + 1) % hops + hops) % hops] * t;
            var g = (float)Math.Pow(10, db / 20);
            for (var c = 0; c < channels.Length; c++) output[c][i] = channels[c][i] * g;
        }
        return output;
    }

    /// <summary>
    /// Brings a sound to the target loudness with its peaks held under the ceiling (dBFS) by a look-ahead
    /// limiter, so a sting built of sharp blows can be as loud as a sustained one without clipping.
    /// <paramref name="measure"/> says how the sound is heard (a typing voice is heard repeated).
    /// </summary>
    public static float[] ToLoudness(float[] samples, double targetLufs, double ceilingDb, Func<float[], double> measure)
    {
        var result = samples;
        for (var pass = 0; pass < 4; pass++)
        {
            var gain = Math.Pow(10, (targetLufs - measure(result)) / 20);
            result = Limit(result.Select(x => (float)(x * gain)).ToArray(), ceilingDb);
        }
        return result;
    }

    /// <summary>
    /// Gain that never lets a sample pass the ceiling: the needed gain, its minimum over a few milliseconds
    /// each side, smoothed over the same span (so it is already down when the peak arrives) and released over 60 ms.
    /// </summary>
    public static float[] Limit(float[] samples, double ceilingDb)
    {
        var ceiling = Math.Pow(10, ceilingDb / 20);
        var span = Rate / 500;
        var n = samples.Length;
        var needed = samples.Select(x => Math.Abs(x) > ceiling ? ceiling / Math.Abs(x) : 1.0).ToArray();
        var lowest = new double[n];
        for (var i = 0; i < n; i++)
        {
            var m = 1.0;
            for (var j = Math.Max(0, i - span); j <= Math.Min(n - 1, i + span); j++) m = Math.Min(m, needed[j]);
            lowest[i] = m;
        }
        var release = 1 - Math.Exp(-1 / (0.06 * Rate));
        var output = new float[n];
        var held = 1.0;
        for (var i = 0; i < n; i++)
        {
            double sum = 0;
            var count = 0;
            for (var j = Math.Max(0, i - span); j <= Math.Min(n - 1, i + span); j++)
            {
                sum += lowest[j];
                count++;
            }
            held = Math.Min(sum / count, held + (1 - held) * release);
            output[i] = (float)(samples[i] * held);
        }
        return output;
    }

    /// <summary>Decibels a sound loses through a fourth-order 250 Hz high-pass: what a laptop's speakers take away.</summary>
    public static double LossThroughSmallSpeakers(float[] samples)
    {
        var first = Biquad.HighPass(250, 0.5412);
        var second = Biquad.HighPass(250, 1.3066);
        double all = 0, high = 0;
        foreach (var s in samples)
        {
            var h = second.Process(first.Process(s));
            all += s * s;
            high += h * h;
        }
        return 10 * Math.Log10(Math.Max(all, 1e-20) / Math.Max(high, 1e-20));
    }

    private static float[] KWeighted(float[] samples)
    {
        // The two stages of the standard, designed for the sample rate: a head-related high shelf, then a low cut.
        var k = Math.Tan(Math.PI * 1681.974450955533 / Rate);
        var vh = Math.Pow(10, 3.999843853973347 / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        const double q1 = 0.7071752369554196;
        var a0 = 1 + k / q1 + k * k;
        var shelf = new Section((vh + vb * k / q1 + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q1 + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q1 + k * k) / a0);
        k = Math.Tan(Math.PI * 38.13547087602444 / Rate);
        const double q2 = 0.5003270373238773;
        var d = 1 + k / q2 + k * k;
        var cut = new Section(1, -2, 1, 2 * (k * k - 1) / d, (1 - k / q2 + k * k) / d);
        var output = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++) output[i] = (float)cut.Process(shelf.Process(samples[i]));
        return output;
    }

    private sealed class Section(double b0, double b1, double b2, double a1, double a2)
    {
        private double x1, x2, y1, y2;

        public double Process(double x)
        {
            var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            (x2, x1, y2, y1) = (x1, x, y1, y);
            return y;
        }
    }
}
