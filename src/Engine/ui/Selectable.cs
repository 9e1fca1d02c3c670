namespace Shitu.Engine;

/// <summary>
/// Base of the controls: an interactable flag and a state tint laid over a target widget (the look),
/// so a template restyles a control without touching its logic.
/// </summary>
public abstract class Selectable : Behaviour
{
    private bool _interactable = true;
    private bool _hovered;
    private bool _pressed;

    /// <summary>The widget tinted by state; usually the control's background image.</summary>
    public Widget? TargetGraphic { get; set; }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyTint();
        }
    }

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(245, 245, 245);

    public Color PressedColor { get; set; } = new(200, 200, 200);

    public Color DisabledColor { get; set; } = new(200, 200, 200, 128);

    /// <summary>Interactable itself and under fading groups that allow interaction.</summary>
    public bool IsInteractable() => _interactable && IsActiveAndEnabled && FadeGroup.AllowsInteraction(SceneObject);

    public SelectionState State =>
        !IsInteractable() ? SelectionState.Disabled
        : _pressed ? SelectionState.Pressed
        : _hovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    protected internal override void OnEnable() => ApplyTint();

    protected internal override void OnDisable()
    {
        _hovered = _pressed = false;
        ApplyTint();
    }

    protected internal override void OnPointerEnter(PointerEvent e)
    {
        _hovered = true;
        ApplyTint();
    }

    protected internal override void OnPointerExit(PointerEvent e)
    {
        _hovered = false;
        ApplyTint();
    }

    protected internal override void OnPointerDown(PointerEvent e)
    {
        _pressed = true;
        ApplyTint();
    }

    protected internal override void OnPointerUp(PointerEvent e)
    {
        _pressed = false;
        ApplyTint();
    }

    protected void ApplyTint()
    {
        if (TargetGraphic is null) return;
        TargetGraphic.Tint = State switch
        {
            SelectionState.Disabled => DisabledColor,
            SelectionState.Pressed => PressedColor,
            SelectionState.Highlighted => HighlightedColor,
            _ => NormalColor,
        };
    }

    protected internal override void OnCopied(CloneMap map) => TargetGraphic = map.Remap(TargetGraphic);
}
