using System.Text.Json;
using System.Text.Json.Nodes;

namespace Shitu.Content;

/// <summary>
/// Maps the records file onto <see cref="PlayerDataItem"/> by member name. Anything of another
/// shape (unknown members, a string where a number belongs) is refused with an
/// <see cref="InvalidDataException"/>, as is text that is not JSON.
/// </summary>
public static class RecordsReader
{
    // Refused while parsing: a repeated member would otherwise throw later, as no broken-file error.
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    /// <summary>Null when the text holds no JSON value at all (an empty file).</summary>
    public static PlayerDataItem? Read(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text, documentOptions: Strict);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("不是有效的 JSON: " + e.Message, e);
        }
        if (root is not JsonObject obj)
            throw new InvalidDataException("根不是对象");
        var item = new PlayerDataItem();
        foreach (var (key, value) in obj)
        {
            if (key != "singleDatas")
                throw new InvalidDataException("未知字段 \"" + key + "\"");
            item.singleDatas = value is JsonArray array
                ? [.. array.Select(ReadRecord)]
                : throw new InvalidDataException("singleDatas 不是数组");
        }
        return obj.ContainsKey("singleDatas") ? item : throw new InvalidDataException("缺少 singleDatas");
    }

    private static SingleData? ReadRecord(JsonNode? node)
    {
        if (node is null)
            return null;
        if (node is not JsonObject obj)
            throw new InvalidDataException("记录不是对象");
        var record = new SingleData();
        foreach (var (key, value) in obj)
        {
            switch (key)
            {
                case "ID": record.ID = Integer(key, value); break;
                case "years": record.years = Integer(key, value); break;
                case "Level": record.Level = Integer(key, value); break;
                case "Name": record.Name = Text(key, value); break;
                case "Date": record.Date = Text(key, value); break;
                case "Time": record.Time = Text(key, value); break;
                default: throw new InvalidDataException("记录有未知字段 \"" + key + "\"");
            }
        }
        return record;
    }

    private static int Integer(string key, JsonNode? value) =>
        value is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<int>(out var number)
            ? number
            : throw new InvalidDataException("字段 \"" + key + "\" 不是整数");

    private static string? Text(string key, JsonNode? value) =>
        value switch
        {
            null => null,
            JsonValue v when v.GetValueKind() == JsonValueKind.String => Decoded(key, v),
            _ => throw new InvalidDataException("字段 \"" + key + "\" 不是文本"),
        };

    // A lone surrogate escape (only a hand edit makes one) cannot become a string.
    private static string Decoded(string key, JsonValue value)
    {
        try
        {
            return value.GetValue<string>();
        }
        catch (InvalidOperationException e)
        {
            throw new InvalidDataException("字段 \"" + key + "\" 不是有效的文本", e);
        }
    }
}
