/*
 * Covers the extensions for engine objects: emptiness tests, destruction, survival across scenes,
 * sibling components and optional callbacks. Their shared rule is that a destroyed object counts
 * as empty although the C# reference to it is still set. Timed effects are driven by stepping the
 * host by hand.
 */
using Shitu.Engine;
using Shitu.Util;

namespace Shitu.Game.Tests.Util;

public class ExtObjectTests : UtilTest
{
    [Fact]
    public void DestroyedObjectsAndBehavioursCountAsEmpty()
    {
        var go = new SceneObject("go");
        var button = go.AddComponent<Button>();
        Assert.True(go.IsNotNull() && button.IsNotNull());
        Assert.True(((SceneObject?)null).IsNull() && ((Button?)null).IsNull());

        go.ExtDestroyNow();
        // Destroying the object makes its components empty too, without touching the button
        // directly.
        Assert.True(go.IsNull() && button.IsNull());
        Assert.False(go.IsNotNull() || button.IsNotNull());
        // Extension methods are chosen by the static type, so the cast checks that the answer
        // holds for the base type as well.
        Assert.True(((EngineObject)button).IsNull());
    }

    [Fact]
    public void ThePlainTestOnlyLooksAtTheReference()
    {
        var go = new SceneObject("go");
        go.ExtDestroyNow();
        // The explicit type argument selects the generic version, which compares the reference
        // only and therefore sees a destroyed object as present.
        Assert.False(ExtBehaviour.IsNull<object>(go));
        Assert.True(ExtBehaviour.IsNotNull<object>(go));
        Assert.True(ExtBehaviour.IsNull<Action>(null));
        Assert.False(ExtBehaviour.IsNotNull<string>(null));
    }

    [Fact]
    public void DestroySelfWaitsForTheDelay()
    {
        var host = Host;
        var go = new SceneObject("go");
        go.DestroySelf(0.5f);
        // Runs to 0.4 seconds, short of the 0.5 delay; the next 0.2 carries the clock past it.
        host.RunFor(0.4f);
        Assert.False(go.IsDestroyed);
        host.RunFor(0.2f);
        Assert.True(go.IsDestroyed);
        // Destroying something already destroyed, or null, must pass quietly.
        go.DestroySelf(0);
        ((SceneObject?)null).DestroySelf(0);
        ((SceneObject?)null).ExtDestroyNow();
    }

    [Fact]
    public void KeptObjectsSurviveASceneChange()
    {
        var host = Host;
        var kept = new SceneObject("kept");
        var keptByComponent = new SceneObject("byComponent");
        var dropped = new SceneObject("dropped");
        ExtObject.KeepAcrossScenes(kept);
        // Passing a component keeps the object that owns it.
        ExtObject.KeepAcrossScenes(keptByComponent.AddComponent<ImageView>());
        ExtObject.KeepAcrossScenes(null);

        host.Scene.Change();
        host.Step();
        Assert.Equal((false, false, true), (kept.IsDestroyed, keptByComponent.IsDestroyed, dropped.IsDestroyed));
    }

    [Fact]
    public void SiblingBehavioursAreSwitchedAndTheCallerIsReturned()
    {
        var go = new SceneObject("go");
        var image = go.AddComponent<ImageView>();
        var button = go.AddComponent<Button>();
        // The type argument names the sibling to switch, while the return value is the caller, so
        // calls can be chained on the button.
        Assert.Same(button, button.Disable<ImageView>());
        Assert.False(image.Enabled);
        Assert.Same(button, button.Enable<ImageView>());
        Assert.True(image.Enabled);
        // There is no Toggle on the object, and a missing sibling raises an error instead of being
        // skipped.
        Assert.Throws<InvalidOperationException>(() => button.Enable<Toggle>());
    }

    [Fact]
    public void ComponentsOfAnEmptyObjectAreEmpty()
    {
        var go = new SceneObject("go");
        var first = go.ExtAddComponent<ImageView>(true);
        // A second call adds another component even though one of the same type is present;
        // lookups then return the first one added.
        var second = go.ExtAddComponent<ImageView>(false);
        Assert.NotSame(first, second);
        Assert.Equal(2, go.Components.OfType<ImageView>().Count());
        Assert.Same(first, go.ExtGetComponent<ImageView>());
        Assert.Null(go.ExtGetComponent<Button>());

        go.ExtDestroyNow();
        Assert.Null(go.ExtAddComponent<ImageView>(true));
        Assert.Null(go.ExtGetComponent<ImageView>());
        Assert.Null(((SceneObject?)null).ExtGetComponent<ImageView>());
    }

    [Fact]
    public void CallbacksAreCalledOnlyWhenPresent()
    {
        // The null callbacks below must neither throw nor add to this list, so the final
        // comparison covers them too.
        var calls = new List<string>();
        ((Action?)null).ToInvoke();
        ((Action<int>?)null).ToInvoke(1);
        ((Action<int, string>?)null).ToInvoke(1, "a");
        ((Func<int>?)null).ToInvoke();

        ((Action)(() => calls.Add("none"))).ToInvoke();
        ((Action<int>)(n => calls.Add("one " + n))).ToInvoke(1);
        ((Action<int, string>)((n, s) => calls.Add("two " + n + s))).ToInvoke(2, "b");
        ((Func<int>)(() =>
        {
            calls.Add("result");
            return 5;
        })).ToInvoke();
        // The Func runs for its effect only; its result of 5 is not looked at.
        Assert.Equal(["none", "one 1", "two 2b", "result"], calls);
    }
}
