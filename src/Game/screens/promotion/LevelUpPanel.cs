using Microsoft.Xna.Framework;
using Shitu.Ads;
using Shitu.Core;
using Shitu.Engine;
using Shitu.UIEvent;
using Shitu.Util;

namespace Shitu.Screens;

/// <summary>The promotion banner. Its button only leads on once the reward of a video has arrived.</summary>
public sealed class LevelUpPanel : UIBase
{
    public const string RewardDialogText = "观看视频解锁后续阶段";

    public Button? _btn;
    public RectLayout? _bg;
    public RectLayout? _text;
    private Sequence? mSequence;

    public override void EnterState()
    {
        AudioService.PlayMusic_Clip("LevelUp");
        _btn?.AddListener(Close);
        KeyboardFocus.Offer(_btn);
        if (_bg is null || _text is null) return;
        _bg.AnchoredPosition = new Vector2(-_bg.Width, 0);
        _text.LocalScale = Vector3.Zero;
        mSequence = Tweens.Sequence().SetAutoKill(false).SetTarget(SceneObject);
        mSequence.Append(_bg.DoAnchorPosX(0, 0.2f).SetEase(Ease.OutCubic));
        mSequence.Append(_text.DoScale(new Vector3(1, 1, 0), 0.4f).SetEase(Ease.OutCubic));
    }

    public override void LeaveState()
    {
        _btn?.RemoveAllListeners();
        if (_bg is null)
        {
            Finish();
            return;
        }
        _bg.DoAnchorPosX(_bg.Width, 0.2f).SetEase(Ease.InCubic).OnComplete(Finish);
    }

    public override void PauseState()
    {
    }

    public override void ResumeState()
    {
    }

    // The panel stays up until the reward is paid; declining leaves it waiting for another press.
    private void Close() =>
        AdEmpty.Instance?.ShowRewardPanel(RewardDialogText, () =>
        {
            AudioService.PlayMusic_Clip("Close");
            UIMgr.CloseUI();
        });

    private void Finish()
    {
        EventCenter.SendEvent(EventType.CloseLevelUpPanel);
        SceneObject.DestroySelf();
    }
}
