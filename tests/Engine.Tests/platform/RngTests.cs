/*
 * Checks the ranges and repeatability of the static Rng. Tests seed it first, so their draws are
 * the same on each run.
 */
namespace Shitu.Engine.Tests;

public sealed class RngTests : IDisposable
{
    /// <summary>
    /// Rng is shared static state; reseeding from the clock keeps a test's fixed seed from carrying
    /// over into later ones.
    /// </summary>
    public void Dispose() => Rng.Seed(Environment.TickCount);

    /// <summary>
    /// The first bound is included and the second is not, also when they are reversed: 5 to 2 gives
    /// 5, 4, 3. Equal bounds give that one value.
    /// </summary>
    [Theory]
    [InlineData(0, 3, new[] { 0, 1, 2 })]
    [InlineData(-2, 1, new[] { -2, -1, 0 })]
    [InlineData(3, 3, new[] { 3 })]
    [InlineData(5, 2, new[] { 3, 4, 5 })]
    [InlineData(int.MaxValue - 1, int.MaxValue, new[] { int.MaxValue - 1 })]
    public void IntegerRangeHitsExactlyItsValues(int min, int max, int[] values)
    {
        Rng.Seed(11);
        var seen = Enumerable.Range(0, 600).Select(_ => Rng.Range(min, max)).ToHashSet();
        Assert.Equal(values.Order(), seen.Order());
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2f, -2f)]
    [InlineData(0.5f, 0.5f)]
    public void FloatRangeStaysInsideBothEnds(float a, float b)
    {
        Rng.Seed(5);
        var (low, high) = (MathF.Min(a, b), MathF.Max(a, b));
        var values = Enumerable.Range(0, 2000).Select(_ => Rng.Range(a, b)).ToArray();
        Assert.All(values, v => Assert.InRange(v, low, high));
        // The draws must also spread over 90% of the range, so a constant result fails; for equal
        // bounds this reads 0 >= 0.
        Assert.True(values.Max() - values.Min() >= (high - low) * 0.9f);
    }

    [Fact]
    public void SameSeedGivesTheSameSequence()
    {
        Rng.Seed(42);
        var first = Enumerable.Range(0, 20).Select(_ => Rng.Range(0, 1000)).ToArray();
        Rng.Seed(42);
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => Rng.Range(0, 1000)));
    }
}
