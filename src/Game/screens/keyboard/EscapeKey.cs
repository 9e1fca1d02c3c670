using Shitu.Core;
using Shitu.Play;

namespace Shitu.Screens;

/// <summary>
/// Esc opens the settings from the play screen, as its button does, and closes them again keeping the
/// changes; on the gallery, the achievements, a career and the lifetime it goes back, as their 返回 does.
/// </summary>
internal static class EscapeKey
{
    public static void Press()
    {
        if (ConfirmDialog.Dismiss() || !UIManager.IsVaildate())
            return;
        var button = UIManager.GetInstance().OpenPanels.FirstOrDefault() switch
        {
            GameingPanel play => play._settingBtn,
            SettingPanel settings => settings._sureBtn,
            EndingGalleryPanel gallery => gallery.BackButton,
            AchievementPanel achievements => achievements._closeBtn,
            CareerPanel career => career._closeBtn,
            LifetimePanel lifetime => lifetime._closeBtn,
            _ => null,
        };
        if (button is not null && button.IsInteractable())
            button.OnClick.Invoke();
    }
}
