using System.Globalization;
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Stores;
using Shitu.Util;

namespace Shitu.Screens;

/// <summary>
/// 结局图鉴: every way out of every rank, twelve rows of nine and the top rank's clearing, with how many
/// have been reached; a reached seal opens its ending card.
/// </summary>
public sealed class EndingGalleryPanel : UIBase
{
    public TextLabel? _countText { get; set; }
    public Button? _closeBtn { get; set; }
    public ScrollView? _scroll { get; set; }
    public GalleryEndingCard? _card { get; set; }

    /// <summary>Rank by rank, each rank's ways in the order of <see cref="EndingWay"/>.</summary>
    public List<GalleryCell> _cells { get; set; } = [];

    /// <summary>What Esc presses: the card's close button while a card is open, else the gallery's.</summary>
    public Button? BackButton => _card is { IsOpen: true } card ? card._closeBtn : _closeBtn;

    public override void EnterState()
    {
        var gallery = EndingGallery.GetInstance();
        if (_countText is not null)
            _countText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", gallery.ReachedCount, EndingGallery.Total);
        for (var i = 0; i < _cells.Count; i++)
        {
            var (rank, way) = (i / EndingWays.Count, (EndingWay)(i % EndingWays.Count));
            var cell = _cells[i];
            // Below the top rank the clearing seal's place stays empty: no run can end that way there.
            cell.SceneObject.SetActive(EndingGallery.Holds(rank, way));
            cell.Show(way, gallery.Entry(rank, way));
            cell._button?.AddListener(() => Open(cell));
        }
        _card?._closeBtn?.AddListener(_card.Close);
        _closeBtn?.AddListener(UIMgr.CloseUI);
    }

    private void Open(GalleryCell cell)
    {
        if (cell.Entry is not { } entry) return;
        AudioService.PlayMusic_Clip(SoundNames.SealOpen);
        _card?.Show(entry, cell.RankName);
    }

    public override void LeaveState()
    {
        _closeBtn?.RemoveAllListeners();
        _card?._closeBtn?.RemoveAllListeners();
        foreach (var cell in _cells) cell._button?.RemoveAllListeners();
        SceneObject.DestroySelf();
    }

    public override void PauseState()
    {
    }

    public override void ResumeState()
    {
    }
}
