using System.Globalization;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Stores;
using Shitu.Util;

namespace Shitu.Screens;

/// <summary>成就: every achievement with its name, how to earn it, and whether and when it was earned.</summary>
public sealed class AchievementPanel : UIBase
{
    public TextLabel? _countText { get; set; }
    public Button? _closeBtn { get; set; }
    public ScrollView? _scroll { get; set; }

    /// <summary>In the order of the achievement table.</summary>
    public List<AchievementRow> _rows { get; set; } = [];

    public override void EnterState()
    {
        var book = AchievementBook.GetInstance();
        if (_countText is not null)
            _countText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", book.All.Count(a => a.isLock), book.All.Count);
        for (var i = 0; i < _rows.Count && i < book.All.Count; i++)
            _rows[i].Show(book.All[i], book.UnlockedAt(book.All[i].ID));
        _closeBtn?.AddListener(UIMgr.CloseUI);
    }

    public override void LeaveState()
    {
        _closeBtn?.RemoveAllListeners();
        SceneObject.DestroySelf();
    }

    public override void PauseState()
    {
    }

    public override void ResumeState()
    {
    }
}
