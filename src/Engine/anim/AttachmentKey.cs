namespace Shitu.Engine;

/// <summary>From this time on the slot shows the named attachment, or nothing when Name is null.</summary>
public readonly record struct AttachmentKey(float Time, string? Name);
