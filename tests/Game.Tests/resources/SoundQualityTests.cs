using Shitu.Engine;

namespace Shitu.Game.Tests.Assets;

/// <summary>What the packaged sounds must hold after lossy coding: seamless music loops, clean starts, stings that small speakers can play.</summary>
public sealed class SoundQualityTests
{
    private const int Rate = 44100;

    [Theory]
    [InlineData("BGM01")]
    [InlineData("BGM02")]
    public void MusicLoopsWrapWithoutAGapOrAClick(string name)
    {
        var samples = Decoded(name);
        Assert.Equal(64 * Rate, samples.Length);
        // The tails of the last notes ring on to the very end: no silence before the wrap.
        Assert.True(Rms(samples.AsSpan(samples.Length - Rate / 20)) > 0.005, "the loop falls silent before it wraps");
        // A click is a burst of sample-to-sample change: the wrap must look like the music either side of it.
        var around = samples[^4096..].Concat(samples[..4096]).ToArray();
        var atWrap = Roughness(around.AsSpan(4096 - 32, 64));
        var typical = Enumerable.Range(0, around.Length / 64).Select(i => Roughness(around.AsSpan(i * 64, 64))).Order().ElementAt(around.Length / 128);
        Assert.True(atWrap < 3 * typical, $"wrap roughness {atWrap:0.0000} against {typical:0.0000} around it");
    }

    [Theory]
    [InlineData("MoneyMaxEnding")]
    [InlineData("RelationsMaxEnding")]
    [InlineData("PollMaxEnding")]
    [InlineData("AchievementMaxEnding")]
    public void StingsKeepTheirWeightAboveTheBassALaptopCannotPlay(string name)
    {
        var samples = Decoded(name);
        var high = HighPass250(samples);
        var loss = 20 * Math.Log10(Rms(samples) / Rms(high));
        Assert.True(loss <= 6, $"cutting below 250 Hz costs {loss:0.0} dB");
    }

    public static TheoryData<string> Effects() => new(
        "StartGame", "Clicked", "StartName", "Turnthepage", "LevelUp", "Close", "Open", "NewScore",
        "MoneyMaxEnding", "MoneyMinEnding", "RelationsMaxEnding", "RelationsMinEnding",
        "PollMaxEnding", "PollMinEnding", "AchievementMaxEnding", "AchievementMinEnding",
        "Dududu", "Man", "Women");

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
        var clip = Assert.IsType<AudioClip>(Resources.LoadAudio("Audios/" + name));
        Assert.Equal(1, clip.Channels);
        return clip.Samples.Select(s => s / 32768f).ToArray();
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
