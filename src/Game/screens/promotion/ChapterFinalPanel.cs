using Microsoft.Xna.Framework;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Keyboard;
using Shitu.UIEvent;
using Shitu.Util;

namespace Shitu.Screens;

/// <summary>The end of a chapter: its button closes the panel and the play screen ends the run.</summary>
public sealed class ChapterFinalPanel : UIBase
{
    public Button? _btn;
    public RectLayout? _text;

    public override void EnterState()
    {
        AudioService.PlayMusic_Clip("LevelUp");
        _btn?.AddListener(Close);
        if (_text is null)
        {
            KeyboardFocus.Offer(_btn);
            return;
        }
        // The way on shows once the scroll has unrolled.
        _btn?.SceneObject.SetActive(false);
        _text.LocalScale = Vector3.Zero;
        _text.DoScale(new Vector3(1, 1, 0), 1f).SetEase(Ease.InOutBack).OnComplete(() =>
        {
            _btn?.SceneObject.SetActive(true);
            KeyboardFocus.Offer(_btn);
        });
    }

    public override void LeaveState()
    {
        _btn?.RemoveAllListeners();
        EventCenter.SendEvent(EventType.CloseChapterFinalPanel);
        SceneObject.DestroySelf();
    }

    public override void PauseState()
    {
    }

    public override void ResumeState()
    {
    }

    private void Close()
    {
        AudioService.PlayMusic_Clip("Close");
        UIMgr.CloseUI();
    }
}
