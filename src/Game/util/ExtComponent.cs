using Shitu.Engine;

namespace Shitu.Util;

/// <summary>Attaching and fetching components on an object that may be empty.</summary>
public static class ExtComponent
{
    /// <summary>
    /// A new T on the object, or empty for an empty object. The flag cannot change the outcome: asked to
    /// add only when missing, the first attempt attaches a new one all the same.
    /// </summary>
    public static T? ExtAddComponent<T>(this SceneObject? go, bool addIfNotExist) where T : Component, new() =>
        go.IsNull() ? null : go.AddComponent<T>();

    public static T? ExtGetComponent<T>(this SceneObject? go) where T : class =>
        go.IsNull() ? null : go.GetComponent<T>();
}
