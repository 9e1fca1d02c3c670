/*
 * Checks GameTool's random numbers, text splitting, child search, canvas lookup, atlas loading,
 * scale animation and memory clearing. The search tests share Tree, which builds a fresh hierarchy
 * with two objects named X at different depths, so the order of the search decides which is found.
 * Tests that need a running scene read Host first, which creates the headless host on first use;
 * animations then advance only as the test steps it.
 */
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
using Shitu.Engine;
using Shitu.Util;

namespace Shitu.Game.Tests.Util;

public class GameToolTests : UtilTest
{
    /// <summary>
    /// The bounds may come in either order, and the larger is left out: 5 and 2 give 2, 3 and 4.
    /// Equal bounds give that number itself, not an empty range.
    /// </summary>
    [Theory]
    [InlineData(5, 2, new[] { 2, 3, 4 })]
    [InlineData(2, 5, new[] { 2, 3, 4 })]
    [InlineData(3, 3, new[] { 3 })]
    [InlineData(-1, 1, new[] { -1, 0 })]
    public void RandomIntRunsFromTheSmallerUpToTheLargerExcluded(int a, int b, int[] expected)
    {
        // The fixed seed makes the run repeatable, and 200 draws from at most three values leave
        // practically no chance of missing one.
        Rng.Seed(7);
        var seen = Enumerable.Range(0, 200).Select(_ => GameTool.GetRandomInt(a, b)).Distinct().Order();
        Assert.Equal(expected, seen);
    }

    /// <summary>
    /// Empty pieces are kept, so ";" gives two and empty text gives one. The full-width semicolon
    /// does not split.
    /// </summary>
    [Theory]
    [InlineData("a;;b", new[] { "a", "", "b" })]
    [InlineData(";", new[] { "", "" })]
    [InlineData("", new[] { "" })]
    [InlineData("甲；乙", new[] { "甲；乙" })]
    public void DivisionSplitsAtEveryAsciiSemicolon(string text, string[] pieces) =>
        Assert.Equal(pieces, GameTool.DivisionStr(text));

    [Fact]
    public void CopyTextGoesToTheEngineClipboard()
    {
        GameTool.GetCopyText("123456");
        Assert.Equal("123456", Clipboard.Text);
    }

    // Root ─ A ─ B ─ X     the deep X, in the first subtree
    //      ├ C ─ X         the shallow X, in a later subtree
    //      └ D ─ E
    private static (SceneObject Root, SceneObject DeepX, SceneObject ShallowX) Tree()
    {
        var root = new SceneObject("Root");
        var a = root.Child("A");
        var b = a.Child("B");
        var deepX = b.Child("X");
        var c = root.Child("C");
        var shallowX = c.Child("X");
        root.Child("D").Child("E");
        return (root, deepX, shallowX);
    }

    [Fact]
    public void FindTheChildSearchesTheFirstSubtreeWholeBeforeTheNext()
    {
        // The search finishes A's subtree before it turns to C, so the X three levels down wins
        // over the one two levels down.
        var (root, deepX, _) = Tree();
        Assert.Same(deepX.Node, GameTool.FindTheChild(root, "X"));
    }

    [Fact]
    public void FindTheChildPrefersADirectChildOrPath()
    {
        var (root, _, shallowX) = Tree();
        Assert.Same(shallowX.Node, GameTool.FindTheChild(root, "C/X"));
        // This X is added after A, C and D and is still found first, so the root's direct children
        // are tried before any subtree is entered.
        var direct = root.Child("X");
        Assert.Same(direct.Node, GameTool.FindTheChild(root, "X"));
        Assert.Equal("E", GameTool.FindTheChild(root, "E")!.Name);
        Assert.Null(GameTool.FindTheChild(root, "Z"));
    }

    [Fact]
    public void FindTheChildLooksIntoHiddenObjects()
    {
        var (root, deepX, _) = Tree();
        // Hiding B, the parent, makes X inactive in the hierarchy although its own switch is
        // untouched.
        deepX.Node.Parent!.SceneObject.SetActive(false);
        Assert.Same(deepX.Node, GameTool.FindTheChild(root, "X"));
    }

    [Fact]
    public void ChildComponentsAreFoundOrReplaced()
    {
        var (root, deepX, _) = Tree();
        var old = deepX.AddComponent<TextLabel>();
        // With two labels on one object, the getter must return the first, and the later
        // replacement must remove both.
        deepX.AddComponent<TextLabel>();
        Assert.Same(old, GameTool.GetTheChildComponent<TextLabel>(root, "X"));
        Assert.Null(GameTool.GetTheChildComponent<TextLabel>(root, "E"));
        Assert.Null(GameTool.GetTheChildComponent<TextLabel>(root, "Z"));

        var added = GameTool.AddTheChildComponent<TextLabel>(root, "X");
        // Single proves that neither old label is left, and Same that the one remaining is the one
        // returned.
        Assert.Same(added, Assert.Single(deepX.Components.OfType<TextLabel>()));
        Assert.True(old.IsDestroyed);
        Assert.Null(GameTool.AddTheChildComponent<TextLabel>(root, "Z"));
    }

    [Fact]
    public void AddChildToParentResetsTheLocalPlacement()
    {
        var parent = new SceneObject("Parent", isUi: false);
        parent.Node.LocalPosition = new Vector3(10, 20, 0);
        parent.Node.LocalScale = new Vector3(2);
        var child = new SceneObject("Child", isUi: false);
        child.Node.LocalPosition = new Vector3(5, 5, 5);
        child.Node.LocalScale = new Vector3(3);
        child.Node.LocalEulerAngles = new Vector3(10, 20, 30);

        GameTool.AddChildToParent(parent.Node, child.Node);
        Assert.Same(parent.Node, child.Node.Parent);
        Assert.Equal((Vector3.Zero, Vector3.One, Vector3.Zero), (child.Node.LocalPosition, child.Node.LocalScale, child.Node.LocalEulerAngles));
        // A zero local position puts the child exactly on its parent, so its earlier place at (5,
        // 5, 5) is not kept.
        Assert.Equal(new Vector3(10, 20, 0), child.Node.Position);
    }

    [Fact]
    public void CanvasIsTheActiveObjectOfThatName()
    {
        // Reading the property is what creates the host; the lookups below do not do it.
        _ = Host;
        Assert.Null(GameTool.GetCanvas());
        var canvas = new SceneObject("Canvas");
        var other = canvas.Child("Other");
        Assert.Same(canvas, GameTool.GetCanvas());
        Assert.Same(other, GameTool.GetCanvas("Other"));
        canvas.SetActive(false);
        Assert.Null(GameTool.GetCanvas());
    }

    [Fact]
    public void SpriteAtlasComesFromTheSpriteFolder()
    {
        var atlas = GameTool.LoadSpriteAtlas("Achievement");
        Assert.NotNull(atlas!.GetSprite("1004"));
        Assert.Null(GameTool.LoadSpriteAtlas("Nothing"));
        // The list must match exactly: the missing atlas logs one error, and the one that loads
        // logs none.
        Assert.Equal(["找不到资源: Texture/UI/Sprite/Nothing"], Errors);
    }

    [Fact]
    public void PlayTweenSwellsThenShrinksOnRealTimeThenCallsBack()
    {
        var host = Host;
        var go = new SceneObject("Seal");
        var calls = 0;
        GameTool.PlayTween(go, callback: () => calls++);
        // Scaled time now stands still, so the animation can only advance on real time.
        Time.TimeScale = 0;

        // With the default times the object reaches its peak of 1.1 after 0.1 s. One more frame
        // shows it shrinking, and the next 0.2 s take it to zero and the callback.
        host.RunFor(0.1f);
        Assert.Equal(1.1f, go.Node.LocalScale.X, 4);
        host.Step();
        Assert.True(go.Node.LocalScale.X < 1.1f);
        host.RunFor(0.2f);
        Assert.Equal(Vector3.Zero, go.Node.LocalScale);
        Assert.Equal(1, calls);
        // A further second shows that the callback does not come again.
        host.RunFor(1);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void PlayTweenWithGivenSizesAndTimes()
    {
        var host = Host;
        var go = new SceneObject("Seal");
        // Each phase takes 0.5 s: up to 2, then down to 1, so here the object stays visible at the
        // end. The callback may be left out.
        GameTool.PlayTween(go, endSize: 1, firstSize: 2, firstAniTime: 0.5f, secondAniTime: 0.5f);
        host.RunFor(0.5f);
        Assert.Equal(new Vector3(2), go.Node.LocalScale);
        host.RunFor(0.5f);
        Assert.Equal(Vector3.One, go.Node.LocalScale);
    }

    [Fact]
    public void ClearMemoryCollectsWhatNothingRefersTo()
    {
        // A weak reference does not keep the array alive, so IsAlive turns false once the array
        // has been collected.
        var weak = Garbage();
        GameTool.ClearMemory();
        Assert.False(weak.IsAlive);
    }

    // Not inlined, so no local of the test keeps the array alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Garbage() => new(new byte[1024]);
}
