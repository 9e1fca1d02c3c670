/*
 * Covers the small extension methods for logging, rounding, trigonometry and random numbers. The
 * logging helpers return their value so they can sit inside an expression, and the tests read the
 * written lines back per level. Random tests seed Rng first, which keeps their draws repeatable.
 */
using System.Globalization;
using Shitu.Engine;
using Shitu.Util;

namespace Shitu.Game.Tests.Util;

public class ExtLogMathRandomTests : UtilTest
{
    [Fact]
    public void LogsAtEachLevelReturnTheValue()
    {
        Assert.Equal(("a", 2, 1.5f), ("a".ToLog(), 2.ToLog(), 1.5f.ToLog()));
        Assert.Equal(("b", 3, 0.25f), ("b".ToLogWarning(), 3.ToLogWarning(), 0.25f.ToLogWarning()));
        // The prefix is joined to the value with nothing in between, so a separator has to be part
        // of the prefix: "值" and -1.5 give "值-1.5".
        Assert.Equal(("c", 4, -1.5f), ("c".ToLogError("文本:"), 4.ToLogError("卡片ID为空: "), (-1.5f).ToLogError("值")));

        Assert.Equal(["a", "2", "1.5"], LogLines.Lines(LogLevel.Info));
        Assert.Equal(["b", "3", "0.25"], LogLines.Lines(LogLevel.Warning));
        Assert.Equal(["文本:c", "卡片ID为空: 4", "值-1.5"], Errors);
    }

    [Fact]
    public void ExceptionsCarryTheValueWrittenTheSameEverywhere()
    {
        var previous = CultureInfo.CurrentCulture;
        // French writes 2.5 as "2,5", so the test fails if a helper formats with the current
        // culture. The finally block restores the culture for whatever runs next on this thread.
        CultureInfo.CurrentCulture = new CultureInfo("fr-FR");
        try
        {
            Assert.Equal("2.5", Assert.Throws<InvalidOperationException>(() => 2.5f.ToLogException()).Message);
            Assert.Equal("错误", Assert.Throws<InvalidOperationException>(() => "错误".ToLogException()).Message);
            Assert.Equal("-7", Assert.Throws<InvalidOperationException>(() => (-7).ToLogException()).Message);
            2.5f.ToLog();
            Assert.Equal(["2.5"], LogLines.Lines(LogLevel.Info));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// Negative numbers show the direction: -2.3 goes up to -2 and down to -3, where cutting off
    /// the fraction would give -2 for both.
    /// </summary>
    [Theory]
    [InlineData(2.3f, 3f, 2)]
    [InlineData(-2.3f, -2f, -3)]
    [InlineData(4f, 4f, 4)]
    [InlineData(-0.5f, -0f, -1)]
    public void CeilingStaysAFloatFloorBecomesAnInteger(float x, float ceiling, int floor)
    {
        Assert.Equal(ceiling, x.ToCeilToInt());
        Assert.Equal(floor, x.ToFloorToInt());
    }

    [Fact]
    public void IntegersRoundToThemselvesAndFloorSaturates()
    {
        Assert.Equal((7, -7), (7.ToCeilToInt(), (-7).ToFloorToInt()));
        // 3e20 is far beyond the int range, so the result is clamped to the nearest end instead of
        // wrapping.
        Assert.Equal((int.MaxValue, int.MinValue), (3e20f.ToFloorToInt(), (-3e20f).ToFloorToInt()));
        Assert.Equal((5, 2.5f), ((-5).ToAbs(), (-2.5f).ToAbs()));
    }

    [Theory]
    [InlineData(0, 0, 1, 0)]
    [InlineData(45, 0.70710677f, 0.70710677f, 1)]
    [InlineData(-45, -0.70710677f, 0.70710677f, -1)]
    public void TrigonometryInRadiansAndDegrees(float degrees, float sin, float cos, float tan)
    {
        var radians = degrees * MathF.PI / 180;
        Assert.Equal(sin, radians.ToSin(), 5);
        Assert.Equal(cos, radians.ToCos(), 5);
        Assert.Equal(tan, radians.ToTanByRadians(), 5);
        Assert.Equal(tan, degrees.ToTanByAngle(), 5);
        // The cast selects the overload for whole degrees, which has to agree with the float one.
        Assert.Equal(tan, ((int)degrees).ToTanByAngle(), 5);
    }

    /// <summary>
    /// The argument 1 means one radian, not one degree, although it is an integer.
    /// </summary>
    [Fact]
    public void IntegerTrigonometryTakesRadians() =>
        Assert.Equal((MathF.Sin(1), MathF.Cos(1), MathF.Tan(1)), (1.ToSin(), 1.ToCos(), 1.ToTanByRadians()));

    /// <summary>
    /// The bounds are put in order first and the larger one is left out unless inclusive is set: 5
    /// and 2 give 2 to 4, or 2 to 5. Equal bounds give that number either way. The last case ends
    /// at int.MaxValue, where adding one to the upper bound would overflow.
    /// </summary>
    [Theory]
    [InlineData(5, 2, false, new[] { 2, 3, 4 })]
    [InlineData(5, 2, true, new[] { 2, 3, 4, 5 })]
    [InlineData(2, 5, false, new[] { 2, 3, 4 })]
    [InlineData(3, 3, false, new[] { 3 })]
    [InlineData(3, 3, true, new[] { 3 })]
    [InlineData(0, 0, false, new[] { 0 })]
    [InlineData(int.MaxValue, int.MaxValue - 2, true, new[] { int.MaxValue - 2, int.MaxValue - 1, int.MaxValue })]
    public void RandomIntegersBetweenTheBoundsInEitherOrder(int a, int b, bool inclusive, int[] expected)
    {
        Rng.Seed(11);
        // With at most four possible values, 300 draws are plenty to meet each one, so the sorted
        // distinct list shows both missing and surplus values.
        var seen = Enumerable.Range(0, 300).Select(_ => a.ToRandom(b, inclusive)).Distinct().Order();
        Assert.Equal(expected, seen);
    }

    /// <summary>
    /// The range holds 2^32 values, more than an int can count, so a width computed in int would
    /// overflow. Draws on both sides of zero show that it does not collapse.
    /// </summary>
    [Fact]
    public void TheWholeIntegerRangeCanBeDrawnInclusively()
    {
        Rng.Seed(3);
        var draws = Enumerable.Range(0, 200).Select(_ => int.MinValue.ToRandom(int.MaxValue, true)).ToList();
        Assert.Contains(draws, d => d < 0);
        Assert.Contains(draws, d => d > 0);
    }

    [Fact]
    public void RandomFloatsStayBetweenTheBounds()
    {
        Rng.Seed(5);
        var draws = Enumerable.Range(0, 500).Select(_ => 2f.ToRandom(-1f)).ToList();
        Assert.All(draws, d => Assert.InRange(d, -1f, 2f));
        // These two checks show that the draws spread over the range, which the bounds check alone
        // would not.
        Assert.Contains(draws, d => d < 0);
        Assert.Contains(draws, d => d > 1);
        Assert.Equal(1.5f, 1.5f.ToRandom(1.5f));
    }
}
