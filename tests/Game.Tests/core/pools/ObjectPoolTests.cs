/*
 * Tests ObjectPool on its own and the Pool shortcuts that find pools by name or by an object they
 * own. Copies come from one badge template and are placed under a shared bar node, where an active
 * object counts as handed out and a hidden one as free. Most early tests build a pool directly;
 * the later ones register pools by name and check refusals, lookups, locking and removal.
 */
using Microsoft.Xna.Framework;
using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Game.Tests.Core;

public sealed class ObjectPoolTests : CleanCore
{
    /// <summary>
    /// The factory builds a new object per copy. Its non-zero position shows whether placement
    /// survives being attached to the parent.
    /// </summary>
    private static readonly ViewTemplate Badge = new("Prefabs/Prefab/buffitem", () =>
    {
        var root = new SceneObject("buffitem");
        root.Node.LocalPosition = new Vector3(3, 4, 0);
        return root;
    });

    private readonly SceneObject _bar = new("BuffBar");
    private readonly LogCapture _log;

    // Captured after the base has reset the platform.
    public ObjectPoolTests() => _log = Log.StartCapture();

    public override void Dispose()
    {
        Log.RemoveSink(_log);
        base.Dispose();
    }

    /// <summary>
    /// Builds a pool without registering it, so lookups by name through Pool do not know it.
    /// </summary>
    private ObjectPool NewPool(int count) => new("BuffPool", Badge, count, _bar.Node);

    [Fact]
    public void CopiesAreMadeHiddenUnderTheParentKeepingTheirLocalPlacement()
    {
        var pool = NewPool(4);
        Assert.Equal(4, pool.objPool.Count);
        Assert.All(pool.objPool, copy =>
        {
            Assert.False(copy.ActiveSelf);
            Assert.Same(_bar.Node, copy.Node.Parent);
            Assert.Equal(new Vector3(3, 4, 0), copy.Node.LocalPosition);
        });
    }

    [Fact]
    public void FourFreeCopiesAreHandedOutInOrderThenTheFifthCallGrowsThePool()
    {
        var pool = NewPool(4);
        // ToList makes the four calls happen once. Left lazy, the query would take objects again
        // on each enumeration and grow the pool.
        var handed = Enumerable.Range(0, 4).Select(_ => pool.GetObject()!).ToList();
        Assert.Equal(pool.objPool, handed);
        Assert.All(handed, copy => Assert.True(copy.ActiveSelf));

        var fifth = pool.GetObject();
        Assert.Equal(5, pool.objPool.Count);
        // The additional copy is appended, so it sits at index 4 behind the original four.
        Assert.Same(pool.objPool[4], fifth);
        Assert.True(fifth!.ActiveSelf);
    }

    [Fact]
    public void TheSearchStartsAfterTheLastCopyHandedOut()
    {
        var pool = NewPool(4);
        for (var i = 0; i < 4; i++) pool.GetObject();
        // The last copy handed out was index 3, so the search wraps to 0 and finds 1 free.
        pool.RecycleObject(pool.objPool[1]);
        Assert.Same(pool.objPool[1], pool.GetObject());

        pool.RecycleObject(pool.objPool[0]);
        // Now 0 and 3 are free and the last hand-out was 1. The search goes 2, 3 and takes 3, then
        // wraps round to 0; a search that began at 0 would return them the other way round.
        pool.RecycleObject(pool.objPool[3]);
        Assert.Same(pool.objPool[3], pool.GetObject());
        Assert.Same(pool.objPool[0], pool.GetObject());
    }

    [Fact]
    public void ALockedFullPoolGivesNothingAndDoesNotGrow()
    {
        var pool = NewPool(1);
        // The lock stops growth only: the one free copy is still handed out, and the next call
        // returns null.
        pool.SetLockPool(true);
        Assert.NotNull(pool.GetObject());
        Assert.Null(pool.GetObject());
        Assert.Single(pool.objPool);
    }

    [Fact]
    public void AnEmptyPoolGrowsOnFirstUse()
    {
        var pool = NewPool(0);
        Assert.NotNull(pool.GetObject());
        Assert.Single(pool.objPool);
    }

    [Fact]
    public void RecyclingAnObjectOfAnotherPoolOrOfNoPoolChangesNothing()
    {
        var pool = NewPool(2);
        // Shares template and parent with the first pool, so neither of them can tell whose copy
        // an object is.
        var other = new ObjectPool("HeadImagePool", Badge, 1, _bar.Node);
        var mine = pool.GetObject()!;
        var theirs = other.GetObject()!;
        var stranger = new SceneObject("stranger");

        pool.RecycleObject(theirs);
        pool.RecycleObject(stranger);
        Pool.RecycleObject(stranger);

        Assert.True(theirs.ActiveSelf);
        Assert.True(stranger.ActiveSelf);
        Assert.True(mine.ActiveSelf);
    }

    [Fact]
    public void UnInitializeForgetsTheCopiesButLeavesThemInTheScene()
    {
        var pool = NewPool(2);
        var shown = pool.GetObject()!;
        pool.UnInitialize();
        Assert.Empty(pool.objPool);
        Assert.True(shown.ActiveSelf);
        // Both copies remain children of the bar: the pool drops its references and destroys
        // nothing.
        Assert.Equal(2, _bar.Node.Children.Count);
    }

    [Fact]
    public void ANameTakenTwiceIsRefusedWithItsMessageAndTheFirstPoolKeepsWorking()
    {
        Assert.True(Pool.RegisterPool("BuffPool", Badge, 7, _bar.Node));
        var first = Pool.GetObjectPool("BuffPool");

        Assert.False(Pool.RegisterPool("BuffPool", Badge, 7, _bar.Node));

        Assert.Equal(["对象池注册失败,该名字: BuffPool 已占用!"], _log.Lines(LogLevel.Error));
        Assert.Same(first, Pool.GetObjectPool("BuffPool"));
        Assert.Equal(7, first!.objPool.Count);
        // 7 copies from each call: the refused registration had already made its own, and they
        // stay hidden under the bar.
        Assert.Equal(14, _bar.Node.Children.Count);
        Assert.All(_bar.Node.Children, child => Assert.False(child.SceneObject.ActiveSelf));
        Assert.NotNull(Pool.GetObject("BuffPool"));
    }

    [Fact]
    public void RegisteringByNameTakesTheTemplateFromThePrefabFolder()
    {
        // The short name "buffitem" resolves to this template's full path,
        // Prefabs/Prefab/buffitem.
        Resources.RegisterTemplate(Badge);
        Assert.True(Pool.RegisterPool("BuffPool", "buffitem", 2, _bar.Node));
        Assert.Equal(2, Pool.GetObjectPool("BuffPool")!.objPool.Count);
    }

    [Fact]
    public void OperationsByNameOrObjectThatFindNoPoolDoNothing()
    {
        Pool.UnRegisterPool("never");
        Pool.RecyclePoolObjs("never");
        Pool.SetPoolState("never", true);
        Pool.SetPoolState(new SceneObject(), true);
        Assert.Null(Pool.GetObject("never"));
        Assert.Null(Pool.GetObjectPool(new SceneObject()));
    }

    [Fact]
    public void TheServiceFindsTheOwnerOfAnObjectAndRecyclesThroughIt()
    {
        // Two pools with the same template and parent, so finding the owner depends on which pool
        // holds the copy.
        Pool.RegisterPool("HeadImagePool", Badge, 2, _bar.Node);
        Pool.RegisterPool("BuffPool", Badge, 2, _bar.Node);
        var badge = Pool.GetObject("BuffPool")!;
        Assert.Same(Pool.GetObjectPool("BuffPool"), Pool.GetObjectPool(badge));

        // Any copy can stand for its pool here. With badge already out, the next call takes the
        // second and last copy, and the one after gets null instead of a new copy.
        Pool.SetPoolState(badge, true);
        Pool.GetObject("BuffPool");
        Assert.Null(Pool.GetObject("BuffPool"));

        Pool.RecycleObject(badge);
        Assert.False(badge.ActiveSelf);
        // Takes the recycled copy out again, so that both are in use when the whole pool is
        // recycled by name.
        Pool.GetObject("BuffPool");
        Pool.RecyclePoolObjs("BuffPool");
        Assert.All(Pool.GetObjectPool("BuffPool")!.objPool, copy => Assert.False(copy.ActiveSelf));

        Pool.UnRegisterPool("BuffPool");
        Assert.Null(Pool.GetObjectPool("BuffPool"));
        Assert.NotNull(Pool.GetObjectPool("HeadImagePool"));
    }

    [Fact]
    public void APoolWithoutTemplateFailsClearlyWhenItMustMakeACopy()
    {
        // A count of 1 forces a copy during registration, so the missing template shows up at
        // once, and the message must name the pool.
        var error = Assert.Throws<InvalidOperationException>(() => Pool.RegisterPool("BuffPool", "missing", 1, _bar.Node));
        Assert.Contains("BuffPool", error.Message);
    }
}
