using Shitu.Core;
using Shitu.Engine;
using Shitu.Rules;
using Shitu.Screens;
using Shitu.Views;

namespace Shitu.Start;

/// <summary>
/// Registers the views, loads the game's scene, which boots every service, and tells the player if the
/// content is broken. The window and the test driver both start the game here.
/// </summary>
internal static class GameStart
{
    /// <summary>False when the content is broken: the problem screen is up and nothing else may start.</summary>
    public static bool Run()
    {
        GameLook.UseGameFont();
        ViewCatalog.RegisterAll();
        GameScene.Load();
        ExtrasStart.Run();
        if (GeneralMethod.GetInstance().ContentProblemMessage() is not { } message) return true;
        var panelRoot = Scene.Active!.Find(UIManager.CanvasPath)!;
        ContentProblemScreen.Show(panelRoot, message, Path.Combine(Paths.DataFolder, FileLogSink.FileName));
        return false;
    }
}
