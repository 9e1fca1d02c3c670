/*
 * Holds timelines that point at bones and slots by index into one skeleton's lists.
 */
namespace Shitu.Engine;

public sealed record SkeletonAnimation(
    string Name, float Duration, IReadOnlyList<BoneTimeline> Bones, IReadOnlyList<SlotTimeline> Slots);
