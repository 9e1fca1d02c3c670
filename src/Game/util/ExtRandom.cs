using Shitu.Engine;

namespace Shitu.Util;

/// <summary>Draws from the engine's process-wide generator, with the bounds given in either order.</summary>
public static class ExtRandom
{
    /// <summary>
    /// From the smaller bound up to the larger one, which is excluded unless <paramref name="inclusive"/>;
    /// equal bounds give that value.
    /// </summary>
    public static int ToRandom(this int value1, int value2, bool inclusive)
    {
        var low = Math.Min(value1, value2);
        var high = Math.Max(value1, value2);
        if (low == high) return low;
        if (!inclusive) return Rng.Range(low, high);
        if (high < int.MaxValue) return Rng.Range(low, high + 1);
        if (low > int.MinValue) return Rng.Range(low - 1, high) + 1;
        // Every 32-bit value: two 16-bit halves.
        return unchecked((int)((uint)Rng.Range(0, 1 << 16) << 16 | (uint)Rng.Range(0, 1 << 16)));
    }

    /// <summary>Between the smaller and the larger value, both included.</summary>
    public static float ToRandom(this float value1, float value2) =>
        Rng.Range(Math.Min(value1, value2), Math.Max(value1, value2));
}
