namespace Shitu.Content;

/// <summary>Parses a table text and hands out its rows: the elements of a top-level array, or the member values of a top-level object.</summary>
public static class TableRows
{
    /// <summary>The rows of the table at <paramref name="table"/>: those read ahead when there are any, else read now.</summary>
    public static List<TableNode?> Read(string table) => TablePrefetch.Take(table) ?? Of(ContentSource.ReadText(table));

    public static List<TableNode?> Of(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            throw new FormatException("内容为空，找不到该表或无法读取");
        var root = TableText.Parse(text);
        return root switch
        {
            { IsArray: true } => [.. root.Items],
            // The members of an object are sorted out here: a repeated name, or one holding half a surrogate pair.
            { IsObject: true, NameProblem: { } problem } => throw new FormatException("顶层对象的成员名重复或不是有效的文本: " + problem),
            { IsObject: true } => [.. root.Items],
            var other => throw new FormatException("顶层既不是数组也不是对象: " + TableValue.TextForm(other)),
        };
    }
}
