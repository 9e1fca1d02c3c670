/*
 * Turns animator JSON into states, tracks and keys. Parse hands Read to AssetJson.Parse, and the
 * work goes down from states to tracks to key values. Any level reports bad input by throwing
 * FormatException, which AssetJson.Parse turns into the error text, so one bad key rejects the
 * whole file.
 */
using System.Text.Json;

namespace Shitu.Engine;

internal static class AnimatorParser
{
    public static AnimatorData? Parse(string json, out string? error) => AssetJson.Parse(json, Read, out error);

    private static AnimatorData Read(JsonElement root)
    {
        var list = AssetJson.Object(root, "states") ?? throw new FormatException("\"states\" is missing");
        // Names are matched case-sensitively, and a name that occurs twice keeps its last
        // definition.
        var states = new Dictionary<string, AnimatorState>(StringComparer.Ordinal);
        foreach (var entry in list.EnumerateObject()) states[entry.Name] = ReadState(entry.Name, entry.Value);
        return new AnimatorData(states);
    }

    private static AnimatorState ReadState(string name, JsonElement state)
    {
        // Error prefix that grows on the way down, as in: state "idle", track 0.
        var where = $"state \"{name}\"";
        if (state.ValueKind != JsonValueKind.Object) throw new FormatException($"{where} must be an object");
        var tracks = new List<AnimatorTrack>();
        var lastKey = 0f;
        if (AssetJson.Array(state, "tracks") is { } list)
            foreach (var track in list.EnumerateArray())
            {
                var read = ReadTrack(track, $"{where}, track {tracks.Count}");
                // Keys[^1] exists because ReadTrack refuses a track without keys, and it is the
                // latest since times never fall.
                lastKey = Math.Max(lastKey, read.Keys[^1].Time);
                tracks.Add(read);
            }
        // A state without its own duration lasts until its latest key: tracks ending at 0.5 and
        // 1.2 give 1.2, and no tracks give 0.
        var duration = AssetJson.Float(state, "duration", lastKey);
        if (duration < 0) throw new FormatException($"{where}: negative duration");
        return new AnimatorState(name, duration, AssetJson.Bool(state, "loop", false), tracks);
    }

    private static AnimatorTrack ReadTrack(JsonElement track, string where)
    {
        if (track.ValueKind != JsonValueKind.Object) throw new FormatException($"{where} must be an object");
        var property = AssetJson.RequiredString(track, "property", where) switch
        {
            "scale" => AnimatedProperty.Scale,
            "rotation" => AnimatedProperty.Rotation,
            "position" => AnimatedProperty.Position,
            "alpha" => AnimatedProperty.Alpha,
            "color" => AnimatedProperty.Color,
            var other => throw new FormatException($"{where}: unknown property \"{other}\""),
        };
        // Number of values each key must carry, checked in Value.
        var arity = property switch
        {
            AnimatedProperty.Scale or AnimatedProperty.Position => 2,
            AnimatedProperty.Color => 4,
            _ => 1,
        };
        var keys = new List<Keyframe<Vector4>>();
        var list = AssetJson.Array(track, "keys") ?? throw new FormatException($"{where}: \"keys\" is missing");
        foreach (var key in list.EnumerateArray())
        {
            if (key.ValueKind != JsonValueKind.Object) throw new FormatException($"{where}: a key must be an object");
            var time = AssetJson.RequiredFloat(key, "time", where);
            // Keys must come sorted: 0, 0.5, 0.5 passes, as equal neighbours are allowed, while
            // 0.5, 0.2 is refused.
            if (time < 0 || (keys.Count > 0 && time < keys[^1].Time))
                throw new FormatException($"{where}: key times must rise from 0");
            keys.Add(new Keyframe<Vector4>(time, Value(key, arity, where), AssetJson.Ease(key, where)));
        }
        if (keys.Count == 0) throw new FormatException($"{where}: a track needs at least one key");
        // A missing target becomes the empty string, which stands for the animated object.
        return new AnimatorTrack(AssetJson.String(track, "target") ?? "", property, [.. keys]);
    }

    // A one-number value may also be written bare: "value":0.5.
    private static Vector4 Value(JsonElement key, int arity, string where)
    {
        if (arity == 1 && key.TryGetProperty("value", out var bare) && bare.ValueKind == JsonValueKind.Number)
            return new Vector4(AssetJson.Float(key, "value", 0), 0, 0, 0);
        var value = AssetJson.Array(key, "value") ?? throw new FormatException($"{where}: \"value\" is missing");
        // The exact count also keeps the loop below inside the four slots, since no arity exceeds
        // 4.
        if (value.GetArrayLength() != arity) throw new FormatException($"{where}: \"value\" needs {arity} numbers");
        Span<float> v = stackalloc float[4];
        var i = 0;
        foreach (var number in value.EnumerateArray())
        {
            if (number.ValueKind != JsonValueKind.Number) throw new FormatException($"{where}: \"value\" needs {arity} numbers");
            v[i++] = number.GetSingle();
        }
        // A position of [3, 4] ends up as (3, 4, 0, 0).
        return new Vector4(v[0], v[1], v[2], v[3]);
    }
}
