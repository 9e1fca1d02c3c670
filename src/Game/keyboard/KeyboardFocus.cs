using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Util;

namespace Shitu.Keyboard;

/// <summary>
/// Keyboard reach for every screen: Tab and Shift+Tab walk the controls of the topmost layer in reading
/// order, a ring marks the focused one, Enter or Space presses it. A text field takes the typing while it
/// has the focus; ↑ and ↓ scroll the list of the layer on top. Controls covered by something drawn over
/// them are not reached, as a click could not reach them either. The ring stays hidden until the player first presses Tab, and a pointer press clears it,
/// so mouse play looks as it always has. A game pad walks the same ring: the d-pad or the left stick move it,
/// A presses, B goes back; on a text field A opens the platform's on-screen keyboard where it has one.
/// </summary>
public sealed class KeyboardFocus : Behaviour
{
    private const float RingPadding = 6;
    private const float RingWidth = 4;
    private static readonly Color RingColor = new(0xC8, 0x3C, 0x23);

    private readonly List<Selectable> found = [];
    private SceneObject? ring;
    private Selectable? offered;
    private readonly PadFocus pad;

    public KeyboardFocus() => pad = new PadFocus(this);

    /// <summary>The control the keyboard is on; null when none is.</summary>
    public Selectable? Focused { get; private set; }

    public static KeyboardFocus? Current { get; private set; }

    /// <summary>Pressed with Esc; the game decides what Esc means on each screen.</summary>
    public Action? Escape { get; set; }

    /// <summary>Pressed with the pad's B where <see cref="GoesBack"/> says it leads somewhere.</summary>
    public Action? Back { get; set; }

    /// <summary>The screen on top has somewhere for B to go back to (or a dialog to cancel).</summary>
    public Func<bool>? GoesBack { get; set; }

    /// <summary>The play screen's card, while one is open; it takes the pad's d-pad while nothing has the focus.</summary>
    public IPadCard? Card { get; private set; }

    /// <summary>The play screen hands its card over when it opens, and takes it back when it leaves.</summary>
    public static void ShowCard(IPadCard? card)
    {
        if (Current is { } focus) focus.Card = card;
    }

    /// <summary>Whether the player is using a pad right now (the hints follow it).</summary>
    public PadUse Pad { get; } = new();

    /// <summary>The on-screen keyboard was asked for a field and is still wanted.</summary>
    public bool ScreenKeyboardOpen => pad.ScreenKeyboardOpen;

    /// <summary>Space, Enter or the pad's A with no control in focus: what hurries a text or commits a leaning card.</summary>
    public static bool ConfirmPressed =>
        Current?.Focused is null && (Input.GetKeyDown(Keys.Space) || Input.GetKeyDown(Keys.Enter) || Input.GetButtonDown(Buttons.A));

    /// <summary>A second root above every other, so the ring draws over dialogs too.</summary>
    public static KeyboardFocus Build()
    {
        var root = new SceneObject("KeyboardFocus");
        root.Layout!.Stretch();
        var focus = root.AddComponent<KeyboardFocus>();
        focus.ring = Ring(root);
        PadHints.Build(root, focus);
        Current = focus;
        return focus;
    }

    protected override void OnDestroy()
    {
        if (Current != this) return;
        Current = null;
        Input.ScreenKeyboardWanted = false;
    }

    /// <summary>
    /// A dialog that opens puts the focus on its main button, so Enter confirms it at once; the button takes
    /// it as soon as it can be reached (a dialog may still be sliding in).
    /// </summary>
    public static void Offer(Selectable? control)
    {
        if (Current is { } focus && control is not null) focus.offered = control;
    }

    protected override void Update()
    {
        // The pointer takes over from the keyboard; a field it clicked keeps the typing.
        if (Focused is not null && (!Reachable(Focused) || Input.PointerPressed))
            Focused = null;
        Pad.Update();
        var typing = Focused is InputField { IsFocused: true };
        foreach (var command in KeyMap.ThisFrame(Input.GetKeyDownCount, Input.GetKey, typing))
        {
            switch (command)
            {
                case KeyCommand.FocusNext or KeyCommand.FocusPrevious:
                    Move(command == KeyCommand.FocusPrevious);
                    break;
                case KeyCommand.Confirm when Focused is not null:
                    Press(Focused);
                    break;
                case KeyCommand.ToggleSettings:
                    Escape?.Invoke();
                    break;
                case KeyCommand.LeanLeft or KeyCommand.LeanRight when Focused is Slider slider:
                    slider.NormalizedValue += command == KeyCommand.LeanRight ? 0.1f : -0.1f;
                    break;
                case KeyCommand.ScrollUp or KeyCommand.ScrollDown:
                    Scroll(command == KeyCommand.ScrollDown);
                    break;
            }
        }
        pad.Update(cardHasThePad: Focused is null && Card is { TakesThePad: true });
        // After this frame's keys: the key that opened a dialog must not also confirm it.
        TakeOffer();
        pad.FollowScreenKeyboard();
        PlaceRing();
    }

    /// <summary>
    /// A d-pad press: to the nearest control that way, as the eye goes across a grid of seals or a row of
    /// buttons; where nothing lies that way, on round the reading order, so no control is out of reach.
    /// </summary>
    public void MoveToward(KeyCommand command)
    {
        var backwards = command is KeyCommand.LeanLeft or KeyCommand.FocusPrevious;
        var order = Walk();
        var at = Focused is null ? -1 : order.IndexOf(Focused);
        if (at < 0)
        {
            Move(backwards);
            return;
        }
        var direction = command switch
        {
            KeyCommand.LeanLeft => -Vector2.UnitX,
            KeyCommand.LeanRight => Vector2.UnitX,
            KeyCommand.FocusPrevious => Vector2.UnitY,
            _ => -Vector2.UnitY,
        };
        var next = FocusOrder.Toward([.. order.Select(s => s.SceneObject.Layout!.WorldBounds)], at, direction);
        SetFocus(order[next >= 0 ? next : FocusOrder.Step(order.Count, at, backwards)]);
    }

    private void TakeOffer()
    {
        if (offered is null)
            return;
        // A click may be what opened the dialog, so it does not cancel the offer; a click after it clears the focus.
        if (offered.IsDestroyed)
        {
            offered = null;
            return;
        }
        if (!Reachable(offered))
            return;
        SetFocus(offered);
        offered = null;
    }

    /// <summary>Walks to the next control; the walk starts over whenever the layer on top changed.</summary>
    public void Move(bool backwards)
    {
        var order = Walk();
        var at = Focused is null ? -1 : order.IndexOf(Focused);
        var next = FocusOrder.Step(order.Count, at, backwards);
        SetFocus(next < 0 ? null : order[next]);
    }

    internal void SetFocus(Selectable? control)
    {
        if (Focused is InputField old && old != control) old.Unfocus();
        Focused = control;
        if (control is InputField field) field.Focus();
        if (control is not null) ScrollIntoView(control);
    }

    /// <summary>The layer on top has a list longer than its view.</summary>
    public bool CanScroll => TopLayer()?.GetComponentInChildren<ScrollView>() is { ScrollRange: > 0 };

    // The arrows step a list as a wheel notch does, so the rows below the first screen can be read without a mouse.
    internal void Scroll(bool down)
    {
        var list = TopLayer()?.GetComponentInChildren<ScrollView>();
        if (list is not { ScrollRange: > 0, Content: { } content })
            return;
        var offset = content.AnchoredPosition.Y + (down ? list.WheelStep : -list.WheelStep);
        list.Position = offset / list.ScrollRange;
    }

    // A control Tab reaches inside a scrolled list is brought into the list's view, as a player would scroll to it.
    private static void ScrollIntoView(Selectable control)
    {
        var scroll = control.SceneObject.GetComponentInParent<ScrollView>();
        if (scroll?.Layout is not { } viewport || scroll.Content is not { } content || scroll.ScrollRange <= 0)
            return;
        var box = control.SceneObject.Layout!.WorldBounds;
        var view = viewport.WorldBounds;
        // World y grows upwards; the content's offset grows as it moves up.
        var move = box.Y < view.Y ? view.Y - box.Y : box.Y + box.Height > view.Y + view.Height ? view.Y + view.Height - box.Y - box.Height : 0;
        if (move == 0)
            return;
        var offset = content.AnchoredPosition.Y + move / Math.Max(1e-4f, viewport.LossyScale.Y);
        scroll.Position = offset / scroll.ScrollRange;
    }

    internal void Press(Selectable control)
    {
        switch (control)
        {
            case Button button:
                button.OnClick.Invoke();
                break;
            case Toggle toggle:
                toggle.IsOn = !toggle.IsOn;
                break;
            case Dropdown dropdown when dropdown.Options.Count > 0:
                dropdown.Value = (dropdown.Value + 1) % dropdown.Options.Count;
                break;
            case InputField:
                // Enter leaves the field for the next control, which is how a form is filled without a mouse.
                Move(backwards: false);
                break;
        }
    }

    private List<Selectable> Walk()
    {
        var layer = TopLayer();
        found.Clear();
        layer?.GetComponentsInChildren(found);
        found.RemoveAll(s => !Reachable(s));
        var boxes = found.Select(s => s.SceneObject.Layout!.WorldBounds).ToList();
        return [.. FocusOrder.ReadingOrder(boxes).Select(i => found[i])];
    }

    // Dialogs above the panels come first; otherwise the panel on top of the stack.
    private SceneObject? TopLayer()
    {
        var scene = Scene.Active;
        if (scene is null)
            return null;
        for (var i = scene.RootCount - 1; i >= 0; i--)
        {
            var root = scene.GetRoot(i);
            if (root == SceneObject || root.Name == "Canvas" || !root.ActiveInHierarchy)
                continue;
            found.Clear();
            root.GetComponentsInChildren(found);
            if (found.Exists(Reachable))
                return root;
        }
        return UIManager.IsVaildate() ? UIManager.GetInstance().OpenPanels.FirstOrDefault()?.SceneObject : null;
    }

    private static bool Reachable(Selectable s) =>
        !s.IsDestroyed && s.SceneObject.ActiveInHierarchy && s.IsInteractable() && s.SceneObject.Layout is not null && !Covered(s);

    // Tab reaches what a click could: a control slid off the screen, or under a veil or another screen drawn
    // over it, is skipped. Being scrolled out of its own list's view does not count.
    private static bool Covered(Selectable s)
    {
        var centre = s.SceneObject.Layout!.WorldBounds.Center;
        if (!Canvas.Rect.Contains(centre))
            return s.SceneObject.GetComponentInParent<ScrollView>() is null;
        if (Host.Current is not { } host)
            return false;
        var hit = host.Pointer.Raycast(host.Scene, centre);
        if (hit is null)
            return false;
        var node = s.SceneObject.Node;
        return !hit.Node.IsChildOf(node) && !node.IsChildOf(hit.Node);
    }

    private void PlaceRing()
    {
        if (ring is null)
            return;
        var show = Focused is not null && InListView(Focused);
        if (ring.ActiveSelf != show)
            ring.SetActive(show);
        if (!show)
            return;
        var box = Focused!.SceneObject.Layout!.WorldBounds;
        var layout = ring.Layout!;
        layout.AnchoredPosition = new Vector2(box.X - RingPadding, box.Y - RingPadding);
        layout.SizeDelta = new Vector2(box.Width + 2 * RingPadding, box.Height + 2 * RingPadding);
    }

    // The ring draws above every list's mask, so it waits while its control is scrolled out of the list's view.
    private static bool InListView(Selectable control)
    {
        if (control.SceneObject.GetComponentInParent<ScrollView>()?.Layout is not { } viewport)
            return true;
        var box = control.SceneObject.Layout!.WorldBounds;
        var view = viewport.WorldBounds;
        return box.Y >= view.Y - 0.5f && box.Y + box.Height <= view.Y + view.Height + 0.5f;
    }

    private static SceneObject Ring(SceneObject root)
    {
        var ring = new SceneObject("FocusRing");
        ring.SetParent(root, false);
        var layout = ring.Layout!;
        layout.SetAnchor(Vector2.Zero);
        layout.Pivot = Vector2.Zero;
        // Four bars along the edges: the control itself stays fully visible inside the ring.
        Bar(ring, "Bottom", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, RingWidth));
        Bar(ring, "Top", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, RingWidth));
        Bar(ring, "Left", new Vector2(0, 0), new Vector2(0, 1), new Vector2(RingWidth, 0));
        Bar(ring, "Right", new Vector2(1, 0), new Vector2(1, 1), new Vector2(RingWidth, 0));
        ring.SetActive(false);
        return ring;
    }

    private static void Bar(SceneObject ring, string name, Vector2 min, Vector2 max, Vector2 size)
    {
        var bar = new SceneObject(name);
        bar.SetParent(ring, false);
        bar.Layout!.SetAnchors(min, max);
        bar.Layout.SizeDelta = size;
        var image = bar.AddComponent<ImageView>();
        image.Color = RingColor;
        image.RaycastTarget = false;
    }
}
