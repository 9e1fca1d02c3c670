/*
 * Runs the same text through TableText.Parse and TableText.ByLibrary and demands the same outcome.
 * For accepted text, Shape writes both trees out as strings, and these are compared. For refused
 * text, the exceptions are compared. Apart from made-up cases, the shipped tables are read both
 * ways too.
 */
using System.Text;
using System.Text.Json;
using Shitu.Content;

namespace Shitu.Game.Tests.Content;

/// <summary>
/// The table reader takes what the JSON library takes, refuses what it refuses with the library's own
/// error, and builds the same values, so the tables read alike whichever of the two reads them.
/// </summary>
public class TableTextTests
{
    /// <summary>
    /// Includes forms that are easy to get wrong: negative zero, exponents, a number of thirty
    /// digits, escaped halves of surrogate pairs, and objects with repeated or undecodable names.
    /// These last are accepted by both parsers, and Shape records that the names cannot be used.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("{}")]
    [InlineData(" \t\r\n[ 1 , -0 ,0.5, 1e3,-2E-2 ,12.0,1E+2 ] \n")]
    [InlineData("{\"a\":\"x\\\"y\\\\z\\/\\b\\f\\n\\r\\t\\u4e2D\",\"b\":[true,false,null,{}],\"汉\":\"字\"}")]
    [InlineData("\"\\ud83d\\ude00 and 😀\"")]
    [InlineData("[\"\\ud800\",\"x\\udc00y\",\"\\ude00\\ud83d\"]")]
    [InlineData("{\"\\ud800\":1}")]
    [InlineData("[{\"a\":1,\"a\":2}]")]
    [InlineData("true")]
    [InlineData("null")]
    [InlineData("-123456789012345678901234567890")]
    public void TakesWhatTheLibraryTakesAndBuildsTheSameValues(string text) =>
        Assert.Equal(Shape(TableText.ByLibrary(text)), Shape(TableText.Parse(text)));

    /// <summary>
    /// Near misses of JSON, among them a leading zero, a trailing comma, a comment, a raw tab
    /// inside a string, a no-break space between tokens and a byte order mark.
    /// </summary>
    [Theory]
    [InlineData("[1,]")]
    [InlineData("{\"a\":1,}")]
    [InlineData("[01]")]
    [InlineData("[1.]")]
    [InlineData("[.5]")]
    [InlineData("[+1]")]
    [InlineData("[1e]")]
    [InlineData("[-]")]
    [InlineData("// note\n[1]")]
    [InlineData("[1] x")]
    [InlineData("[1][2]")]
    [InlineData("[\"open")]
    [InlineData("[\"\\x\"]")]
    [InlineData("[\"\\u12\"]")]
    [InlineData("[\"tab\there\"]")]
    [InlineData("[tru]")]
    [InlineData("[nul]")]
    [InlineData("[NaN]")]
    [InlineData("{a:1}")]
    [InlineData("{\"a\" 1}")]
    [InlineData("[1 2]")]
    [InlineData("[\u00a01]")]
    [InlineData("{\"a\":1")]
    [InlineData("\ufeff[1]")]
    public void RefusesWhatTheLibraryRefusesWithItsError(string text)
    {
        var library = Assert.ThrowsAny<JsonException>(() => TableText.ByLibrary(text));
        var ours = Assert.ThrowsAny<JsonException>(() => TableText.Parse(text));
        // ThrowsAny also accepts derived exceptions, so the exact type is compared here along with
        // the message and the line.
        Assert.Equal((library.GetType(), library.Message, library.LineNumber), (ours.GetType(), ours.Message, ours.LineNumber));
    }

    /// <summary>
    /// The library allows 64 levels by default, so 64 nested arrays are read and 65 are refused. A
    /// depth of 2 would give the text [[]].
    /// </summary>
    [Theory]
    [InlineData(63, true)]
    [InlineData(64, true)]
    [InlineData(65, false)]
    public void NestingIsLimitedAsTheLibraryLimitsIt(int depth, bool taken)
    {
        var text = new string('[', depth) + new string(']', depth);
        if (taken)
            Assert.Equal(Shape(TableText.ByLibrary(text)), Shape(TableText.Parse(text)));
        else
            Assert.ThrowsAny<JsonException>(() => TableText.Parse(text));
    }

    [Fact]
    public void ARawLoneSurrogateInTheTextIsTheLibrarysToJudge()
    {
        // The text is put together here because attribute arguments are stored as UTF-8, which
        // cannot hold half a surrogate pair.
        var text = "[\"a" + '\ud800' + "b\"]";
        var library = Record.Exception(() => TableText.ByLibrary(text));
        var ours = Record.Exception(() => TableText.Parse(text));
        // Record.Exception gives null when nothing is thrown, so both parsers must either accept
        // the text or fail with the same exception type.
        Assert.Equal(library?.GetType(), ours?.GetType());
    }

    [Fact]
    public void EveryShippedTableReadsAsTheLibraryReadsIt()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "resources", "Data");
        var tables = Directory.GetFiles(folder, "*.json");
        // Guards against a folder without tables, over which the loop would pass with nothing
        // compared.
        Assert.NotEmpty(tables);
        foreach (var table in tables)
        {
            var text = File.ReadAllText(table);
            // Comparing inside Assert.True lets a failure name the table instead of printing two
            // very long shapes.
            Assert.True(Shape(TableText.ByLibrary(text)) == Shape(TableText.Parse(text)), Path.GetFileName(table));
        }
    }

    // Everything a loader can see of a value, written out.
    private static string Shape(TableNode? node)
    {
        var shape = new StringBuilder();
        Write(shape, node);
        return shape.ToString();
    }

    /// <summary>
    /// Walks the tree depth first. An object {"a":1} gives its kind followed by
    /// (a=Number&lt;1&gt;;), so differences in kind, order, names or nesting all change the text.
    /// </summary>
    private static void Write(StringBuilder shape, TableNode? node)
    {
        if (node is null)
        {
            shape.Append("null");
            return;
        }
        shape.Append(node.Kind);
        // A string with half a surrogate pair is written as a fixed mark and its Text is not read.
        // Numbers are compared by their Text, so 12 and 12.0 would differ if one parser changed
        // the form.
        if (node.Kind is TableNodeKind.String or TableNodeKind.Number)
            shape.Append('<').Append(node.HasLoneSurrogate ? "lone surrogate" : node.Text).Append('>');
        // When the names have a problem they are left out, here and in the loop below, but the
        // values are still written and compared.
        if (node.IsObject && node.NameProblem is not null) shape.Append("(names unusable)");
        if (!node.IsObject && !node.IsArray) return;
        shape.Append('(');
        for (var i = 0; i < node.Items.Count; i++)
        {
            if (node.IsObject && node.NameProblem is null) shape.Append(node.Names[i]).Append('=');
            Write(shape, node.Items[i]);
            shape.Append(';');
        }
        shape.Append(')');
    }
}
