using Microsoft.Xna.Framework;
using Shitu.Core;
using Shitu.Engine;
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
        KeyboardFocus.Offer(_btn);
        if (_text is null) return;
        _text.LocalScale = Vector3.Zero;
        _text.DoScale(new Vector3(1, 1, 0), 1f).SetEase(Ease.InOutBack);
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
