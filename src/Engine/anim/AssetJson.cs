/*
 * Wraps JSON parsing for the animation formats and reads single typed fields. Parse opens the
 * document and runs the caller's reader on its root; the reader calls the field methods, which
 * throw FormatException on a wrong type. Parse catches that and returns null with the message, so
 * readers need no error handling of their own.
 */
using System.Globalization;
using System.Text.Json;

namespace Shitu.Engine;

/// <summary>Field readers for the animation files; a wrong field throws FormatException naming it.</summary>
internal static class AssetJson
{
    /// <summary>Reads a file whose top level is an object; any fault gives null and a reason, never an exception.</summary>
    public static T? Parse<T>(string json, Func<JsonElement, T> read, out string? error) where T : class
    {
        try
        {
            // The document is disposed on return, so the reader must build its own data and keep
            // no JsonElement from it.
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level must be an object");
            var data = read(root);
            error = null;
            return data;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            // InvalidOperationException is included because JsonElement throws it when an element
            // is read as the wrong kind.
            error = e.Message;
            return null;
        }
    }

    public static float Float(JsonElement obj, string name, float fallback)
    {
        // An explicit null counts as absent, here and in the other optional readers.
        if (!obj.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null) return fallback;
        // A number too large for a float, such as 1e60, reads as infinity and is refused here.
        if (value.ValueKind != JsonValueKind.Number || !float.IsFinite(value.GetSingle()))
            throw new FormatException($"\"{name}\" must be a number");
        return value.GetSingle();
    }

    public static float RequiredFloat(JsonElement obj, string name, string where)
    {
        // Presence is tested first, since Float alone would quietly turn an absent field into 0.
        if (!obj.TryGetProperty(name, out _)) throw new FormatException($"{where}: \"{name}\" is missing");
        return Float(obj, name, 0);
    }

    public static string? String(JsonElement obj, string name)
    {
        if (!obj.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null) return null;
        if (value.ValueKind != JsonValueKind.String) throw new FormatException($"\"{name}\" must be a string");
        return value.GetString();
    }

    /// <summary>
    /// An empty string is refused with the same message as an absent one.
    /// </summary>
    public static string RequiredString(JsonElement obj, string name, string where) =>
        String(obj, name) is { Length: > 0 } text ? text : throw new FormatException($"{where}: \"{name}\" is missing");

    public static bool Bool(JsonElement obj, string name, bool fallback)
    {
        if (!obj.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null) return fallback;
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new FormatException($"\"{name}\" must be true or false"),
        };
    }

    /// <summary>
    /// Null means absent, leaving the caller to decide: the animator parser insists on "states" but
    /// accepts a state without "tracks".
    /// </summary>
    public static JsonElement? Object(JsonElement obj, string name)
    {
        if (!obj.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null) return null;
        return value.ValueKind == JsonValueKind.Object ? value : throw new FormatException($"\"{name}\" must be an object");
    }

    public static JsonElement? Array(JsonElement obj, string name)
    {
        if (!obj.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null) return null;
        return value.ValueKind == JsonValueKind.Array ? value : throw new FormatException($"\"{name}\" must be a list");
    }

    public static Ease Ease(JsonElement key, string where)
    {
        var name = String(key, "ease");
        // The Engine prefix is needed because this method's own name hides the Ease type.
        if (name is null) return Engine.Ease.Linear;
        return Engine.Ease.Find(name) ?? throw new FormatException($"{where}: unknown ease \"{name}\"");
    }

    /// <summary>Hex RRGGBBAA (RRGGBB means opaque), with or without a leading #.</summary>
    public static Color HexColor(string text, string where)
    {
        var hex = text.StartsWith('#') ? text[1..] : text;
        if ((hex.Length != 8 && hex.Length != 6)
            || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            throw new FormatException($"{where}: \"{text}\" is not a colour RRGGBBAA");
        // Makes room for the alpha byte: FF8000 becomes FF8000FF, which unpacks to red 255, green
        // 128, blue 0, alpha 255.
        if (hex.Length == 6) value = (value << 8) | 0xFF;
        return new Color((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    /// <summary>
    /// Only an absent or null field takes the fallback; a malformed colour still throws.
    /// </summary>
    public static Color OptionalColor(JsonElement obj, string name, Color fallback, string where) =>
        String(obj, name) is { } text ? HexColor(text, where) : fallback;
}
