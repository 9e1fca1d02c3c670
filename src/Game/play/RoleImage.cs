/*
 * Moves the card through one question. Show fades it in with the asker's portrait; while it is
 * dragged, SetPosition moves and tilts it and LeftOrRight swaps the answer banners; then
 * RestPosition eases it back or Hide throws it off and reports through a callback. The banner
 * tweens are kept in two fields so that the next change of side can kill them first. The part
 * references are assigned from outside, and each method skips the work whose part is null.
 */
using Microsoft.Xna.Framework;
using Shitu.Content;
using Shitu.Engine;

namespace Shitu.Play;

/// <summary>
/// The card on the play screen: the asking person's picture, the two answer banners, and the card's own
/// rectangle, which follows the drag with a sink and a tilt and flies off when a choice is made.
/// </summary>
public sealed class RoleImage : Behaviour
{
    /// <summary>
    /// Anchored Y at which a banner counts as hidden; 0 is its shown place, so slides run between
    /// 300 and 0.
    /// </summary>
    public const float BannerHiddenY = 300;

    public ImageView? _roleImage;
    public RectLayout? _roleRect;
    public TextLabel? _leftLanguage;
    public RectLayout? _leftRect;
    public RectLayout? _rightRect;
    public TextLabel? _rightLanguage;
    public RectLayout? _rectTransform;
    public RectLayout? _mask;
    public FadeGroup? _canvasGroup;

    private readonly float horizontalSpeed = 15;
    private readonly float rotationOffest = 0.03f;
    private readonly float verticalYOffest = 0.1f;
    private readonly float speed = 0.2f;
    /// <summary>
    /// Worked out once in Awake from the card's width; a later change of width does not reach it.
    /// </summary>
    private float _limitingHorizontal;
    private float positionX;

    // The banner slides of the last side change; a quick change of mind must not let an old slide finish.
    private Tween? leftSlide;
    private Tween? rightSlide;

    public float LimitingHorizontal => _limitingHorizontal;

    /// <summary>
    /// Changed only by SetPosition and Initialize. The tweens in RestPosition and Hide move the
    /// card without touching it, so it keeps the last dragged value until one of those two runs.
    /// </summary>
    public float PositionX => positionX;

    protected override void Awake() => _limitingHorizontal = DragFollow.Limit(_rectTransform?.Width ?? 0);

    /// <summary>
    /// Resets position, tilt and the stored drag offset at once, without a tween; the tilt left by
    /// Hide is cleared here, not in Show.
    /// </summary>
    public void Initialize()
    {
        if (_rectTransform is null) return;
        _rectTransform.AnchoredPosition = Vector2.Zero;
        _rectTransform.LocalEulerAngles = Vector3.Zero;
        positionX = 0;
    }

    public void Show(CardContent card)
    {
        if (_rectTransform is not null) _rectTransform.AnchoredPosition = Vector2.Zero;
        if (_canvasGroup is not null)
        {
            _canvasGroup.Alpha = 0;
            _canvasGroup.DoFade(1, 0.3f).SetEase(Ease.Linear);
        }
        var sprite = RolePictures.Get(card.roleName);
        // With no picture for the person or their usual face, the error is logged and the image
        // keeps its previous sprite.
        if (sprite is null)
        {
            Log.Error("资源加载失败： " + card.roleName);
            return;
        }
        if (_roleImage is null) return;
        _roleImage.Sprite = sprite;
        _roleImage.SetNativeSize();
    }

    public void LeftOrRight(AddFingerAction direction, string desc)
    {
        if (_leftLanguage is not null) _leftLanguage.Text = desc;
        if (_rightLanguage is not null) _rightLanguage.Text = desc;
        // Both are killed whichever side comes next, because a swap held in either field moves
        // both banners and would pull against the new slide.
        leftSlide?.Kill();
        rightSlide?.Kill();
        leftSlide = rightSlide = null;
        if (_leftRect is not null && _rightRect is not null)
        {
            switch (direction)
            {
                case AddFingerAction.Left:
                    leftSlide = SwapBanners(_rightRect, _leftRect);
                    break;
                case AddFingerAction.Right:
                    rightSlide = SwapBanners(_leftRect, _rightRect);
                    break;
                // Leaning to neither side sends both banners up together, each with its own tween.
                default:
                    leftSlide = HideBanner(_leftRect);
                    rightSlide = HideBanner(_rightRect);
                    break;
            }
        }
        var leaning = direction is AddFingerAction.Left or AddFingerAction.Right;
        // Lowering the upper anchor from 1 to 0.95 takes 5% off the portrait area's height, making
        // room under the banner.
        _roleRect?.DoAnchorMax(new Vector2(0.5f, leaning ? 0.95f : 1f), 0.2f).SetEase(Ease.OutBack);
    }

    /// <summary>Follows <paramref name="x"/>, the pointer's offset from the screen's centre line.</summary>
    public void SetPosition(float x)
    {
        if (_rectTransform is null) return;
        // Steps from the card's present X, not from the pointer, with a rate scaled by frame time:
        // at 60 frames a second it is 15 / 60 = 0.25.
        var a = DragFollow.Step(_rectTransform.AnchoredPosition.X, x, Time.DeltaTime * horizontalSpeed, _limitingHorizontal);
        positionX = a;
        // The sink uses the absolute offset and the tilt the signed one: at 100 the card sits at Y
        // -10 turned -3 degrees, at -100 also at Y -10 but turned +3.
        _rectTransform.AnchoredPosition = new Vector2(a, -Math.Abs(a) * verticalYOffest);
        _rectTransform.LocalEulerAngles = new Vector3(0, 0, -positionX * rotationOffest);
    }

    public void RestPosition()
    {
        if (_rectTransform is null) return;
        _rectTransform.DoAnchorPos(Vector2.Zero, 0.1f).SetEase(Ease.OutCubic);
        _rectTransform.DoLocalRotate(0, 0.1f, shortest: true).SetEase(Ease.OutCubic);
    }

    /// <summary>Flies the card off towards <paramref name="direction"/>; <paramref name="action"/> runs once it is gone.</summary>
    public void Hide(AddFingerAction direction, Action? action)
    {
        // Without a rectangle there is nothing to animate, but the action still runs, so the
        // caller's next step is not lost.
        if (_rectTransform is null)
        {
            action?.Invoke();
            return;
        }
        var left = direction == AddFingerAction.Left;
        var width = _rectTransform.Width;
        _rectTransform.DoLocalRotate(left ? 50 : -50, 0.35f).SetEase(Ease.Linear);
        _rectTransform.DoAnchorPosX(left ? -width : width, 0.35f).SetEase(Ease.Linear);
        // All three tweens last 0.35 seconds; the action hangs on this one alone so that it runs
        // once. Changing one duration means changing the others.
        _rectTransform.DoAnchorPosY(-(Screen.Height / 2), 0.35f).SetEase(Ease.InQuad).OnComplete(action);
    }

    // The leaving banner rises out of sight, then the arriving one drops in.
    private Sequence SwapBanners(RectLayout leaving, RectLayout arriving)
    {
        var sequence = Tweens.Sequence().SetTarget(SceneObject);
        sequence.Append(leaving.DoAnchorPosY(BannerHiddenY, speed).SetEase(Ease.OutBack));
        // The switch sits between the two slides of 0.2 seconds, so the arriving banner stays
        // inactive until the leaving one is up, and a full swap takes 0.4 seconds.
        sequence.AppendCallback(() =>
        {
            leaving.SceneObject.SetActive(false);
            arriving.SceneObject.SetActive(true);
        });
        sequence.Append(arriving.DoAnchorPosY(0, speed).SetEase(Ease.Linear));
        return sequence;
    }

    /// <summary>
    /// Deactivates the banner only after its rise, since doing so earlier would make it vanish in
    /// place.
    /// </summary>
    private Tween<float> HideBanner(RectLayout banner) =>
        banner.DoAnchorPosY(BannerHiddenY, speed).SetEase(Ease.OutBack)
            .OnComplete(() => banner.SceneObject.SetActive(false));
}
