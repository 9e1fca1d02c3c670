/*
 * Tests the panel stack of UIManager through the UIMgr shortcuts: which panel is entered, paused,
 * resumed or left, in what order, and which views remain in the scene. Probe templates are
 * registered once for the class, and the probe panels they build write each state change to the
 * static Calls list. Every test starts from a new host with a Canvas/Panel node, which must exist
 * before the manager is first requested. Destroyed views are checked after a host step, which lets
 * pending destruction finish.
 */
using Microsoft.Xna.Framework;
using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Game.Tests.Core;

public sealed class PanelManagerTests : CleanCore
{
    /// <summary>
    /// Static because the probe panels are built by templates and hold no reference to the running
    /// test; the constructor empties it for each test.
    /// </summary>
    internal static readonly List<string> Calls = [];

    private readonly HeadlessHost _host;
    private readonly SceneObject _panelRoot;
    private readonly LogCapture _log;

    static PanelManagerTests()
    {
        // Probe names only: the real panels' templates must stay as the game registers them.
        foreach (var name in new[] { "ProbeBase", "ProbeOverlay", "ProbeSlowExit" })
            Resources.RegisterTemplate(new ViewTemplate("Prefabs/UI/" + name, () => ProbePanel.Build(name)));
        // A view with no panel component, for the case where the template exists but cannot serve
        // as a panel.
        Resources.RegisterTemplate(new ViewTemplate("Prefabs/UI/ProbeWithoutPanel", () => new SceneObject("ProbeWithoutPanel")));
    }

    public PanelManagerTests()
    {
        Calls.Clear();
        _host = new HeadlessHost();
        var canvas = new SceneObject("Canvas");
        _panelRoot = new SceneObject("Panel");
        _panelRoot.Node.SetParent(canvas.Node);
        _log = Log.StartCapture();
    }

    public override void Dispose()
    {
        base.Dispose();
        _host.Dispose();
    }

    private static UIManager Manager => UIManager.GetInstance();

    /// <summary>
    /// Lists the top panel first, so opening ProbeBase and then ProbeOverlay reads as ProbeOverlay,
    /// ProbeBase.
    /// </summary>
    private static string[] Stack => Manager.OpenPanels.Select(p => p.SceneObject.Name).ToArray();

    /// <summary>
    /// Skips children that are already destroyed, so a closed view does not count.
    /// </summary>
    private int LiveViews => _panelRoot.Node.Children.Count(c => EngineObject.IsAlive(c.SceneObject));

    [Fact]
    public void EveryTemplateOfThePanelFolderIsIndexedByName()
    {
        Assert.Contains("ProbeBase", Manager.UIObj.Keys);
        Assert.Same(Resources.LoadTemplate("Prefabs/UI/ProbeOverlay"), Manager.UIObj["ProbeOverlay"]);
    }

    [Fact]
    public void ClosingWithAnEmptyStackDoesNothing()
    {
        UIMgr.CloseUI();
        UIMgr.CloseUI("ProbeBase");
        Assert.Empty(Calls);
        Assert.Equal(0, LiveViews);
    }

    [Fact]
    public void OpeningOverAPanelPausesItFirstAndClosingResumesItLast()
    {
        UIMgr.OpenUI("ProbeBase");
        UIMgr.OpenUI("ProbeOverlay");
        UIMgr.CloseUI();
        UIMgr.CloseUI();

        // "On stack: False" fixes two orders at once: a panel is pushed only after its Enter has
        // run, and it is taken off before its Leave runs.
        Assert.Equal(
            ["ProbeBase Enter (on stack: False)", "ProbeBase Pause", "ProbeOverlay Enter (on stack: False)",
             "ProbeOverlay Leave (on stack: False)", "ProbeBase Resume", "ProbeBase Leave (on stack: False)"],
            Calls);
        Assert.Empty(Stack);
    }

    [Fact]
    public void APanelIsBuiltAsTheLastChildOfThePanelRootKeepingItsLocalPlacement()
    {
        // A sibling that is already there makes "last child" differ from "only child".
        new SceneObject("Backdrop").Node.SetParent(_panelRoot.Node);
        UIMgr.OpenUI("ProbeBase");
        var view = _panelRoot.Node.Children[^1].SceneObject;
        Assert.Equal("ProbeBase", view.Name);
        Assert.Equal(new Vector3(0, 12, 0), view.Node.LocalPosition);
    }

    [Fact]
    public void ReopeningAfterTheViewWasDestroyedBuildsAFreshView()
    {
        UIMgr.OpenUI("ProbeBase");
        UIMgr.OpenUI("ProbeOverlay");
        var first = Manager.OpenPanels.First();
        UIMgr.CloseUI();
        // The probe asks for destruction when it leaves; after this step the old panel must be
        // gone, so reopening cannot reuse it.
        _host.Step();
        Assert.True(first.IsDestroyed);

        UIMgr.OpenUI("ProbeOverlay");
        Assert.NotSame(first, Manager.OpenPanels.First());
        Assert.Equal(["ProbeOverlay", "ProbeBase"], Stack);
        Assert.Equal(2, LiveViews);
    }

    [Fact]
    public void ReopeningBeforeTheExitEndedBuildsAFreshViewAndTheLeavingOneStaysOffTheStack()
    {
        // This probe does not destroy itself on leaving, so its old view is still alive when the
        // same name is opened again.
        UIMgr.OpenUI("ProbeSlowExit");
        var leaving = Manager.OpenPanels.First();
        UIMgr.CloseUI();
        _host.Step();
        UIMgr.OpenUI("ProbeSlowExit");

        var reopened = Manager.OpenPanels.Single();
        Assert.NotSame(leaving, reopened);
        // Ends the old exit late, and must affect neither the reopened panel nor its place on the
        // stack.
        EngineObject.Destroy(leaving.SceneObject);
        _host.Step();
        Assert.True(EngineObject.IsAlive(reopened));
        Assert.Same(reopened, Manager.OpenPanels.Single());
    }

    [Fact]
    public void APanelNameWithoutTemplateFailsAfterThePauseAndPushesNothing()
    {
        UIMgr.OpenUI("ProbeBase");
        Calls.Clear();

        // The current top is paused before the name is looked up, so the failure leaves it paused
        // but still on the stack, and later opens work.
        Assert.Throws<KeyNotFoundException>(() => UIMgr.OpenUI("NoSuchPanel"));

        Assert.Equal(["ProbeBase Pause"], Calls);
        Assert.Equal(["ProbeBase"], Stack);
        UIMgr.OpenUI("ProbeOverlay");
        Assert.Equal(["ProbeOverlay", "ProbeBase"], Stack);
    }

    [Fact]
    public void ATemplateWithoutPanelBehaviourFailsAndLeavesNoViewBehind()
    {
        UIMgr.OpenUI("ProbeBase");
        Assert.Throws<InvalidOperationException>(() => UIMgr.OpenUI("ProbeWithoutPanel"));
        // The unusable view had already been built; after a step only the base view may be left.
        _host.Step();
        Assert.Equal(["ProbeBase"], Stack);
        Assert.Equal(1, LiveViews);
    }

    [Fact]
    public void OpeningAPanelThatIsAlreadyOnTheStackIsRefusedAndChangesNothing()
    {
        UIMgr.OpenUI("ProbeBase");
        UIMgr.OpenUI("ProbeOverlay");
        Calls.Clear();

        // Covers both positions: ProbeBase lies below the top and ProbeOverlay is the top. Neither
        // may be paused or built again.
        UIMgr.OpenUI("ProbeBase");
        UIMgr.OpenUI("ProbeOverlay");

        Assert.Empty(Calls);
        Assert.Equal(["ProbeOverlay", "ProbeBase"], Stack);
        Assert.Equal(["界面已经打开: ProbeBase", "界面已经打开: ProbeOverlay"], _log.Lines(LogLevel.Warning));
    }

    [Fact]
    public void ClosingByNameClosesTheTopPanelAndResumesTheOneBelow()
    {
        UIMgr.OpenUI("ProbeBase");
        UIMgr.OpenUI("ProbeOverlay");
        Calls.Clear();

        UIMgr.CloseUI("ProbeOverlay");

        Assert.Equal(["ProbeOverlay Leave (on stack: False)", "ProbeBase Resume"], Calls);
        Assert.Equal(["ProbeBase"], Stack);
    }

    /// <summary>
    /// The first name has a template but was never opened, the second is open below the top. Both
    /// end the same way: nothing closes, and the current top receives a Resume although it was not
    /// paused.
    /// </summary>
    [Theory]
    [InlineData("ProbeSlowExit")]
    [InlineData("ProbeBase")]
    public void ClosingByNameAPanelNotOnTopClosesNothingBuildsNothingAndResumesTheTop(string name)
    {
        UIMgr.OpenUI("ProbeBase");
        UIMgr.OpenUI("ProbeOverlay");
        Calls.Clear();

        UIMgr.CloseUI(name);

        Assert.Equal(["ProbeOverlay Resume"], Calls);
        Assert.Equal(["ProbeOverlay", "ProbeBase"], Stack);
        Assert.Equal(2, LiveViews);
    }

    [Fact]
    public void ClosingByAnUnknownNameFailsAndLeavesTheStack()
    {
        UIMgr.OpenUI("ProbeBase");
        Calls.Clear();
        // A name without a template raises an error, unlike a known name that is merely not on
        // top.
        Assert.Throws<KeyNotFoundException>(() => UIMgr.CloseUI("NoSuchPanel"));
        Assert.Empty(Calls);
        Assert.Equal(["ProbeBase"], Stack);
    }

    [Fact]
    public void WithoutThePanelRootTheManagerCannotStart()
    {
        // Removed at once and before the manager is first requested, because the root is looked up
        // at start-up. The failed start must leave no instance behind.
        EngineObject.DestroyImmediate(_panelRoot);
        var error = Assert.Throws<InvalidOperationException>(() => UIManager.GetInstance());
        Assert.Equal("界面根节点不存在: Canvas/Panel", error.Message);
        Assert.False(UIManager.IsVaildate());
    }

    /// <summary>
    /// Records each state change under the name of its scene object, so one class can serve all the
    /// probe templates.
    /// </summary>
    private sealed class ProbePanel : UIBase
    {
        private bool DestroysOnLeave => SceneObject.Name != "ProbeSlowExit";

        public static SceneObject Build(string name)
        {
            var root = new SceneObject(name);
            // A non-zero offset, so a placement reset on attaching to the panel root would show.
            root.Node.LocalPosition = new Vector3(0, 12, 0);
            root.AddComponent<ProbePanel>();
            return root;
        }

        public override void EnterState() => Calls.Add($"{SceneObject.Name} Enter (on stack: {OnStack})");

        public override void LeaveState()
        {
            // The stack is read during the call itself, which captures whether the manager changed
            // it before or after.
            Calls.Add($"{SceneObject.Name} Leave (on stack: {OnStack})");
            if (DestroysOnLeave) EngineObject.Destroy(SceneObject);
        }

        public override void PauseState() => Calls.Add(SceneObject.Name + " Pause");

        public override void ResumeState() => Calls.Add(SceneObject.Name + " Resume");

        private bool OnStack => UIManager.GetInstance().OpenPanels.Contains(this);
    }
}
