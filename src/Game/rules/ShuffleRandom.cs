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
        for (var k = 1; k < 5; k++)
        {
            for (var i = 1; i < 56; i++)
            {
                var n = i + 30;
                if (n >= 55) n -= 55;
                array[i] -= array[1 + n];
                if (array[i] < 0) array[i] += int.MaxValue;
            }
        }
        inext = 0;
        inextp = 21;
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
