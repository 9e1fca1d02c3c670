using Microsoft.Xna.Framework;
using Shitu.Content;
using Shitu.Core;
using Shitu.Engine;
using Shitu.Game.Tests.Driver;
using Shitu.Play;
using Shitu.Rules;

namespace Shitu.Game.Tests.Screens.Play;

/// <summary>The real game started as the program starts it, with the play screen open, driven by player steps.</summary>
public abstract class PlayScreenTest : IDisposable
{
    protected PlayScreenTest()
    {
        Game = new GameDriver();
        Assert.True(Game.Boot());
        Game.StartFromTheTitle();
        Audio.ClearRequests();
    }

    protected GameDriver Game { get; }

    protected HeadlessHost Host => Game.Host;

    protected IReadOnlyList<string> Infos => Game.Infos;

    protected IReadOnlyList<string> Errors => Game.Errors;

    protected static GameingPanel Panel => Assert.Single(UIManager.GetInstance().OpenPanels.OfType<GameingPanel>());

    protected GameingPanelValue Hud => Panel._gameingPanelValue!;

    protected SetName NameEntry => Panel._setName!;

    protected static GameingValue Stats => GameingPanelData.GetInstance().gameingValue;

    protected CardContent? Card => Panel.CurrentCard;

    protected float Half => Host.WindowWidth / 2;

    protected IEnumerable<string> Sounds => Host.SoundsRequested.Select(s => s.Name);

    protected void EnterName(string family = "张", string given = "三")
    {
        NameEntry._familyName!.Text = family;
        NameEntry._lastName!.Text = given;
        Host.Click(NameEntry._sureBtn!.SceneObject);
    }

    /// <summary>Confirms the default name and waits until the first card's question is typed.</summary>
    protected void StartRun()
    {
        EnterName();
        Host.RunFor(1.6f);
        WaitForInput();
    }

    protected void WaitForInput(float seconds = 12)
    {
        var end = Host.Clock.UnscaledElapsed + seconds;
        while (!Panel.AcceptsInput && Host.Clock.UnscaledElapsed < end) Host.Step();
        Assert.True(Panel.AcceptsInput, "the card's question never finished typing");
    }

    /// <summary>Presses at the middle of the window, drags sideways over frames, releases, and lets the card fly.</summary>
    protected void Drag(float toX, int frames = 12)
    {
        var y = Host.WindowHeight / 3f;
        Host.Drag(new Vector2(Half, y), new Vector2(toX, y), frames);
    }

    protected void DragRight() => Drag(Half + 300);

    protected void DragLeft() => Drag(Half - 300);

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }
}
