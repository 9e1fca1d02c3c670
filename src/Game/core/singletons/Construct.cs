using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Shitu.Core;

internal static class Construct
{
    /// <summary>A new T; a failing constructor raises its own error, not the reflection wrapper around it.</summary>
    public static T New<T>() where T : new()
    {
        try
        {
            return new T();
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is not null)
        {
            ExceptionDispatchInfo.Throw(wrapped.InnerException);
            throw;
        }
    }
}
