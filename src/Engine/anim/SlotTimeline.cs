namespace Shitu.Engine;

/// <summary>Keys of one slot: absolute colours and attachment switches.</summary>
public sealed record SlotTimeline(int Slot, Keyframe<Color>[]? Color, AttachmentKey[]? Attachment);
