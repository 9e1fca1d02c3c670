namespace Shitu.Engine;

/// <summary>
/// What a slot shows: a sprite or a solid shape, Width × Height centred on (X, Y) in its bone's space,
/// turned by Rotation degrees. Sprites are tinted by Color (white unless set).
/// </summary>
public sealed record AttachmentData(
    string Name, AttachmentKind Kind, string? Sprite, float X, float Y, float Width, float Height, float Rotation, Color Color);
