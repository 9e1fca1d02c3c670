using Shitu.Core;
using Shitu.Engine;
using Shitu.Extras;
using Shitu.Rules;
using Shitu.Screens;

namespace Shitu;

/// <summary>Loads the game's scene, which boots every service, and tells the player if the content is broken.</summary>
internal static class GameStart
{
    /// <summary>False when the content is broken: the problem screen is up and nothing else may start.</summary>
    public static bool Run()
    {
        GameScene.Load();
        ExtrasStart.Run();
        if (GeneralMethod.GetInstance().ContentProblemMessage() is not { } message) return true;
        var panelRoot = Scene.Active!.Find(UIManager.CanvasPath)!;
        ContentProblemScreen.Show(panelRoot, message, Path.Combine(Paths.DataFolder, FileLogSink.FileName));
        return false;
    }
}
