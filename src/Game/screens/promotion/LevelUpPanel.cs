using Microsoft.Xna.Framework;
using Shitu.Ads;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Keyboard;
using Shitu.Rules;
using Shitu.UIEvent;
using Shitu.Util;
using Shitu.Views;

namespace Shitu.Screens;

/// <summary>
/// The promotion banner, naming the post reached and its place. Where videos play, its button leads on only
/// once the reward of a video has arrived; on the desktop it leads on at once.
/// </summary>
public sealed class LevelUpPanel : UIBase
{
    public const string RewardDialogText = "观看视频解锁后续阶段";

    public Button? _btn;
    public RectLayout? _bg;
    public RectLayout? _text;
    private Sequence? mSequence;
    public ImageView? _banner;
    public Color _topTint = Color.White;
    public TextLabel? _headline;
    public TextLabel? _subline;

    public override void EnterState()
    {
        AudioService.PlayMusic_Clip("LevelUp");
        _btn?.AddListener(Close);
        KeyboardFocus.Offer(_btn);
        ShowPost(GameingPanelData.GetInstance().gameingValue.level);
        if (_bg is null || _text is null) return;
        _bg.AnchoredPosition = new Vector2(-_bg.Width, 0);
        _text.LocalScale = Vector3.Zero;
        mSequence = Tweens.Sequence().SetAutoKill(false).SetTarget(SceneObject);
        mSequence.Append(_bg.DoAnchorPosX(0, 0.2f).SetEase(Ease.OutCubic));
        mSequence.Append(_text.DoScale(new Vector3(1, 1, 0), 0.4f).SetEase(Ease.OutCubic));
    }

    // The banner names the post reached; reaching the top rank is a moment of its own, on a banner of gold.
    private void ShowPost(int level)
    {
        var (headline, subline) = PromotionTitle.For(level);
        if (_headline is not null) _headline.Text = headline;
        if (_subline is not null) _subline.Text = subline;
        if (level < PromotionTitle.TopRank) return;
        if (_banner is not null) _banner.Color = _topTint;
        if (_subline is not null) _subline.Color = Palette.PaperText;
        AudioService.PlayMusic_Clip(DefaultConst.StartGame);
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
        // A promotion into the county or the province brings that tier's music in.
        AudioService.PlayRankMusic(GameingPanelData.GetInstance().gameingValue.level);
        EventCenter.SendEvent(EventType.CloseLevelUpPanel);
        SceneObject.DestroySelf();
    }
}
