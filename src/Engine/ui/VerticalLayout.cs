namespace Shitu.Engine;

/// <summary>
/// Stacks the active children from the top down in sibling order, stretched to its width, in the
/// frame's layout phase; optionally grows its own height to fit them (a list's content).
/// </summary>
public sealed class VerticalLayout : Behaviour
{
    public float Spacing { get; set; }

    public float PaddingTop { get; set; }

    public float PaddingBottom { get; set; }

    public float PaddingLeft { get; set; }

    public float PaddingRight { get; set; }

    /// <summary>Sets the children's width to its own (less padding).</summary>
    public bool ControlChildWidth { get; set; } = true;

    /// <summary>Sets its own height to the stacked height (when its vertical anchors are one point).</summary>
    public bool FitHeight { get; set; } = true;

    /// <summary>Height of the stacked children with padding, as of the last arrangement.</summary>
    public float ContentHeight { get; private set; }

    internal void Arrange()
    {
        if (Layout is not { } own) return;
        var y = -PaddingTop;
        var placed = 0;
        var children = own.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectLayout child || !child.SceneObject.ActiveSelf) continue;
            if (placed++ > 0) y -= Spacing;
            var pivot = child.Pivot;
            if (ControlChildWidth)
            {
                child.AnchorMin = new Vector2(0, 1);
                child.AnchorMax = Vector2.One;
                child.SizeDelta = new Vector2(-(PaddingLeft + PaddingRight), child.SizeDelta.Y);
                child.AnchoredPosition = new Vector2(PaddingLeft - pivot.X * (PaddingLeft + PaddingRight), y - (1 - pivot.Y) * child.SizeDelta.Y);
            }
            else
            {
                child.AnchorMin = child.AnchorMax = new Vector2(child.AnchorMin.X, 1);
                child.AnchoredPosition = new Vector2(child.AnchoredPosition.X, y - (1 - pivot.Y) * child.SizeDelta.Y);
            }
            y -= child.SizeDelta.Y;
        }
        ContentHeight = -y + PaddingBottom;
        if (FitHeight && own.AnchorMin.Y == own.AnchorMax.Y) own.SizeDelta = new Vector2(own.SizeDelta.X, ContentHeight);
    }
}
