namespace Shitu.Core;

/// <summary>Registry of the live singletons, in creation order; initialises on add, tears down on remove.</summary>
public static class SingleManager
{
    public static readonly List<CSingleton> Singletons = [];

    public static bool Add(CSingleton? instance) => instance is not null && Register(Singletons, instance);

    public static void Remove(CSingleton? instance)
    {
        if (instance is null) return;
        Singletons.Remove(instance);
        TearDown(instance);
    }

    /// <summary>Tears everything down, last-created first. Tests use it to start from a clean process.</summary>
    public static void Clear() => TearDownAll(Singletons);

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
