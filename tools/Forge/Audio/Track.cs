namespace Shitu.Forge.Audio;

/// <summary>A mono sample buffer that synthesis voices add into.</summary>
public sealed class Track(double seconds)
{
    public const int Rate = 44100;

    public float[] Samples { get; } = new float[(int)Math.Ceiling(seconds * Rate)];

    public void Add(int index, double value)
    {
        if (index >= 0 && index < Samples.Length)
        {
            Samples[index] += (float)value;
        }
    }

    public void Add(double startSeconds, float[] voice, double gain = 1)
    {
        var start = (int)Math.Round(startSeconds * Rate);
        for (var i = 0; i < voice.Length; i++)
        {
            Add(start + i, voice[i] * gain);
        }
    }

    /// <summary>
    /// Scales so the loudest 50 ms window sits at the target RMS, then pulls the peak under the ceiling,
    /// so every effect sounds about as loud as the others.
    /// </summary>
    public float[] Normalised(double targetRmsDb = -16, double ceilingDb = -1)
    {
        BlockDc();
        var window = Rate / 20;
        double best = 1e-9, sum = 0;
        for (var i = 0; i < Samples.Length; i++)
        {
            sum += Samples[i] * Samples[i];
            if (i >= window)
            {
                sum -= Samples[i - window] * Samples[i - window];
            }
            best = Math.Max(best, Math.Sqrt(Math.Max(sum, 0) / window));
        }
        var gain = Math.Pow(10, targetRmsDb / 20) / best;
        var peak = Samples.Max(s => Math.Abs(s)) * gain;
        var ceiling = Math.Pow(10, ceilingDb / 20);
        if (peak > ceiling)
        {
            gain *= ceiling / peak;
        }
        var result = new float[LeadIn + Samples.Length];
        var fadeOut = Math.Min(Rate / 200, Samples.Length / 4);
        for (var i = 0; i < Samples.Length; i++)
        {
            var edge = Math.Min(1.0, (Samples.Length - 1 - i) / (double)Math.Max(fadeOut, 1));
            result[LeadIn + i] = (float)(Samples[i] * gain * edge * FadeIn(i));
        }
        return result;
    }

    // A struck string or noise burst would start on a full-scale step, heard as a click. A millisecond
    // of silence keeps the lossy coder's pre-echo off the first sample, and a millisecond of raised
    // cosine is too short to soften the attack.
    private const int LeadIn = Rate / 1000;

    private static double FadeIn(int index) => index >= LeadIn ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * index / LeadIn);

    // Plucked strings start from random noise whose mean is not zero; a gentle high-pass removes the offset.
    private void BlockDc()
    {
        double previousIn = 0, previousOut = 0;
        for (var i = 0; i < Samples.Length; i++)
        {
            var x = Samples[i];
            previousOut = x - previousIn + 0.997 * previousOut;
            previousIn = x;
            Samples[i] = (float)previousOut;
        }
    }
}
