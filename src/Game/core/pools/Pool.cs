/*
 * Forwards pool calls to the one ObjectPoolService, holding no state of its own. A pool has to be
 * registered under a name before GetObject can hand out copies from it; an unknown name gives
 * null. Copies go back through RecycleObject, which finds the owning pool from the object itself.
 */
using Shitu.Engine;

namespace Shitu.Core;

/// <summary>Static door to <see cref="ObjectPoolService"/>.</summary>
public static class Pool
{
    private static ObjectPoolService Service => ObjectPoolService.GetInstance();

    public static bool RegisterPool(string poolName, ViewTemplate? go, int poolCount, Node trans) =>
        Service.RegisterPool(poolName, go, poolCount, trans);

    public static bool RegisterPool(string poolName, string objName, int poolCount, Node trans) =>
        Service.RegisterPool(poolName, objName, poolCount, trans);

    public static ObjectPool? GetObjectPool(string poolName) => Service.GetObjectPool(poolName);

    public static ObjectPool? GetObjectPool(SceneObject? go) => Service.GetObjectPool(go);

    public static SceneObject? GetObject(string poolName) => Service.GetObject(poolName);

    /// <summary>
    /// Null, or an object that no registered pool holds, is ignored.
    /// </summary>
    public static void RecycleObject(SceneObject? go) => Service.RecycleObject(go);

    public static void RecyclePoolObjs(string poolName) => Service.RecyclePoolObjs(poolName);

    public static void SetPoolState(string poolName, bool locked) => Service.SetPoolState(poolName, locked);

    public static void SetPoolState(SceneObject? go, bool locked) => Service.SetPoolState(go, locked);

    /// <summary>
    /// Copies already handed out stay in the scene, but RecycleObject no longer finds a pool for
    /// them.
    /// </summary>
    public static void UnRegisterPool(string poolName) => Service.UnRegisterPool(poolName);

    public static void UnRegisterAllPool() => Service.UnRegisterAllPool();
}
