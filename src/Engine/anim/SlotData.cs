namespace Shitu.Engine;

/// <summary>A drawing place on a bone with its setup attachment and colour; slot order is draw order.</summary>
public sealed record SlotData(string Name, int Bone, string? Attachment, Color Color);
