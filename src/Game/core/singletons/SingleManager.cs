using Shitu.Engine;
using Shitu.Util;

namespace Shitu.Core;

/// <summary>Registry of the live singletons, in creation order; initialises on add, tears down on remove.</summary>
public static class SingleManager
{
    public const string HostName = "MonoSingleton";

    public static readonly List<CSingleton> Singletons = [];
    public static readonly List<CMonoSingleton> MonoSingletons = [];

    private static SceneObject? mMonoSingletonGo;

    /// <summary>The shared host of every component singleton; made on first use, survives scene changes.</summary>
    public static SceneObject MonoSingletonGo
    {
        get
        {
            if (mMonoSingletonGo.IsNull())
            {
                mMonoSingletonGo = new SceneObject(HostName, isUi: false);
                ExtObject.KeepAcrossScenes(mMonoSingletonGo);
            }
            return mMonoSingletonGo!;
        }
    }

    public static bool Add(CSingleton? instance) => instance is not null && Register(Singletons, instance);

    public static bool Add(CMonoSingleton? instance) => instance is not null && Register(MonoSingletons, instance);

    public static void Remove(CSingleton? instance)
    {
        if (instance is null) return;
        Singletons.Remove(instance);
        TearDown(instance);
    }

    public static void Remove(CMonoSingleton? instance)
    {
        if (instance is null) return;
        MonoSingletons.Remove(instance);
        TearDown(instance);
    }

    /// <summary>
    /// Tears everything down, last-created first, plain singletons before components; then drops the host.
    /// Tests use it to start from a clean process.
    /// </summary>
    public static void Clear()
    {
        TearDownAll(Singletons);
        TearDownAll(MonoSingletons);
        if (mMonoSingletonGo is null) return;
        mMonoSingletonGo.DestroySelf();
        // The destroy may wait for the end of the frame; a request before then must still get a new host.
        mMonoSingletonGo = null;
    }

    private static bool Register<TKind>(List<TKind> list, TKind instance) where TKind : IManagedSingleton
    {
        if (list.Contains(instance)) return false;
        instance.State = SingletonStateEnum.Creating;
        bool ok;
        try
        {
            ok = instance.Initialize();
        }
        catch
        {
            instance.State = SingletonStateEnum.Undefine;
            throw;
        }
        if (!ok)
        {
            instance.State = SingletonStateEnum.Undefine;
            return false;
        }
        instance.State = SingletonStateEnum.Normal;
        list.Add(instance);
        return true;
    }

    private static void TearDownAll<TKind>(List<TKind> list) where TKind : IManagedSingleton
    {
        for (var i = list.Count - 1; i >= 0; i--) TearDown(list[i]);
        list.Clear();
    }

    private static void TearDown(IManagedSingleton instance)
    {
        instance.State = SingletonStateEnum.Destroying;
        instance.UnInitialize();
        instance.InternalUninitialize();
        instance.State = SingletonStateEnum.Undefine;
    }
}
