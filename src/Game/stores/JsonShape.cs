using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Unicode;

namespace Shitu.Stores;

/// <summary>
/// Strict reading of the player's saved files: anything of another shape than written is refused
/// with an <see cref="InvalidDataException"/>, which the stores answer by moving the file aside.
/// </summary>
internal static class JsonShape
{
    private const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    // Chinese as UTF-8 (3 bytes a character), not as \uXXXX escapes (6); the readers take both.
    private static readonly JsonSerializerOptions Utf8Text = new() { Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) };

    public static string Write(JsonNode node) => node.ToJsonString(Utf8Text);

    /// <summary>
    /// The entries of an array that can be read, each by <paramref name="read"/>; one it refuses is named in
    /// <paramref name="dropped"/> and left out, so one bad entry keeps the rest.
    /// </summary>
    public static List<T> Entries<T>(JsonArray rows, List<string> dropped, Func<JsonNode?, T> read)
    {
        var entries = new List<T>();
        foreach (var row in rows)
        {
            try
            {
                entries.Add(read(row));
            }
            catch (InvalidDataException e)
            {
                dropped.Add(e.Message + " " + Shown(row));
            }
        }
        return entries;
    }

    private static string Shown(JsonNode? row)
    {
        string text;
        try
        {
            text = row?.ToJsonString() ?? "null";
        }
        catch (InvalidOperationException)
        {
            // Half of a surrogate pair cannot be written back out; the reason above names the field.
            return "";
        }
        return text.Length <= 200 ? text : text[..200] + "…";
    }

    /// <summary>The local time to the second, as the files keep it, so a date reads back equal.</summary>
    public static DateTime Now(TimeProvider clock)
    {
        var now = clock.GetLocalNow().DateTime;
        return now.AddTicks(-(now.Ticks % TimeSpan.TicksPerSecond));
    }

    public static JsonObject Root(string text)
    {
        try
        {
            return JsonNode.Parse(text, documentOptions: Strict) as JsonObject
                   ?? throw new InvalidDataException("根不是对象");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("不是有效的 JSON: " + e.Message, e);
        }
        catch (InvalidOperationException e)
        {
            // The duplicate check says so for a member name holding half of a surrogate pair.
            throw new InvalidDataException("字段名不是有效的文本: " + e.Message, e);
        }
    }

    public static JsonObject Object(JsonNode? node, string what) =>
        node as JsonObject ?? throw new InvalidDataException(what + " 不是对象");

    public static JsonArray Array(JsonObject obj, string key) =>
        obj[key] as JsonArray ?? throw new InvalidDataException("字段 \"" + key + "\" 不是数组");

    public static int Int(JsonObject obj, string key) => Int(obj[key], key);

    public static int Int(JsonNode? node, string what) =>
        node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<int>(out var number)
            ? number
            : throw new InvalidDataException("字段 \"" + what + "\" 不是整数");

    public static bool Bool(JsonObject obj, string key) =>
        obj[key] is JsonValue v && v.GetValueKind() is JsonValueKind.True or JsonValueKind.False
            ? v.GetValue<bool>()
            : throw new InvalidDataException("字段 \"" + key + "\" 不是真假值");

    public static string Text(JsonObject obj, string key)
    {
        if (obj[key] is not JsonValue v || v.GetValueKind() != JsonValueKind.String)
            throw new InvalidDataException("字段 \"" + key + "\" 不是文本");
        try
        {
            return v.GetValue<string>();
        }
        catch (InvalidOperationException e)
        {
            // A lone surrogate escape, which only a hand edit makes.
            throw new InvalidDataException("字段 \"" + key + "\" 不是有效的文本", e);
        }
    }

    public static DateTime Date(JsonObject obj, string key) =>
        DateTime.TryParseExact(Text(obj, key), DateFormat, System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.None, out var date)
            ? date
            : throw new InvalidDataException("字段 \"" + key + "\" 不是日期");

    public static string DateText(DateTime date) =>
        date.ToString(DateFormat, System.Globalization.CultureInfo.InvariantCulture);
}
