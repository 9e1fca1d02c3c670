/*
 * Covers the FindSelf extensions that look up a node or a component by path, either from the scene
 * or below a given parent. The result comes back both as return value and through the out
 * argument, and a failed search sets both to null.
 */
using Shitu.Engine;
using Shitu.Util;

namespace Shitu.Game.Tests.Util;

public class ExtNodeTests : UtilTest
{
    [Fact]
    public void NodesAndComponentsAreFoundInTheSceneOrBelowAParent()
    {
        _ = Host;
        var canvas = new SceneObject("Canvas");
        var panel = new SceneObject("Panel");
        panel.Node.SetParent(canvas.Node);
        var label = panel.AddComponent<TextLabel>();

        // The receiver may be null: here it only selects the overload, and so whether a node or a
        // component is wanted.
        Node? none = null;
        Assert.Same(panel.Node, none.FindSelf(out var found, "Canvas/Panel", (Node?)null));
        Assert.Same(panel.Node, found);
        Assert.Same(panel.Node, none.FindSelf(out found, "Panel", canvas.Node));
        Assert.Same(panel.Node, none.FindSelf(out found, "Panel", canvas));
        // The search starts below the parent, so canvas does not find itself.
        Assert.Null(none.FindSelf(out found, "Canvas", canvas));
        Assert.Null(found);

        TextLabel? text = null;
        Assert.Same(label, text.FindSelf(out var self, "Panel", canvas));
        Assert.Same(label, self);
        Assert.Same(label, text.FindSelf(out self, "Canvas/Panel", (Node?)null));
        // Canvas exists but carries no TextLabel, so finding the object is not enough.
        Assert.Null(text.FindSelf(out self, "Canvas", (SceneObject?)null));
    }

    [Fact]
    public void ADestroyedParentCountsAsNoParent()
    {
        _ = Host;
        var canvas = new SceneObject("Canvas");
        var panel = new SceneObject("Panel");
        panel.Node.SetParent(canvas.Node);
        var label = panel.AddComponent<TextLabel>();
        var gone = new SceneObject("Gone");
        gone.ExtDestroyNow();

        Node? none = null;
        TextLabel? text = null;
        // The full path from the root succeeds because a destroyed parent is treated like null and
        // the scene is searched instead.
        Assert.Same(panel.Node, none.FindSelf(out _, "Canvas/Panel", gone));
        Assert.Same(panel.Node, none.FindSelf(out _, "Canvas/Panel", gone.Node));
        Assert.Same(label, text.FindSelf(out _, "Canvas/Panel", gone));
        Assert.Same(label, text.FindSelf(out _, "Canvas/Panel", gone.Node));
    }
}
