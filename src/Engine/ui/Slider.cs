namespace Shitu.Engine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (0–1 by default), shown by a fill
/// rectangle and a handle, set by pressing or dragging along the slider from left to right.
/// </summary>
public sealed class Slider : Selectable
{
    private float _value;

    public UiEvent<float> OnValueChanged { get; private set; } = new();

    /// <summary>Stretched from the left up to the value (its right anchor follows the value).</summary>
    public RectLayout? FillRect { get; set; }

    /// <summary>Placed at the value (both its horizontal anchors follow the value).</summary>
    public RectLayout? HandleRect { get; set; }

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    public float NormalizedValue
    {
        get => MaxValue <= MinValue ? 0 : (_value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + Math.Clamp(value, 0, 1) * (MaxValue - MinValue);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    protected internal override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        Follow(e);
    }

    protected internal override void OnDrag(PointerEvent e) => Follow(e);

    protected internal override void OnCopied(CloneMap map)
    {
        base.OnCopied(map);
        OnValueChanged = new UiEvent<float>();
        FillRect = map.Remap(FillRect);
        HandleRect = map.Remap(HandleRect);
    }

    private void Follow(PointerEvent e)
    {
        if (!IsInteractable() || Layout is not { } layout) return;
        if (!layout.TryWorldToLocal(e.CanvasPosition, out var local) || layout.Width <= 0) return;
        NormalizedValue = (local.X - layout.Rect.X) / layout.Width;
    }

    private void Set(float value, bool notify)
    {
        var clamped = Math.Clamp(value, MinValue, Math.Max(MinValue, MaxValue));
        if (WholeNumbers) clamped = MathF.Round(clamped);
        if (clamped == _value) return;
        _value = clamped;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(clamped);
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        if (FillRect is not null)
        {
            FillRect.AnchorMin = new Vector2(0, FillRect.AnchorMin.Y);
            FillRect.AnchorMax = new Vector2(t, FillRect.AnchorMax.Y);
        }
        if (HandleRect is not null)
        {
            HandleRect.AnchorMin = new Vector2(t, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = new Vector2(t, HandleRect.AnchorMax.Y);
        }
    }
}
