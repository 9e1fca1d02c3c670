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

    /// <summary>
    /// Adds a voice; its last few milliseconds are faded and it is cut where the track ends with a fade as
    /// well, so a string still ringing when its buffer runs out stops without a click.
    /// </summary>
    public void Add(double startSeconds, float[] voice, double gain = 1)
    {
        var start = (int)Math.Round(startSeconds * Rate);
        var length = Math.Min(voice.Length, Samples.Length - start);
        var fade = Math.Min(TailFade, length / 2);
        for (var i = 0; i < length; i++)
        {
            var edge = Math.Min(1.0, (length - 1 - i) / (double)Math.Max(fade, 1));
            Add(start + i, voice[i] * gain * (0.5 - 0.5 * Math.Cos(Math.PI * edge)));
        }
    }

    private const int TailFade = Rate / 50;

    /// <summary>The samples with the offset removed, a millisecond of silence and of fade in front, unscaled.</summary>
    public float[] Shaped()
    {
        BlockDc();
        var result = new float[LeadIn + Samples.Length];
        for (var i = 0; i < Samples.Length; i++)
        {
            result[LeadIn + i] = (float)(Samples[i] * FadeIn(i));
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
