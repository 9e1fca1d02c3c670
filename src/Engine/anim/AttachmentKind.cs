/*
 * Separates sprite attachments, which carry a sprite path, from the solid shapes.
 */
namespace Shitu.Engine;

public enum AttachmentKind
{
    Sprite,
    Rect,
    Ellipse,
}
