/*
 * Fills one records row from a stored run and plays the entrance of the newest one. Info is the
 * way in: it puts the row into its resting or starting pose, points the career button at the run,
 * then writes the labels. Rows come from a pool and are filled again for other runs, so each step
 * resets what the previous run left.
 */
using Microsoft.Xna.Framework;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Stores;
using Shitu.Util;

namespace Shitu.Screens;

/// <summary>One row of the records list; the newest run slides in and earns its badge.</summary>
public sealed class ContentItem : Behaviour
{
    /// <summary>
    /// Indexed by SingleData.Level, so the order is the ranking: 0 gives Villager and 11 gives
    /// Chairman.
    /// </summary>
    private static readonly string[] RankNames =
    [
        DefaultConst.Villager, DefaultConst.VillageHead, DefaultConst.DeputyTownChief, DefaultConst.TownMayor,
        DefaultConst.Subprefect, DefaultConst.CountyMagistrate, DefaultConst.DeputyMayor, DefaultConst.Mayor,
        DefaultConst.ViceGovernor, DefaultConst.Stadholder, DefaultConst.ViceChairman, DefaultConst.Chairman,
    ];

    public TextLabel? _name;
    public TextLabel? _age;
    public TextLabel? _grade;
    public TextLabel? _time;
    public TextLabel? _day;
    public SceneObject? _new;
    public Button? _careerBtn;
    public RectLayout? _bg;
    public FadeGroup? _bgCanvasGroup;

    public void Info(SingleData single, bool isNew)
    {
        PlayScoreAnimation(isNew);
        ShowCareer(single);
        if (_age.IsNotNull()) _age.Text = single.years.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_name.IsNotNull()) _name.Text = single.Name ?? "";
        if (_time.IsNotNull()) _time.Text = single.Time ?? "";
        if (_day.IsNotNull()) _day.Text = ShownDate.OfRecord(single.Date);
        // A rank the table does not know keeps whatever the row showed.
        if (_grade.IsNotNull() && single.Level >= 0 && single.Level < RankNames.Length) _grade.Text = RankNames[single.Level];
    }

    // A pooled row is used again for another run: the button opens the career of the run it shows now.
    private void ShowCareer(SingleData single)
    {
        if (_careerBtn is null) return;
        // Stays null when careers are not shown, no book exists or no career is found; the button
        // is then hidden.
        var career = CareerOption.Shown && CareerBook.IsVaildate() ? CareerBook.GetInstance().Find(single) : null;
        // Listeners add up, so without this a reused row would also open the career of the run it
        // showed before.
        _careerBtn.RemoveAllListeners();
        _careerBtn.SceneObject.SetActive(career is not null);
        if (career is not null) _careerBtn.AddListener(() => CareerPanel.Open(career));
    }

    private void PlayScoreAnimation(bool isNew)
    {
        if (_new.IsNotNull()) _new.Hide();
        if (_bg is null || _bgCanvasGroup is null) return;
        if (!isNew)
        {
            _bgCanvasGroup.Alpha = 1;
            _bg.AnchoredPosition = Vector2.Zero;
            return;
        }
        // The row starts unseen, 600 units to the left. The slide takes 1 s and the fade 1.5 s, so
        // the badge appears half a second after the row has settled.
        _bgCanvasGroup.Alpha = 0;
        _bg.AnchoredPosition = new Vector2(-600, 0);
        _bg.DoAnchorPosX(0, 1f).SetEase(Ease.InOutBack);
        AudioService.PlayMusic_Clip("NewScore");
        _bgCanvasGroup.DoFade(1, 1.5f).OnComplete(() =>
        {
            if (_new.IsNotNull()) _new.Show();
        });
    }
}
