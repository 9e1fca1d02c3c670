/*
 * Checks how object trees are made from a ViewTemplate, whose builder delegate creates the tree in
 * code, and how existing trees are copied. Awake is held back while a builder runs, so components
 * can be wired after they are added and still see their fields when they wake. Panel records how
 * often it woke and what it saw, which most tests here read back. Copying a templated object runs
 * the builder again, while one without a template is copied from its live components.
 */
using Microsoft.Xna.Framework;

namespace Shitu.Engine.Tests.Scene;

public class TemplateTests
{
    private sealed class Panel : Behaviour
    {
        public TextLabel? _title;

        public string? TitleSeenInAwake { get; private set; }

        public int Awakes { get; private set; }

        protected internal override void Awake()
        {
            Awakes++;
            // Stays null when the title was not yet wired, which tells a premature Awake from a
            // correct one.
            TitleSeenInAwake = _title?.Text;
        }
    }

    private static readonly ViewTemplate PanelTemplate = new("Prefabs/UI/TestPanel", () =>
    {
        var root = new SceneObject("TestPanel");
        // The panel is added before its title exists, so an Awake run inside AddComponent would
        // see no title.
        var panel = root.AddComponent<Panel>();
        var title = new SceneObject("Title");
        title.Node.SetParent(root.Node);
        panel._title = title.AddComponent<TextLabel>();
        panel._title.Text = "标题";
        root.Layout!.AnchoredPosition = new Vector2(3, 4);
        return root;
    });

    [Fact]
    public void BuiltTreeWakesOnlyAfterItsFieldsAreWired()
    {
        using var host = new HeadlessHost();
        var canvas = new SceneObject("Canvas");
        var copy = PanelTemplate.Instantiate(canvas.Node);
        var panel = copy.GetComponent<Panel>()!;
        Assert.Equal(1, panel.Awakes);
        Assert.Equal("标题", panel.TitleSeenInAwake);
        Assert.Same(canvas.Node, copy.Node.Parent);
        Assert.Same(PanelTemplate, copy.Template);
        Assert.Same(copy, host.Scene.Find("Canvas/TestPanel"));
    }

    [Fact]
    public void BuilderLocalValuesSurviveTheMoveUnderTheParent()
    {
        using var host = new HeadlessHost();
        var bar = new SceneObject("Bar");
        var copy = PanelTemplate.Instantiate(bar.Node);
        // The builder's (3, 4) is read as local to the new parent, so attaching the tree must not
        // convert it to keep a world position.
        Assert.Equal(new Vector3(3, 4, 0), copy.Node.LocalPosition);
    }

    [Fact]
    public void CopyOfATemplatedObjectRebuildsItAndKeepsTheOriginalsPlacement()
    {
        using var host = new HeadlessHost();
        var original = PanelTemplate.Instantiate((Node?)null);
        original.Layout!.AnchoredPosition = new Vector2(50, 60);
        original.SetActive(false);
        // Changed only to show that it does not carry over: the copy's text comes from the
        // builder, while its position and active flag come from the original.
        original.GetComponent<Panel>()!._title!.Text = "changed";

        var parent = new SceneObject("Parent");
        var copy = SceneObject.Instantiate(original, parent.Node);
        var panel = copy.GetComponent<Panel>()!;
        Assert.NotSame(original.GetComponent<Panel>()!._title, panel._title);
        Assert.Equal("标题", panel._title!.Text);
        Assert.Equal(new Vector2(50, 60), copy.Layout!.AnchoredPosition);
        Assert.False(copy.ActiveSelf);
        // The copy inherits the inactive state before it could wake, so its first Awake waits for
        // SetActive.
        Assert.Equal(0, panel.Awakes);
        copy.SetActive(true);
        Assert.Equal(1, panel.Awakes);
    }

    [Fact]
    public void CopyWithoutTemplateRemapsReferencesInsideTheTree()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("Button");
        var image = root.AddComponent<ImageView>();
        var button = root.AddComponent<Button>();
        button.TargetGraphic = image;
        var clicks = 0;
        button.AddListener(() => clicks++);
        var child = new SceneObject("Label");
        child.Node.SetParent(root.Node);
        child.AddComponent<TextLabel>().Text = "确定";

        var copy = SceneObject.Instantiate(root);
        var copiedButton = copy.GetComponent<Button>()!;
        // The reference pointed at a component inside the copied tree, so it must lead to the
        // matching component of the copy and not back to the original.
        Assert.Same(copy.GetComponent<ImageView>(), copiedButton.TargetGraphic);
        // A listener added at run time stays with the original button and is not copied.
        Assert.Equal(0, copiedButton.OnClick.ListenerCount);
        Assert.Equal(1, button.OnClick.ListenerCount);
        Assert.Equal("确定", copy.Node.Find("Label")!.SceneObject.GetComponent<TextLabel>()!.Text);
        Assert.True(copiedButton.IsActiveAndEnabled);
    }

    [Fact]
    public void AFailingBuilderLeavesNothingBehind()
    {
        using var host = new HeadlessHost();
        var canvas = new SceneObject("Canvas");
        var broken = new ViewTemplate("Prefabs/UI/Broken", () =>
        {
            var root = new SceneObject("Broken");
            // The half-built tree is already attached to the canvas when the builder throws, so
            // dropping the returned root would not be enough to clean up.
            root.Node.SetParent(canvas.Node);
            root.AddComponent<Panel>();
            throw new InvalidOperationException("missing part");
        });

        Assert.Throws<InvalidOperationException>(() => broken.Instantiate(canvas.Node));
        Assert.Equal(0, canvas.Node.ChildCount);
        var fine = PanelTemplate.Instantiate(canvas.Node);
        // One Awake shows that the failed build did not leave waking held back for later
        // templates.
        Assert.Equal(1, fine.GetComponent<Panel>()!.Awakes);
    }

    /// <summary>
    /// Starts a second build in the middle of waking the first, so the two holds on Awake are
    /// nested.
    /// </summary>
    private sealed class Spawner : Behaviour
    {
        protected internal override void Awake() => PanelTemplate.Instantiate(Node);
    }

    [Fact]
    public void AwakeThatBuildsAnotherTemplateLeavesTheRestOfTheTreeAwake()
    {
        using var host = new HeadlessHost();
        var outer = new ViewTemplate("Prefabs/UI/Outer", () =>
        {
            var root = new SceneObject("Outer");
            root.AddComponent<Spawner>();
            var sibling = new SceneObject("Sibling");
            sibling.Node.SetParent(root.Node);
            sibling.AddComponent<Panel>();
            return root;
        });
        var copy = outer.Instantiate((Node?)null);
        // The sibling is still waiting when the inner build begins and ends. It must wake exactly
        // once, neither forgotten nor woken by both builds.
        Assert.Equal(1, copy.Node.Find("Sibling")!.SceneObject.GetComponent<Panel>()!.Awakes);
        Assert.Equal(1, copy.Node.Find("TestPanel")!.SceneObject.GetComponent<Panel>()!.Awakes);
    }
}
