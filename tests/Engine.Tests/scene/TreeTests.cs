/*
 * Checks the scene tree on small hierarchies: lookup by path, sibling order, reparenting and world
 * positions composed from parent nodes. A test opens a HeadlessHost before it creates objects,
 * since new objects join that host's scene without being added by hand, and the using declaration
 * disposes it at the end. Make builds the named objects, and assertions then go through host.Scene
 * or a Node.
 */
using Microsoft.Xna.Framework;

namespace Shitu.Engine.Tests.Scene;

public class TreeTests
{
    /// <summary>
    /// With no parent given the object stays a scene root, which the root lookups and root counts
    /// depend on.
    /// </summary>
    private static SceneObject Make(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name);
        if (parent is not null) obj.Node.SetParent(parent.Node);
        return obj;
    }

    [Fact]
    public void FindByPathFromTheRootsAndBelowANode()
    {
        using var host = new HeadlessHost();
        var canvas = Make("Canvas");
        var panel = Make("Panel", canvas);
        var title = Make("Title", panel);

        Assert.Same(panel, host.Scene.Find("Canvas/Panel"));
        Assert.Same(title, host.Scene.Find("Canvas/Panel/Title"));
        Assert.Same(title, host.Scene.Find("Title"));
        Assert.Same(title.Node, canvas.Node.Find("Panel/Title"));
        // A path with a slash must begin at a root, and Panel is not one; the bare name Title
        // above is found at depth.
        Assert.Null(host.Scene.Find("Panel/Title"));
        Assert.Null(canvas.Node.Find("Panel/Missing"));
    }

    [Fact]
    public void SceneFindSkipsInactiveObjectsButNodeFindDoesNot()
    {
        using var host = new HeadlessHost();
        var canvas = Make("Canvas");
        var panel = Make("Panel", canvas);
        panel.SetActive(false);
        Assert.Null(host.Scene.Find("Canvas/Panel"));
        Assert.Same(panel.Node, canvas.Node.Find("Panel"));
    }

    [Fact]
    public void SiblingIndexOrdersChildrenAndRoots()
    {
        using var host = new HeadlessHost();
        var parent = Make("P");
        var a = Make("A", parent);
        var b = Make("B", parent);
        var c = Make("C", parent);
        c.Node.SetAsFirstSibling();
        Assert.Equal(["C", "A", "B"], parent.Node.Children.Select(n => n.Name));
        // The index is the place after the move: C, A, B with A at 2 becomes C, B, A, so B slides
        // down to 1.
        a.Node.SiblingIndex = 2;
        Assert.Equal(["C", "B", "A"], parent.Node.Children.Select(n => n.Name));
        Assert.Equal(1, b.Node.SiblingIndex);

        var other = Make("Other");
        other.Node.SetAsFirstSibling();
        Assert.Same(other, host.Scene.GetRoot(0));
    }

    [Fact]
    public void AnObjectCannotMoveIntoItsOwnSubtree()
    {
        using var host = new HeadlessHost();
        var parent = Make("P");
        var child = Make("C", parent);
        Assert.Throws<InvalidOperationException>(() => parent.Node.SetParent(child.Node));
        // The node itself counts as part of its own subtree.
        Assert.Throws<InvalidOperationException>(() => parent.Node.SetParent(parent.Node));
    }

    [Fact]
    public void ReparentedRootsLeaveTheSceneRoots()
    {
        using var host = new HeadlessHost();
        var a = Make("A");
        var b = Make("B");
        b.Node.SetParent(a.Node);
        Assert.Equal(1, host.Scene.RootCount);
        // A null parent hands the node back to the scene's roots, so the count returns from 1 to
        // 2.
        b.Node.SetParent(null);
        Assert.Equal(2, host.Scene.RootCount);
        Assert.Same(host.Scene, b.Scene);
    }

    [Fact]
    public void WorldPositionOfPlainNodesComposesParents()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("P", isUi: false).Node;
        parent.LocalPosition = new Vector3(100, 0, 0);
        parent.LocalRotation = 90;
        var child = new SceneObject("C", isUi: false).Node;
        child.SetParent(parent);
        child.LocalPosition = new Vector3(10, 0, 0);
        // The parent's 90° turn takes the local offset (10, 0) to (0, 10); adding its position
        // gives (100, 10).
        Assert.Equal(100, child.Position.X, 3);
        Assert.Equal(10, child.Position.Y, 3);

        // World zero lies at (-100, 0) from the parent; undoing the 90° turn makes that (0, 100)
        // locally.
        child.Position = new Vector3(0, 0, 0);
        Assert.Equal(100, child.LocalPosition.Y, 3);
    }
}
