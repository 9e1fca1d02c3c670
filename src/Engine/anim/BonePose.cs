namespace Shitu.Engine;

internal struct BonePose
{
    public float X, Y, Rotation, ScaleX, ScaleY;

    public static BonePose Setup(BoneData bone) =>
        new() { X = bone.X, Y = bone.Y, Rotation = bone.Rotation, ScaleX = bone.ScaleX, ScaleY = bone.ScaleY };

    /// <summary>Scale, then turn, then move: row-vector order, so a parent's matrix goes on the right.</summary>
    public readonly Matrix ToMatrix() =>
        Matrix.CreateScale(ScaleX, ScaleY, 1)
        * Matrix.CreateRotationZ(MathHelper.ToRadians(Rotation))
        * Matrix.CreateTranslation(X, Y, 0);
}
