using Shitu.Rules;

namespace Shitu.Game.Tests.Rules;

public class ShuffleRandomTests
{
    // Seeded again in place, it must draw exactly what a new Random of that seed draws, or a seed would
    // no longer replay the runs it always has.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(161803398)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    [InlineData(int.MinValue + 1)]
    public void DrawsWhatANewRandomOfTheSameSeedDraws(int seed)
    {
        var shuffle = new ShuffleRandom(12345);
        for (var round = 0; round < 3; round++)
        {
            shuffle.Reseed(seed + round);
            var reference = new Random(seed + round);
            for (var i = 0; i < 2000; i++)
            {
                var upper = 1 + i % 37;
                Assert.Equal(reference.Next(0, upper), shuffle.Next(0, upper));
            }
        }
    }

    [Fact]
    public void AgreesWithRandomOverManySeeds()
    {
        var seeds = new Random(99);
        var shuffle = new ShuffleRandom(0);
        for (var n = 0; n < 5000; n++)
        {
            var seed = seeds.Next(int.MinValue, int.MaxValue);
            shuffle.Reseed(seed);
            var reference = new Random(seed);
            for (var i = 0; i < 60; i++)
                Assert.Equal(reference.Next(0, 1 + i % 29), shuffle.Next(0, 1 + i % 29));
        }
    }
}
