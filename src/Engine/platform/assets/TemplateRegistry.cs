namespace Shitu.Engine;

/// <summary>
/// View templates by resource path. A host's registry sits over the process-wide one: what a test
/// registers on its host replaces a shipped view for that host only and is gone with it.
/// </summary>
public sealed class TemplateRegistry(TemplateRegistry? fallback = null)
{
    private readonly Dictionary<string, ViewTemplate> _templates = new(StringComparer.Ordinal);

    /// <summary>Makes a template reachable by its path; registering a path again replaces it.</summary>
    public void Register(ViewTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        lock (_templates) _templates[template.Path] = template;
    }

    public ViewTemplate? Find(string path)
    {
        lock (_templates)
        {
            if (_templates.TryGetValue(path, out var template)) return template;
        }
        return fallback?.Find(path);
    }

    /// <summary>Every template under the folder (sub-folders included), ordered by path.</summary>
    public IReadOnlyList<ViewTemplate> InFolder(string folder)
    {
        var prefix = folder.Length == 0 || folder.EndsWith('/') ? folder : folder + "/";
        var found = new SortedDictionary<string, ViewTemplate>(StringComparer.Ordinal);
        if (fallback is not null)
            foreach (var template in fallback.InFolder(prefix)) found[template.Path] = template;
        lock (_templates)
        {
            foreach (var template in _templates.Values)
                if (template.Path.StartsWith(prefix, StringComparison.Ordinal)) found[template.Path] = template;
        }
        return found.Values.ToArray();
    }

    /// <summary>Forgets this registry's own templates; the fallback's stay.</summary>
    public void Clear()
    {
        lock (_templates) _templates.Clear();
    }
}
