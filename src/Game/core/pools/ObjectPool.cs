using Shitu.Engine;

namespace Shitu.Core;

/// <summary>
/// Copies of one view template kept under a parent. A copy is free exactly while it is hidden; the
/// pool grows by one copy when none is free, unless it is locked.
/// </summary>
public sealed class ObjectPool
{
    public readonly List<SceneObject> objPool = [];

    private ViewTemplate? viewTemplate;
    private readonly int poolCount;
    private bool lockPoolCount;
    private int mCurrentIndex;
    private readonly Node trans;

    public ObjectPool(string poolName, ViewTemplate? viewTemplate, int poolCount, Node trans)
    {
        this.poolName = poolName;
        this.viewTemplate = viewTemplate;
        this.poolCount = poolCount;
        this.trans = trans;
        Initialize();
    }

    public string poolName { get; }

    /// <summary>A free copy, now shown; a new copy when none is free; empty when locked and full.</summary>
    public SceneObject? GetObject()
    {
        var count = objPool.Count;
        for (var i = 0; i < count; i++)
        {
            var position = (mCurrentIndex + i) % count;
            var copy = objPool[position];
            if (copy.ActiveSelf) continue;
            mCurrentIndex = (position + 1) % count;
            copy.SetActive(true);
            return copy;
        }
        if (lockPoolCount) return null;
        // The new copy keeps the template's own visibility.
        var grown = MakeCopy();
        objPool.Add(grown);
        return grown;
    }

    /// <summary>Hides a copy of this pool; anything else is ignored.</summary>
    public void RecycleObject(SceneObject? go)
    {
        if (go is not null && objPool.Contains(go)) go.SetActive(false);
    }

    public void RecycleAllObject()
    {
        foreach (var copy in objPool)
            if (copy.ActiveSelf) copy.SetActive(false);
    }

    public void SetLockPool(bool locked) => lockPoolCount = locked;

    /// <summary>Forgets the template and the copies; the copies stay in the scene as they are.</summary>
    public void UnInitialize()
    {
        viewTemplate = null;
        objPool.Clear();
    }

    private void Initialize()
    {
        for (var i = 0; i < poolCount; i++)
        {
            var copy = MakeCopy();
            copy.SetActive(false);
            objPool.Add(copy);
        }
    }

    private SceneObject MakeCopy()
    {
        var template = viewTemplate ?? throw new InvalidOperationException("对象池 " + poolName + " 没有可复制的模板");
        return template.Instantiate(trans);
    }
}
