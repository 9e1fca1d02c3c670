namespace Shitu.Engine;

/// <summary>
/// Keys of one bone. Rotation and translation are added to the setup pose, scale multiplies it,
/// so an animation can be reused on bones with different setups.
/// </summary>
public sealed record BoneTimeline(
    int Bone, Keyframe<float>[]? Rotate, Keyframe<Vector2>[]? Translate, Keyframe<Vector2>[]? Scale);
