namespace Shitu.Engine;

/// <summary>
/// While a template runs its builder, new objects are dormant: no lifecycle calls, not in the scene.
/// When the outermost build ends they all wake together, so Awake sees wired view fields.
/// </summary>
internal static class TemplateBuild
{
    private static readonly List<SceneObject> Building = [];
    private static int _depth;

    public static bool Track(SceneObject created)
    {
        if (_depth == 0) return false;
        Building.Add(created);
        return true;
    }

    /// <summary>Starts a build; the mark lets a failed build take back what it made.</summary>
    public static int Begin()
    {
        _depth++;
        return Building.Count;
    }

    /// <summary>A builder threw: the objects it made so far are destroyed, not woken.</summary>
    public static void Fail(int mark)
    {
        for (var i = Building.Count - 1; i >= mark; i--)
        {
            var obj = Building[i];
            Building.RemoveAt(i);
            obj.DestroyNow();
        }
    }

    public static void End()
    {
        if (--_depth > 0) return;
        // Awake may build further templates, so the list is taken over before anything wakes.
        var built = Building.ToArray();
        Building.Clear();
        foreach (var obj in built) obj.Wake();
        foreach (var obj in built) obj.RefreshActivation();
    }
}
