namespace Shitu.Engine;

/// <summary>
/// One attachment to draw, in slot order. Transform maps the attachment's own space (a Width × Height
/// box centred on the origin, y up) into the skeleton's space, whose origin is the view's pivot;
/// Transform * the view node's WorldMatrix places it on the canvas.
/// </summary>
public readonly record struct SkeletonDrawItem(int Slot, AttachmentData Attachment, Sprite? Sprite, Color Color, Matrix Transform)
{
    public Vector2 Position => new(Transform.M41, Transform.M42);

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation => MathHelper.ToDegrees(MathF.Atan2(Transform.M12, Transform.M11));

    /// <summary>Scale along the attachment's own axes; a mirrored transform gives a negative y.</summary>
    public Vector2 Scale
    {
        get
        {
            var x = new Vector2(Transform.M11, Transform.M12).Length();
            var y = new Vector2(Transform.M21, Transform.M22).Length();
            var determinant = Transform.M11 * Transform.M22 - Transform.M12 * Transform.M21;
            return new Vector2(x, determinant < 0 ? -y : y);
        }
    }
}
