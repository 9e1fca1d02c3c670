namespace Shitu.Engine;

/// <summary>
/// The process-wide random generator. Integer ranges exclude the upper end; float ranges include both.
/// A reversed integer range mirrors: Range(5, 2) gives 3, 4 or 5. Seed it in tests for repeatable runs.
/// </summary>
public static class Rng
{
    private const int FloatSteps = 1 << 24;
    private static readonly Lock Gate = new();
    private static Random _random = new();

    public static void Seed(int seed)
    {
        lock (Gate) _random = new Random(seed);
    }

    public static int Range(int min, int maxExclusive)
    {
        lock (Gate)
        {
            if (maxExclusive > min) return _random.Next(min, maxExclusive);
            if (maxExclusive == min) return min;
            return _random.Next(maxExclusive, min) + 1;
        }
    }

    public static float Range(float min, float max)
    {
        int step;
        lock (Gate) step = _random.Next(FloatSteps + 1);
        return step == FloatSteps ? max : min + (max - min) * step / FloatSteps;
    }

    /// <summary>Between 0 and 1, both included.</summary>
    public static float Value => Range(0f, 1f);
}
