using Microsoft.Xna.Framework;
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Game.Tests.Content;
using Shitu.Play;
using Shitu.Rules;
using Shitu.Start;

namespace Shitu.Game.Tests.Screens;

/// <summary>
/// The game booted as the program boots it, extras included, on the shipped content and driven by player
/// steps. <see cref="Relaunch"/> ends the process as a closed window or a kill does, without any shutdown
/// step, and starts it again on the same stored files.
/// </summary>
public abstract class ExtrasSession : GameStateTest
{
    protected ExtrasSession() => Host = Launch();

    protected HeadlessHost Host { get; private set; }

    protected GameingPanel Play => UIManager.GetInstance().OpenPanels.OfType<GameingPanel>().Single();

    protected string TopPanel => UIManager.GetInstance().OpenPanels.First().SceneObject.Name;

    protected static GameingValue Stats => GameingPanelData.GetInstance().gameingValue;

    protected CardContent? Card => Play.CurrentCard;

    protected static List<int> ActiveBuffs => BuffData.GetInstance().curPlayerBuffList;

    protected float Half => Host.WindowWidth / 2;

    protected void Relaunch()
    {
        Host.Dispose();
        SingleManager.Clear();
        EventCenter.Reset();
        LoadProblems.Clear();
        Prefs.Reset();
        Host = Launch();
    }

    protected void OpenPlay()
    {
        UIMgr.OpenUI(UIPanel.GameingPanel);
        Host.Step();
    }

    /// <summary>Confirms the name shown and waits until the first card's question is typed.</summary>
    protected void StartRun()
    {
        OpenPlay();
        Host.Click(Play._setName!._sureBtn!.SceneObject);
        Host.RunFor(1.6f);
        WaitForInput();
    }

    protected void WaitForInput(float seconds = 12)
    {
        var end = Host.Clock.UnscaledElapsed + seconds;
        while (!Play.AcceptsInput && Host.Clock.UnscaledElapsed < end) Host.Step();
        Assert.True(Play.AcceptsInput, "the card's question never finished typing");
    }

    /// <summary>Drags the card well to one side and releases it there, as a player commits an answer.</summary>
    protected void Drag(bool right)
    {
        var y = Host.WindowHeight / 3f;
        Host.Drag(new Vector2(Half, y), new Vector2(Half + (right ? 300 : -300), y), 12);
    }

    /// <summary>Both answers of the card on screen end nothing: every stat back in the middle.</summary>
    protected static void KeepTheRunAlive() => Stats.money = Stats.relations = Stats.achievement = Stats.poll = 5;

    private static HeadlessHost Launch()
    {
        var host = new HeadlessHost();
        ViewCatalog.RegisterAll();
        GameScene.Load();
        ExtrasStart.Run();
        host.Step();
        Audio.ClearRequests();
        return host;
    }

    public override void Dispose()
    {
        base.Dispose();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
