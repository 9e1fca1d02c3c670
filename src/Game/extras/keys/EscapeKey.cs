using Shitu.Core;
using Shitu.Play;

namespace Shitu.Extras;

/// <summary>Esc on the play screen opens the settings, as its settings button does.</summary>
internal static class EscapeKey
{
    public static void Press()
    {
        if (!UIManager.IsVaildate())
            return;
        if (UIManager.GetInstance().OpenPanels.FirstOrDefault() is GameingPanel { _settingBtn: { } settings } && settings.IsInteractable())
            settings.OnClick.Invoke();
    }
}
