namespace Shitu.Forge.Anims;

/// <summary>One keyframe: time, up to two numbers, and the ease into it.</summary>
public readonly record struct Key(double Time, double X, double Y = 0, string Ease = "Linear");
