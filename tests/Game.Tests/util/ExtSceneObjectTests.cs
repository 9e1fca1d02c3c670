/*
 * Covers the chainable SceneObject extensions: transform setters, parenting, copying, lookup by
 * path, loading from templates and tweens. Most return the object they were called on, so the
 * tests check identity as well as effect. Parents are given an offset or a scale where it matters,
 * because world and local values would otherwise be equal and a mix-up would pass. Whatever takes
 * time, such as tweens and delayed destruction, advances only when the test steps the host.
 */
using Microsoft.Xna.Framework;
using Shitu.Engine;
using Shitu.Util;

namespace Shitu.Game.Tests.Util;

public class ExtSceneObjectTests : UtilTest
{
    /// <summary>
    /// Turns off the UI default, so these tests work on plain nodes.
    /// </summary>
    private static SceneObject Plain(string name) => new(name, isUi: false);

    [Fact]
    public void ChainedSettersReturnTheObject()
    {
        // Hidden first, so that the active state checked below can only come from Show.
        var go = Plain("go").Hide();
        Assert.Same(go, ExtSceneObject.Name(go, "新名字").Show().LocalPosition(new Vector3(1, 2, 3)).LocalScale(2));
        Assert.Equal(("新名字", true, new Vector3(1, 2, 3), new Vector3(2)),
            (go.Name, go.ActiveSelf, go.Node.LocalPosition, go.Node.LocalScale));

        go.LocalPosition0().LocalScale0();
        Assert.Equal((Vector3.Zero, Vector3.Zero), (go.Node.LocalPosition, go.Node.LocalScale));
        Assert.Equal(Vector3.One, go.LocalScale1().Node.LocalScale);
    }

    [Fact]
    public void WorldPositionGoesThroughTheParent()
    {
        var parent = Plain("parent").LocalPosition(new Vector3(10, 0, 0));
        // World x 15 under a parent at 10 is stored as local 5. Position0 then asks for world
        // zero, which is local -10.
        var child = Plain("child").SetParent(parent, false).Position(new Vector3(15, 5, 0));
        Assert.Equal(new Vector3(5, 5, 0), child.Node.LocalPosition);
        child.Position0();
        Assert.Equal(new Vector3(-10, 0, 0), child.Node.LocalPosition);
    }

    [Fact]
    public void NamingAnEmptyNodeGivesEmpty()
    {
        var go = Plain("go");
        Assert.Same(go.Node, ExtSceneObject.Name(go.Node, "x"));
        Assert.Equal("x", go.Name);
        Assert.Null(ExtSceneObject.Name((Node?)null, "y"));
        go.ExtDestroyNow();
        // The node was taken from a destroyed object, so it counts as empty even though the
        // reference is set.
        Assert.Null(ExtSceneObject.Name(go.Node, "y"));
    }

    [Fact]
    public void IsActiveLooksAtTheParentsAndReportsAnEmptyObject()
    {
        var parent = Plain("parent");
        var child = Plain("child").SetParent(parent, false);
        Assert.True(child.IsActive());
        parent.Hide();
        Assert.False(child.IsActive());
        // Being hidden through a parent is an ordinary answer and logs nothing; only the null and
        // the destroyed object below log one line each.
        Assert.Empty(Errors);

        Assert.False(((SceneObject?)null).IsActive());
        child.ExtDestroyNow();
        Assert.False(child.IsActive());
        Assert.Equal(["go is null", "go is null"], Errors);
    }

    [Fact]
    public void SetParentKeepsLocalOrWorldValues()
    {
        // With false the local values stay, so the object lands at world x 102. With true the
        // world values stay: x remains 1, and the scale becomes 1 / 2 = 0.5 to cancel the
        // parent's.
        var parent = Plain("parent").LocalPosition(new Vector3(100, 0, 0)).LocalScale(2);
        var local = Plain("local").LocalPosition(new Vector3(1, 0, 0)).SetParent(parent, false);
        var world = Plain("world").LocalPosition(new Vector3(1, 0, 0)).SetParent(parent, true);
        Assert.Equal(new Vector3(1, 0, 0), local.Node.LocalPosition);
        Assert.Equal(new Vector3(1, 0, 0), world.Node.Position);
        Assert.Equal(new Vector3(0.5f), world.Node.LocalScale);
    }

    [Fact]
    public void SetParentUnderAnEmptyParentLogsAndLeavesTheObjectWhereItWas()
    {
        var home = Plain("home");
        var go = Plain("go").SetParent(home, false);
        var gone = Plain("gone");
        gone.ExtDestroyNow();

        // The object is returned even when nothing was done, so a chain carries on, and it stays
        // under home. A destroyed parent is reported in the same words as null.
        Assert.Same(go, go.SetParent(null, false));
        Assert.Same(go, go.SetParent(gone, true));
        Assert.Same(home.Node, go.Node.Parent);
        Assert.Equal(["parent is null", "parent is null"], Errors);
    }

    [Fact]
    public void AddChildrenMovesTheChildAndReturnsTheParent()
    {
        var parent = Plain("parent");
        var child = Plain("child");
        // Unlike SetParent, this returns the parent, so several children can be added in one
        // chain.
        Assert.Same(parent, parent.AddChildren(child, false));
        Assert.Same(parent.Node, child.Node.Parent);
    }

    [Fact]
    public void InstantiateReturnsTheOriginalOrAShownCopyUnderTheParent()
    {
        _ = Host;
        var original = Plain("card").LocalPosition(new Vector3(3, 4, 0)).LocalScale(2).Hide();
        // Without a parent the call still makes a copy, as the two roots named "card" show, but
        // hands back the original.
        Assert.Same(original, original.Instantiate());
        Assert.Equal(2, Roots("card").Count);

        var parent = Plain("parent").LocalPosition(new Vector3(50, 0, 0));
        var copy = original.Instantiate(parent.Node);
        Assert.NotSame(original, copy);
        Assert.Same(parent.Node, copy.Node.Parent);
        // The copy is active although its original is hidden. Its position is the original's local
        // one, not shifted to make up for the parent's offset of 50.
        Assert.Equal((true, new Vector3(3, 4, 0), new Vector3(2)), (copy.ActiveSelf, copy.Node.LocalPosition, copy.Node.LocalScale));
    }

    /// <summary>
    /// Looks at scene roots only, by exact name. An object under a parent is not counted.
    /// </summary>
    private List<SceneObject> Roots(string name) =>
        Enumerable.Range(0, Host.Scene.RootCount).Select(Host.Scene.GetRoot).Where(r => r.Name == name).ToList();

    [Fact]
    public void DestroySelfWaitsForTheEndOfTheFrame()
    {
        var host = Host;
        var go = Plain("go");
        go.DestroySelf();
        Assert.False(go.IsDestroyed);
        // Without a delay the object lives until the current frame is finished, so code later in
        // the same frame can still use it.
        host.Step();
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void FindSelfSearchesTheSceneOrBelowTheParent()
    {
        _ = Host;
        var canvas = Plain("Canvas");
        var panel = Plain("Panel").SetParent(canvas, false);
        var title = Plain("Title").SetParent(panel, false);

        Assert.Same(title, ((SceneObject?)null).FindSelf(out var found, "Canvas/Panel/Title", null));
        Assert.Same(title, found);
        Assert.Same(title, title.FindSelf(out found, "Title", panel.Node));
        // Title sits two levels below Canvas. Each path step names a direct child, so the bare
        // name is not found from there.
        Assert.Null(title.FindSelf(out found, "Title", canvas.Node));
        Assert.Null(found);

        panel.Hide();
        // A search from the scene does not pass through a hidden object, while one below a given
        // parent does.
        Assert.Null(title.FindSelf(out _, "Canvas/Panel/Title", null));
        Assert.Same(title, title.FindSelf(out _, "Panel/Title", canvas.Node));

        var gone = Plain("gone");
        gone.ExtDestroyNow();
        // A destroyed parent counts as none, so Canvas is found among the scene roots.
        Assert.Same(canvas, title.FindSelf(out _, "Canvas", gone.Node));
    }

    /// <summary>
    /// Registers a template whose root is built by the delegate. The x of 7 is a mark by which
    /// copies can be recognised.
    /// </summary>
    private static void RegisterCard() =>
        Resources.RegisterTemplate(new ViewTemplate("UtilTests/UtilCard", () =>
        {
            var root = new SceneObject("UtilCard", isUi: false);
            root.Node.LocalPosition = new Vector3(7, 0, 0);
            return root;
        }));

    [Fact]
    public void LoadResCopiesTheTemplateUnderTheParentKeepingItsLocalValues()
    {
        _ = Host;
        RegisterCard();
        var parent = Plain("parent").LocalPosition(new Vector3(100, 0, 0));

        // The receiver is the template name and the folder is put in front as it stands, so it
        // needs its closing slash.
        var copy = "UtilCard".LoadRes(out var self, "UtilTests/", parent.Node);
        Assert.Same(copy, self);
        Assert.Same(parent.Node, copy.Node.Parent);
        // Local x stays 7 under the parent at 100, so the template's local values are kept rather
        // than its world position.
        Assert.Equal(new Vector3(7, 0, 0), copy.Node.LocalPosition);

        var loose = "UtilCard".LoadRes(out _, "UtilTests/", null);
        Assert.Null(loose.Node.Parent);

        Assert.Same(parent.Node, ExtSceneObject.LoadResAndInstantiate(out var viaObject, "UtilTests/UtilCard", parent).Node.Parent);
        Assert.Same(parent.Node, ExtSceneObject.LoadResAndInstantiate(out _, "UtilTests/UtilCard", parent.Node).Node.Parent);
        Assert.Null(ExtSceneObject.LoadResAndInstantiate(out _, "UtilTests/UtilCard").Node.Parent);
        // Each load makes its own copy, even from the same template.
        Assert.NotSame(copy, viaObject);
        Assert.Empty(Errors);
    }

    [Fact]
    public void LoadResWithoutANameGivesTheTemplateItselfOrQuietlyNothing()
    {
        RegisterCard();
        var template = ExtSceneObject.LoadRes(out var self, "UtilTests/UtilCard");
        // This form returns the shared template rather than a copy, so changing the result would
        // change the template.
        Assert.Same(Resources.LoadTemplate("UtilTests/UtilCard"), template);
        Assert.Same(template, self);

        // A missing path gives null without an error here, whereas the copying loaders log and
        // throw.
        Assert.Null(ExtSceneObject.LoadRes(out self, "Prefabs/Prefab/Nothing"));
        Assert.Null(self);
        Assert.Empty(Errors);
    }

    [Fact]
    public void CopyingLoadersNameTheFolderOfAMissingTemplateAndRaiseTheError()
    {
        Assert.ThrowsAny<Exception>(() => "Nothing".LoadRes(out _, "Prefabs/Prefab/", null));
        Assert.ThrowsAny<Exception>(() => ExtSceneObject.LoadResAndInstantiate(out _, "Prefabs/None"));
        // The logged path is the argument as passed: the form with a separate name reports only
        // the folder, so "Nothing" does not appear in the message.
        Assert.Equal(["资源路径不存在：Prefabs/Prefab/", "资源路径不存在：Prefabs/None"], Errors);
    }

    [Fact]
    public void CopyingLoadersReportAFailingBuilderAndRaiseItsError()
    {
        Resources.RegisterTemplate(new ViewTemplate("UtilTests/Broken", () => throw new InvalidOperationException("builder broke")));
        var error = Assert.Throws<InvalidOperationException>(() => "Broken".LoadRes(out _, "UtilTests/", null));
        Assert.Equal("builder broke", error.Message);
        // A failing builder is logged with the same words as a missing path, so the exception,
        // which passes through unchanged, is what tells the two apart.
        Assert.Equal(["资源路径不存在：UtilTests/"], Errors);
    }

    public static TheoryData<string> Moves => ["DoMoveX", "DoLocalMoveX", "DoMove", "DoLocalMove"];

    /// <summary>
    /// Each helper is given 0.2 seconds but has to arrive after one. The checks at 0.2 and 1.0
    /// seconds show that the duration is ignored and that the callback runs once, at the end.
    /// </summary>
    [Theory]
    [MemberData(nameof(Moves))]
    public void MoveTweensLastOneSecondWhateverTheDuration(string helper)
    {
        var host = Host;
        // With the parent at 10, a world target of 3 is local -7, so moving in the wrong space
        // would end at another value.
        var parent = Plain("parent").LocalPosition(new Vector3(10, 0, 0));
        var go = Plain("go").SetParent(parent, false);
        var calls = 0;
        Action done = () => calls++;
        _ = helper switch
        {
            "DoMoveX" => go.DoMoveX(3, 0.2f, done),
            "DoLocalMoveX" => go.DoLocalMoveX(3, 0.2f, done),
            "DoMove" => go.DoMove(new Vector3(3, 0, 0), 0.2f, done),
            _ => go.DoLocalMove(new Vector3(3, 0, 0), 0.2f, done),
        };
        var world = helper is "DoMoveX" or "DoMove";
        float X() => world ? go.Node.Position.X : go.Node.LocalPosition.X;

        host.RunFor(0.2f);
        // The last argument is the number of decimals compared, not a second value.
        Assert.NotEqual(3, X(), 3);
        Assert.Equal(0, calls);
        host.RunFor(0.8f);
        Assert.Equal(3, X(), 4);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void AxisTweensMoveOneAxisAndScaleTweensAllThree()
    {
        var host = Host;
        var go = Plain("go").LocalPosition(new Vector3(1, 1, 1));
        // Tweens on different axes run together without overwriting each other, so x stays 1 while
        // y and z move. Durations of 0 and 9 both end after one second.
        go.DoMoveY(5, 0).DoLocalMoveZ(6, 0).DoScale(2, 0);
        host.RunFor(1);
        Assert.Equal((new Vector3(1, 5, 6), new Vector3(2)), (go.Node.LocalPosition, go.Node.LocalScale));
        go.DoMoveZ(0, 9).DoLocalMoveY(0, 9);
        host.RunFor(1);
        Assert.Equal(new Vector3(1, 0, 0), go.Node.LocalPosition);
    }

    [Fact]
    public void PositionIsLoggedAtInformationLevel()
    {
        Plain("go").LocalPosition(new Vector3(1.5f, -2, 0)).ToLogSelfPosition();
        // Whole numbers are written without decimals, and the components are separated by a comma
        // and a space.
        Assert.Equal(["(1.5, -2, 0)"], LogLines.Lines(LogLevel.Info));
    }
}
