/*
 * Keeps option texts and a chosen index, and builds the popup from new scene objects each time it
 * opens. Show makes a transparent blocker and then the list, and AddItem gives the list one button
 * per option. A click on an item goes through Choose to Set, which clamps the index, refreshes the
 * caption and raises the event. The popup exists only while open: a second click on the control, a
 * click on the blocker, a choice and disabling the control all end in Hide, which destroys both
 * objects.
 */
namespace Shitu.Engine;

/// <summary>
/// Picks one of its option texts. A click opens a list of the options above everything else; choosing
/// one sets the value, a click outside closes the list.
/// </summary>
public sealed class Dropdown : Selectable
{
    private List<string> _options = [];
    /// <summary>
    /// Index into the options; 0 while there are none, otherwise kept within the list by Set and
    /// ClearOptions.
    /// </summary>
    private int _value;
    private SceneObject? _list;
    private SceneObject? _blocker;

    public UiEvent<int> OnValueChanged { get; private set; } = new();

    /// <summary>Shows the text of the chosen option.</summary>
    public TextLabel? CaptionText { get; set; }

    public IReadOnlyList<string> Options => _options;

    public float ItemHeight { get; set; } = 56;

    public int ItemFontSize { get; set; } = 30;

    public Color ListColor { get; set; } = new(250, 244, 230);

    public Color ItemTextColor { get; set; } = new(50, 40, 30);

    public Color SelectedItemColor { get; set; } = new(230, 200, 150);

    public Sprite? ListSprite { get; set; }

    public int Value
    {
        get => _value;
        set => Set(value, true);
    }

    public bool IsExpanded => IsAlive(_list);

    public void SetValueWithoutNotify(int value) => Set(value, false);

    public void AddOptions(IEnumerable<string> options)
    {
        _options.AddRange(options);
        RefreshShownValue();
    }

    /// <summary>
    /// The index returns to 0 without raising OnValueChanged, and the caption becomes empty.
    /// </summary>
    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        if (CaptionText is not null) CaptionText.Text = _value < _options.Count ? _options[_value] : string.Empty;
    }

    /// <summary>Opens the option list below the dropdown (above it when there is no room below).</summary>
    public void Show()
    {
        if (IsExpanded || Layout is null || !IsInteractable()) return;
        // An invisible button behind the list that turns a click outside into Hide. The list has
        // to be drawn after it, or the blocker would be the topmost hit and take the clicks meant
        // for the items.
        _blocker = new SceneObject("Dropdown Blocker");
        _blocker.Layout!.Stretch();
        _blocker.AddComponent<ImageView>().Color = Color.Transparent;
        _blocker.AddComponent<Button>().AddListener(Hide);

        var bounds = Layout.WorldBounds;
        var height = ItemHeight * _options.Count;
        // Y points up and bounds.Y is the control's bottom edge. With three items of 56 the list
        // is 168 high, so a control at 200 opens downwards and one at 100 opens upwards.
        var below = bounds.Y - height >= 0;
        _list = new SceneObject("Dropdown List");
        var listRect = _list.Layout!;
        listRect.SetAnchor(Vector2.Zero);
        listRect.Pivot = new Vector2(0, 1);
        listRect.SizeDelta = new Vector2(bounds.Width, height);
        // The pivot is the list's top left corner, so this places its top edge: at the control's
        // bottom, or one list height above the control's top so that the list's bottom edge
        // touches it.
        listRect.AnchoredPosition = new Vector2(bounds.X, below ? bounds.Y : bounds.Y + bounds.Height + height);
        var background = _list.AddComponent<ImageView>();
        background.Color = ListColor;
        background.Sprite = ListSprite;
        if (ListSprite is { Border: var border } && border != Vector4.Zero) background.Kind = ImageKind.Sliced;
        for (var i = 0; i < _options.Count; i++) AddItem(i);
    }

    public void Hide()
    {
        Destroy(_list);
        Destroy(_blocker);
        _list = _blocker = null;
    }

    protected internal override void OnPointerClick(PointerEvent e)
    {
        if (!IsInteractable()) return;
        if (IsExpanded) Hide();
        else Show();
    }

    /// <summary>
    /// The popup is not a child of this control, so disabling the control would not take it away;
    /// it must be closed here.
    /// </summary>
    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    /// <summary>
    /// The copy needs its own event and option list, or changes to one control would reach the
    /// other. The popup references are dropped rather than hidden, because those objects belong to
    /// the source.
    /// </summary>
    protected internal override void OnCopied(CloneMap map)
    {
        base.OnCopied(map);
        OnValueChanged = new UiEvent<int>();
        _options = [.. _options];
        CaptionText = map.Remap(CaptionText);
        _list = _blocker = null;
    }

    private void AddItem(int index)
    {
        var item = new SceneObject("Item " + index);
        item.Node.SetParent(_list!.Node, false);
        var rect = item.Layout!;
        rect.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(0, ItemHeight);
        // Items hang from the list's top edge and stack downwards: with a height of 56, item 2
        // sits at -112.
        rect.AnchoredPosition = new Vector2(0, -index * ItemHeight);
        var background = item.AddComponent<ImageView>();
        background.Color = index == _value ? SelectedItemColor : Color.Transparent;
        var button = item.AddComponent<Button>();
        button.TargetGraphic = background;
        button.AddListener(() => Choose(index));

        var label = new SceneObject("Text");
        label.Node.SetParent(item.Node, false);
        label.Layout!.Stretch();
        label.Layout.SizeDelta = new Vector2(-24, 0);
        var text = label.AddComponent<TextLabel>();
        text.Text = _options[index];
        text.FontSize = ItemFontSize;
        text.Color = ItemTextColor;
        text.Alignment = TextAlign.MiddleLeft;
        text.Wrap = false;
        text.RaycastTarget = false;
    }

    private void Choose(int index)
    {
        // Closes first, so that listeners of OnValueChanged run with the popup already gone.
        Hide();
        Value = index;
    }

    private void Set(int value, bool notify)
    {
        // With three options 7 becomes 2 and -1 becomes 0. The empty case is separate because
        // Math.Clamp throws when the maximum, here -1, is below the minimum.
        var clamped = _options.Count == 0 ? 0 : Math.Clamp(value, 0, _options.Count - 1);
        if (clamped == _value)
        {
            RefreshShownValue();
            return;
        }
        _value = clamped;
        RefreshShownValue();
        if (notify) OnValueChanged.Invoke(clamped);
    }
}
