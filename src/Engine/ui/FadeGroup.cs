namespace Shitu.Engine;

/// <summary>Fades a subtree: its alpha multiplies over every widget below; it can also stop pointer input.</summary>
public sealed class FadeGroup : Behaviour
{
    private float _alpha = 1;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0, 1);
    }

    /// <summary>False makes buttons, toggles and fields below ignore the pointer while still catching it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through every widget below as if they were not there.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Whether every fading group on and above the object lets its controls be used.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var n = obj.Node; n is not null; n = n.Parent)
        {
            var components = n.SceneObject.ComponentList;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is FadeGroup { IsActiveAndEnabled: true, Interactable: false }) return false;
        }
        return true;
    }
}
