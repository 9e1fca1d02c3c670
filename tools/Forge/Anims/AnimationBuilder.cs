/*
 * Collects the timelines of one animation as a JSON tree, filed by bone or slot and then by kind.
 * The public methods turn Key values into JSON keys with Keyed; BoneTimeline and SlotEntry create
 * the entry for a name on first use. Most methods return the builder for chaining. Keys are
 * written in the order given, without sorting.
 */
using System.Text.Json.Nodes;
using Shitu.Forge.Core;

namespace Shitu.Forge.Anims;

/// <summary>Timelines of one animation. Bone values are relative to the setup pose; slot colours are absolute.</summary>
public sealed class AnimationBuilder
{
    private readonly JsonObject bones = [];
    private readonly JsonObject slots = [];

    public AnimationBuilder(double duration)
    {
        // Node holds the two objects themselves, not copies, so timelines added later still show
        // up in it.
        Node = new JsonObject { ["duration"] = JsonOut.R(duration), ["bones"] = bones, ["slots"] = slots };
    }

    public JsonObject Node { get; }

    /// <summary>
    /// Only X is used, as the angle; Y is ignored.
    /// </summary>
    public AnimationBuilder Rotate(string bone, params Key[] keys) =>
        BoneTimeline(bone, "rotate", keys.Select(k => Keyed(k, new JsonObject { ["value"] = JsonOut.R(k.X) })));

    public AnimationBuilder Move(string bone, params Key[] keys) =>
        BoneTimeline(bone, "translate", keys.Select(k => Keyed(k, new JsonObject { ["x"] = JsonOut.R(k.X), ["y"] = JsonOut.R(k.Y) })));

    public AnimationBuilder Scale(string bone, params Key[] keys) =>
        BoneTimeline(bone, "scale", keys.Select(k => Keyed(k, new JsonObject { ["x"] = JsonOut.R(k.X), ["y"] = JsonOut.R(k.Y) })));

    /// <summary>Alpha of a slot over time (X = 0..1), white otherwise.</summary>
    public AnimationBuilder Alpha(string slot, params Key[] keys) => Tint(slot, "FFFFFF", keys);

    /// <summary>
    /// X is the opacity and is clamped to 0..1, so an overshoot cannot spoil the hex. Pass rgb as
    /// six hex digits, because two more are appended: "1A1E2A" at 0.5 rounds 127.5 to 128 and gives
    /// "1A1E2A80".
    /// </summary>
    public AnimationBuilder Tint(string slot, string rgb, params Key[] keys)
    {
        var colour = new JsonArray();
        foreach (var k in keys)
        {
            colour.Add(Keyed(k, new JsonObject { ["color"] = rgb + ((int)Math.Round(Math.Clamp(k.X, 0, 1) * 255)).ToString("X2", System.Globalization.CultureInfo.InvariantCulture) }));
        }
        // Alpha and Appear end here as well, so a slot has a single colour timeline and the last
        // call for it wins.
        SlotEntry(slot)["color"] = colour;
        return this;
    }

    /// <summary>Shows a slot from a moment on, fading in over a short time.</summary>
    public AnimationBuilder Appear(string slot, double at, double fade = 0.12) => Alpha(slot, new Key(0, 0), new Key(at, 0), new Key(at + fade, 1));

    /// <summary>The slot shows another attachment from a moment on.</summary>
    public AnimationBuilder Switch(string slot, double at, string attachment)
    {
        // The timeline holds just this one key, so a second Switch on the same slot replaces the
        // first.
        SlotEntry(slot)["attachment"] = new JsonArray(new JsonObject { ["time"] = JsonOut.R(at), ["name"] = attachment });
        return this;
    }

    private AnimationBuilder BoneTimeline(string bone, string kind, IEnumerable<JsonObject> keys)
    {
        if (bones[bone] is not JsonObject entry)
        {
            entry = [];
            bones[bone] = entry;
        }
        // Rotate, Move and Scale on one bone sit side by side, but a second call of the same kind
        // replaces the earlier keys instead of extending them. All keys of a movement must go into
        // one call.
        entry[kind] = new JsonArray(keys.Cast<JsonNode>().ToArray());
        return this;
    }

    private JsonObject SlotEntry(string slot)
    {
        if (slots[slot] is not JsonObject entry)
        {
            entry = [];
            slots[slot] = entry;
        }
        return entry;
    }

    /// <summary>
    /// Merges the time, the values and the ease into one flat object, emptying the values object
    /// passed in.
    /// </summary>
    private static JsonObject Keyed(Key k, JsonObject values)
    {
        var node = new JsonObject { ["time"] = JsonOut.R(k.Time) };
        // ToList takes a snapshot, since the loop removes entries from the object it walks.
        foreach (var (name, value) in values.ToList())
        {
            // A JsonNode can have only one parent; assigning it to node while it still belongs to
            // values would throw.
            values.Remove(name);
            node[name] = value;
        }
        // Linear is left out, so a key without "ease" stands for Linear.
        if (k.Ease != "Linear")
        {
            node["ease"] = k.Ease;
        }
        return node;
    }
}
