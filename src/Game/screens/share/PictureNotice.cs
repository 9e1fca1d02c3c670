using Microsoft.Xna.Framework;
using Shitu.Engine;
using Shitu.Views;
using static Shitu.Views.ScreenKit;

namespace Shitu.Screens;

/// <summary>Says over every screen where the saved pictures went, or why none was saved, long enough to read a folder's path.</summary>
public sealed class PictureNotice : Behaviour
{
    private const float ShownSeconds = 6;

    public FadeGroup? _group { get; set; }
    public TextLabel? _text { get; set; }

    public static PictureNotice? Current { get; private set; }

    /// <summary>The text on show, or null; for tests.</summary>
    public string? Shown { get; private set; }

    public static PictureNotice Build()
    {
        var root = new SceneObject(nameof(PictureNotice));
        root.Layout!.Stretch();
        var notice = root.AddComponent<PictureNotice>();
        // Along the top edge, over the border more than the page: it is gone again in seconds.
        var slip = root.Child("Slip", Anchor.TopCentre, new Vector2(0, -20), new Vector2(1200, 112));
        Decoration(slip, "Tooltip");
        notice._group = slip.AddComponent<FadeGroup>();
        (notice._group.Alpha, notice._group.BlocksPointer) = (0, false);
        notice._text = Label(slip.Child("Text", Anchor.Centre, Vector2.Zero, new Vector2(1160, 96)), "", Palette.Hint, Palette.Ink);
        (notice._text.BestFit, notice._text.MinSize, notice._text.MaxSize) = (true, 18, Palette.Hint);
        Current = notice;
        return notice;
    }

    public static void Tell(string text) => Current?.Show(text);

    private void Show(string text)
    {
        Shown = text;
        if (_text is not null) _text.Text = text;
        if (_group is null) return;
        Tweens.Engine.Kill(_group);
        _group.Alpha = 1;
        Tweens.Sequence().SetTarget(_group).AppendInterval(ShownSeconds).Append(_group.DoFade(0, 0.5f)).AppendCallback(() => Shown = null);
    }

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }
}
