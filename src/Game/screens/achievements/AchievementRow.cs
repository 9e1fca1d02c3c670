using Shitu.Content;
using Shitu.Engine;

namespace Shitu.Screens;

/// <summary>
/// One achievement on the achievements panel: the list item itself, and the date it was earned. An earned
/// one lies on the gold row the records give their best run, so it stands out at a glance.
/// </summary>
public sealed class AchievementRow : Behaviour
{
    public AchievementItem? _item { get; set; }
    public TextLabel? _date { get; set; }
    public ImageView? _background { get; set; }

    public Sprite? OpenLook { get; set; }
    public Sprite? EarnedLook { get; set; }

    public void Show(SteamAchievementEvents achievement, DateTime? earned)
    {
        _item?.Info(achievement);
        if (_date is not null)
            _date.Text = earned is { } date ? ShownDate.Of(date) + " 获得" : "未获得";
        if (_background is not null)
            _background.Sprite = earned is null ? OpenLook : EarnedLook;
    }
}
