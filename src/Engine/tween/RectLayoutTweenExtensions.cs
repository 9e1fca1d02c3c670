/*
 * Animates a layout's anchored position, anchors and size delta by handing Tweens.On a getter and
 * setter for the property. The tween is tied to the layout's scene object, so destroying that
 * object stops it without callbacks. It starts on the running host's engine, and the call throws
 * when there is no host.
 */
namespace Shitu.Engine;

public static class RectLayoutTweenExtensions
{
    public static Tween<Vector2> DoAnchorPos(this RectLayout layout, Vector2 endValue, float duration) =>
        Tweens.On(layout.SceneObject, () => layout.AnchoredPosition, p => layout.AnchoredPosition = p,
            endValue, duration, Lerps.Vector2);

    /// <summary>
    /// Reads the position afresh on each write and replaces X alone, so a DoAnchorPosY tween can
    /// run beside it; a DoAnchorPos started later writes both axes and wins.
    /// </summary>
    public static Tween<float> DoAnchorPosX(this RectLayout layout, float endValue, float duration) =>
        Tweens.On(layout.SceneObject, () => layout.AnchoredPosition.X,
            x => layout.AnchoredPosition = layout.AnchoredPosition with { X = x }, endValue, duration, Lerps.Float);

    public static Tween<float> DoAnchorPosY(this RectLayout layout, float endValue, float duration) =>
        Tweens.On(layout.SceneObject, () => layout.AnchoredPosition.Y,
            y => layout.AnchoredPosition = layout.AnchoredPosition with { Y = y }, endValue, duration, Lerps.Float);

    public static Tween<Vector2> DoAnchorMax(this RectLayout layout, Vector2 endValue, float duration) =>
        Tweens.On(layout.SceneObject, () => layout.AnchorMax, a => layout.AnchorMax = a, endValue, duration, Lerps.Vector2);

    public static Tween<Vector2> DoAnchorMin(this RectLayout layout, Vector2 endValue, float duration) =>
        Tweens.On(layout.SceneObject, () => layout.AnchorMin, a => layout.AnchorMin = a, endValue, duration, Lerps.Vector2);

    public static Tween<Vector2> DoSizeDelta(this RectLayout layout, Vector2 endValue, float duration) =>
        Tweens.On(layout.SceneObject, () => layout.SizeDelta, s => layout.SizeDelta = s, endValue, duration, Lerps.Vector2);
}
