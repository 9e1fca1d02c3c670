using System.Diagnostics.CodeAnalysis;
using Shitu.Engine;

namespace Shitu.Util;

/// <summary>Switching sibling behaviours, and emptiness tests with and without the destroyed check.</summary>
public static class ExtBehaviour
{
    public static Component Enable<T>(this Component component) where T : Behaviour => Switch<T>(component, true);

    public static Component Disable<T>(this Component component) where T : Behaviour => Switch<T>(component, false);

    public static bool IsNull([NotNullWhen(false)] this Behaviour? behaviour) => ExtObject.IsNull(behaviour);

    public static bool IsNotNull([NotNullWhen(true)] this Behaviour? behaviour) => ExtObject.IsNotNull(behaviour);

    /// <summary>
    /// Only whether the reference is empty; a destroyed engine object still counts as present. Not an
    /// extension, so that <c>x.IsNull()</c> on an engine object always takes the destroyed check.
    /// </summary>
    public static bool IsNull<T>([NotNullWhen(false)] T? value) where T : class => value is null;

    public static bool IsNotNull<T>([NotNullWhen(true)] T? value) where T : class => value is not null;

    private static Component Switch<T>(Component component, bool enabled) where T : Behaviour
    {
        var target = component.GetComponent<T>()
            ?? throw new InvalidOperationException("'" + component.Name + "' has no " + typeof(T).Name);
        target.Enabled = enabled;
        return component;
    }
}
