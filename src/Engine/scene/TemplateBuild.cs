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

    public static void Begin() => _depth++;

    public static void End()
    {
        if (--_depth > 0) return;
        var count = Building.Count;
        for (var i = 0; i < count; i++) Building[i].Wake();
        for (var i = 0; i < count && i < Building.Count; i++) Building[i].RefreshActivation();
        Building.Clear();
    }
}
