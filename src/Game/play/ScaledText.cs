using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Play;

/// <summary>
/// Large text for a content label: up to a quarter larger while the whole text still fits the label's box,
/// never smaller than the size the view gave it. A label whose text is set at once follows its text; the
/// typed question is fitted to its full text before the typing starts, so its size never changes mid-way.
/// </summary>
public sealed class ScaledText : Behaviour
{
    private TextLabel? label;
    private int normal;
    private string? fitted;
    private float fittedScale = 1;

    public bool FollowText { get; set; }

    /// <summary>
    /// Large text for every label of a view that has none yet, each following its text and the option as it
    /// changes; the labels a text field types into keep their size.
    /// </summary>
    public static void FollowAll(SceneObject root)
    {
        var labels = new List<TextLabel>();
        root.GetComponentsInChildren(labels, includeInactive: true);
        foreach (var label in labels)
        {
            if (label.SceneObject.GetComponent<ScaledText>() is not null || label.SceneObject.GetComponentInParent<InputField>() is not null)
                continue;
            label.SceneObject.AddComponent<ScaledText>().FollowText = true;
        }
    }

    protected override void Awake()
    {
        label = SceneObject.GetComponent<TextLabel>();
        normal = label?.FontSize ?? 0;
    }

    protected override void Update()
    {
        if (FollowText && label is not null && (!ReferenceEquals(label.Text, fitted) || fittedScale != PlayOptions.TextScale))
            Fit(label.Text);
    }

    public void Fit(string text)
    {
        if (label is null)
            return;
        fittedScale = PlayOptions.TextScale;
        var shown = label.Text;
        label.Text = text;
        var size = (int)MathF.Round(normal * fittedScale);
        for (; size > normal; size--)
        {
            label.FontSize = size;
            if (Fits(label))
                break;
        }
        label.FontSize = Math.Max(size, normal);
        label.Text = shown;
        fitted = label.Text;
    }

    private static bool Fits(TextLabel label) =>
        label.Layout is not { } box || (label.Wrap ? label.PreferredHeight <= box.Height : label.PreferredWidth <= box.Width);
}
