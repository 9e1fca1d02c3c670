using Microsoft.Xna.Framework;
using Shitu.Core;
using Shitu.Play;
using Shitu.Screens;

namespace Shitu.Bench;

/// <summary>The real game scene with the play screen open, the name confirmed and the first card typed out.</summary>
internal static class PlayScreenScene
{
    public static GameingPanel Open()
    {
        GameStart.Run();
        UIMgr.OpenUI(UIPanel.GameingPanel);
        return (GameingPanel)UIManager.GetInstance().OpenPanels.First();
    }

    /// <summary>Presses confirm on the name entry as its button would.</summary>
    public static void ConfirmName(GameingPanel panel) =>
        panel._setName!._sureBtn!.OnClick.Invoke();

    /// <summary>A pointer x in the right zone that swings a little each frame, so the card keeps following.</summary>
    public static Vector2 DragPoint(int frame, int windowWidth, int windowHeight) =>
        new(windowWidth / 2f + 240 + 40 * MathF.Sin(frame * 0.1f), windowHeight / 3f);
}
