/*
 * Filters a signal one sample at a time. The setters turn a frequency and q into coefficients
 * through Prepare and Set, and Process applies them to the current sample and the two before it.
 * Those remembered samples make an instance belong to one signal, fed in order.
 */
namespace Shitu.Forge.Audio;

/// <summary>Standard second-order filter (cookbook coefficients).</summary>
public sealed class Biquad
{
    private double b0, b1, b2, a1, a2, x1, x2, y1, y2;

    public static Biquad BandPass(double freq, double q) => new Biquad().SetBandPass(freq, q);

    public static Biquad LowPass(double freq, double q = 0.707) => new Biquad().SetLowPass(freq, q);

    public static Biquad HighPass(double freq, double q = 0.707) => new Biquad().SetHighPass(freq, q);

    /// <summary>
    /// Replaces only the coefficients, so a filter can be retuned mid-signal without losing its
    /// history.
    /// </summary>
    public Biquad SetBandPass(double freq, double q)
    {
        var (w, alpha) = Prepare(freq, q);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * Math.Cos(w), 1 - alpha);
        return this;
    }

    public Biquad SetLowPass(double freq, double q)
    {
        var (w, alpha) = Prepare(freq, q);
        var c = Math.Cos(w);
        // At 0 Hz the gain is (2 - 2c) / (2 - 2c) = 1, so lows pass unchanged.
        Set((1 - c) / 2, 1 - c, (1 - c) / 2, 1 + alpha, -2 * c, 1 - alpha);
        return this;
    }

    public Biquad SetHighPass(double freq, double q)
    {
        var (w, alpha) = Prepare(freq, q);
        var c = Math.Cos(w);
        Set((1 + c) / 2, -(1 + c), (1 + c) / 2, 1 + alpha, -2 * c, 1 - alpha);
        return this;
    }

    public double Process(double x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    private static (double W, double Alpha) Prepare(double freq, double q)
    {
        // The clamp keeps w below pi, where the sine, and so alpha, stays positive for a positive
        // q.
        var w = 2 * Math.PI * Math.Clamp(freq, 10, Track.Rate * 0.45) / Track.Rate;
        return (w, Math.Sin(w) / (2 * q));
    }

    private void Set(double nb0, double nb1, double nb2, double na0, double na1, double na2)
    {
        // Dividing by na0 makes the output's own coefficient 1, which is why Process needs no
        // division.
        b0 = nb0 / na0;
        b1 = nb1 / na0;
        b2 = nb2 / na0;
        a1 = na1 / na0;
        a2 = na2 / na0;
    }
}
