using System.Text.Json.Nodes;

namespace Shitu.Content;

/// <summary>Parses a table text and hands out its rows: the elements of a top-level array, or the member values of a top-level object.</summary>
public static class TableRows
{
    public static List<JsonNode?> Of(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            throw new FormatException("内容为空，找不到该表或无法读取");
        return JsonNode.Parse(text) switch
        {
            JsonArray array => [.. array],
            JsonObject obj => [.. obj.Select(member => member.Value)],
            var other => throw new FormatException("顶层既不是数组也不是对象: " + TableValue.TextForm(other)),
        };
    }
}
