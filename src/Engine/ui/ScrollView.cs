namespace Shitu.Engine;

/// <summary>
/// Scrolls its content up and down inside its own rectangle (the viewport, usually masked): by dragging
/// and with the mouse wheel. The content hangs from the viewport's top; it never scrolls past its ends.
/// </summary>
public sealed class ScrollView : Behaviour
{
    private bool _hovered;
    private RectLayout? _content;

    /// <summary>Hung from the viewport's top as soon as it is set.</summary>
    public RectLayout? Content
    {
        get => _content;
        set
        {
            _content = value;
            Hang();
        }
    }

    /// <summary>Canvas units per wheel notch.</summary>
    public float WheelStep { get; set; } = 80;

    /// <summary>How far the content may move: its height beyond the viewport's.</summary>
    public float ScrollRange => Content is null || Layout is null ? 0 : Math.Max(0, Content.Height - Layout.Height);

    /// <summary>0 at the top, 1 at the bottom.</summary>
    public float Position
    {
        get => ScrollRange <= 0 || Content is null ? 0 : Math.Clamp(Content.AnchoredPosition.Y / ScrollRange, 0, 1);
        set => ScrollTo(Math.Clamp(value, 0, 1) * ScrollRange);
    }

    protected internal override void Update()
    {
        if (_hovered && Input.ScrollDelta != 0 && Content is not null)
            ScrollTo(Content.AnchoredPosition.Y - Input.ScrollDelta * WheelStep);
    }

    protected internal override void OnPointerEnter(PointerEvent e) => _hovered = true;

    protected internal override void OnPointerExit(PointerEvent e) => _hovered = false;

    protected internal override void OnDrag(PointerEvent e)
    {
        if (Content is not null && Layout is not null)
            ScrollTo(Content.AnchoredPosition.Y + e.CanvasDelta.Y / Math.Max(1e-4f, Layout.LossyScale.Y));
    }

    protected internal override void OnCopied(CloneMap map) => _content = map.Remap(_content);

    private void Hang()
    {
        if (Content is null) return;
        Content.AnchorMin = new Vector2(Content.AnchorMin.X, 1);
        Content.AnchorMax = new Vector2(Content.AnchorMax.X, 1);
        Content.Pivot = new Vector2(Content.Pivot.X, 1);
    }

    private void ScrollTo(float offset)
    {
        if (Content is null) return;
        Hang();
        Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, Math.Clamp(offset, 0, ScrollRange));
    }
}
