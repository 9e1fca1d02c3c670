using System.Buffers.Binary;
using System.Numerics;
using Shitu.Engine;

namespace Shitu.E2E;

/// <summary>
/// What OpenAL Soft's wave output wrote (16-bit stereo), read as its left channel, and where a known clip
/// sounds in it. A clip is found by matched filtering: at each offset the capture is compared with the
/// clip; where the clip was played, the two agree closely (correlation near 1, less with music under it)
/// and the least-squares gain tells the volume it was played at.
/// </summary>
internal sealed class WaveCapture
{
    private readonly float[] _left;
    private readonly double[] _energy;

    private WaveCapture(float[] left, int sampleRate)
    {
        _left = left;
        SampleRate = sampleRate;
        // Running sums of squares: the energy of any stretch in two lookups.
        _energy = new double[left.Length + 1];
        for (var i = 0; i < left.Length; i++) _energy[i + 1] = _energy[i] + (double)left[i] * left[i];
    }

    public int SampleRate { get; }

    /// <summary>A clip heard at <see cref="Seconds"/> in, with how closely it matched and the gain it came out at.</summary>
    public readonly record struct Hit(double Seconds, double Correlation, double Gain);

    public static WaveCapture Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var (rate, data) = Header(bytes);
        var frames = (bytes.Length - data) / 4;
        var left = new float[frames];
        for (var i = 0; i < frames; i++)
            left[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(data + i * 4)) / 32768f;
        return new WaveCapture(left, rate);
    }

    /// <summary>How far the output has got, in seconds of sound written so far; 0 before the device opened.</summary>
    public static double SecondsWritten(string path)
    {
        if (!File.Exists(path)) return 0;
        using var file = File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var head = new byte[Math.Min(256, file.Length)];
        file.ReadExactly(head);
        var (rate, data) = Header(head);
        return rate == 0 ? 0 : Math.Max(0, file.Length - data) / 4.0 / rate;
    }

    // The sample rate and where the samples begin: after the data chunk's header, the last chunk, whose
    // size field is only filled in when the device closes. Nothing yet gives a rate of 0.
    private static (int Rate, int Data) Header(byte[] bytes)
    {
        var at = 12;
        while (at + 8 <= bytes.Length && !bytes.AsSpan(at, 4).SequenceEqual("data"u8))
            at += 8 + BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
        return at + 8 <= bytes.Length && bytes.Length >= 28 ? (BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)), at + 8) : (0, bytes.Length);
    }

    /// <summary>The packaged sound by its resource name as the game decodes it, its left channel if it is stereo.</summary>
    public static float[] Clip(string name, double fromSeconds = 0, double seconds = double.MaxValue)
    {
        var sound = OggDecoder.Decode(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "Audios", name + ".ogg")));
        // Stereo music is compared by its left channel, as the capture is read.
        var left = sound.Samples.Where((_, i) => i % sound.Channels == 0).ToArray();
        var from = (int)(fromSeconds * sound.SampleRate);
        var count = (int)Math.Min(left.Length - from, seconds * sound.SampleRate);
        return left.AsSpan(from, count).ToArray().Select(s => s / 32768f).ToArray();
    }

    /// <summary>
    /// Every place the clip sounds with a correlation of at least <paramref name="minCorrelation"/>, in time
    /// order (of matches closer than half the clip only the best counts), and the best match anywhere,
    /// however poor.
    /// </summary>
    public (List<Hit> Hits, Hit Best) Find(float[] clip, double minCorrelation)
    {
        var clipEnergy = clip.Sum(s => (double)s * s);
        var candidates = new List<Hit>();
        var best = new Hit(0, double.MinValue, 0);
        Correlate(clip, (offset, dot) =>
        {
            var energy = _energy[offset + clip.Length] - _energy[offset];
            var correlation = energy <= 1e-12 ? 0 : dot / Math.Sqrt(energy * clipEnergy);
            if (correlation > best.Correlation) best = new Hit(offset / (double)SampleRate, correlation, dot / clipEnergy);
            if (correlation >= minCorrelation) candidates.Add(new Hit(offset / (double)SampleRate, correlation, dot / clipEnergy));
        });
        var kept = new List<Hit>();
        var apart = clip.Length / 2.0 / SampleRate;
        foreach (var hit in candidates.OrderByDescending(h => h.Correlation))
            if (kept.All(k => Math.Abs(k.Seconds - hit.Seconds) >= apart)) kept.Add(hit);
        return ([.. kept.OrderBy(h => h.Seconds)], best);
    }

    // Cross-correlation by overlap-save: blocks of the capture against the clip through the FFT.
    private void Correlate(float[] clip, Action<int, double> each)
    {
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)clip.Length * 4);
        var step = size - clip.Length + 1;
        var kernel = new Complex[size];
        for (var i = 0; i < clip.Length; i++) kernel[i] = clip[i];
        Fft(kernel, inverse: false);
        var block = new Complex[size];
        for (var start = 0; start + clip.Length <= _left.Length; start += step)
        {
            for (var i = 0; i < size; i++) block[i] = start + i < _left.Length ? _left[start + i] : 0;
            Fft(block, inverse: false);
            for (var i = 0; i < size; i++) block[i] *= Complex.Conjugate(kernel[i]);
            Fft(block, inverse: true);
            for (var i = 0; i < step && start + i + clip.Length <= _left.Length; i++)
                each(start + i, block[i].Real / size);
        }
    }

    private static void Fft(Complex[] data, bool inverse)
    {
        var n = data.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (data[i], data[j]) = (data[j], data[i]);
        }
        for (var length = 2; length <= n; length <<= 1)
        {
            var angle = 2 * Math.PI / length * (inverse ? 1 : -1);
            var unit = new Complex(Math.Cos(angle), Math.Sin(angle));
            for (var i = 0; i < n; i += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    var u = data[i + k];
                    var v = data[i + k + length / 2] * w;
                    data[i + k] = u + v;
                    data[i + k + length / 2] = u - v;
                    w *= unit;
                }
            }
        }
    }
}
