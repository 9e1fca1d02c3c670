/*
 * Turns one entry of a skeleton's "animations" object into a SkeletonAnimation, resolving bone and
 * slot names to list indices and checking attachment names on the way. Read walks the bone
 * timelines and then the slot timelines, while Keys and AttachmentKeys read the key lists and pass
 * each key's time through KeyTime. They share lastKey by ref, which gathers the latest key time
 * and becomes the default duration. A failed check throws a FormatException that says where in the
 * animation it happened.
 */
using System.Text.Json;

namespace Shitu.Engine;

internal static class SkeletonAnimationParser
{
    public static SkeletonAnimation Read(
        string name, JsonElement animation, List<BoneData> bones, List<SlotData> slots,
        Dictionary<string, AttachmentData> attachments)
    {
        var where = $"animation \"{name}\"";
        if (animation.ValueKind != JsonValueKind.Object) throw new FormatException($"{where} must be an object");
        var lastKey = 0f;
        var boneTimelines = new List<BoneTimeline>();
        if (AssetJson.Object(animation, "bones") is { } boneList)
            foreach (var entry in boneList.EnumerateObject())
            {
                var at = $"{where}, bone \"{entry.Name}\"";
                var bone = bones.FindIndex(b => b.Name == entry.Name);
                if (bone < 0) throw new FormatException($"{at}: no such bone");
                // Missing parts fall back to values that change nothing: 0 for rotation and
                // translation, which are added to the setup pose, and 1 for scale, which
                // multiplies it.
                var rotate = Keys(entry.Value, "rotate", at, k => AssetJson.Float(k, "value", 0), ref lastKey);
                var translate = Keys(entry.Value, "translate", at, k => Pair(k, 0), ref lastKey);
                var scale = Keys(entry.Value, "scale", at, k => Pair(k, 1), ref lastKey);
                boneTimelines.Add(new BoneTimeline(bone, rotate, translate, scale));
            }

        var slotTimelines = new List<SlotTimeline>();
        if (AssetJson.Object(animation, "slots") is { } slotList)
            foreach (var entry in slotList.EnumerateObject())
            {
                var at = $"{where}, slot \"{entry.Name}\"";
                var slot = slots.FindIndex(s => s.Name == entry.Name);
                if (slot < 0) throw new FormatException($"{at}: no such slot");
                var color = Keys(entry.Value, "color", at,
                    k => AssetJson.HexColor(AssetJson.RequiredString(k, "color", at), at), ref lastKey);
                var switches = AttachmentKeys(entry.Value, at, attachments, ref lastKey);
                slotTimelines.Add(new SlotTimeline(slot, color, switches));
            }

        // Without an explicit duration the latest key ends the animation: keys at 0 and 1.5 give
        // 1.5, and no keys at all give 0.
        var duration = AssetJson.Float(animation, "duration", lastKey);
        if (duration < 0) throw new FormatException($"{where}: negative duration");
        return new SkeletonAnimation(name, duration, boneTimelines, slotTimelines);
    }

    private static Vector2 Pair(JsonElement key, float fallback) =>
        new(AssetJson.Float(key, "x", fallback), AssetJson.Float(key, "y", fallback));

    /// <summary>
    /// Gives null for an empty list as well as a missing one, because Keyframes.Sample reads
    /// keys[0] without checking the length.
    /// </summary>
    private static Keyframe<T>[]? Keys<T>(
        JsonElement timeline, string name, string where, Func<JsonElement, T> value, ref float lastKey)
    {
        if (AssetJson.Array(timeline, name) is not { } list) return null;
        var keys = new List<Keyframe<T>>();
        foreach (var key in list.EnumerateArray())
        {
            // Negative infinity lets the first key pass the order test, so that key is held only
            // to the lower limit of 0.
            var time = KeyTime(key, $"{where}, {name}", keys.Count > 0 ? keys[^1].Time : float.NegativeInfinity);
            keys.Add(new Keyframe<T>(time, value(key), AssetJson.Ease(key, where)));
            lastKey = Math.Max(lastKey, time);
        }
        return keys.Count > 0 ? [.. keys] : null;
    }

    private static AttachmentKey[]? AttachmentKeys(
        JsonElement timeline, string where, Dictionary<string, AttachmentData> attachments, ref float lastKey)
    {
        if (AssetJson.Array(timeline, "attachment") is not { } list) return null;
        var keys = new List<AttachmentKey>();
        foreach (var key in list.EnumerateArray())
        {
            var time = KeyTime(key, $"{where}, attachment", keys.Count > 0 ? keys[^1].Time : float.NegativeInfinity);
            var name = AssetJson.String(key, "name");
            // A null name is kept, as it empties the slot from that time on. A given name must
            // exist, since SkeletonPose looks it up through the dictionary's indexer.
            if (name is not null && !attachments.ContainsKey(name))
                throw new FormatException($"{where}: unknown attachment \"{name}\"");
            keys.Add(new AttachmentKey(time, name));
            lastKey = Math.Max(lastKey, time);
        }
        return keys.Count > 0 ? [.. keys] : null;
    }

    /// <summary>
    /// Equal times pass: 0, 0.5, 0.5 is accepted, while 0.5 followed by 0.4 throws. Sampling and
    /// the search for attachment switches both rely on this order.
    /// </summary>
    private static float KeyTime(JsonElement key, string where, float previous)
    {
        if (key.ValueKind != JsonValueKind.Object) throw new FormatException($"{where}: a key must be an object");
        var time = AssetJson.RequiredFloat(key, "time", where);
        if (time < 0 || time < previous) throw new FormatException($"{where}: key times must rise from 0");
        return time;
    }
}
