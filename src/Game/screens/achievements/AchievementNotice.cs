using Shitu.Core;
using Shitu.Engine;
using Shitu.Stores;

namespace Shitu.Screens;

/// <summary>
/// A short notice of each newly earned achievement, one after another, in the bottom-right corner where
/// nothing of the card or its question lies. It takes no clicks.
/// </summary>
public sealed class AchievementNotice : Behaviour
{
    public const float FadeSeconds = 0.3f;
    public const float HoldSeconds = 2.6f;

    public SceneObject? _box { get; set; }
    public FadeGroup? _group { get; set; }
    public TextLabel? _nameText { get; set; }

    private Sequence? showing;

    /// <summary>The achievement on show, or null.</summary>
    public string? Shown { get; private set; }

    protected override void Start() => _box?.SetActive(false);

    protected override void Update()
    {
        if (showing is not null || !AchievementBook.IsVaildate() || AchievementBook.GetInstance().TakeNotice() is not { } next)
            return;
        Shown = next.Name;
        AudioService.PlayMusic_Clip(SoundNames.Achievement);
        if (_nameText is not null) _nameText.Text = next.Name;
        _box?.SetActive(true);
        if (_group is null)
            return;
        _group.Alpha = 0;
        showing = Tweens.Sequence().SetTarget(SceneObject);
        showing.Append(_group.DoFade(1, FadeSeconds));
        showing.AppendInterval(HoldSeconds);
        showing.Append(_group.DoFade(0, FadeSeconds));
        showing.AppendCallback(() =>
        {
            _box?.SetActive(false);
            Shown = null;
            showing = null;
        });
    }
}
