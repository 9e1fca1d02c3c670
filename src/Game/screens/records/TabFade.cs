using Shitu.Engine;
using Shitu.Util;

namespace Shitu.Screens;

/// <summary>How a records tab comes and goes: shown and faded in, or faded out and then hidden.</summary>
public static class TabFade
{
    public static void Show(Behaviour tab, FadeGroup? fader, float duration, bool show, Action? onShown)
    {
        if (show)
        {
            tab.SceneObject.Show();
            if (fader is not null)
            {
                fader.Alpha = 0;
                fader.DoFade(1, duration);
            }
            onShown?.Invoke();
            return;
        }
        if (fader is null)
        {
            tab.SceneObject.Hide();
            return;
        }
        fader.Alpha = 1;
        fader.DoFade(0, duration).OnComplete(() => tab.SceneObject.Hide());
    }
}
