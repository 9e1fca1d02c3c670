using Microsoft.Xna.Framework;
using Shitu.Core;
using Shitu.Play;
using Shitu.Screens;
using Shitu.Start;

namespace Shitu.Bench;

/// <summary>The real game scene reached as a player reaches it: the title's start, the name entry, the first card.</summary>
internal static class PlayScreenScene
{
    public static void Start() => GameStart.Run();

    /// <summary>
    /// Called once a frame until it returns the play screen: presses the title's start button as soon as the
    /// splash shows it, then waits for the title to hand over.
    /// </summary>
    public static GameingPanel? Advance()
    {
        var open = UIManager.GetInstance().OpenPanels;
        if (open.FirstOrDefault() is GameingPanel panel && open.Count() == 1) return panel;
        foreach (var shown in open)
            if (shown is LoadingPanel { _startBtn: { SceneObject.ActiveSelf: true } start })
                start.OnClick.Invoke();
        return null;
    }

    /// <summary>Presses confirm on the name entry as its button would.</summary>
    public static void ConfirmName(GameingPanel panel) =>
        panel._setName!._sureBtn!.OnClick.Invoke();

    /// <summary>A pointer x in the right zone that swings a little each frame, so the card keeps following.</summary>
    public static Vector2 DragPoint(int frame, int windowWidth, int windowHeight) =>
        new(windowWidth / 2f + 240 + 40 * MathF.Sin(frame * 0.1f), windowHeight / 3f);
}
