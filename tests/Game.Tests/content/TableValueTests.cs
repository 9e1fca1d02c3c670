/*
 * Pins how values from a table are turned into text, integers and booleans, and how the top level
 * of a table is split into rows. Node parses a small piece of JSON into a table node, which the
 * tests hand to one of the TableValue conversions. A value that does not fit must raise
 * FormatException, while a missing key raises KeyNotFoundException.
 */
using Shitu.Content;

namespace Shitu.Game.Tests.Content;

public class TableValueTests
{
    /// <summary>
    /// Wraps the JSON as the member "v" of an object, so the value is fetched by name as a field of
    /// a table row would be.
    /// </summary>
    private static TableNode? Node(string json) => TableText.Parse("{\"v\":" + json + "}")!["v"];

    /// <summary>
    /// Whole numbers lose their fraction or exponent, so 12.0 gives 12 and 1e3 gives 1000. Booleans
    /// are spelled with a capital, as .NET writes them.
    /// </summary>
    [Theory]
    [InlineData("\"汉字\"", "汉字")]
    [InlineData("12", "12")]
    [InlineData("12.0", "12")]
    [InlineData("1e3", "1000")]
    [InlineData("-7", "-7")]
    [InlineData("1.5", "1.5")]
    [InlineData("true", "True")]
    [InlineData("false", "False")]
    public void TextFormOfScalars(string json, string expected) =>
        Assert.Equal(expected, TableValue.TextForm(Node(json)));

    /// <summary>
    /// Strings may carry outer spaces and a sign, and a number may have a fraction if it is zero.
    /// Both ends of the int range are accepted.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData("\"12\"", 12)]
    [InlineData("\"  12 \"", 12)]
    [InlineData("\"-3\"", -3)]
    [InlineData("\"+4\"", 4)]
    [InlineData("12.0", 12)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("-2147483648", int.MinValue)]
    public void IntegersFromNumbersAndDecimalStrings(string json, int expected) =>
        Assert.Equal(expected, TableValue.ToInt(Node(json)));

    /// <summary>
    /// 2147483648 is one above the largest int. Assert.Throws wants exactly FormatException, so
    /// letting an OverflowException through would fail. Spaces are allowed around the digits but
    /// not between them.
    /// </summary>
    [Theory]
    [InlineData("1.5")]
    [InlineData("2147483648")]
    [InlineData("\"\"")]
    [InlineData("\"12a\"")]
    [InlineData("\"1 2\"")]
    [InlineData("\"0x10\"")]
    [InlineData("null")]
    [InlineData("true")]
    [InlineData("[1]")]
    [InlineData("{\"a\":1}")]
    public void IntegerValueErrors(string json) =>
        Assert.Throws<FormatException>(() => TableValue.ToInt(Node(json)));

    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData("\"true\"", true)]
    [InlineData("\"TRUE\"", true)]
    [InlineData("\" False \"", false)]
    public void BooleansInAnyLetterCase(string json, bool expected) =>
        Assert.Equal(expected, TableValue.ToBool(Node(json)));

    /// <summary>
    /// The numbers 1 and 0 do not stand for true and false here, though ToBool does take the words
    /// as strings.
    /// </summary>
    [Theory]
    [InlineData("1")]
    [InlineData("0")]
    [InlineData("\"yes\"")]
    [InlineData("\"\"")]
    [InlineData("null")]
    public void BooleanValueErrors(string json) =>
        Assert.Throws<FormatException>(() => TableValue.ToBool(Node(json)));

    [Theory]
    [InlineData("\"文字\"", "文字")]
    [InlineData("7", "7")]
    [InlineData("true", "True")]
    public void TextFromStringsNumbersAndBooleans(string json, string expected) =>
        Assert.Equal(expected, TableValue.ToText(Node(json)));

    /// <summary>
    /// ToText refuses null, arrays and objects, unlike TextForm, which writes a composite value out
    /// as JSON.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{}")]
    public void TextValueErrors(string json) =>
        Assert.Throws<FormatException>(() => TableValue.ToText(Node(json)));

    /// <summary>
    /// A key that is present with null gives null, while an absent one throws. Names are compared
    /// with regard to case, so "a" does not find "A".
    /// </summary>
    [Fact]
    public void MissingKeyDiffersFromNullValue()
    {
        var row = TableText.Parse("{\"A\":null}");
        Assert.Null(TableValue.Field(row, "A"));
        Assert.Throws<KeyNotFoundException>(() => TableValue.Field(row, "a"));
    }

    [Fact]
    public void CompositeNodesShowTheirJsonInLogLines() =>
        Assert.Equal("{\"名\":[1,\"x\"]}", TableValue.TextForm(Node("{\"名\": [1, \"x\"]}")));

    /// <summary>
    /// When the top level is an object, its member values are the rows, so x, y and z give three.
    /// </summary>
    [Theory]
    [InlineData("[{\"a\":1},{\"a\":2}]", 2)]
    [InlineData("{\"x\":{\"a\":1},\"y\":{\"a\":2},\"z\":{\"a\":3}}", 3)]
    [InlineData("[]", 0)]
    public void RowsOfArrayOrObjectTopLevel(string json, int count) =>
        Assert.Equal(count, TableRows.Of(json).Count);

    /// <summary>
    /// A bare number or string is valid JSON but holds no rows, while the empty and the cut-off
    /// text fail to parse. The type of the exception is left open.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("5")]
    [InlineData("\"rows\"")]
    [InlineData("[1,")]
    public void TopLevelThatIsNoTableIsAnError(string json) =>
        Assert.ThrowsAny<Exception>(() => TableRows.Of(json));
}
