/*
 * Plays a small form from template to accepted name. Form describes the object tree, the
 * constructor instantiates it under a stretched canvas and steps the host once, and the tests
 * press objects found by their path. Pressing Sure copies the field's text into Accepted and then
 * makes the whole form non-interactable.
 */
using Microsoft.Xna.Framework;
using static Shitu.Engine.Tests.Ui.UiFixture;

namespace Shitu.Engine.Tests.Ui;

/// <summary>A small name form driven as a player would: point, press, type, press.</summary>
public sealed class PlayerFlowTests : IDisposable
{
    private sealed class NameForm : Behaviour
    {
        public InputField? _familyName;
        public Button? _sureBtn;
        public FadeGroup? _canvasGroup;

        public string? Accepted { get; private set; }

        /// <summary>
        /// Uses _sureBtn, which the template assigns only after adding this component, so Awake has
        /// to run once the tree is complete and not at the moment of AddComponent.
        /// </summary>
        protected internal override void Awake() => _sureBtn!.AddListener(() =>
        {
            Accepted = _familyName!.Text;
            _canvasGroup!.Interactable = false;
        });
    }

    private static readonly ViewTemplate Form = new("Prefabs/UI/NameForm", () =>
    {
        var root = Box("NameForm", null, Vector2.Zero, new Vector2(600, 400));
        var form = root.AddComponent<NameForm>();
        form._canvasGroup = root.AddComponent<FadeGroup>();
        var field = Image("FamilyName", root, new Vector2(0, 80), new Vector2(300, 60));
        form._familyName = field.AddComponent<InputField>();
        form._familyName.TextComponent = Box("Text", field, Vector2.Zero, new Vector2(280, 60)).AddComponent<TextLabel>();
        // Two characters at most, which is why typing three below leaves only the first two to be
        // accepted.
        form._familyName.CharacterLimit = 2;
        form._sureBtn = Button("Sure", root, new Vector2(0, -100), new Vector2(200, 80)).Obj.GetComponent<Button>();
        return root;
    });

    private readonly HeadlessHost _host = new();
    private readonly SceneObject _form;

    public PlayerFlowTests()
    {
        var canvas = Box("Canvas", null, Vector2.Zero, Vector2.Zero);
        canvas.Layout!.Stretch();
        _form = Form.Instantiate(canvas.Node);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Paths start at a root object and follow object names, so renaming anything in the template
    /// breaks these tests.
    /// </summary>
    private void PressOn(string path) => _host.Click(_host.Scene.Find(path)!);

    [Fact]
    public void EnterNameThenConfirm()
    {
        PressOn("Canvas/NameForm/FamilyName");
        _host.TypeText("诸葛亮");
        _host.Step();
        PressOn("Canvas/NameForm/Sure");
        Assert.Equal("诸葛", _form.GetComponent<NameForm>()!.Accepted);
    }

    [Fact]
    public void ConfirmedFormTakesNoMorePresses()
    {
        PressOn("Canvas/NameForm/Sure");
        var form = _form.GetComponent<NameForm>()!;
        // An empty string and not null proves that the press reached the button, so the form is
        // locked for the next press.
        Assert.Equal("", form.Accepted);
        PressOn("Canvas/NameForm/FamilyName");
        Assert.False(form._familyName!.IsFocused);
    }
}
