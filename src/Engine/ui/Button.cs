/*
 * Holds click listeners in an event that the pointer handler invokes, and starts over with an
 * empty event on copying.
 */
namespace Shitu.Engine;

/// <summary>Runs its click listeners when pressed and released on it while interactable.</summary>
public sealed class Button : Selectable
{
    public UiEvent OnClick { get; private set; } = new();

    public void AddListener(Action listener) => OnClick.AddListener(listener);

    public void RemoveListener(Action listener) => OnClick.RemoveListener(listener);

    public void RemoveAllListeners() => OnClick.RemoveAllListeners();

    protected internal override void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    protected internal override void OnCopied(CloneMap map)
    {
        base.OnCopied(map);
        // Replaced, not emptied with RemoveAllListeners, which would also strip the source's
        // listeners if both held the same event.
        OnClick = new UiEvent();
    }
}
