/*
 * Holds a string and a caret index and mirrors them into a label, a placeholder, a caret image and
 * a mark under composed text. The pointer dispatcher owns the focus: a press calls Focus, and
 * OnFocusLost runs when the focus moves away, which ends the edit. While focused, Update handles
 * typed text, composition, the candidate window and the keys, and places the caret last. Typing
 * and pasting go through Insert and deletions through Remove; both end in SetText, which refreshes
 * the label and raises OnValueChanged.
 */
using Microsoft.Xna.Framework.Input;

namespace Shitu.Engine;

/// <summary>
/// One line of editable text. A press focuses it; while focused it takes the committed text input (IME
/// included), backspace, delete, arrows, home/end and Ctrl+V; Enter or a press elsewhere ends the edit.
/// </summary>
public sealed class InputField : Selectable
{
    private const float BlinkPeriod = 1f;
    private string _text = string.Empty;
    /// <summary>
    /// UTF-16 index into the committed text, from 0 to its length; composed text is not counted.
    /// </summary>
    private int _caret;
    /// <summary>
    /// Set when the text, the caret or the composition changes, so that PlaceCaret measures text
    /// only when needed.
    /// </summary>
    private bool _caretDirty = true;
    /// <summary>
    /// The composition now in the label. It is never part of the committed text, so listeners and
    /// the character limit don't see it.
    /// </summary>
    private string _shownComposition = string.Empty;

    public UiEvent<string> OnValueChanged { get; private set; } = new();

    /// <summary>Runs with the text when an edit ends.</summary>
    public UiEvent<string> OnEndEdit { get; private set; } = new();

    /// <summary>Shows the text (rich text is turned off on it).</summary>
    public TextLabel? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Widget? Placeholder { get; set; }

    /// <summary>A thin image placed at the caret while focused, blinking; best a child of the text object.</summary>
    public ImageView? Caret { get; set; }

    /// <summary>A thin image laid under the text the input method is composing, while there is any; best a child of the text object.</summary>
    public ImageView? CompositionMark { get; set; }

    /// <summary>Most characters (UTF-16 units) the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public string Text
    {
        get => _text;
        set
        {
            SetText(Limit(value ?? string.Empty), true);
            _caret = _text.Length;
        }
    }

    public int CaretPosition
    {
        get => _caret;
        set
        {
            _caret = Math.Clamp(value, 0, _text.Length);
            // An index between the halves of a surrogate pair moves to before the pair: with a
            // pair at 0 and 1, asking for 1 gives 0.
            if (_caret > 0 && _caret < _text.Length && char.IsLowSurrogate(_text[_caret])) _caret--;
            _caretDirty = true;
        }
    }

    public bool IsFocused => Host.Current?.Pointer.Focused == this;

    /// <summary>
    /// Taking the focus ends the edit of the field that held it, since the dispatcher calls that
    /// field's OnFocusLost.
    /// </summary>
    public void Focus()
    {
        if (!IsInteractable()) return;
        Host.Current?.Pointer.SetFocus(this);
        _caretDirty = true;
    }

    public void Unfocus()
    {
        // Without the check, disabling this field would end an edit going on in another one.
        if (IsFocused) Host.Current!.Pointer.SetFocus(null);
    }

    protected internal override void Awake()
    {
        if (TextComponent is not null) TextComponent.RichText = false;
        ShowText();
    }

    protected internal override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        Focus();
        // The caret goes to the end of the text wherever the press landed.
        CaretPosition = _text.Length;
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Unfocus();
        if (Caret is not null) Caret.Enabled = false;
    }

    /// <summary>
    /// Called by the dispatcher after the focus has already changed, so IsFocused is false here.
    /// OnEndEdit comes last, so its listeners find the label free of composed text.
    /// </summary>
    internal override void OnFocusLost()
    {
        if (Caret is not null) Caret.Enabled = false;
        ShowComposition(string.Empty);
        if (Host.Current is { } host) host.Input.TextInputArea = null;
        OnEndEdit.Invoke(_text);
    }

    protected internal override void Update()
    {
        if (!IsFocused) return;
        Edit(Input.TextThisFrame);
        ShowComposition(Input.Composition);
        PlaceCandidates();
        if (Input.GetKeyDown(Keys.Left)) CaretPosition = _caret - 1;
        if (Input.GetKeyDown(Keys.Right)) CaretPosition = _caret + 1;
        if (Input.GetKeyDown(Keys.Home)) CaretPosition = 0;
        if (Input.GetKeyDown(Keys.End)) CaretPosition = _text.Length;
        if (Input.GetKeyDown(Keys.Delete) && _caret < _text.Length) Remove(_caret, CharLength(_caret));
        var control = Input.GetKey(Keys.LeftControl) || Input.GetKey(Keys.RightControl);
        if (control && Input.GetKeyDown(Keys.V)) Insert(Clipboard.Text);
        // Enter or a listener may have ended the edit further up; placing the caret then would
        // show it again on an unfocused field.
        if (IsFocused) PlaceCaret();
    }

    /// <summary>
    /// The copy starts without listeners, and its widget references are remapped so that it doesn't
    /// write into the source's label and images.
    /// </summary>
    protected internal override void OnCopied(CloneMap map)
    {
        base.OnCopied(map);
        OnValueChanged = new UiEvent<string>();
        OnEndEdit = new UiEvent<string>();
        TextComponent = map.Remap(TextComponent);
        Placeholder = map.Remap(Placeholder);
        Caret = map.Remap(Caret);
        CompositionMark = map.Remap(CompositionMark);
    }

    /// <summary>
    /// Backspace and Enter are read from the typed characters, in order with the letters around
    /// them, not from key state.
    /// </summary>
    private void Edit(string typed)
    {
        for (var i = 0; i < typed.Length; i++)
        {
            var c = typed[i];
            if (c == '\b')
            {
                if (_caret > 0)
                {
                    // Takes a whole surrogate pair at once: in a letter followed by a pair, with
                    // the caret at 3, units 1 and 2 go.
                    var length = _caret >= 2 && char.IsLowSurrogate(_text[_caret - 1]) ? 2 : 1;
                    Remove(_caret - length, length);
                }
            }
            else if (c is '\r' or '\n')
            {
                // Ends the edit; characters typed after the line break in the same frame are
                // dropped.
                Unfocus();
                return;
            }
            else if (!char.IsControl(c))
            {
                // Both halves of a pair go in as one piece, so Insert can accept or refuse the
                // character as a whole.
                var length = char.IsHighSurrogate(c) && i + 1 < typed.Length ? 2 : 1;
                Insert(typed.Substring(i, length));
                i += length - 1;
            }
        }
    }

    /// <summary>
    /// Control characters are removed, which keeps the text on one line: a pasted "a", line break,
    /// "b" becomes "ab".
    /// </summary>
    private void Insert(string piece)
    {
        var clean = new System.Text.StringBuilder(piece.Length);
        foreach (var c in piece)
            if (!char.IsControl(c)) clean.Append(c);
        var room = CharacterLimit > 0 ? CharacterLimit - _text.Length : int.MaxValue;
        if (room <= 0 || clean.Length == 0) return;
        var insert = clean.ToString();
        // Keeps what fits: with a limit of 10 and 8 units held, "abcd" inserts "ab". If the last
        // unit that fits is the first half of a pair, it is left out too, so a pair with room for
        // 1 inserts nothing.
        if (insert.Length > room) insert = insert[..(char.IsHighSurrogate(insert[room - 1]) ? room - 1 : room)];
        SetText(_text.Insert(_caret, insert), true);
        // SetText itself leaves the caret alone, so it still marks the insertion point here.
        CaretPosition = _caret + insert.Length;
    }

    private void Remove(int start, int length)
    {
        SetText(_text.Remove(start, length), true);
        CaretPosition = start;
    }

    private int CharLength(int at) => char.IsHighSurrogate(_text[at]) && at + 1 < _text.Length ? 2 : 1;

    /// <summary>
    /// Cuts to the limit without splitting a pair: with a limit of 3, two letters and a pair are
    /// cut to the two letters.
    /// </summary>
    private string Limit(string value)
    {
        if (CharacterLimit <= 0 || value.Length <= CharacterLimit) return value;
        var cut = char.IsHighSurrogate(value[CharacterLimit - 1]) ? CharacterLimit - 1 : CharacterLimit;
        return value[..cut];
    }

    /// <summary>
    /// Equal text returns early, so no event is raised. Otherwise the label is refreshed before
    /// listeners run.
    /// </summary>
    private void SetText(string value, bool notify)
    {
        if (value == _text) return;
        _text = value;
        ShowText();
        _caretDirty = true;
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowText()
    {
        var composing = _shownComposition.Length > 0;
        if (TextComponent is not null) TextComponent.Text = composing ? _text.Insert(_caret, _shownComposition) : _text;
        // Composed text hides the placeholder too, although the committed text is still empty.
        if (Placeholder is not null) Placeholder.Enabled = _text.Length == 0 && !composing;
    }

    // The composed text shows at the caret, underlined, until the input method commits it as typed text.
    private void ShowComposition(string composition)
    {
        // Update calls this each focused frame; only a changed composition needs new measuring.
        if (composition == _shownComposition) return;
        _shownComposition = composition;
        ShowText();
        _caretDirty = true;
        if (CompositionMark is null || TextComponent?.Layout is not { } textRect) return;
        CompositionMark.Enabled = composition.Length > 0;
        if (composition.Length == 0) return;
        var font = TextComponent.Font;
        var size = TextComponent.FontSize;
        var shown = TextComponent.Text.AsSpan();
        var full = TextLayouter.MeasureWidth(font, shown, size);
        // The remainder is 0 for left, 1 for centre and 2 for right, so none, half or all of the
        // text width is taken off the anchor. In a rectangle from 0 to 300, text 100 wide starts
        // at 0, 100 or 200.
        var start = AlignedStart(textRect.Rect) - ((int)TextComponent.Alignment % 3) * full / 2;
        var from = start + TextLayouter.MeasureWidth(font, shown[.._caret], size);
        var width = TextLayouter.MeasureWidth(font, shown.Slice(_caret, composition.Length), size);
        var mark = CompositionMark.Layout!;
        // The mark's middle goes under the middle of the composed part, 0.6 of the font size below
        // the text's centre line: 18 units at size 30.
        var world = textRect.LocalToWorld(new Vector2(from + width / 2, textRect.Rect.Center.Y - size * 0.6f));
        mark.Position = new Vector3(world, mark.Position.Z);
        mark.SizeDelta = new Vector2(width, mark.SizeDelta.Y);
    }

    // The input method's candidate window goes next to the field, in window pixels.
    private void PlaceCandidates()
    {
        if (Host.Current is not { } host || Layout is null) return;
        var bounds = Layout.WorldBounds;
        var min = host.CanvasToWindow(bounds.Min);
        var max = host.CanvasToWindow(bounds.Max);
        host.Input.TextInputArea = LayoutRect.FromMinMax(min, max);
    }

    private void PlaceCaret()
    {
        if (Caret is null || TextComponent?.Layout is not { } textRect) return;
        // Shown for the first half of each period. This runs every frame, while the position below
        // is worked out only after a change.
        Caret.Enabled = Time.UnscaledElapsed % BlinkPeriod < BlinkPeriod / 2;
        if (!_caretDirty) return;
        _caretDirty = false;
        var layout = TextComponent.TextLayout;
        var size = layout.FontSize;
        // The first run already carries the alignment; empty text has no runs, so the start comes
        // from the rectangle.
        var start = layout.Runs.Count > 0 ? layout.Runs[0].Position.X : AlignedStart(textRect.Rect);
        // Only committed text before the caret is measured, so during composition the caret stands
        // where the composed text begins.
        var x = start + TextLayouter.MeasureWidth(TextComponent.Font, _text.AsSpan(0, _caret), size);
        var y = textRect.Rect.Center.Y;
        var world = textRect.LocalToWorld(new Vector2(x, y));
        Caret.Node.Position = new Vector3(world, Caret.Node.Position.Z);
    }

    /// <summary>
    /// Relies on the alignment values going left, centre, right in groups of three; reordering that
    /// enum would break this and ShowComposition.
    /// </summary>
    private float AlignedStart(LayoutRect rect) => ((int)TextComponent!.Alignment % 3) switch
    {
        0 => rect.X,
        1 => rect.Center.X,
        _ => rect.X + rect.Width,
    };
}
