/*
 * Types into one InputField through a HeadlessHost and checks its text, caret, focus and
 * end-of-edit event. The constructor wires up the field with a label, placeholder and caret, and
 * collects the text of each ended edit in _ended. Most tests call Focus first, then give the host
 * text or keys and call Step so that the field takes them in. Clipboard is static and outlives a
 * test, so it is reset both before and after.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using static Shitu.Engine.Tests.Ui.UiFixture;

namespace Shitu.Engine.Tests.Ui;

public sealed class InputFieldTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly InputField _field;
    private readonly TextLabel _label;
    private readonly List<string> _ended = [];

    public InputFieldTests()
    {
        var obj = Image("FamilyName", null, Vector2.Zero, new Vector2(300, 60));
        var text = Box("Text", obj, Vector2.Zero, new Vector2(280, 60));
        _label = text.AddComponent<TextLabel>();
        var placeholder = Box("Placeholder", obj, Vector2.Zero, new Vector2(280, 60)).AddComponent<TextLabel>();
        var caret = Image("Caret", text, Vector2.Zero, new Vector2(2, 40)).GetComponent<ImageView>()!;
        _field = obj.AddComponent<InputField>();
        _field.TextComponent = _label;
        _field.Placeholder = placeholder;
        _field.Caret = caret;
        _field.OnEndEdit.AddListener(_ended.Add);
        Clipboard.Reset();
    }

    public void Dispose()
    {
        Clipboard.Reset();
        _host.Dispose();
    }

    /// <summary>
    /// The field is built at the middle of the canvas, so a click there lands on it.
    /// </summary>
    private void Focus() => ClickAt(_host, Centre());

    [Fact]
    public void TypedIMETextGoesToTheFocusedFieldOnly()
    {
        // Nothing has focus yet, so this character is dropped; it must not turn up later, once the
        // field is focused.
        _host.TypeText("张");
        _host.Step();
        Assert.Equal("", _field.Text);

        Focus();
        _host.TypeText("欧阳");
        _host.Step();
        Assert.Equal("欧阳", _field.Text);
        Assert.Equal("欧阳", _label.Text);
        Assert.False(_field.Placeholder!.Enabled);
    }

    [Fact]
    public void BackspaceRemovesBeforeTheCaretAndKeepsSurrogatePairsWhole()
    {
        Focus();
        // The middle character takes two UTF-16 units. The first backspace removes b and the
        // second must remove both units, or half a pair would be left after the a.
        _host.TypeText("a𠀀b");
        _host.Step();
        _host.PressBackspace();
        _host.PressBackspace();
        _host.Step();
        Assert.Equal("a", _field.Text);
        // Moves the caret in front of the remaining a, so the x goes before it.
        _host.PressKey(Keys.Left);
        _host.TypeText("x");
        _host.Step();
        Assert.Equal("xa", _field.Text);
    }

    [Fact]
    public void CharacterLimitCutsTypingAndPasting()
    {
        _field.CharacterLimit = 4;
        _field.Text = "司马相如太长";
        Assert.Equal("司马相如", _field.Text);
        _field.Text = "司";
        Focus();
        // The line break is dropped and does not count towards the limit. One character is already
        // there, so three of the pasted four fit.
        Clipboard.Text = "马\n相如也";
        _host.KeyDown(Keys.LeftControl);
        _host.PressKey(Keys.V);
        _host.KeyUp(Keys.LeftControl);
        Assert.Equal("司马相如", _field.Text);
    }

    [Fact]
    public void EnterOrAPressElsewhereEndsTheEdit()
    {
        Focus();
        // The carriage return ends the edit and does not become part of the text.
        _host.TypeText("李\r");
        _host.Step();
        Assert.False(_field.IsFocused);
        Assert.Equal(["李"], _ended);

        Focus();
        Assert.True(_field.IsFocused);
        // A press well outside the 300 wide field ends the second edit, which is reported although
        // nothing was typed in it.
        ClickAt(_host, Centre(600));
        Assert.False(_field.IsFocused);
        Assert.Equal(2, _ended.Count);
    }

    [Fact]
    public void CaretSitsAfterTheTypedText()
    {
        Focus();
        _host.TypeText("王");
        _host.Step(2);
        var caretX = _field.Caret!.Node.Position.X;
        var run = _label.TextLayout.Runs[0];
        // The right end of the text run is in the label's local space, so it is converted to world
        // space before being compared with the caret node's position.
        var end = _label.Layout!.LocalToWorld(new Vector2(run.Position.X + run.Width, 0)).X;
        Assert.Equal(end, caretX, 1);
    }

    [Fact]
    public void NonInteractableFieldIgnoresPresses()
    {
        _field.Interactable = false;
        Focus();
        Assert.False(_field.IsFocused);
    }
}
