/*
 * Instance builds T through Construct on first use, so a failing constructor raises its own error.
 */
namespace Shitu.Core;

/// <summary>A lock-guarded lazy instance without lifecycle or registry.</summary>
public class SimpleSingleton<T> where T : class, new()
{
    private static T? mInstance;
    private static readonly object mLock = new();

    public static T Instance
    {
        get
        {
            lock (mLock)
            {
                mInstance ??= Construct.New<T>();
                return mInstance;
            }
        }
    }

    /// <summary>
    /// Only drops the reference; the next Instance read builds a new T.
    /// </summary>
    public static void DestroyInstance() => mInstance = null;
}
