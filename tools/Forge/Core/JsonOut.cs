using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Shitu.Forge.Core;

/// <summary>Minified JSON with a final newline: the skeletons are read by the game, never by hand.</summary>
public static class JsonOut
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void Write(string path, JsonNode node)
    {
        var text = node.ToJsonString(Options).Replace("\r\n", "\n") + "\n";
        File.WriteAllText(path, text);
    }

    /// <summary>Three decimals keep files short and stable.</summary>
    public static double R(double value) => Math.Round(value, 3);
}
