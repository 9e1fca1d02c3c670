/*
 * Plays the game from outside through GameDriver, as a player would: boot, wait for text, click or
 * drag, then read panels, stats and music. Several tests register GreetingPanel.Build under the
 * loading panel's path before Boot, so that booting opens a small known panel; the others boot
 * with the real title. Each test owns its driver and disposes it, which also ends the view swap.
 */
using Microsoft.Xna.Framework;
using Shitu.Core;
using Shitu.Engine;

namespace Shitu.Game.Tests.Driver;

public sealed class GameDriverTests
{
    /// <summary>
    /// The path ends in the panel's name, which GreetingPanel.Build also gives its root object;
    /// hence object paths such as LoadingPanel/HelloBtn.
    /// </summary>
    private const string Title = "Prefabs/UI/" + UIPanel.LoadingPanel;

    [Fact]
    public void APlayerClicksByTextAndSeesTheAnswer()
    {
        using var game = new GameDriver();
        game.SwapView(Title, GreetingPanel.Build);
        Assert.True(game.Boot());

        game.WaitForText("你好");
        game.ClickText("你好");

        game.WaitForText("欢迎");
        Assert.Equal([UIPanel.LoadingPanel], game.OpenPanels);
        Assert.NotNull(game.Panel<GreetingPanel>());
    }

    [Fact]
    public void AViewSwappedForOneGameIsGoneInTheNext()
    {
        using (var first = new GameDriver())
        {
            first.SwapView(Title, GreetingPanel.Build);
            first.Boot();
            Assert.True(first.Find.IsShown("LoadingPanel/HelloBtn"));
        }

        // The first driver sits in a using block so that it is disposed before this one starts; a
        // using declaration would keep it alive to the end of the method.
        using var second = new GameDriver();
        second.Boot();
        Assert.Null(second.Find.Object("LoadingPanel/HelloBtn"));
    }

    [Fact]
    public void AWaitThatNeverEndsSaysWhatItWaitedForAndWhatWasShown()
    {
        using var game = new GameDriver();
        game.SwapView(Title, GreetingPanel.Build);
        game.Boot();

        // GreetingPanel never writes this text, so only the limit can end the wait.
        var error = Assert.Throws<TimeoutException>(() => game.WaitForText("再见", limit: 1));

        Assert.Contains("再见", error.Message);
        Assert.Contains("你好", error.Message);
    }

    [Fact]
    public void AHiddenOrFadedWidgetIsNotShown()
    {
        using var game = new GameDriver();
        game.SwapView(Title, GreetingPanel.Build);
        game.Boot();
        var button = game.WaitForShown("LoadingPanel/HelloBtn");

        button.AddComponent<FadeGroup>().Alpha = 0;
        game.RunFor(0.1f);
        Assert.False(game.Find.IsShown("LoadingPanel/HelloBtn"));

        // Alpha goes back to 1 first, so that the inactive object alone accounts for the next
        // result. The label is the button's child and disappears with it.
        button.GetComponent<FadeGroup>()!.Alpha = 1;
        button.SetActive(false);
        game.RunFor(0.1f);
        Assert.False(game.Find.IsShown("LoadingPanel/HelloBtn"));
        Assert.Null(game.Find.ShownLabel("你好"));
    }

    [Fact]
    public void ADragMovesThePointerInStepsAndReleases()
    {
        using var game = new GameDriver();
        game.Boot();

        game.Drag(new Vector2(100, 100), new Vector2(500, 100), frames: 4);

        Assert.Equal(new Vector2(500, 100), Input.PointerPosition);
        Assert.False(Input.PointerHeld);
    }

    [Fact]
    public void FromTheTitleToTheFirstCardTheReadersShowAFreshRun()
    {
        using var game = new GameDriver();
        game.Boot();

        game.StartFromTheTitle();
        game.WaitForText("踏上仕途");
        game.ClickText("踏上仕途");
        game.WaitUntil(() => game.CardOnScreen is not null, "the first card");

        Assert.Equal((5, 5, 5, 5), (game.Money, game.Relations, game.Achievement, game.Poll));
        Assert.Equal((22, 0), (game.Years, game.Level));
        Assert.Equal([UIPanel.GameingPanel], game.OpenPanels);
        Assert.Equal("BGM01", game.MusicPlaying);
        // Requests are recorded apart from what plays: BGM02 was asked for, yet BGM01 is the track
        // playing here.
        Assert.Contains(game.MusicRequested, m => m.Name == "BGM02");
        Assert.Empty(game.Errors);
    }
}
