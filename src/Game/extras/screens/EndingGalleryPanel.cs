using System.Globalization;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Util;

namespace Shitu.Extras;

/// <summary>结局图鉴: every way out of every rank, twelve rows of ten, with how many have been reached.</summary>
public sealed class EndingGalleryPanel : UIBase
{
    public TextLabel? _countText;
    public Button? _closeBtn;
    public ScrollView? _scroll;

    /// <summary>Rank by rank, each rank's ways in the order of <see cref="EndingWay"/>.</summary>
    public List<GalleryCell> _cells = [];

    public override void EnterState()
    {
        var gallery = EndingGallery.GetInstance();
        if (_countText is not null)
            _countText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", gallery.ReachedCount, EndingGallery.Total);
        for (var i = 0; i < _cells.Count; i++)
        {
            var (rank, way) = (i / EndingWays.Count, (EndingWay)(i % EndingWays.Count));
            _cells[i].Show(way, gallery.Entry(rank, way));
        }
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
