using System.Globalization;
using Shitu.Engine;

namespace Shitu.Screens;

/// <summary>One bar of the ways out: how many runs ended this way, its height a share of the most common way's.</summary>
public sealed class WayBar : Behaviour
{
    private const float GrowSeconds = 0.6f;

    public ImageView? _fill { get; set; }
    public TextLabel? _count { get; set; }
    public TextLabel? _name { get; set; }

    /// <summary>Where the bar stands in its slot and how high a full one is: the count rides on its top.</summary>
    public (float Base, float Full) Height { get; set; }

    public int Count { get; private set; }

    /// <summary>The share of the bar's full height it is drawn to.</summary>
    public float Share { get; private set; }

    public void Show(int count, int most)
    {
        Count = count;
        Share = most > 0 ? (float)count / most : 0;
        if (_count is not null) _count.Text = count.ToString(CultureInfo.InvariantCulture);
        if (_fill is null) return;
        _fill.FillAmount = 0;
        // An empty way keeps a sliver, so the row reads as a chart with nothing there rather than a gap.
        var drawn = count > 0 ? Math.Max(Share, 0.02f) : 0.01f;
        _fill.DoFillAmount(drawn, GrowSeconds).SetEase(Ease.OutCubic);
        if (_count?.SceneObject.Layout is { } label)
        {
            label.AnchoredPosition = new Microsoft.Xna.Framework.Vector2(0, Height.Base);
            label.DoAnchorPosY(Height.Base + Height.Full * drawn + 4, GrowSeconds).SetEase(Ease.OutCubic);
        }
    }
}
