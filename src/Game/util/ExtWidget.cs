/*
 * Changes the look or state of a widget and hands it back for chaining, while ToGetText and
 * ToJudgeEqualText only read a label. Label text, whether a string, a number or several lines, is
 * written through the string form of Text, and numbers pass through DecimalText both when set and
 * when compared, so the two agree. Font styles meet in Style and alignments in Align, and each
 * call there replaces the earlier choice. Order counts for BestFit, which may read the font size,
 * and for FillAmount, which may change the image kind.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Shitu.Engine;

namespace Shitu.Util;

/// <summary>
/// Setters on images, labels, buttons, toggles and outlines that return the widget. Those that share a
/// name with a widget member (<c>Color</c>, <c>FillAmount</c>, <c>Text</c>, <c>FontSize</c>, <c>LineSpacing</c>,
/// <c>BestFit</c>, <c>Bold</c>, <c>Italic</c>, <c>AddListener</c>, <c>RemoveListener</c>) are called in the static form.
/// </summary>
public static class ExtWidget
{
    /// <summary>
    /// ColorA0 writes all four channels from this, so a widget's former tint is lost and has to be
    /// set again when it is shown.
    /// </summary>
    private static readonly Color ClearWhite = new(1f, 1f, 1f, 0f);

    public static ImageView NativeSize(this ImageView image)
    {
        image.SetNativeSize();
        return image;
    }

    public static ImageView SetSprite(this ImageView image, Sprite? sprite)
    {
        image.Sprite = sprite;
        return image;
    }

    /// <summary>Makes the image a filled one first, so the fraction shows.</summary>
    public static ImageView FillAmount(ImageView image, float amount)
    {
        // An image made sliced by TypeSliced loses that kind here, and calling TypeSliced
        // afterwards takes the filled kind away again.
        if (image.Kind != ImageKind.Filled) image.Kind = ImageKind.Filled;
        image.FillAmount = amount;
        return image;
    }

    /// <summary>For images and labels alike.</summary>
    public static T Color<T>(T widget, Color color) where T : Widget
    {
        widget.Color = color;
        return widget;
    }

    public static T ColorA0<T>(this T widget) where T : Widget => Color(widget, ClearWhite);

    /// <summary>White at the given opacity: the image's own red, green and blue are not kept.</summary>
    public static ImageView ImageAlpha(this ImageView image, float alpha) => Color(image, new Color(1f, 1f, 1f, alpha));

    public static ImageView TypeSliced(this ImageView image)
    {
        image.Kind = ImageKind.Sliced;
        return image;
    }

    public static ImageView TypeFilled(this ImageView image)
    {
        image.Kind = ImageKind.Filled;
        return image;
    }

    public static TextLabel FontSize(TextLabel label, int size)
    {
        label.FontSize = size;
        return label;
    }

    public static TextLabel LineSpacing(TextLabel label, float space)
    {
        label.LineSpacing = space;
        return label;
    }

    public static TextLabel Text(TextLabel label, string info)
    {
        label.Text = info;
        return label;
    }

    public static TextLabel Text(TextLabel label, int info) => Text(label, DecimalText(info));

    public static string ToGetText(this TextLabel label) => label.Text;

    /// <summary>
    /// Ordinal comparison: "OK" and "ok" differ, and a null on either side is compared without
    /// throwing.
    /// </summary>
    public static bool ToJudgeEqualText(this TextLabel label, string value) => string.Equals(label.Text, value, StringComparison.Ordinal);

    /// <summary>
    /// Compares spelling, not numeric value: 5 matches "5" but not "05" or "5 ".
    /// </summary>
    public static bool ToJudgeEqualText(this TextLabel label, int value) => label.ToJudgeEqualText(DecimalText(value));

    /// <summary>Every element followed by a line break, so the text ends with one.</summary>
    public static TextLabel TextLine(this TextLabel label, string[] info) =>
        Text(label, string.Concat(info.Select(line => line + "\n")));

    /// <summary>Sizes the text to fit between the two sizes; a maximum of 0 means the current font size.</summary>
    public static TextLabel BestFit(TextLabel label, int maxValue, int minValue)
    {
        label.BestFit = true;
        label.MinSize = minValue;
        // The font size is read once, at this call: with FontSize 24 and a maximum of 0, MaxSize
        // becomes 24, and a later FontSize call does not update it. Set the font size first.
        label.MaxSize = maxValue == 0 ? label.FontSize : maxValue;
        return label;
    }

    public static TextLabel Bold(TextLabel label) => Style(label, bold: true, italic: false);

    public static TextLabel Italic(TextLabel label) => Style(label, bold: false, italic: true);

    public static TextLabel BoldAndItalic(this TextLabel label) => Style(label, bold: true, italic: true);

    public static TextLabel MiddleCenter(this TextLabel label) => Align(label, TextAlign.MiddleCenter);

    public static TextLabel MiddleLeft(this TextLabel label) => Align(label, TextAlign.MiddleLeft);

    public static TextLabel MiddleRight(this TextLabel label) => Align(label, TextAlign.MiddleRight);

    public static Button AddListener(Button button, Action onClick)
    {
        // Reaches the button's own member, not this helper, which is no extension and so cannot
        // call itself.
        button.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// Keep hold of the delegate given to AddListener and pass that one: a second lambda with the
    /// same body is not guaranteed to equal the first.
    /// </summary>
    public static Button RemoveListener(Button button, Action onClick)
    {
        button.RemoveListener(onClick);
        return button;
    }

    public static Button On(this Button button)
    {
        button.Interactable = true;
        return button;
    }

    public static Button Off(this Button button)
    {
        button.Interactable = false;
        return button;
    }

    /// <summary>
    /// Sets the toggle's value, whereas On for a button sets whether it can be used; for a toggle
    /// that is InteractableOn.
    /// </summary>
    public static Toggle ON(this Toggle toggle)
    {
        toggle.IsOn = true;
        return toggle;
    }

    public static Toggle OFF(this Toggle toggle)
    {
        toggle.IsOn = false;
        return toggle;
    }

    public static Toggle InteractableOn(this Toggle toggle)
    {
        toggle.Interactable = true;
        return toggle;
    }

    public static Toggle InteractableOff(this Toggle toggle)
    {
        toggle.Interactable = false;
        return toggle;
    }

    /// <summary>Replaces the whole value-changed event, listeners included.</summary>
    public static Toggle Interactableff(this Toggle toggle, UiEvent<bool> onValueChanged)
    {
        // Only the event is swapped; Interactable stays as it was.
        toggle.OnValueChanged = onValueChanged;
        return toggle;
    }

    public static Outline Distance(this Outline outline, float x, float y)
    {
        outline.EffectDistance = new Vector2(x, y);
        return outline;
    }

    /// <summary>
    /// An outline argument picks this overload over the generic one, so EffectColor is what gets
    /// written.
    /// </summary>
    public static Outline Color(this Outline outline, Color color)
    {
        outline.EffectColor = color;
        return outline;
    }

    /// <summary>
    /// Both flags are written on each call, so the last one wins: Bold followed by Italic leaves
    /// italic only. Use BoldAndItalic to have both.
    /// </summary>
    private static TextLabel Style(TextLabel label, bool bold, bool italic)
    {
        label.Bold = bold;
        label.Italic = italic;
        return label;
    }

    private static TextLabel Align(TextLabel label, TextAlign alignment)
    {
        label.Alignment = alignment;
        return label;
    }

    /// <summary>
    /// The invariant culture keeps regional minus signs out, so -5 reads "-5" on any device.
    /// </summary>
    private static string DecimalText(int value) => value.ToString(CultureInfo.InvariantCulture);
}
