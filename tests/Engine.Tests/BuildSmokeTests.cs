/*
 * Checks that SetParent updates both ends: the child's Parent and the parent's Children, with
 * exactly one entry.
 */
namespace Shitu.Engine.Tests;

public class BuildSmokeTests
{
    [Fact]
    public void ParentingLinksBothWays()
    {
        var parent = new SceneObject("Canvas");
        var child = new SceneObject("Panel");
        child.Node.SetParent(parent.Node);
        Assert.Same(parent.Node, child.Node.Parent);
        Assert.Single(parent.Node.Children);
    }
}
