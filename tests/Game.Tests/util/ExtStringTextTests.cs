/*
 * Checks the string helpers for emptiness, first-letter case, joining, formatting, parsing and
 * copying. The parsers are also given text they cannot read, where the result must be a fallback
 * and not an exception. Numbers must read the same under any decimal separator, while the date is
 * written and read in the current culture.
 */
using System.Globalization;
using Shitu.Engine;
using Shitu.Util;

namespace Shitu.Game.Tests.Util;

public class ExtStringTextTests : UtilTest
{
    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData(" ", false)]
    [InlineData("李", false)]
    public void EmptinessAndItsNegation(string? text, bool empty) =>
        Assert.Equal((empty, !empty), (text.IsNullOrEmpty(), text.IsNotNullAndEmpty()));

    /// <summary>
    /// Only the first character may change, so "NAME" lowers to "nAME". Empty text has no first
    /// character and must come back empty, and characters without case stay as they are.
    /// </summary>
    [Theory]
    [InlineData("", "", "")]
    [InlineData("name", "Name", "name")]
    [InlineData("NAME", "NAME", "nAME")]
    [InlineData("x", "X", "x")]
    [InlineData("仕途", "仕途", "仕途")]
    public void FirstCharacterChangesCaseTheRestStays(string text, string upper, string lower)
    {
        Assert.Equal((upper, upper), (text.ToUpperFirstCase(), text.ToUpperFirstCaseSelf()));
        Assert.Equal((lower, lower), (text.ToLowerFirstCase(), text.ToLowerFirstCaseSelf()));
    }

    [Fact]
    public void AppendAndFormat()
    {
        Assert.Equal("ab", "a".Append("b").ToString());
        Assert.Equal("ab", "a".AppendSelf("b"));
        Assert.Equal("2 年 1.5", "{1} 年 {0}".ToFormat(1.5, 2));
        Assert.Equal("x", "{0}".ToFormatSelf("x"));
    }

    /// <summary>
    /// The fallback also covers empty and overflowing text: 99999999999 is above int.MaxValue and
    /// gives 1. "1.5" is not cut to 1 but counts as unreadable and gives 3.
    /// </summary>
    [Theory]
    [InlineData("42", 0, 42)]
    [InlineData("-7", 0, -7)]
    [InlineData("abc", 0, 0)]
    [InlineData("abc", 9, 9)]
    [InlineData("1.5", 3, 3)]
    [InlineData("", 5, 5)]
    [InlineData("99999999999", 1, 1)]
    public void ParseInt32FallsBackToTheDefault(string text, int fallback, int expected) =>
        Assert.Equal(expected, text.ToParseInt32(fallback));

    [Theory]
    [InlineData("1.5", 0, 1.5)]
    [InlineData("-2e3", 0, -2000)]
    [InlineData("abc", 0, 0)]
    [InlineData("abc", 0.25, 0.25)]
    public void ParseFloatAndDoubleFallBackToTheDefault(string text, double fallback, double expected)
    {
        Assert.Equal((float)expected, text.ToParseFloat((float)fallback));
        Assert.Equal(expected, text.ToDoubleFloat(fallback));
    }

    [Fact]
    public void NumbersReadTheSameUnderACommaDecimalCulture()
    {
        // In German the point groups digits, so a parse that followed the culture would take "1.5"
        // for 15. The finally block puts the old culture back even when an assertion fails.
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Assert.Equal(1.5f, "1.5".ToParseFloat());
            Assert.Equal(1.5, "1.5".ToDoubleFloat());
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void DateTimeParsesOrIsNow()
    {
        // Whole seconds only, because the default date text carries no fraction and the round trip
        // would lose it.
        var written = new DateTime(2024, 5, 2, 13, 4, 5);
        Assert.Equal(written, written.ToString(CultureInfo.CurrentCulture).ToDateTime());

        // The fallback is the current time, which cannot be known beforehand, so it is held
        // between a reading before the call and one after it.
        var before = DateTime.Now;
        var fallback = "not a date".ToDateTime();
        Assert.InRange(fallback, before, DateTime.Now);
    }

    [Fact]
    public void CopySelfPutsTheTextOnTheClipboardAndReturnsIt()
    {
        Assert.Equal("QQ群 123", "QQ群 123".ToCopySelf());
        Assert.Equal("QQ群 123", Clipboard.Text);
    }
}
