/*
 * Builds a SkeletonData from JSON text, with Parse handing Read to AssetJson.Parse. The order of
 * steps in Read matters: slots look up bones and attachments by name, and animations look up
 * bones, slots and attachments. Bone and slot references become list indices, while attachments
 * stay keyed by name. References that don't resolve throw a FormatException, so SkeletonPose can
 * index its arrays and dictionaries without testing again.
 */
using System.Text.Json;

namespace Shitu.Engine;

internal static class SkeletonParser
{
    public static SkeletonData? Parse(string json, out string? error) => AssetJson.Parse(json, Read, out error);

    private static SkeletonData Read(JsonElement root)
    {
        var bones = ReadBones(root);
        var attachments = ReadAttachments(root);
        var slots = ReadSlots(root, bones, attachments);
        // Ordinal keys make animation names case-sensitive, and assigning through the indexer lets
        // a later entry of the same name replace an earlier one.
        var animations = new Dictionary<string, SkeletonAnimation>(StringComparer.Ordinal);
        if (AssetJson.Object(root, "animations") is { } list)
            foreach (var entry in list.EnumerateObject())
                animations[entry.Name] = SkeletonAnimationParser.Read(entry.Name, entry.Value, bones, slots, attachments);
        return new SkeletonData(
            AssetJson.Float(root, "width", 0), AssetJson.Float(root, "height", 0), bones, slots, attachments, animations);
    }

    /// <summary>
    /// Keeps file order and accepts as parent only a bone already in the list, so a bone's Parent
    /// is less than its own index. SkeletonPose.Evaluate needs this to build world matrices in one
    /// forward pass, and it also rules out cycles.
    /// </summary>
    private static List<BoneData> ReadBones(JsonElement root)
    {
        var bones = new List<BoneData>();
        var list = AssetJson.Array(root, "bones") ?? throw new FormatException("\"bones\" is missing");
        foreach (var bone in list.EnumerateArray())
        {
            var name = AssetJson.RequiredString(bone, "name", $"bone {bones.Count}");
            if (bones.Exists(b => b.Name == name)) throw new FormatException($"bone \"{name}\" is declared twice");
            var parentName = AssetJson.String(bone, "parent");
            // This bone is not in the list yet, so naming itself or a later bone finds -1 and
            // throws below. With "root" first and "arm" second, a parent of "root" gives arm the
            // index 0.
            var parent = parentName is null ? -1 : bones.FindIndex(b => b.Name == parentName);
            if (parentName is not null && parent < 0)
                throw new FormatException($"bone \"{name}\": parent \"{parentName}\" must be declared before it");
            bones.Add(new BoneData(name, parent,
                AssetJson.Float(bone, "x", 0), AssetJson.Float(bone, "y", 0), AssetJson.Float(bone, "rotation", 0),
                AssetJson.Float(bone, "scaleX", 1), AssetJson.Float(bone, "scaleY", 1)));
        }
        if (bones.Count == 0) throw new FormatException("a skeleton needs at least one bone");
        return bones;
    }

    /// <summary>
    /// A missing object gives an empty dictionary, which is valid as long as no slot or animation
    /// key names an attachment.
    /// </summary>
    private static Dictionary<string, AttachmentData> ReadAttachments(JsonElement root)
    {
        var attachments = new Dictionary<string, AttachmentData>(StringComparer.Ordinal);
        if (AssetJson.Object(root, "attachments") is not { } list) return attachments;
        foreach (var entry in list.EnumerateObject())
        {
            var where = $"attachment \"{entry.Name}\"";
            var a = entry.Value;
            if (a.ValueKind != JsonValueKind.Object) throw new FormatException($"{where} must be an object");
            var type = AssetJson.RequiredString(a, "type", where);
            // The "shape" property is read only when the type is "shape", so a sprite entry may
            // leave it out.
            var kind = type switch
            {
                "sprite" => AttachmentKind.Sprite,
                "shape" => AssetJson.RequiredString(a, "shape", where) switch
                {
                    "rect" => AttachmentKind.Rect,
                    "ellipse" => AttachmentKind.Ellipse,
                    var shape => throw new FormatException($"{where}: unknown shape \"{shape}\""),
                },
                _ => throw new FormatException($"{where}: unknown type \"{type}\""),
            };
            // Shapes get a null path, which SkeletonPose takes as having nothing to load. Width
            // and height below are required for sprites too, so the size does not come from the
            // image.
            var sprite = kind == AttachmentKind.Sprite ? AssetJson.RequiredString(a, "sprite", where) : null;
            attachments[entry.Name] = new AttachmentData(entry.Name, kind, sprite,
                AssetJson.Float(a, "x", 0), AssetJson.Float(a, "y", 0),
                AssetJson.RequiredFloat(a, "width", where), AssetJson.RequiredFloat(a, "height", where),
                AssetJson.Float(a, "rotation", 0), AssetJson.OptionalColor(a, "color", Color.White, where));
        }
        return attachments;
    }

    /// <summary>
    /// A skeleton without slots is valid and draws nothing. The position in the returned list is
    /// the index that slot timelines and draw items use, so reordering it changes both the drawing
    /// order and those references.
    /// </summary>
    private static List<SlotData> ReadSlots(
        JsonElement root, List<BoneData> bones, Dictionary<string, AttachmentData> attachments)
    {
        var slots = new List<SlotData>();
        if (AssetJson.Array(root, "slots") is not { } list) return slots;
        foreach (var slot in list.EnumerateArray())
        {
            var name = AssetJson.RequiredString(slot, "name", $"slot {slots.Count}");
            var where = $"slot \"{name}\"";
            var boneName = AssetJson.RequiredString(slot, "bone", where);
            var bone = bones.FindIndex(b => b.Name == boneName);
            if (bone < 0) throw new FormatException($"{where}: unknown bone \"{boneName}\"");
            // Null means the slot starts empty; an animation's attachment key can still fill it
            // later.
            var attachment = AssetJson.String(slot, "attachment");
            if (attachment is not null && !attachments.ContainsKey(attachment))
                throw new FormatException($"{where}: unknown attachment \"{attachment}\"");
            slots.Add(new SlotData(name, bone, attachment, AssetJson.OptionalColor(slot, "color", Color.White, where)));
        }
        return slots;
    }
}
