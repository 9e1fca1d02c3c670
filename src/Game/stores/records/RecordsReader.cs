using System.Text.Json;
using Shitu.Content;

namespace Shitu.Stores;

/// <summary>
/// Maps the records file onto <see cref="PlayerDataItem"/> by member name. Anything of another
/// shape (unknown members, a string where a number belongs, a member name that is no text) is refused
/// with an <see cref="InvalidDataException"/>, as is text that is not JSON.
/// </summary>
public static class RecordsReader
{
    // Refused while parsing: a repeated member would otherwise throw later, as no broken-file error.
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    /// <summary>Null when the text holds no JSON value at all (an empty file).</summary>
    public static PlayerDataItem? Read(string text) => Read(text, null);

    /// <summary>
    /// As <see cref="Read(string)"/>, but with <paramref name="dropped"/> a record that cannot be read is left out
    /// and named there, so one bad record keeps the others.
    /// </summary>
    public static PlayerDataItem? Read(string text, List<string>? dropped)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            using var document = JsonDocument.Parse(text, Strict);
            return Map(document.RootElement, dropped);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("不是有效的 JSON: " + e.Message, e);
        }
        catch (InvalidOperationException e)
        {
            // The reader says so for a member name holding half of a surrogate pair.
            throw new InvalidDataException("字段名不是有效的文本: " + e.Message, e);
        }
    }

    private static PlayerDataItem Map(JsonElement root, List<string>? dropped)
    {
        if (root.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("根不是对象");
        var item = new PlayerDataItem();
        var found = false;
        foreach (var member in root.EnumerateObject())
        {
            if (member.Name != "singleDatas")
                throw new InvalidDataException("未知字段 \"" + member.Name + "\"");
            item.singleDatas = member.Value.ValueKind == JsonValueKind.Array
                ? [.. Records(member.Value, dropped)]
                : throw new InvalidDataException("singleDatas 不是数组");
            found = true;
        }
        return found ? item : throw new InvalidDataException("缺少 singleDatas");
    }

    private static IEnumerable<SingleData?> Records(JsonElement array, List<string>? dropped)
    {
        foreach (var element in array.EnumerateArray())
        {
            if (dropped is null)
            {
                yield return ReadRecord(element);
                continue;
            }
            SingleData? record;
            try
            {
                record = ReadRecord(element);
            }
            catch (InvalidDataException e)
            {
                dropped.Add(e.Message);
                continue;
            }
            yield return record;
        }
    }

    private static SingleData? ReadRecord(JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Null)
            return null;
        if (element.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("记录不是对象");
        var record = new SingleData();
        foreach (var member in element.EnumerateObject())
        {
            var value = member.Value;
            switch (member.Name)
            {
                case "ID": record.ID = Integer(member.Name, value); break;
                case "years": record.years = Integer(member.Name, value); break;
                case "Level": record.Level = Integer(member.Name, value); break;
                case "Name": record.Name = Text(member.Name, value); break;
                case "Date": record.Date = Text(member.Name, value); break;
                case "Time": record.Time = Text(member.Name, value); break;
                default: throw new InvalidDataException("记录有未知字段 \"" + member.Name + "\"");
            }
        }
        return record;
    }

    private static int Integer(string key, JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)
            ? number
            : throw new InvalidDataException("字段 \"" + key + "\" 不是整数");

    private static string? Text(string key, JsonElement value) =>
        value.ValueKind switch
        {
            JsonValueKind.Null => null,
            JsonValueKind.String => LenientJsonString.Decode(value),
            _ => throw new InvalidDataException("字段 \"" + key + "\" 不是文本"),
        };
}
