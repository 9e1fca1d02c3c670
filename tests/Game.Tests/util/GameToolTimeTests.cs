/*
 * Checks GameTool's time arithmetic: clock texts made from seconds, offsets in seconds and months
 * between two dates, and the time passed since a written date. Fixed dates come from the two data
 * properties, while the offline tests depend on the current time and so accept a small range.
 */
using System.Globalization;
using Shitu.Util;

namespace Shitu.Game.Tests.Util;

public class GameToolTimeTests
{
    /// <summary>
    /// Hours do not wrap at a day, so 360000 s reads as 100 hours. A negative count keeps its sign
    /// in the seconds field, where "-5" already fills two characters.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(3661, "01:01:01")]
    [InlineData(86399, "23:59:59")]
    [InlineData(360000, "100:00:00")]
    [InlineData(-5, "00:00:-5")]
    public void FormatTimeStringPadsEachFieldToTwoDigits(int seconds, string expected) =>
        Assert.Equal(expected, GameTool.FormatTimeString(seconds));

    /// <summary>
    /// 3700 s is one hour and 100 s; the hour is dropped and 01:40 remains.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59")]
    [InlineData(60, "01:00")]
    [InlineData(3700, "01:40")]
    [InlineData(7199, "59:59")]
    public void WithoutHourDropsWholeHours(int seconds, string expected) =>
        Assert.Equal(expected, GameTool.FormatTimeStringWithoutHour(seconds));

    /// <summary>
    /// A property, because attribute arguments cannot hold DateTime values.
    /// </summary>
    public static TheoryData<DateTime, DateTime, int> Offsets => new()
    {
        { new DateTime(2024, 1, 1, 0, 0, 10), new DateTime(2024, 1, 1), 10 },
        { new DateTime(2024, 1, 1), new DateTime(2024, 1, 1, 0, 0, 10), -10 },
        { new DateTime(2024, 1, 1).AddMilliseconds(1900), new DateTime(2024, 1, 1), 1 },
        { new DateTime(2024, 1, 1), new DateTime(2024, 1, 1).AddMilliseconds(1900), -1 },
        { DateTime.MaxValue, DateTime.MinValue, int.MaxValue },
        { DateTime.MinValue, DateTime.MaxValue, int.MinValue },
        { new DateTime(2100, 1, 1), new DateTime(2024, 1, 1), int.MaxValue },
    };

    /// <summary>
    /// The result is the first time minus the second. -1.9 s gives -1, where rounding down would
    /// give -2. The 76 years from 2024 to 2100 are about 2.4 billion seconds, more than an int
    /// holds, so the result stops at int.MaxValue.
    /// </summary>
    [Theory]
    [MemberData(nameof(Offsets))]
    public void OffsetTimeTruncatesTowardZeroAndSaturates(DateTime time1, DateTime time2, int expected) =>
        Assert.Equal(expected, GameTool.GetOffsetTime(time1, time2));

    /// <summary>
    /// The sum is twelve times the size of the year difference plus the signed month difference.
    /// March 2023 to May 2024 gives 12 + 2 = 14, and May 2024 back to March 2023 gives 12 - 2 = 10.
    /// </summary>
    public static TheoryData<DateTime, DateTime, int> Months => new()
    {
        { new DateTime(2023, 3, 15), new DateTime(2024, 5, 2), 14 },
        { new DateTime(2024, 1, 31), new DateTime(2024, 2, 1), 1 },
        { new DateTime(2024, 2, 1), new DateTime(2024, 2, 29), 0 },
        { new DateTime(2024, 5, 2), new DateTime(2024, 3, 15), -2 },
        // The year part counts forward even backwards in time.
        { new DateTime(2024, 5, 2), new DateTime(2023, 3, 15), 10 },
    };

    [Theory]
    [MemberData(nameof(Months))]
    public void OffsetMonthIgnoresDays(DateTime start, DateTime end, int expected) =>
        Assert.Equal(expected, GameTool.GetOffsetMonth(start, end));

    [Fact]
    public void OfflineTimeCountsFromAWrittenDateUntilNow()
    {
        // The written text drops the fraction of a second, which can add up to one second to the
        // count, and the test itself takes time; the range allows for both.
        var past = DateTime.Now.AddSeconds(-100).ToString(CultureInfo.CurrentCulture);
        Assert.InRange(GameTool.GetOfflineTime(past), 99, 102);

        var future = DateTime.Now.AddHours(1).ToString(CultureInfo.CurrentCulture);
        Assert.InRange(GameTool.GetOfflineTime(future), -3601, -3597);
    }

    /// <summary>
    /// ToDateTime answers such text with the current time; here the FormatException reaches the
    /// caller.
    /// </summary>
    [Fact]
    public void OfflineTimeOfATextThatIsNoDateIsTheCallersError() =>
        Assert.Throws<FormatException>(() => GameTool.GetOfflineTime("昨天"));
}
