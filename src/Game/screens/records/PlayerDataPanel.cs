/*
 * Drives the records panel from its rise to its close. AddEventListener has to run before Show,
 * because the home tab obtains its row pool there and Show then fills that tab from it. Closing
 * unhooks the controls, slides the sheet down and only then sends ShowBestWords.
 */
using Microsoft.Xna.Framework;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Keyboard;
using Shitu.UIEvent;

namespace Shitu.Screens;

/// <summary>The records panel of the summary: two tabs, a close button that asks for the quote.</summary>
public sealed class PlayerDataPanel : Behaviour
{
    public HomePanel? _homePanel;
    public ScorePanel? _scorePanel;
    public Toggle? _homeTog;
    public Toggle? _scoreTog;
    public Button? _closeBtn;
    public RectLayout? _bottom;
    private Sequence? sequence;

    public void AddEventListener()
    {
        _homeTog?.OnValueChanged.AddListener(OpenHomePanel);
        _scoreTog?.OnValueChanged.AddListener(OpenScorePanel);
        _scorePanel?.AddEventListener();
        _homePanel?.AddEventListener();
        _closeBtn?.AddListener(Hide);
    }

    public void Show()
    {
        if (_bottom is not null)
        {
            // Placed one sheet height below its resting place first, so a 960-unit sheet travels
            // from -960 to 0.
            _bottom.AnchoredPosition = new Vector2(0, -_bottom.Height);
            _bottom.DoAnchorPosY(0, 0.3f).SetEase(Ease.Linear);
        }
        _homePanel?.CreatePlayerData();
        // The keyboard's and the pad's ring waits on 继续, as on the summary's button before it.
        KeyboardFocus.Offer(_closeBtn);
    }

    private void Hide()
    {
        // Unhooked before the slide, so a second press during those 0.3 s cannot send the event
        // twice.
        RemoveAllEventListener();
        sequence = Tweens.Sequence().SetAutoKill(false).SetTarget(SceneObject);
        if (_bottom is not null)
        {
            _bottom.AnchoredPosition = Vector2.Zero;
            sequence.Append(_bottom.DoAnchorPosY(-_bottom.Height, 0.3f).SetEase(Ease.Linear));
        }
        // Appended after the slide, so the event waits for it; with no sheet the sequence holds
        // just this callback.
        sequence.AppendCallback(() => EventCenter.SendEvent(EventType.ShowBestWords));
    }

    private void RemoveAllEventListener()
    {
        _homeTog?.OnValueChanged.RemoveAllListeners();
        _scoreTog?.OnValueChanged.RemoveAllListeners();
        _closeBtn?.RemoveAllListeners();
        _scorePanel?.RemoveEventListener();
        _homePanel?.RemoveEventListener();
    }

    /// <summary>
    /// Receives the toggle's new state: true fades the tab in, false fades it out and hides it
    /// afterwards.
    /// </summary>
    private void OpenHomePanel(bool open)
    {
        AudioService.PlayMusic_Clip(open ? "Open" : "Close");
        _homePanel?.ShowPanel(open);
    }

    private void OpenScorePanel(bool open)
    {
        AudioService.PlayMusic_Clip(open ? "Open" : "Close");
        _scorePanel?.ShowPanel(open);
    }
}
