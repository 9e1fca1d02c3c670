/*
 * Serialises a JsonNode tree by walking it recursively into one shared StringBuilder. Write starts
 * the walk; Append handles null, objects and arrays, calling itself for their children, and leaves
 * the other nodes to AppendScalar. Object keys and string values both go through AppendString, so
 * they are escaped alike. Members and elements keep the order they have in the tree.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Shitu.Content;

/// <summary>
/// Writes a JSON tree without any white space, escaping every character outside printable ASCII as
/// \uXXXX (upper-case hex) and quotation marks as \" — the records file's own form, which the
/// library writer does not produce.
/// </summary>
public static class CompactJsonWriter
{
    public static string Write(JsonNode? node)
    {
        var text = new StringBuilder(256);
        Append(text, node);
        return text.ToString();
    }

    private static void Append(StringBuilder text, JsonNode? node)
    {
        switch (node)
        {
            // JsonNode represents a JSON null as a null reference, so this case serves null
            // members, null elements and a null root.
            case null:
                text.Append("null");
                break;
            case JsonObject obj:
                text.Append('{');
                var firstMember = true;
                foreach (var (key, value) in obj)
                {
                    if (!firstMember) text.Append(',');
                    firstMember = false;
                    AppendString(text, key);
                    text.Append(':');
                    Append(text, value);
                }
                text.Append('}');
                break;
            case JsonArray array:
                text.Append('[');
                for (var i = 0; i < array.Count; i++)
                {
                    if (i > 0) text.Append(',');
                    Append(text, array[i]);
                }
                text.Append(']');
                break;
            default:
                AppendScalar(text, node);
                break;
        }
    }

    private static void AppendScalar(StringBuilder text, JsonNode node)
    {
        switch (node.GetValueKind())
        {
            case JsonValueKind.String:
                AppendString(text, node.GetValue<string>());
                break;
            case JsonValueKind.True:
                text.Append("true");
                break;
            case JsonValueKind.False:
                text.Append("false");
                break;
            default:
                // Numbers arrive here and take the library's own text form, which needs no
                // escaping.
                text.Append(node.ToJsonString());
                break;
        }
    }

    private static void AppendString(StringBuilder text, string value)
    {
        text.Append('"');
        foreach (var c in value)
        {
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case '\n': text.Append("\\n"); break;
                case '\r': text.Append("\\r"); break;
                case '\t': text.Append("\\t"); break;
                case '\f': text.Append("\\f"); break;
                case '\b': text.Append("\\b"); break;
                // The quotation mark and the backslash lie inside this range too, but the cases
                // above have already taken them.
                case >= ' ' and <= '~': text.Append(c); break;
                default:
                    text.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    break;
            }
        }
        text.Append('"');
    }
}
