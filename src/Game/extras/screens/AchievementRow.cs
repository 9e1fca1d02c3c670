using System.Globalization;
using Shitu.Content;
using Shitu.Engine;
using Shitu.Screens;

namespace Shitu.Extras;

/// <summary>One achievement on the achievements panel: the list item itself, and the date it was earned.</summary>
public sealed class AchievementRow : Behaviour
{
    public AchievementItem? _item;
    public TextLabel? _date;

    public void Show(SteamAchievementEvents achievement, DateTime? earned)
    {
        _item?.Info(achievement);
        if (_date is not null)
            _date.Text = earned is { } date ? date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + " 获得" : "未获得";
    }
}
