using Shitu.Ads;
using Shitu.Engine;
using Shitu.Util;

namespace Shitu.Start;

/// <summary>The game's one scene: the canvas with its panel root, then the entry that boots the game.</summary>
public static class GameScene
{
    /// <summary>Builds the scene in the current host; the title opens on the next frame.</summary>
    public static MainScene Load()
    {
        var canvas = new SceneObject("Canvas");
        canvas.Layout!.Stretch();
        var panelRoot = new SceneObject("Panel");
        panelRoot.SetParent(canvas, false);
        panelRoot.Layout!.Stretch();
        // Boot runs as the entry is created, so the panel root must exist first.
        var entry = new SceneObject("Main", isUi: false).AddComponent<MainScene>();
        // After the canvas, so its dialogs draw above every panel; after the entry, so the entry's first
        // frame still logs before the bridge silences the log.
        AdBridgeView.Build();
        return entry;
    }
}
