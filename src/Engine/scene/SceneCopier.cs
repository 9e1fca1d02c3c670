/*
 * Copies a scene object inside a TemplateBuild bracket, so new objects stay dormant until the
 * outermost build ends. An object with a template is rebuilt by it; otherwise CopyTree clones the
 * tree, recording each original and its clone in a CloneMap, and FixUp then passes that map to the
 * cloned components.
 */
namespace Shitu.Engine;

/// <summary>Copies live objects: by re-running their template, or field by field when they have none.</summary>
internal static class SceneCopier
{
    public static SceneObject Copy(SceneObject original, Node? parent)
    {
        var mark = TemplateBuild.Begin();
        try
        {
            SceneObject copy;
            if (original.Template is not null)
            {
                copy = original.Template.Build();
                copy.Template = original.Template;
            }
            else
            {
                var map = new CloneMap();
                copy = CopyTree(original, map);
                // Runs after the whole tree is copied, so the map is complete before the first
                // OnCopied call.
                FixUp(copy, map);
            }
            copy.Name = original.Name;
            copy.Node.SetParent(parent, false);
            // A rebuilt root has the placement its builder gave it, so the original's current one
            // is put over it.
            CopyPlacement(original.Node, copy.Node);
            copy.SetActive(original.ActiveSelf);
            return copy;
        }
        catch
        {
            // Must come before End, which would otherwise wake the half-made objects.
            TemplateBuild.Fail(mark);
            throw;
        }
        finally
        {
            TemplateBuild.End();
        }
    }

    private static SceneObject CopyTree(SceneObject original, CloneMap map)
    {
        var copy = new SceneObject(original.Name, original.Node is RectLayout) { KeepAcrossScenes = original.KeepAcrossScenes };
        map.Add(original, copy);
        map.Add(original.Node, copy.Node);
        CopyPlacement(original.Node, copy.Node);
        copy.SetActive(original.ActiveSelf);
        foreach (var component in original.ComponentList)
        {
            if (component.IsDestroyed) continue;
            var clone = component.CopyFor(copy);
            map.Add(component, clone);
            // Goes straight into the list, because AddComponent would also call Attach and
            // RefreshLifecycle.
            copy.ComponentList.Add(clone);
        }
        foreach (var child in original.Node.ChildList)
            CopyTree(child.SceneObject, map).Node.SetParent(copy.Node, false);
        return copy;
    }

    private static void FixUp(SceneObject copy, CloneMap map)
    {
        foreach (var component in copy.ComponentList) component.OnCopied(map);
        foreach (var child in copy.Node.ChildList) FixUp(child.SceneObject, map);
    }

    private static void CopyPlacement(Node from, Node to)
    {
        // A RectLayout's local position is computed from its parent's rectangle, so the layout
        // inputs are copied instead.
        if (from is RectLayout a && to is RectLayout b)
        {
            b.AnchorMin = a.AnchorMin;
            b.AnchorMax = a.AnchorMax;
            b.Pivot = a.Pivot;
            b.AnchoredPosition = a.AnchoredPosition;
            b.SizeDelta = a.SizeDelta;
        }
        else
        {
            to.LocalPosition = from.LocalPosition;
        }
        to.LocalEulerAngles = from.LocalEulerAngles;
        to.LocalScale = from.LocalScale;
    }
}
