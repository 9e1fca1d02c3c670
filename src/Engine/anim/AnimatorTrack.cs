namespace Shitu.Engine;

/// <summary>
/// Keys for one property of one object below the animated one ("" is the animated object itself).
/// Values are stored in a Vector4 whatever their arity; unused channels are 0.
/// </summary>
public sealed record AnimatorTrack(string Target, AnimatedProperty Property, Keyframe<Vector4>[] Keys);
