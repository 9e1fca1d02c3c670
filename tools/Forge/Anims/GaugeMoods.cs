using System.Text.Json.Nodes;

namespace Shitu.Forge.Anims;

/// <summary>The gauge's three moods: a proud swell when high, a shiver when low, stillness otherwise.</summary>
public static class GaugeMoods
{
    public static JsonObject Build() => new()
    {
        ["states"] = new JsonObject
        {
            ["normol"] = State(1, Track("scale", [0, 1.0, 1.0], [1, 1.0, 1.0]), Track("rotation", [0, 0.0], [1, 0.0])),
            ["more"] = State(1.2, Track("scale", [0, 1.0, 1.0], [0.6, 1.08, 1.08], [1.2, 1.0, 1.0]), Track("rotation", [0, 0.0], [1.2, 0.0])),
            ["less"] = State(0.8, Track("scale", [0, 0.96, 0.96], [0.8, 0.96, 0.96]), Track("rotation", [0, 0.0], [0.2, 4.0], [0.6, -4.0], [0.8, 0.0])),
        },
    };

    private static JsonObject State(double duration, params JsonObject[] tracks) => new()
    {
        ["duration"] = duration,
        ["loop"] = true,
        ["tracks"] = new JsonArray(tracks.Cast<JsonNode>().ToArray()),
    };

    /// <summary>Keys as [time, value…]; eased in and out so the loop has no corners.</summary>
    private static JsonObject Track(string property, params double[][] keys) => new()
    {
        ["target"] = "",
        ["property"] = property,
        ["keys"] = new JsonArray(keys.Select(k => (JsonNode)new JsonObject
        {
            ["time"] = k[0],
            ["value"] = new JsonArray(k.Skip(1).Select(v => (JsonNode)v).ToArray()),
            ["ease"] = "InOutSine",
        }).ToArray()),
    };
}
