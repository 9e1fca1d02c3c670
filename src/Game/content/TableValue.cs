using System.Globalization;
using System.Text;

namespace Shitu.Content;

/// <summary>
/// The value forms of the content tables. A field is never read as a typed JSON value: the node is
/// turned into its text form first, so the number 7 and the string "7" read alike.
/// </summary>
public static class TableValue
{
    /// <summary>The text form for log lines; never fails, so a guard can always log what it skipped.</summary>
    public static string TextForm(TableNode? node)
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

    // Object and array nodes show as their JSON in log lines, Chinese kept readable, so a bad row can be found.
    private static string Form(TableNode? node)
    {
        if (node is null) return "null";
        switch (node.Kind)
        {
            case TableNodeKind.Object or TableNodeKind.Array:
                var json = new StringBuilder();
                AppendJson(json, node);
                return json.ToString();
            case TableNodeKind.String:
                return node.HasLoneSurrogate ? throw new InvalidOperationException("文本里有半个代理对") : node.Text;
            case TableNodeKind.True:
                return "True";
            case TableNodeKind.False:
                return "False";
            default:
                return NumberText(node.Text);
        }
    }

    public static string ToText(TableNode? node)
    {
        if (node is { IsObject: true } or { IsArray: true })
            throw new FormatException("应为文本，却是" + KindName(node));
        return node is null ? throw NullValue() : Form(node);
    }

    public static int ToInt(TableNode? node)
    {
        // A plain integer reads as itself; every other form (7.0, 1e3, "+3") goes through its text.
        if (node is { Kind: TableNodeKind.Number } number
            && int.TryParse(number.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole))
            return whole;
        var text = ToScalarText(node);
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException("不是32位整数: " + text);
    }

    public static bool ToBool(TableNode? node)
    {
        var text = ToScalarText(node);
        return bool.TryParse(text, out var value)
            ? value
            : throw new FormatException("不是 true 或 false: " + text);
    }

    /// <summary>The node under a required key; a missing key is an error, a JSON null is returned as null.</summary>
    public static TableNode? Field(TableNode? row, string key)
    {
        if (row is not { IsObject: true })
            throw new FormatException("行不是对象: " + TextForm(row));
        // The members are sorted out at the look-up: a repeated name, or one holding half a surrogate pair.
        if (row.NameProblem is { } problem)
            throw new FormatException("行里有重复的字段名或无效的字段名: " + problem);
        return row.TryGetMember(key, out var value) ? value : throw new KeyNotFoundException("缺少字段 \"" + key + "\"");
    }

    public static IReadOnlyList<TableNode?> ArrayField(TableNode? row, string key) =>
        Field(row, key) is { IsArray: true } array ? array.Items : throw new FormatException("字段 \"" + key + "\" 不是数组");

    private static string ToScalarText(TableNode? node)
    {
        if (node is { IsObject: true } or { IsArray: true })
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

    // Compact JSON with every character kept as it is but quotes, backslashes and control characters.
    private static void AppendJson(StringBuilder json, TableNode? node)
    {
        switch (node?.Kind)
        {
            case null:
                json.Append("null");
                break;
            case TableNodeKind.Object or TableNodeKind.Array:
                var isObject = node.IsObject;
                json.Append(isObject ? '{' : '[');
                for (var i = 0; i < node.Items.Count; i++)
                {
                    if (i > 0) json.Append(',');
                    if (isObject)
                    {
                        AppendString(json, node.Names[i]);
                        json.Append(':');
                    }
                    AppendJson(json, node.Items[i]);
                }
                json.Append(isObject ? '}' : ']');
                break;
            case TableNodeKind.String:
                AppendString(json, Form(node));
                break;
            case TableNodeKind.Number:
                json.Append(node.Text);
                break;
            default:
                json.Append(node.Kind == TableNodeKind.True ? "true" : "false");
                break;
        }
    }

    private static void AppendString(StringBuilder json, string text)
    {
        json.Append('"');
        foreach (var c in text)
        {
            switch (c)
            {
                case '"': json.Append("\\\""); break;
                case '\\': json.Append("\\\\"); break;
                case '\n': json.Append("\\n"); break;
                case '\r': json.Append("\\r"); break;
                case '\t': json.Append("\\t"); break;
                case '\b': json.Append("\\b"); break;
                case '\f': json.Append("\\f"); break;
                case < ' ': json.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture)); break;
                default: json.Append(c); break;
            }
        }
        json.Append('"');
    }

    private static string KindName(TableNode node) => node.IsObject ? "对象" : "数组";

    private static FormatException NullValue() => new("值为 null");
}
