/*
 * Four interaction states for a control; Normal comes first, so it is the default value.
 */
namespace Shitu.Engine;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
