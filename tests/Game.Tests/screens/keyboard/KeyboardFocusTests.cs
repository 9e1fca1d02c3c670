/*
 * Checks keyboard focus on a form built by hand: where Tab, Enter and Space lead, where the ring
 * is drawn, and what the pointer takes over. The constructor builds the controls, then the
 * KeyboardFocus, and steps once; each test then sends keys through the host and compares
 * focus.Focused with the controls it kept. The positions given to the controls decide the expected
 * walk, family, given, toggle, ok, so moving a control changes the tests.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Shitu.Engine;
using Shitu.Keyboard;

namespace Shitu.Game.Tests.Screens;

/// <summary>
/// A small form on its own root: two name fields side by side, a toggle, a button, and controls Tab must
/// skip: one disabled, one hidden, one off the screen, one under a veil.
/// </summary>
public class KeyboardFocusTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the host is up when the form is
    /// built.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly KeyboardFocus focus;
    private readonly InputField family;
    private readonly InputField given;
    private readonly Toggle toggle;
    private readonly Button ok;
    private readonly List<string> clicks = [];

    public KeyboardFocusTests()
    {
        var form = new SceneObject("Form");
        form.Layout!.Stretch();
        family = Field(form, "Family", new Vector2(-200, 200));
        // Ten units off the height of the first field, yet it must still count as the same row:
        // the walk goes from left to right here.
        given = Field(form, "Given", new Vector2(200, 190));
        toggle = Control<Toggle>(form, "Toggle", new Vector2(0, 0));
        ok = Control<Button>(form, "Ok", new Vector2(0, -200));
        ok.AddListener(() => clicks.Add("ok"));
        Control<Button>(form, "Disabled", new Vector2(300, -200)).Interactable = false;
        Control<Button>(form, "Hidden", new Vector2(-300, -200)).SceneObject.SetActive(false);
        Control<Button>(form, "OffScreen", new Vector2(0, -900));
        Control<Button>(form, "Veiled", new Vector2(300, 0));
        // Added after the button at the same place and a little larger, 320 by 80 over 300 by 60,
        // so it covers that button completely.
        var veil = new SceneObject("Veil");
        veil.Node.SetParent(form.Node);
        veil.Layout!.AnchoredPosition = new Vector2(300, 0);
        veil.Layout.SizeDelta = new Vector2(320, 80);
        veil.AddComponent<ImageView>();
        focus = KeyboardFocus.Build();
        host.Step();
    }

    public void Dispose()
    {
        host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Makes each control 300 by 60 and gives it an image; the ring's expected box is derived from
    /// that size.
    /// </summary>
    private static T Control<T>(SceneObject parent, string name, Vector2 at) where T : Selectable, new()
    {
        var obj = new SceneObject(name);
        obj.Node.SetParent(parent.Node);
        obj.Layout!.AnchoredPosition = at;
        obj.Layout.SizeDelta = new Vector2(300, 60);
        obj.AddComponent<ImageView>();
        return obj.AddComponent<T>();
    }

    private static InputField Field(SceneObject parent, string name, Vector2 at)
    {
        var field = Control<InputField>(parent, name, at);
        var text = new SceneObject("Text");
        text.Node.SetParent(field.SceneObject.Node);
        field.TextComponent = text.AddComponent<TextLabel>();
        return field;
    }

    /// <summary>
    /// Shift is held for the whole Tab press and then released, so later Tabs go forward again.
    /// </summary>
    private void ShiftTab()
    {
        host.KeyDown(Keys.LeftShift);
        host.PressKey(Keys.Tab);
        host.KeyUp(Keys.LeftShift);
    }

    private void Type(string text)
    {
        host.TypeText(text);
        host.Step();
    }

    private SceneObject Ring => focus.SceneObject.Node.FindChild("FocusRing")!.SceneObject;

    [Fact]
    public void AFormIsFilledAndSentWithTheKeyboardAlone()
    {
        Assert.False(Ring.ActiveSelf);
        host.PressKey(Keys.Tab);
        Assert.Same(family, focus.Focused);
        Assert.True(family.IsFocused);
        Type("欧阳");
        // Space and the letters of lean keys are typing while a field has the focus.
        host.PressKey(Keys.Tab);
        Type("a d");
        // The key press alone must neither change the text nor move the focus; the space in \"a
        // d\" came from TypeText.
        host.PressKey(Keys.Space);
        Assert.Equal(("欧阳", "a d"), (family.Text, given.Text));
        Assert.Same(given, focus.Focused);

        // Enter in a field moves on to the next control and ends the typing, so the Space below
        // switches the toggle.
        host.PressKey(Keys.Enter);
        Assert.Same(toggle, focus.Focused);
        Assert.False(given.IsFocused);
        host.PressKey(Keys.Space);
        Assert.True(toggle.IsOn);
        host.PressKey(Keys.Tab);
        host.PressKey(Keys.Enter);
        Assert.Equal(["ok"], clicks);
    }

    [Fact]
    public void TabWrapsSkipsWhatCannotBePressedAndTheRingFollows()
    {
        host.PressKey(Keys.Tab);
        // Going back from the first control wraps to the last reachable one.
        ShiftTab();
        Assert.Same(ok, focus.Focused);
        var box = ok.SceneObject.Layout!.WorldBounds;
        Assert.True(Ring.ActiveSelf);
        // The ring stands 6 units out on each side, hence 12 more in width and height.
        Assert.Equal(new LayoutRect(box.X - 6, box.Y - 6, box.Width + 12, box.Height + 12), Ring.Layout!.WorldBounds);
        host.PressKey(Keys.Tab);
        Assert.Same(family, focus.Focused);
        var walk = new List<Selectable?>();
        // Four Tabs from the first field come back to it, so the disabled, hidden, off-screen and
        // veiled buttons are not among the stops.
        for (var i = 0; i < 4; i++)
        {
            host.PressKey(Keys.Tab);
            walk.Add(focus.Focused);
        }
        Assert.Equal([given, toggle, ok, family], walk);
    }

    [Fact]
    public void TwoTabsBetweenTwoFramesWalkTwoSteps()
    {
        // Both presses fall between two steps of the host. Each must count: the first lands on
        // family, the second on given.
        host.KeyDown(Keys.Tab);
        host.KeyUp(Keys.Tab);
        host.KeyDown(Keys.Tab);
        host.KeyUp(Keys.Tab);
        host.Step();
        Assert.Same(given, focus.Focused);
    }

    [Fact]
    public void AnOfferedButtonTakesTheFocusOnceReachableAndEnterPressesIt()
    {
        // The button is offered while it is hidden. The offer has to wait without taking the
        // focus, and is honoured on the step after the button appears.
        ok.SceneObject.SetActive(false);
        KeyboardFocus.Offer(ok);
        host.Step();
        Assert.Null(focus.Focused);

        ok.SceneObject.SetActive(true);
        host.Step();
        Assert.Same(ok, focus.Focused);
        host.PressKey(Keys.Enter);
        Assert.Equal(["ok"], clicks);
    }

    [Fact]
    public void APointerPressHidesTheRingAndLeavesTheClickedFieldTyping()
    {
        host.PressKey(Keys.Tab);
        // A pointer press clears the keyboard focus and its ring, but the clicked field still
        // takes text, so Focused being null does not mean that nobody is typing.
        host.Click(given.SceneObject);
        Assert.Null(focus.Focused);
        Assert.False(Ring.ActiveSelf);
        Type("明");
        Assert.Equal("明", given.Text);
    }
}
