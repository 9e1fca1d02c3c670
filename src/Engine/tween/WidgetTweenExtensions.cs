namespace Shitu.Engine;

/// <summary>Tweens of widget looks: colour and opacity of images and labels, fills, fading groups, sliders, text.</summary>
public static class WidgetTweenExtensions
{
    public static Tween<Color> DoColor(this Widget widget, Color endValue, float duration) =>
        Tweens.On(widget, () => widget.Color, c => widget.Color = c, endValue, duration, Lerps.Color);

    /// <summary>Opacity of the widget's colour, its red, green and blue kept.</summary>
    public static Tween<float> DoFade(this Widget widget, float endValue, float duration) =>
        Tweens.On(widget, () => widget.Alpha, a => widget.Alpha = a, endValue, duration, Lerps.Float);

    public static Tween<float> DoFade(this FadeGroup group, float endValue, float duration) =>
        Tweens.On(group, () => group.Alpha, a => group.Alpha = a, endValue, duration, Lerps.Float);

    public static Tween<float> DoFillAmount(this ImageView image, float endValue, float duration) =>
        Tweens.On(image, () => image.FillAmount, f => image.FillAmount = f, endValue, duration, Lerps.Float);

    public static Tween<float> DoValue(this Slider slider, float endValue, float duration) =>
        Tweens.On(slider, () => slider.Value, v => slider.Value = v, endValue, duration, Lerps.Float);

    /// <summary>
    /// Writes the text out progressively: the target's first characters replace the label's text from the
    /// start, rich-text tags are never split, and the label only changes when another character shows.
    /// </summary>
    public static Tween<float> DoText(this TextLabel label, string endValue, float duration)
    {
        var start = "";
        var length = RichTextReveal.VisibleLength(endValue);
        var shown = -1;
        return Tweens.On(label,
            () =>
            {
                start = label.Text;
                return 0f;
            },
            progress =>
            {
                var count = Math.Clamp((int)MathF.Round(progress * length), 0, length);
                if (count == shown) return;
                shown = count;
                label.Text = count == length
                    ? endValue
                    : RichTextReveal.Prefix(endValue, count) + RichTextReveal.Suffix(start, count);
            },
            1f, duration, Lerps.Float);
    }
}
