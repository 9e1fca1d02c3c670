using Microsoft.Xna.Framework;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Play;
using Shitu.Rules;
using Shitu.Start;
using Shitu.Stores;

namespace Shitu.Game.Tests.Reliability;

/// <summary>
/// Child processes for killing the game at a run's end. <see cref="PlayCommand"/> starts the game on a home
/// as the program does (headless), goes on with the saved run if there is one or starts a new one, says
/// "answer" as it gives the answer that ends the run, and plays the summary on until it is killed.
/// <see cref="CheckCommand"/> starts the game as the player's next start would and says what it finds.
/// </summary>
internal static class RunEndLoop
{
    public const string PlayCommand = "run-end-play";
    public const string CheckCommand = "run-end-check";

    public static int Play(string home)
    {
        using var host = Start(home);
        var store = SavedRunStore.GetInstance();
        if (store.Pending is not null) store.AskResume();
        UIMgr.OpenUI(UIPanel.GameingPanel);
        host.Step();
        var play = UIManager.GetInstance().OpenPanels.OfType<GameingPanel>().Single();
        if (play._setName!.SceneObject.ActiveSelf)
        {
            host.Click(play._setName._sureBtn!.SceneObject);
            host.RunFor(1.6f);
        }
        for (var frame = 0; !play.AcceptsInput && frame < 3000; frame++) host.Step();
        // The card on screen is on the disk: up to the answer, a kill leaves it to go on with.
        store.Drain();
        // The answer on the right pushes money past its bound, whatever the card.
        GameingPanelData.GetInstance().gameingValue.money = 9;
        play.CurrentCard!.rightEffects.money = 3;
        // The card is dragged at a player's pace, a frame every 16 ms; "answer" is said as it is released.
        var y = host.WindowHeight / 3f;
        var (from, to) = (new Vector2(host.WindowWidth / 2f, y), new Vector2(host.WindowWidth / 2f + 300, y));
        Console.WriteLine("dragging");
        host.MovePointer(from);
        host.PressPointer();
        for (var i = 1; i <= 12; i++)
        {
            host.Step();
            Thread.Sleep(16);
            host.MovePointer(Vector2.Lerp(from, to, i / 12f));
        }
        host.Step();
        host.ReleasePointer();
        Console.WriteLine("answer");
        host.Step();
        Console.WriteLine("ended " + UIManager.GetInstance().OpenPanels.First().SceneObject.Name);
        // The summary plays on, at about the pace of frames, until the parent kills the process.
        while (true)
        {
            host.Step();
            Thread.Sleep(16);
        }
    }

    /// <summary>"found &lt;records&gt; &lt;counter&gt; &lt;pending 0|1&gt; &lt;gallery&gt; &lt;leftovers&gt;".</summary>
    public static int Check(string home)
    {
        using var host = Start(home);
        var records = PlayerData.GetInstance().GetPlayerData().Count(r => r is not null);
        var pending = SavedRunStore.GetInstance().Pending is null ? 0 : 1;
        Console.WriteLine("found " + records + " " + Shitu.Core.GameData.GetInstance().Peridales + " " + pending + " " +
                          EndingGallery.GetInstance().ReachedCount + " " + SaveLoop.Leftovers(home));
        return 0;
    }

    private static HeadlessHost Start(string home)
    {
        Log.Enabled = false;
        Paths.Override = home;
        var host = new HeadlessHost();
        if (!GameStart.Run()) throw new InvalidOperationException("the game did not start");
        host.Step();
        return host;
    }
}
