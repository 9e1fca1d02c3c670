namespace Shitu.Engine;

/// <summary>A bone's setup pose, relative to its parent (Parent is an index into the bone list, -1 for a root).</summary>
public sealed record BoneData(string Name, int Parent, float X, float Y, float Rotation, float ScaleX, float ScaleY);
