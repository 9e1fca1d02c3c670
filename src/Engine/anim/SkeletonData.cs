namespace Shitu.Engine;

/// <summary>A parsed skeleton file: bones in parent-first order, slots in draw order, attachments, animations.</summary>
public sealed class SkeletonData
{
    internal SkeletonData(
        float width, float height, IReadOnlyList<BoneData> bones, IReadOnlyList<SlotData> slots,
        IReadOnlyDictionary<string, AttachmentData> attachments, IReadOnlyDictionary<string, SkeletonAnimation> animations)
    {
        Width = width;
        Height = height;
        Bones = bones;
        Slots = slots;
        Attachments = attachments;
        Animations = animations;
    }

    public float Width { get; }

    public float Height { get; }

    public IReadOnlyList<BoneData> Bones { get; }

    public IReadOnlyList<SlotData> Slots { get; }

    public IReadOnlyDictionary<string, AttachmentData> Attachments { get; }

    public IReadOnlyDictionary<string, SkeletonAnimation> Animations { get; }

    public SkeletonAnimation? FindAnimation(string name) => Animations.GetValueOrDefault(name);

    /// <summary>Parses the skeleton format; on bad input gives null and says what is wrong in <paramref name="error"/>.</summary>
    public static SkeletonData? Parse(string json, out string? error) => SkeletonParser.Parse(json, out error);
}
