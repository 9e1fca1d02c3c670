namespace Shitu.Content;

/// <summary>
/// Runs the table reading code once over a tiny sample on a worker thread while the window opens, so the
/// boot on the main thread does not pay for compiling the JSON parser and the value readers.
/// </summary>
public static class ContentWarmUp
{
    private const string Sample =
        """[{"ID":1000001,"Name":"母亲","Flag":false,"Chance":"+3","Rows":[{"Money":-1,"Buff":[],"Text":"\u4e00"}],"None":null},{"ID":" 2 "}]""";

    public static Task Start() => Task.Run(Run);

    private static void Run()
    {
        foreach (var row in TableRows.Of(Sample))
        {
            TableValue.ToInt(TableValue.Field(row, "ID"));
            TableValue.ToText(TableValue.Field(row, "Name"));
            TableValue.TextForm(row);
            if (row!["Rows"] is null) continue;
            TableValue.ToBool(TableValue.Field(row, "Flag"));
            TableValue.ToInt(TableValue.Field(row, "Chance"));
            foreach (var item in TableValue.ArrayField(row, "Rows")) TableValue.ToInt(TableValue.Field(item, "Money"));
        }
    }
}
