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
        if (Target() is { } button && button.IsInteractable())
            button.OnClick.Invoke();
    }

    /// <summary>The pad's B leads somewhere: a dialog to cancel, or a screen that Esc leaves (not the play screen, which it opens the settings from).</summary>
    public static bool GoesBack() =>
        ConfirmDialog.Current is not null
        || (UIManager.IsVaildate() && UIManager.GetInstance().OpenPanels.FirstOrDefault() is not GameingPanel && Target() is { } button && button.IsInteractable());

    private static Engine.Button? Target() =>
        UIManager.GetInstance().OpenPanels.FirstOrDefault() switch
        {
            GameingPanel play => play._settingBtn,
            SettingPanel settings => settings._sureBtn,
            EndingGalleryPanel gallery => gallery.BackButton,
            AchievementPanel achievements => achievements._closeBtn,
            CareerPanel career => career._closeBtn,
            LifetimePanel lifetime => lifetime._closeBtn,
            _ => null,
        };
}
