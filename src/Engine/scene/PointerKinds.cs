/*
 * Bit flags that combine with OR: Down with Drag is 36.
 */
namespace Shitu.Engine;

[Flags]
internal enum PointerKinds
{
    None = 0,
    Enter = 1,
    Exit = 2,
    Down = 4,
    Up = 8,
    Click = 16,
    Drag = 32,
}
