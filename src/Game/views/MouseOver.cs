using Shitu.Core;
using Shitu.Engine;
using Shitu.UIEvent;

namespace Shitu.Views;

/// <summary>Tells the play screen the pointer rests on this object, so a click here is not a card drag.</summary>
public sealed class MouseOver : Behaviour
{
    protected override void OnPointerEnter(PointerEvent e) => EventCenter.SendEvent(EventType.isMouseOver, true);

    protected override void OnPointerExit(PointerEvent e) => EventCenter.SendEvent(EventType.isMouseOver, false);
}
