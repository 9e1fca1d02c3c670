using System.Numerics;

namespace Shitu.Rules;

/// <summary>
/// The run's shuffle generator: the same numbers as a <see cref="Random"/> made with the same seed (the
/// subtractive generator .NET keeps for seeded instances), but seeded again in place, so starting a
/// run allocates nothing.
/// </summary>
internal sealed class ShuffleRandom
{
    private readonly int[] seedArray = new int[56];
    private int inext;
    private int inextp;

    public ShuffleRandom(int seed) => Reseed(seed);

    public void Reseed(int seed)
    {
        var array = seedArray;
        var subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        var mj = 161803398 - subtraction;
        array[55] = mj;
        var mk = 1;
        var ii = 0;
        for (var i = 1; i < 55; i++)
        {
            if ((ii += 21) >= 55) ii -= 55;
            array[ii] = mk;
            mk = mj - mk;
            if (mk < 0) mk += int.MaxValue;
            mj = array[ii];
        }
        // Four passes of seedArray[i] -= seedArray[1 + (i + 30) % 55] for i = 1..55, folding negatives
        // back. Within a pass 1..24 read 32..55 (not yet changed), 25..48 read 1..24 and 49..55 read
        // 25..31 (both already changed): three blocks whose reads never overlap their writes.
        for (var k = 1; k < 5; k++)
        {
            SubtractBlock(array, 1, 32, 24);
            SubtractBlock(array, 25, 1, 24);
            SubtractBlock(array, 49, 25, 7);
        }
        inext = 0;
        inextp = 21;
    }

    // array[to..to+length) -= array[from..from+length), each result below 0 raised by int.MaxValue;
    // the two ranges must not overlap.
    private static void SubtractBlock(int[] array, int to, int from, int length)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var max = new Vector<int>(int.MaxValue);
            for (; i + Vector<int>.Count <= length; i += Vector<int>.Count)
            {
                var value = new Vector<int>(array, to + i) - new Vector<int>(array, from + i);
                value += Vector.LessThan(value, Vector<int>.Zero) & max;
                value.CopyTo(array, to + i);
            }
        }
        for (; i < length; i++)
        {
            var value = array[to + i] - array[from + i];
            array[to + i] = value < 0 ? value + int.MaxValue : value;
        }
    }

    /// <summary>A number from <paramref name="minValue"/> up to but not including <paramref name="maxValue"/>, for a range that fits an int.</summary>
    public int Next(int minValue, int maxValue) => (int)(Sample() * ((long)maxValue - minValue)) + minValue;

    private double Sample() => InternalSample() * (1.0 / int.MaxValue);

    private int InternalSample()
    {
        var locINext = inext;
        if (++locINext >= 56) locINext = 1;
        var locINextp = inextp;
        if (++locINextp >= 56) locINextp = 1;
        var value = seedArray[locINext] - seedArray[locINextp];
        if (value == int.MaxValue) value--;
        if (value < 0) value += int.MaxValue;
        seedArray[locINext] = value;
        inext = locINext;
        inextp = locINextp;
        return value;
    }
}
