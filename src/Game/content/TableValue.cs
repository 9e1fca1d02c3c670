using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Shitu.Content;

/// <summary>
/// The value forms of the content tables. A field is never read as a typed JSON value: the node is
/// turned into its text form first, so the number 7 and the string "7" read alike.
/// </summary>
public static class TableValue
{
    // Object and array nodes show as their JSON in log lines, Chinese kept readable, so a bad row can be found.
    // Made on first need: setting up the serializer costs start-up milliseconds that only a bad row needs.
    private static JsonSerializerOptions? _logText;

    private static JsonSerializerOptions LogText => _logText ??= new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The text form for log lines; never fails, so a guard can always log what it skipped.</summary>
    public static string TextForm(JsonNode? node)
    {
        try
        {
            return Form(node);
        }
        catch (InvalidOperationException)
        {
            // Only a lone surrogate escape gets here: it has no text.
            return "(无法显示的值)";
        }
    }

    private static string Form(JsonNode? node)
    {
        switch (node)
        {
            case null:
                return "null";
            case JsonObject or JsonArray:
                return node.ToJsonString(LogText);
        }
        // A parsed value is read from its element directly: its text form through a writer would set
        // up the serializer on the first table read, most of the first load's time.
        if (node is JsonValue value && value.TryGetValue<JsonElement>(out var element))
            return element.ValueKind switch
            {
                JsonValueKind.String => element.GetString()!,
                JsonValueKind.True => "True",
                JsonValueKind.False => "False",
                JsonValueKind.Number => NumberText(element.GetRawText()),
                _ => "null",
            };
        return node.GetValueKind() switch
        {
            JsonValueKind.String => node.GetValue<string>(),
            JsonValueKind.True => "True",
            JsonValueKind.False => "False",
            JsonValueKind.Number => NumberText(node.ToJsonString()),
            _ => "null",
        };
    }

    public static string ToText(JsonNode? node)
    {
        if (node is JsonObject or JsonArray)
            throw new FormatException("应为文本，却是" + KindName(node));
        return node is null ? throw NullValue() : Form(node);
    }

    public static int ToInt(JsonNode? node)
    {
        // A plain integer reads as itself; every other form (7.0, 1e3, "+3") goes through its text.
        if (node is JsonValue plain && plain.TryGetValue<JsonElement>(out var element)
            && element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var whole))
            return whole;
        var text = ToScalarText(node);
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException("不是32位整数: " + text);
    }

    public static bool ToBool(JsonNode? node)
    {
        var text = ToScalarText(node);
        return bool.TryParse(text, out var value)
            ? value
            : throw new FormatException("不是 true 或 false: " + text);
    }

    /// <summary>The node under a required key; a missing key is an error, a JSON null is returned as null.</summary>
    public static JsonNode? Field(JsonNode? row, string key)
    {
        if (row is not JsonObject obj)
            throw new FormatException("行不是对象: " + TextForm(row));
        JsonNode? value;
        try
        {
            if (!obj.TryGetPropertyValue(key, out value))
                throw new KeyNotFoundException("缺少字段 \"" + key + "\"");
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            // The members are only sorted out at the first look-up: a repeated name, or one holding half a surrogate pair.
            throw new FormatException("行里有重复的字段名或无效的字段名: " + e.Message, e);
        }
        return value;
    }

    public static JsonArray ArrayField(JsonNode? row, string key) =>
        Field(row, key) as JsonArray ?? throw new FormatException("字段 \"" + key + "\" 不是数组");

    private static string ToScalarText(JsonNode? node)
    {
        if (node is JsonObject or JsonArray)
            throw new FormatException("应为单个值，却是" + KindName(node));
        return node is null ? throw NullValue() : Form(node);
    }

    private static string NumberText(string raw)
    {
        if (long.TryParse(raw, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole))
            return whole.ToString(CultureInfo.InvariantCulture);
        var value = double.Parse(raw, NumberStyles.Float, CultureInfo.InvariantCulture);
        // A whole value written with a fraction or an exponent (12.0, 1e3) still has no fraction digits.
        return double.IsFinite(value) && Math.Floor(value) == value
            ? value.ToString("F0", CultureInfo.InvariantCulture)
            : value.ToString("R", CultureInfo.InvariantCulture);
    }

    private static string KindName(JsonNode node) => node is JsonObject ? "对象" : "数组";

    private static FormatException NullValue() => new("值为 null");
}
