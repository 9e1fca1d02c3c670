/*
 * Plays one notice from a single call to Info, which queues the rise, the wait, the fade-out and
 * the removal in one tween sequence.
 */
using Shitu.Engine;

namespace Shitu.Views;

/// <summary>A short floating notice: fades in while rising one height, waits, fades out and removes itself.</summary>
public sealed class CommomTips : Behaviour
{
    /// <summary>
    /// Sum of the steps in Info: 0.4 + 0.8 + 0.5 seconds; change them together.
    /// </summary>
    public const float Lifetime = 1.7f;

    public ImageView? _icon;
    public TextLabel? _text;
    public FadeGroup? _canvasGroup;
    public RectLayout? _rect;
    private Sequence? mSequence;

    public void Info(string text, string icon, SpriteAtlas? spriteAtlas)
    {
        mSequence = Tweens.Sequence().SetAutoKill(false).SetTarget(SceneObject);
        // This fade is not appended to the sequence, so it runs beside the rise. Where a part is
        // missing, an interval of equal length keeps the timing.
        if (_canvasGroup is not null)
        {
            _canvasGroup.Alpha = 0;
            _canvasGroup.DoFade(1, 0.4f);
        }
        if (_rect is not null) mSequence.Append(_rect.DoAnchorPosY(_rect.Height, 0.4f).SetEase(Ease.Linear));
        else mSequence.AppendInterval(0.4f);
        mSequence.AppendInterval(0.8f);
        if (_canvasGroup is not null) mSequence.Append(_canvasGroup.DoFade(0, 0.5f));
        else mSequence.AppendInterval(0.5f);
        mSequence.AppendCallback(() => Destroy(SceneObject));
        if (_icon is not null)
        {
            // An empty icon name hides the icon.
            _icon.SceneObject.SetActive(icon.Length > 0);
            if (icon.Length > 0) _icon.Sprite = spriteAtlas?.GetSprite(icon);
        }
        if (_text is not null) _text.Text = text;
    }
}
