using Shitu.Core;
using Shitu.Engine;
using Shitu.Screens;
using Shitu.Start;

namespace Shitu.Bench;

/// <summary>The real game scene on its title screen, once the splash and the logo have played out.</summary>
internal static class TitleScene
{
    /// <summary>Seconds of game time after which the title stands still with its start button shown.</summary>
    public const float SettledSeconds = 8;

    /// <summary>Starts the game as on a first launch; the scene opens the title on its first frame.</summary>
    public static void Open()
    {
        // No stored settings, and nothing written to the player's own folders.
        Paths.UseTemporaryHome();
        GameStart.Run();
    }

    public static bool StartShown() =>
        UIManager.GetInstance().OpenPanels.OfType<LoadingPanel>().FirstOrDefault()?._startBtn?.SceneObject.ActiveInHierarchy == true;
}
