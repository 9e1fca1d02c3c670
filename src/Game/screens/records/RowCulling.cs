using Shitu.Engine;

namespace Shitu.Screens;

/// <summary>
/// Keeps only the list rows near the masked viewport drawn: a row further away hides its body and keeps its
/// place in the list. Fifty rows cost as much as the eight or so in view.
/// </summary>
public sealed class RowCulling : Behaviour
{
    /// <summary>The list whose rows are culled.</summary>
    public RectLayout? _rows { get; set; }

    /// <summary>Canvas units beyond the viewport still drawn, so rows scrolled in are ready a frame early.</summary>
    public float margin { get; set; } = 200;

    protected override void Update()
    {
        if (_rows is null || Layout is not { } viewport) return;
        var view = viewport.WorldBounds;
        var top = view.Y + view.Height + margin;
        var bottom = view.Y - margin;
        var rows = _rows.Children;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i] is not RectLayout row || !row.SceneObject.ActiveSelf || row.ChildCount == 0) continue;
            var box = row.WorldBounds;
            row.GetChild(0).SceneObject.SetActive(box.Y < top && box.Y + box.Height > bottom);
        }
    }
}
