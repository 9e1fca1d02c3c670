/*
 * Holds the pure maths behind the named eases: stateless functions from progress to eased
 * progress. In curves start slowly, Out curves end slowly, and InOut curves join a half-size In to
 * a half-size Out at t = 0.5, where both branches must give 0.5 or the motion would jump. Several
 * formulas rely on t lying in 0..1, which the caller ensures by clamping.
 */
namespace Shitu.Engine;

/// <summary>The standard easing curves, t in 0..1 mapped so that f(0) = 0 and f(1) = 1.</summary>
internal static class EaseFunctions
{
    /// <summary>
    /// Sets how far the Back curves pass their ends: with this value OutBack(0.5) is already about
    /// 1.088, and InBack(0.5) about -0.088.
    /// </summary>
    private const float Overshoot = 1.70158f;
    private const float OvershootInOut = Overshoot * 1.525f;
    /// <summary>
    /// Radians per unit of 10t, so one full swing takes 3 units, or 0.3 of the duration. The InOut
    /// factor below applies to 20t and gives a swing of 0.225.
    /// </summary>
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float ElasticPeriodInOut = 2f * MathF.PI / 4.5f;

    public static float Linear(float t) => t;

    public static float InQuad(float t) => t * t;
    public static float OutQuad(float t) => 1 - (1 - t) * (1 - t);
    /// <summary>
    /// The second branch mirrors the first: t = 0.25 gives 0.125 and t = 0.75 gives 0.875.
    /// </summary>
    public static float InOutQuad(float t) => t < 0.5f ? 2 * t * t : 1 - Pow(-2 * t + 2, 2) / 2;

    public static float InCubic(float t) => t * t * t;
    public static float OutCubic(float t) => 1 - Pow(1 - t, 3);
    public static float InOutCubic(float t) => t < 0.5f ? 4 * t * t * t : 1 - Pow(-2 * t + 2, 3) / 2;

    public static float InQuart(float t) => Pow(t, 4);
    public static float OutQuart(float t) => 1 - Pow(1 - t, 4);
    /// <summary>
    /// The leading factor makes the first half end at 0.5: 8 × 0.5⁴ here, 4 × 0.5³ for cubic and 16
    /// × 0.5⁵ for quint.
    /// </summary>
    public static float InOutQuart(float t) => t < 0.5f ? 8 * Pow(t, 4) : 1 - Pow(-2 * t + 2, 4) / 2;

    public static float InQuint(float t) => Pow(t, 5);
    public static float OutQuint(float t) => 1 - Pow(1 - t, 5);
    public static float InOutQuint(float t) => t < 0.5f ? 16 * Pow(t, 5) : 1 - Pow(-2 * t + 2, 5) / 2;

    public static float InSine(float t) => 1 - MathF.Cos(t * MathF.PI / 2);
    public static float OutSine(float t) => MathF.Sin(t * MathF.PI / 2);
    public static float InOutSine(float t) => -(MathF.Cos(MathF.PI * t) - 1) / 2;

    /// <summary>
    /// The power alone would give 2⁻¹⁰, about 0.001, at t = 0; the test makes the start exactly 0.
    /// OutExpo has the same gap at t = 1.
    /// </summary>
    public static float InExpo(float t) => t <= 0 ? 0 : Pow(2, 10 * t - 10);
    public static float OutExpo(float t) => t >= 1 ? 1 : 1 - Pow(2, -10 * t);
    public static float InOutExpo(float t) => t <= 0 ? 0 : t >= 1 ? 1
        : t < 0.5f ? Pow(2, 20 * t - 10) / 2 : (2 - Pow(2, -20 * t + 10)) / 2;

    /// <summary>
    /// Outside -1..1 the root's argument turns negative and the result is NaN.
    /// </summary>
    public static float InCirc(float t) => 1 - MathF.Sqrt(1 - t * t);
    public static float OutCirc(float t) => MathF.Sqrt(1 - (t - 1) * (t - 1));
    public static float InOutCirc(float t) => t < 0.5f
        ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2
        : (MathF.Sqrt(1 - Pow(-2 * t + 2, 2)) + 1) / 2;

    public static float InBack(float t) => (Overshoot + 1) * t * t * t - Overshoot * t * t;
    public static float OutBack(float t) => 1 + (Overshoot + 1) * Pow(t - 1, 3) + Overshoot * Pow(t - 1, 2);
    public static float InOutBack(float t) => t < 0.5f
        ? Pow(2 * t, 2) * ((OvershootInOut + 1) * 2 * t - OvershootInOut) / 2
        : (Pow(2 * t - 2, 2) * ((OvershootInOut + 1) * (t * 2 - 2) + OvershootInOut) + 2) / 2;

    /// <summary>
    /// Without the end tests the start would be about -0.0005 instead of 0, as the swing has not
    /// quite died out there.
    /// </summary>
    public static float InElastic(float t) => t <= 0 ? 0 : t >= 1 ? 1
        : -Pow(2, 10 * t - 10) * MathF.Sin((t * 10 - 10.75f) * ElasticPeriod);
    public static float OutElastic(float t) => t <= 0 ? 0 : t >= 1 ? 1
        : Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * ElasticPeriod) + 1;
    public static float InOutElastic(float t) => t <= 0 ? 0 : t >= 1 ? 1
        : t < 0.5f
            ? -(Pow(2, 20 * t - 10) * MathF.Sin((20 * t - 11.125f) * ElasticPeriodInOut)) / 2
            : Pow(2, -20 * t + 10) * MathF.Sin((20 * t - 11.125f) * ElasticPeriodInOut) / 2 + 1;

    public static float InBounce(float t) => 1 - OutBounce(1 - t);
    /// <summary>
    /// Four parabolas with the same steepness. Each later one shifts t to its own lowest point and
    /// lifts it, to 0.75, 0.9375 and 0.984375, so neighbours meet at 1, the moment of impact. For t
    /// = 0.5 the second applies: t becomes about -0.045 and the result is 0.765625.
    /// </summary>
    public static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
    /// <summary>
    /// Both halves reuse OutBounce at double speed: t = 0.25 gives (1 - 0.765625) / 2, about 0.117.
    /// </summary>
    public static float InOutBounce(float t) => t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2;

    /// <summary>
    /// Some curves pass a negative base, as OutBack does with t - 1; that works only because their
    /// exponents are whole numbers, a fractional one giving NaN.
    /// </summary>
    private static float Pow(float x, float y) => MathF.Pow(x, y);
}
