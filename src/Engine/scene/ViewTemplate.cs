namespace Shitu.Engine;

/// <summary>
/// A named builder of an object tree. Loading gives the template; instantiating runs the builder
/// under a parent. Copies of live objects re-run the template they came from.
/// </summary>
public sealed class ViewTemplate(string path, Func<SceneObject> build)
{
    /// <summary>Resource path without extension, such as "Prefabs/UI/GameingPanel".</summary>
    public string Path { get; } = path;

    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    public Func<SceneObject> Build { get; } = build;

    /// <summary>Builds a fresh tree under <paramref name="parent"/> (null: a scene root), keeping its local values.</summary>
    public SceneObject Instantiate(Node? parent = null)
    {
        var mark = TemplateBuild.Begin();
        try
        {
            var root = Build();
            root.Template = this;
            root.Node.SetParent(parent, false);
            return root;
        }
        catch
        {
            TemplateBuild.Fail(mark);
            throw;
        }
        finally
        {
            TemplateBuild.End();
        }
    }

    public SceneObject Instantiate(SceneObject? parent) => Instantiate(parent?.Node);
}
