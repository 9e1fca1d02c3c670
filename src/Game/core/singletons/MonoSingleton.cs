using Shitu.Util;

namespace Shitu.Core;

/// <summary>A component singleton on the shared host object "MonoSingleton", created on first request.</summary>
public abstract class MonoSingleton<T> : CMonoSingleton where T : MonoSingleton<T>, new()
{
    private static T? mInstance;

    public static bool IsVaildate() => mInstance is not null;

    /// <summary>The live instance; null only when its <c>Initialize</c> refused, which no service of the game does.</summary>
    public static T GetInstance()
    {
        if (mInstance is null)
        {
            var instance = SingleManager.MonoSingletonGo.AddComponent<T>();
            // Stored before Initialize runs: a service that asks for itself while starting gets this one.
            mInstance = instance;
            bool added;
            try
            {
                added = SingleManager.Add(instance);
            }
            catch
            {
                Forget(instance);
                throw;
            }
            if (!added)
            {
                Forget(instance);
                return null!;
            }
        }
        return mInstance;
    }

    public static void DestroyInstance()
    {
        if (mInstance is not null) SingleManager.Remove(mInstance);
    }

    protected internal sealed override void InternalUninitialize() => Forget((T)this);

    private static void Forget(T instance)
    {
        instance.DestroySelf(0);
        mInstance = null;
    }
}
