using Shitu.Engine;

namespace Shitu.Core;

/// <summary>The object pools by name. Pools are made on demand by the screens that use them.</summary>
public sealed class ObjectPoolService : Singleton<ObjectPoolService>
{
    // Ordered, so "the first pool that owns an object" means the first one registered.
    private readonly OrderedDictionary<string, ObjectPool> poolDic = new(StringComparer.Ordinal);

    public override void UnInitialize() => UnRegisterAllPool();

    /// <summary>False, with an error line, when the name is taken; the refused pool's copies stay hidden in the scene.</summary>
    public bool RegisterPool(string poolName, ViewTemplate? go, int poolCount, Node trans) =>
        AddPool(poolName, new ObjectPool(poolName, go, poolCount, trans));

    /// <summary>The template is "Prefabs/Prefab/" + <paramref name="objName"/>.</summary>
    public bool RegisterPool(string poolName, string objName, int poolCount, Node trans) =>
        RegisterPool(poolName, Resources.LoadTemplate(DefaultConst.PrefabPath + objName), poolCount, trans);

    public ObjectPool? GetObjectPool(string poolName) => poolDic.GetValueOrDefault(poolName);

    public ObjectPool? GetObjectPool(SceneObject? go)
    {
        if (go is null) return null;
        foreach (var (_, pool) in poolDic)
            if (pool.objPool.Contains(go)) return pool;
        return null;
    }

    public SceneObject? GetObject(string poolName) => GetObjectPool(poolName)?.GetObject();

    public void RecycleObject(SceneObject? go) => GetObjectPool(go)?.RecycleObject(go);

    public void RecyclePoolObjs(string poolName) => GetObjectPool(poolName)?.RecycleAllObject();

    public void SetPoolState(string poolName, bool locked) => GetObjectPool(poolName)?.SetLockPool(locked);

    public void SetPoolState(SceneObject? go, bool locked) => GetObjectPool(go)?.SetLockPool(locked);

    public void UnRegisterPool(string poolName)
    {
        if (!poolDic.Remove(poolName, out var pool)) return;
        pool.UnInitialize();
    }

    public void UnRegisterAllPool()
    {
        foreach (var pool in poolDic.Values) pool.UnInitialize();
        poolDic.Clear();
    }

    private bool AddPool(string poolName, ObjectPool pool)
    {
        if (poolDic.TryAdd(poolName, pool)) return true;
        Log.Error("对象池注册失败,该名字: " + poolName + " 已占用!");
        return false;
    }
}
