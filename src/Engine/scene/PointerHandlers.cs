/*
 * Finds by reflection which pointer methods a behaviour type overrides and returns them as a
 * PointerKinds mask. For looks in the Known cache first; on a miss it tests each handler name
 * through Overrides and stores the mask, so later calls for that type skip reflection.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Shitu.Engine;

/// <summary>Which pointer handlers a behaviour type overrides, found once per type.</summary>
internal static class PointerHandlers
{
    // Behaviour asks the trimmer to keep these on every behaviour type, so the search finds the overrides.
    internal const DynamicallyAccessedMemberTypes Looked = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static readonly Dictionary<Type, PointerKinds> Known = [];

    public static PointerKinds For([DynamicallyAccessedMembers(Looked)] Type type)
    {
        if (Known.TryGetValue(type, out var kinds)) return kinds;
        kinds = PointerKinds.None;
        if (Overrides(type, nameof(Behaviour.OnPointerEnter))) kinds |= PointerKinds.Enter;
        if (Overrides(type, nameof(Behaviour.OnPointerExit))) kinds |= PointerKinds.Exit;
        if (Overrides(type, nameof(Behaviour.OnPointerDown))) kinds |= PointerKinds.Down;
        if (Overrides(type, nameof(Behaviour.OnPointerUp))) kinds |= PointerKinds.Up;
        if (Overrides(type, nameof(Behaviour.OnPointerClick))) kinds |= PointerKinds.Click;
        if (Overrides(type, nameof(Behaviour.OnDrag))) kinds |= PointerKinds.Drag;
        // A type with no overrides is stored too, as None, so it is not searched again.
        Known[type] = kinds;
        return kinds;
    }

    private static bool Overrides([DynamicallyAccessedMembers(Looked)] Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            [typeof(PointerEvent)]);
        // An override in a class between Behaviour and the type counts too, since its
        // DeclaringType is that class.
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
