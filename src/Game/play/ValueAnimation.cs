using Microsoft.Xna.Framework;
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.UIEvent;

namespace Shitu.Play;

/// <summary>
/// One stat gauge: the fill follows the stat with a colour flash on a change, a mood animation, the
/// change marker, the lock mark while a buff locks the stat, and the end effect of a lost run.
/// </summary>
public sealed class ValueAnimation : Behaviour
{
    public TypeModel type = TypeModel.Null;
    public ImageView? image;
    public Color greenColor = Color.Green;
    public Color redColor = Color.Red;
    public Color unLockColor = Color.White;
    public Color lockColor = Color.Gray;
    public QuestionValueAnimation? _question;
    public RectLayout? _rectTransform;
    public SceneObject? maxEffect;
    public SceneObject? minEffect;
    public SceneObject? _lock;
    public FadeGroup? _lockCanvasGroup;
    public Animator? _animator;

    private readonly CallBack<TypeModel, bool> onLock;
    private Sequence? mScoreSequence;
    private Sequence? mColorSequence;
    private Tween? lockFade;
    private float oldValue;
    private readonly float speed = 0.4f;
    private readonly float waitFor = 2;
    private bool _isLock;

    public ValueAnimation() => onLock = LockValue;

    public bool IsLock => _isLock;

    private Tween? endHold;

    public float OldValue => oldValue;

    protected override void Awake() => EventCenter.AddEvent(EventType.BuffLockValue, onLock);

    protected override void OnDestroy() => EventCenter.RemoveEvent(EventType.BuffLockValue, onLock);

    public void Initialized()
    {
        SceneObject.SetActive(true);
        Node.LocalScale = Vector3.One;
        if (image is not null) image.Color = unLockColor;
        _isLock = false;
        // A lost run's effect must not stay on the gauge into the next run.
        maxEffect?.SetActive(false);
        minEffect?.SetActive(false);
    }

    public void ValueChanged(float endValue, bool changeColor)
    {
        if (image is not null)
        {
            if (changeColor && endValue != oldValue) Flash(endValue > oldValue ? greenColor : redColor);
            mScoreSequence?.Kill();
            mScoreSequence = Tweens.Sequence().SetTarget(image);
            mScoreSequence.Append(image.DoFillAmount(endValue, speed).From(oldValue));
        }
        oldValue = endValue;
        _animator?.Play(GaugeMood.For(endValue));
    }

    /// <summary>Marks a change of this stat; only its size, and that only when the player asked for it.</summary>
    public void ShowQuestion(int change) => _question?.Show(change != 0, ChangeSizes.Shown(change));

    /// <summary>Shows the end effect of a stat that ran over (<paramref name="max"/>) or under, then after a hold runs <paramref name="action"/>.</summary>
    public void GameOver(bool max, Action? action)
    {
        if (type is not (TypeModel.Money or TypeModel.Poll or TypeModel.Relations or TypeModel.Achievement)) return;
        _animator?.Play(GaugeMood.Normol);
        maxEffect?.SetActive(max);
        minEffect?.SetActive(!max);
        endHold = Tweens.DelayedCall(waitFor, () => action?.Invoke()).SetTarget(SceneObject);
    }

    /// <summary>The end effect's hold is running; how long it has run.</summary>
    public float? EndHoldElapsed => endHold is { IsAlive: true, IsComplete: false } hold ? hold.Elapsed : null;

    /// <summary>Cuts the end effect's hold short: what waited for it runs now.</summary>
    public void HurryEnd()
    {
        if (endHold is { IsAlive: true, IsComplete: false } hold) hold.Complete();
    }

    private void Flash(Color towards)
    {
        var fill = image!;
        mColorSequence?.Kill();
        mColorSequence = Tweens.Sequence().SetTarget(fill);
        mColorSequence.Append(fill.DoColor(towards, speed - 0.1f).SetEase(Ease.Linear));
        mColorSequence.Append(fill.DoColor(unLockColor, 0.1f).SetEase(Ease.Linear));
        mColorSequence.AppendCallback(() => fill.Color = _isLock ? lockColor : unLockColor);
    }

    private void LockValue(TypeModel stat, bool locked)
    {
        if (stat != type) return;
        _isLock = locked;
        if (image is not null) image.Color = locked ? lockColor : unLockColor;
        if (_lockCanvasGroup is null) return;
        lockFade?.Kill();
        if (locked)
        {
            _lock?.SetActive(true);
            _lockCanvasGroup.Alpha = 0;
            lockFade = _lockCanvasGroup.DoFade(1, 0.5f).SetEase(Ease.Linear);
        }
        else
        {
            _lockCanvasGroup.Alpha = 1;
            lockFade = _lockCanvasGroup.DoFade(0, 0.5f).SetEase(Ease.Linear).OnComplete(() => _lock?.SetActive(false));
        }
    }
}
