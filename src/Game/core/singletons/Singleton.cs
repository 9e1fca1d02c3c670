namespace Shitu.Core;

/// <summary>A plain singleton, created and initialised on first request.</summary>
public abstract class Singleton<T> : CSingleton where T : Singleton<T>, new()
{
    private static T? mInstance;

    public static bool IsVaildate() => mInstance is not null;

    /// <summary>The live instance; null only when its <c>Initialize</c> refused, which no service of the game does.</summary>
    public static T GetInstance()
    {
        if (mInstance is null)
        {
            var instance = Construct.New<T>();
            // Stored before Initialize runs: a service that asks for itself while starting gets this one.
            mInstance = instance;
            bool added;
            try
            {
                added = SingleManager.Add(instance);
            }
            catch
            {
                mInstance = null;
                throw;
            }
            if (!added)
            {
                mInstance = null;
                return null!;
            }
        }
        return mInstance;
    }

    public static void DestroyInstance()
    {
        if (mInstance is not null) SingleManager.Remove(mInstance);
    }

    protected internal sealed override void InternalUninitialize() => mInstance = null;
}
