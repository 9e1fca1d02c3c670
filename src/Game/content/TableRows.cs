using System.Text.Json.Nodes;

namespace Shitu.Content;

/// <summary>Parses a table text and hands out its rows: the elements of a top-level array, or the member values of a top-level object.</summary>
public static class TableRows
{
    public static List<JsonNode?> Of(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            throw new FormatException("内容为空，找不到该表或无法读取");
        var root = JsonNode.Parse(text);
        try
        {
            return root switch
            {
                JsonArray array => [.. array],
                JsonObject obj => [.. obj.Select(member => member.Value)],
                var other => throw new FormatException("顶层既不是数组也不是对象: " + TableValue.TextForm(other)),
            };
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            // The members of an object are only sorted out here: a repeated name, or one holding half a surrogate pair.
            throw new FormatException("顶层对象的成员名重复或不是有效的文本: " + e.Message, e);
        }
    }
}
