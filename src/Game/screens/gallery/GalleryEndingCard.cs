using Shitu.Content;
using Shitu.Engine;
using Shitu.Stores;

namespace Shitu.Screens;

/// <summary>
/// An ending reached, opened from its seal in the gallery: the ending card as the summary played it, the
/// headline, the whole ending text and the day it was first reached. The gallery beneath takes no clicks
/// and no Tab while it is open.
/// </summary>
public sealed class GalleryEndingCard : Behaviour
{
    public FadeGroup? _page { get; set; }
    public TextLabel? _caption { get; set; }
    public TextLabel? _headline { get; set; }
    public TextLabel? _description { get; set; }
    public TextLabel? _date { get; set; }
    public Button? _closeBtn { get; set; }
    public SkeletonView? _endSP { get; set; }
    public SkeletonView? _retireSP { get; set; }
    public SkeletonView? _clearedSP { get; set; }

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Show(GalleryEntry entry, string rankName)
    {
        var rows = EndData.GetInstance().EndingData.endingDataInfos;
        var text = entry.Rank < rows.Count ? EndingWays.Of(rows[entry.Rank], entry.Way).Text : "";
        if (_caption is not null) _caption.Text = rankName + " · " + EndingWays.Hint(entry.Way);
        if (_headline is not null) _headline.Text = entry.Headline;
        if (_description is not null) _description.Text = EndingWays.Description(text);
        if (_date is not null) _date.Text = "首次达成 " + ShownDate.Of(entry.FirstReached);
        PlayCard(entry.Card, entry.Rank);
        if (_page is not null) _page.Interactable = false;
        SceneObject.SetActive(true);
    }

    public void Close()
    {
        if (_page is not null) _page.Interactable = true;
        SceneObject.SetActive(false);
    }

    // The summary's own choice of view and animation, without its sound: the gallery keeps the title's music.
    private void PlayCard(string card, int rank)
    {
        var cleared = card == EndingAnimation.Cleared;
        var retired = card == EndingAnimation.Retire;
        var view = cleared ? _clearedSP : retired ? _retireSP : _endSP;
        var known = EndingAnimation.TryGet(card, out var animation, out _);
        foreach (var each in new[] { _endSP, _retireSP, _clearedSP })
            each?.SceneObject.SetActive(known && each == view);
        if (!known) return;
        EndingCostume.Dress(rank, view);
        view?.SetAnimation(0, animation, false);
    }
}
