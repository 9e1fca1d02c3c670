/*
 * Builds a skeleton as a JSON tree through chained calls that fill two arrays and two objects,
 * which Build then wraps together with the canvas size. Bones and slots keep call order, and for
 * slots that is the draw order. Names link the pieces: a bone names its parent, and a slot names
 * its bone and its attachment. None of these links is checked here, so a misspelt name goes into
 * the output unnoticed.
 */
using System.Text.Json.Nodes;
using Shitu.Forge.Core;

namespace Shitu.Forge.Anims;

/// <summary>Writes the skeleton format: bones, slots in draw order, attachments and named animations.</summary>
public sealed class SkeletonBuilder(int width, int height)
{
    private readonly JsonArray bones = [];
    private readonly JsonArray slots = [];
    private readonly JsonObject attachments = [];
    private readonly JsonObject animations = [];

    public SkeletonBuilder Bone(string name, string? parent = null, double x = 0, double y = 0, double rotation = 0, double scale = 1)
    {
        var bone = new JsonObject { ["name"] = name };
        // A bone without a parent is written with its name alone, so any position, rotation or
        // scale passed for it is dropped.
        if (parent != null)
        {
            bone["parent"] = parent;
            bone["x"] = JsonOut.R(x);
            bone["y"] = JsonOut.R(y);
            bone["rotation"] = JsonOut.R(rotation);
            bone["scaleX"] = JsonOut.R(scale);
            bone["scaleY"] = JsonOut.R(scale);
        }
        bones.Add(bone);
        return this;
    }

    /// <summary>A slot showing a sprite part centred on its bone; hidden (alpha 0) unless the animation shows it.</summary>
    public SkeletonBuilder Part(string slot, string bone, string part, double width, double height, bool visible = false, double rotation = 0, double offsetY = 0)
    {
        // Keyed by the slot's own name, because AddSlot points the slot at the attachment of that
        // name. Reusing a name replaces the attachment but still appends a second slot.
        attachments[slot] = new JsonObject
        {
            ["type"] = "sprite",
            ["sprite"] = PartPainter.Folder + part,
            ["x"] = 0,
            ["y"] = JsonOut.R(offsetY),
            ["width"] = JsonOut.R(width),
            ["height"] = JsonOut.R(height),
            ["rotation"] = JsonOut.R(rotation),
        };
        return AddSlot(slot, bone, visible);
    }

    /// <summary>A further sprite a slot can switch to during an animation.</summary>
    public SkeletonBuilder Alternate(string attachment, string part, double width, double height, double offsetY = 0)
    {
        // Adds no slot, so nothing shows this sprite until an animation names it.
        attachments[attachment] = new JsonObject
        {
            ["type"] = "sprite",
            ["sprite"] = PartPainter.Folder + part,
            ["x"] = 0,
            ["y"] = JsonOut.R(offsetY),
            ["width"] = JsonOut.R(width),
            ["height"] = JsonOut.R(height),
            ["rotation"] = 0,
        };
        return this;
    }

    public SkeletonBuilder Shape(string slot, string bone, string shape, double width, double height, string colour, bool visible = false)
    {
        attachments[slot] = new JsonObject
        {
            ["type"] = "shape",
            ["shape"] = shape,
            ["x"] = 0,
            ["y"] = 0,
            ["width"] = JsonOut.R(width),
            ["height"] = JsonOut.R(height),
            ["color"] = colour,
        };
        return AddSlot(slot, bone, visible);
    }

    public AnimationBuilder Animation(string name, double duration)
    {
        var animation = new AnimationBuilder(duration);
        // Stores the node before the caller has added anything through the returned builder; a
        // repeated name replaces the earlier animation.
        animations[name] = animation.Node;
        return animation;
    }

    /// <summary>
    /// Call once per builder: a JsonNode can have only one parent, so a second call throws when it
    /// tries to attach the same arrays again.
    /// </summary>
    public JsonObject Build() => new()
    {
        ["width"] = width,
        ["height"] = height,
        ["bones"] = bones,
        ["slots"] = slots,
        ["attachments"] = attachments,
        ["animations"] = animations,
    };

    private SkeletonBuilder AddSlot(string slot, string bone, bool visible)
    {
        // The last two hex digits are alpha, so a hidden slot stays white and only needs its alpha
        // raised.
        slots.Add(new JsonObject { ["name"] = slot, ["bone"] = bone, ["attachment"] = slot, ["color"] = visible ? "FFFFFFFF" : "FFFFFF00" });
        return this;
    }
}
