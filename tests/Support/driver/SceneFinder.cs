using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Game.Tests.Driver;

/// <summary>Looks things up in the running scene as a player sees them: by path, by the text shown, drawn or not.</summary>
public sealed class SceneFinder(Scene scene)
{
    /// <summary>A full path from a root, or a path below the panel root ("LoadingPanel/StartBtn").</summary>
    public SceneObject? Object(string path)
    {
        var found = scene.Find(path) ?? scene.Find(UIManager.CanvasPath + "/" + path);
        return EngineObject.IsAlive(found) ? found : null;
    }

    /// <summary>Active, and it or a widget below it is drawn with some opacity.</summary>
    public bool IsShown(string path) => Object(path) is { ActiveInHierarchy: true } obj && Drawn(obj);

    /// <summary>A drawn label whose text, without colour tags, is or contains the text.</summary>
    public TextLabel? ShownLabel(string text)
    {
        TextLabel? partial = null;
        foreach (var label in DrawnLabels())
        {
            var plain = RichText.Strip(label.Text);
            if (plain == text) return label;
            if (partial is null && plain.Contains(text, StringComparison.Ordinal)) partial = label;
        }
        return partial;
    }

    public IEnumerable<string> ShownTexts() => DrawnLabels().Select(l => RichText.Strip(l.Text)).Where(t => t.Length > 0);

    private IEnumerable<TextLabel> DrawnLabels()
    {
        var frame = Host.Current?.Frame;
        if (frame is null) yield break;
        for (var i = 0; i < frame.Count; i++)
            if (frame[i].Widget is TextLabel label && frame[i].Alpha > 0 && label.Color.A > 0) yield return label;
    }

    private static bool Drawn(SceneObject obj)
    {
        var frame = Host.Current?.Frame;
        if (frame is null) return false;
        for (var i = 0; i < frame.Count; i++)
        {
            var item = frame[i];
            if (item.Alpha <= 0 || item.Widget.Color.A == 0) continue;
            for (var n = item.Widget.SceneObject.Node; n is not null; n = n.Parent)
                if (n.SceneObject == obj) return true;
        }
        return false;
    }
}
