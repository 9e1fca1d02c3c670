namespace Shitu.Engine;

/// <summary>A value at a time; the stretch from the previous key to this one is eased with this key's ease.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Ease Ease);
