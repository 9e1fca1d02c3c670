namespace Shitu.Forge.Audio;

public static class Loudness
{
    /// <summary>Whole-file RMS to the target, pulled down if the peak would pass the ceiling.</summary>
    public static float[] Normalise(float[] samples, double targetRmsDb, double ceilingDb)
    {
        double sum = 0, peak = 1e-9;
        foreach (var s in samples)
        {
            sum += s * s;
            peak = Math.Max(peak, Math.Abs(s));
        }
        var rms = Math.Sqrt(sum / Math.Max(samples.Length, 1)) + 1e-9;
        var gain = Math.Min(Math.Pow(10, targetRmsDb / 20) / rms, Math.Pow(10, ceilingDb / 20) / peak);
        return samples.Select(s => (float)(s * gain)).ToArray();
    }
}
