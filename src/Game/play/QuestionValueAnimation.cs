/*
 * Slides a stat marker up to anchored Y 0 or down to HiddenY, activating its object first so the
 * tweens have something visible to move.
 */
using Microsoft.Xna.Framework;
using Shitu.Engine;

namespace Shitu.Play;

/// <summary>A gauge's change marker: rises into view when the leaning side would change the stat.</summary>
public sealed class QuestionValueAnimation : Behaviour
{
    public const float HiddenY = -60;

    public RectLayout? _rect;
    public Widget? _text;
    private readonly float fadeSpeed = 0.1f;
    private readonly float moveSpeed = 0.2f;

    public void Show(bool show, ChangeSize size = ChangeSize.None)
    {
        SceneObject.SetActive(true);
        if (_rect is null) return;
        // The scale is set only on showing, so a marker on its way down to -60 keeps the size it
        // rose with.
        if (show) _rect.LocalScale = new Vector3(ChangeSizes.Scale(size), ChangeSizes.Scale(size), 1);
        var slide = _rect.DoAnchorPosY(show ? 0 : HiddenY, moveSpeed).SetEase(Ease.InOutBack);
        if (show) _text?.DoFade(1, fadeSpeed).SetEase(Ease.Linear);
        else slide.OnComplete(() => _text?.DoFade(1, fadeSpeed).SetEase(Ease.Linear));
    }
}
