using Shitu.Engine;

namespace Shitu.Screens;

/// <summary>The score tab; its content is the template's own.</summary>
public sealed class ScorePanel : Behaviour
{
    public FadeGroup? _canvasGroup;
    public AchievementDataManager? achievement;
    public float duration = 0.2f;

    public void AddEventListener()
    {
    }

    public void RemoveEventListener()
    {
    }

    public void ShowPanel(bool show) => TabFade.Show(this, _canvasGroup, duration, show, null);
}
