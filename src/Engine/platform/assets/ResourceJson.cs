/*
 * Parses JSON and reads required members by kind, raising ResourceFormatException for bad syntax,
 * an absent member or a wrong type.
 */
using System.Text.Json;

namespace Shitu.Engine;

/// <summary>Shared checks for the small JSON side files of sprites and atlases.</summary>
internal static class ResourceJson
{
    /// <summary>
    /// The caller disposes the document; elements taken from it are unusable afterwards.
    /// </summary>
    public static JsonDocument Parse(string text)
    {
        try
        {
            return JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new ResourceFormatException("JSON is invalid: " + e.Message);
        }
    }

    public static JsonElement Member(JsonElement obj, string name, JsonValueKind kind)
    {
        // The object test comes first because TryGetProperty throws on any other kind.
        if (obj.ValueKind != JsonValueKind.Object || !obj.TryGetProperty(name, out var value) || value.ValueKind != kind)
            throw new ResourceFormatException($"\"{name}\" is missing or not {kind.ToString().ToLowerInvariant()}");
        return value;
    }

    public static int Int(JsonElement obj, string name)
    {
        var value = Member(obj, name, JsonValueKind.Number);
        // Fails for 1.5 and also for 3000000000, which exceeds an int.
        if (!value.TryGetInt32(out var i)) throw new ResourceFormatException($"\"{name}\" is not a whole number");
        return i;
    }
}
