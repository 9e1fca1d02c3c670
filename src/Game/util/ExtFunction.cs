namespace Shitu.Util;

/// <summary>Calls a callback only when there is one.</summary>
public static class ExtFunction
{
    public static void ToInvoke(this Action? callback) => callback?.Invoke();

    public static void ToInvoke<T>(this Action<T>? callback, T arg) => callback?.Invoke(arg);

    public static void ToInvoke<T1, T2>(this Action<T1, T2>? callback, T1 arg1, T2 arg2) => callback?.Invoke(arg1, arg2);

    /// <summary>The result is not wanted, only the call.</summary>
    public static void ToInvoke<TResult>(this Func<TResult>? callback) => callback?.Invoke();
}
