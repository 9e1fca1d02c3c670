using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Shitu.Engine;

/// <summary>
/// The settings file: one JSON object, one member per key, each a typed entry such as
/// {"type":"float","value":0.5}. Floats that JSON cannot hold (NaN, infinities) are written as strings.
/// </summary>
public static class PrefsFile
{
    public static string Write(IReadOnlyDictionary<string, object> entries)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                switch (value)
                {
                    case int i:
                        writer.WriteString("type", "int");
                        writer.WriteNumber("value", i);
                        break;
                    case float f when float.IsFinite(f):
                        writer.WriteString("type", "float");
                        writer.WriteNumber("value", f);
                        break;
                    case float f:
                        writer.WriteString("type", "float");
                        writer.WriteString("value", f.ToString(CultureInfo.InvariantCulture));
                        break;
                    case string s:
                        writer.WriteString("type", "string");
                        writer.WriteString("value", s);
                        break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// The entries of a settings file. An entry that is not one of the three types (or whose value its
    /// type cannot hold) is left out and named in <paramref name="dropped"/>, so one bad line keeps the rest.
    /// </summary>
    /// <exception cref="PrefsFormatException">The text is not a settings file.</exception>
    public static Dictionary<string, object> Read(string text, ICollection<string> dropped)
    {
        var entries = new Dictionary<string, object>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new PrefsFormatException("root is not an object");
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (ReadEntry(member.Value) is { } value)
                    entries[member.Name] = value;
                else
                    dropped.Add(member.Name + ": " + member.Value.GetRawText());
            }
        }
        catch (JsonException e)
        {
            throw new PrefsFormatException(e.Message);
        }
        catch (InvalidOperationException e)
        {
            // Half of a surrogate pair in a key: no entry can be told from another.
            throw new PrefsFormatException(e.Message);
        }
        return entries;
    }

    private static object? ReadEntry(JsonElement entry)
    {
        try
        {
            return ReadTyped(entry);
        }
        catch (InvalidOperationException)
        {
            // Half of a surrogate pair in its type or text: only this entry is unreadable.
            return null;
        }
    }

    private static object? ReadTyped(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("type", out var type)
            || !entry.TryGetProperty("value", out var value)) return null;
        return (type.ValueKind == JsonValueKind.String ? type.GetString() : null, value.ValueKind) switch
        {
            ("int", JsonValueKind.Number) when value.TryGetInt32(out var i) => i,
            ("float", JsonValueKind.Number) when value.TryGetSingle(out var f) => f,
            ("float", JsonValueKind.String) when float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) => f,
            ("string", JsonValueKind.String) => value.GetString(),
            _ => null,
        };
    }
}
